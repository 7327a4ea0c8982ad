namespace Vellmark.Game.UI;

/// <summary>A button event or hook without arguments.</summary>
public delegate void UICorvaneButtonVoidDelegate();
