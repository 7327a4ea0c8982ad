namespace Vellmark.Game.Core;

/// <summary>How one UI-side load request shows itself: a screen lock and a delayed now-loading indicator, kept or released at its end.</summary>
public sealed class LoadingFlag
{
    /// <summary>Run the asset-bundle manager's garbage collection before loading.</summary>
    public bool GC { get; set; }

    /// <summary>When not empty: lock the screen during the load and show the now-loading indicator after a second.</summary>
    public string? loadingProcessType { get; set; }

    /// <summary>Keep the lock and the indicator after a successful load; the caller releases them.</summary>
    public bool holdProcess;
}
