namespace Vellmark.Game.Core;

/// <summary>Called at the end of the engine hub's set-up.</summary>
public delegate void InitFinishDelegate();
