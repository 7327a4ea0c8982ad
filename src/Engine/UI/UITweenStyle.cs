namespace Vellmark.Engine.UI;

public enum UITweenStyle
{
    /// <summary>Play once, then switch off and call the finish delegates.</summary>
    Once,

    /// <summary>Start over at the end, for as long as the component is enabled.</summary>
    Loop,

    /// <summary>Play forward and back, for as long as the component is enabled.</summary>
    PingPong,
}
