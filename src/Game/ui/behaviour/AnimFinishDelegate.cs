namespace Vellmark.Game.UI;

/// <summary>Called when a one-shot widget animation has ended.</summary>
public delegate void AnimFinishDelegate();
