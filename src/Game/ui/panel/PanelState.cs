namespace Vellmark.Game.UI;

/// <summary>Where a requested panel is in its life.</summary>
internal enum PanelState
{
    /// <summary>Its assets are loading; nothing is built or registered yet.</summary>
    Loading,

    /// <summary>A close came while its assets loaded: it will not be built.</summary>
    Cancelled,

    /// <summary>Built, registered and shown (entering or open).</summary>
    Open,

    /// <summary>Its exit animation runs.</summary>
    Closing,

    /// <summary>Gone: family removed, instance destroyed.</summary>
    Closed,
}
