namespace Vellmark.Game.UI;

/// <summary>The click-sound hook: takes the sound's asset path ("" for the default click).</summary>
public delegate void UICorvaneButtonStringDelegate(string soundPath);
