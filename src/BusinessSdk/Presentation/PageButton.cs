using Vellmark.Engine.UI;

namespace Vellmark.BusinessSdk.Presentation;

/// <summary>One action button of a page view, kept and relabelled when the page changes.</summary>
internal sealed class PageButton(UITexture background, UILabel label, UIButton button)
{
    public UITexture Background { get; } = background;

    public UILabel Label { get; } = label;

    public UIButton Button { get; } = button;

    /// <summary>The page action it presses now.</summary>
    public string ActionId { get; set; } = "";
}
