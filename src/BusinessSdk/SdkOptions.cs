using Vellmark.BusinessSdk.Presentation;
using Vellmark.BusinessSdk.Settings;

namespace Vellmark.BusinessSdk;

/// <summary>How the stand-in is set up; every member may stay at its default.</summary>
public sealed class SdkOptions
{
    /// <summary>No window: videos finish at once (unless the settings make them fail) and pages close at once.</summary>
    public bool Headless { get; init; }

    /// <summary>Seed of its random source, for repeatable runs; null for a random one.</summary>
    public int? Seed { get; init; }

    /// <summary>The wall clock; the machine's local time when null.</summary>
    public ISdkClock? Clock { get; init; }

    /// <summary>Draws the videos and pages; the headless presenter when null.</summary>
    public ISdkPresenter? Presenter { get; init; }

    /// <summary>Settings to use instead of the settings file of the data folder.</summary>
    public SdkSettings? Settings { get; init; }
}
