namespace Vellmark.Game.Core;

/// <summary>A callback with no argument.</summary>
public delegate void CommonCallback();
