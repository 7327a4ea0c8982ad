using Vellmark.BusinessSdk.Pages;

namespace Vellmark.BusinessSdk.Presentation;

/// <summary>
/// Where the stand-in shows itself: the simulated video and its own pages, over the game. A window
/// draws them as overlays; a headless run answers at once.
/// </summary>
public interface ISdkPresenter
{
    /// <summary>Plays a video of <paramref name="seconds"/>; reports exactly once whether it was watched to the end.</summary>
    void ShowAd(string title, float seconds, Action<bool> onFinished);

    /// <summary>Shows a page until the player (or <see cref="SdkPage.Close"/>) closes it.</summary>
    void ShowPage(SdkPage page);

    void CopyToClipboard(string text);
}
