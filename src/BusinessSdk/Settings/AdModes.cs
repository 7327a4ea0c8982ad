namespace Vellmark.BusinessSdk.Settings;

/// <summary>How videos play: an overlay in the window, at once, or never (to try the failure roads).</summary>
public static class AdModes
{
    public const string Overlay = "overlay";
    public const string Instant = "instant";
    public const string Fail = "fail";

    public static bool IsKnown(string? mode) => mode is Overlay or Instant or Fail;
}
