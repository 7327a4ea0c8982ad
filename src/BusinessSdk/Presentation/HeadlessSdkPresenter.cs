using Vellmark.BusinessSdk.Pages;
using Vellmark.Engine.Core;

namespace Vellmark.BusinessSdk.Presentation;

/// <summary>No window: every video counts as watched and every page closes as soon as it opens.</summary>
public sealed class HeadlessSdkPresenter : ISdkPresenter
{
    public string Clipboard { get; private set; } = "";

    public void ShowAd(string title, float seconds, Action<bool> onFinished) => onFinished(true);

    public void ShowPage(SdkPage page)
    {
        Log.Info("Business SDK page {0} opened and closed (no window)", page.Kind);
        page.Close();
    }

    public void CopyToClipboard(string text) => Clipboard = text ?? "";
}
