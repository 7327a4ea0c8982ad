namespace Vellmark.BusinessSdk.Pages;

/// <summary>A page of fixed text: the privacy policy, the user agreement, the mall, customer service.</summary>
internal sealed class TextPage(SdkPageKind kind, string title, IReadOnlyList<string> text) : SdkPage
{
    public override SdkPageKind Kind => kind;

    public override string Title => title;

    protected override void Build(List<string> lines, List<SdkPageAction> actions) => lines.AddRange(text);
}
