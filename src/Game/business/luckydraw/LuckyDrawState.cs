namespace Vellmark.Game.Business;

/// <summary>Where the draw popup stands.</summary>
public enum LuckyDrawState
{
    /// <summary>Idling, the open button not shown yet.</summary>
    Idle,

    /// <summary>The open button is shown.</summary>
    Ready,

    /// <summary>The SDK was asked to draw and has not answered.</summary>
    Waiting,

    /// <summary>The prize animation plays.</summary>
    Drawing,

    /// <summary>The prize was paid out; only the cash view may still be open.</summary>
    Result,
}
