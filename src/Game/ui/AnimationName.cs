namespace Vellmark.Game.UI;

/// <summary>The preset a <see cref="UICommonAnimation"/> plays each time its object becomes active.</summary>
public enum AnimationName
{
    None = 0,
    Hide = 1,
    Show = 2,
    Blink = 3,
}
