/*
 * Stands in for a real SDK page in overlay tests, with content the test can change at will. New
 * LineCount or Buttons values reach the view once Refresh is called.
 */
using Vellmark.BusinessSdk.Pages;

namespace Vellmark.BusinessSdk.Tests.Presentation;

/// <summary>A page whose content the test sets: some lines and actions, counting the presses.</summary>
internal sealed class LongPage : SdkPage
{
    public int LineCount { get; set; } = 40;

    public List<SdkPageAction> Buttons { get; } = [new("go", "Go"), new("off", "Off", Enabled: false)];

    public List<string> Pressed { get; } = [];

    public override SdkPageKind Kind => SdkPageKind.Ranking;

    public override string Title => "Test";

    protected override void Build(List<string> lines, List<SdkPageAction> actions)
    {
        for (int i = 0; i < LineCount; i++) lines.Add("line " + i);
        actions.AddRange(Buttons);
    }

    protected override void OnAction(string actionId)
    {
        // Recording the id and setting the notice lets tests check both the press and its display.
        Pressed.Add(actionId);
        Notice = "pressed " + actionId;
    }
}
