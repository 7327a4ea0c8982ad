namespace Vellmark.Game.Core;

/// <summary>A callback with one object argument.</summary>
public delegate void CommonSingleParamCallback(object? param);
