using Vellmark.BusinessSdk.Pages;
using Vellmark.BusinessSdk.Presentation;

namespace Vellmark.BusinessSdk.Tests;

/// <summary>A presenter that keeps videos playing and pages open until the test ends them.</summary>
public sealed class ScriptedPresenter : ISdkPresenter
{
    private readonly List<Action<bool>> _ads = [];

    public List<SdkPage> Pages { get; } = [];

    public string Clipboard { get; private set; } = "";

    public int AdsPlaying => _ads.Count;

    public SdkPage? Open => Pages.LastOrDefault(p => p.IsOpen);

    public void ShowAd(string title, float seconds, Action<bool> onFinished) => _ads.Add(onFinished);

    public void ShowPage(SdkPage page) => Pages.Add(page);

    public void CopyToClipboard(string text) => Clipboard = text;

    /// <summary>Ends the oldest video: watched to the end, or abandoned.</summary>
    public void FinishAd(bool watched)
    {
        Action<bool> done = _ads[0];
        _ads.RemoveAt(0);
        done(watched);
    }
}
