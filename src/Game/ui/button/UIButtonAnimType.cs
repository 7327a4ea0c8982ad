namespace Vellmark.Game.UI;

/// <summary>How the app's button bounces on a click, relative to running its event.</summary>
public enum UIButtonAnimType
{
    /// <summary>No bounce.</summary>
    None = 0,

    /// <summary>The event runs, then the button bounces.</summary>
    WithEvent = 1,

    /// <summary>The button bounces and the event runs when the bounce ends.</summary>
    BeforeEvent = 2,
}
