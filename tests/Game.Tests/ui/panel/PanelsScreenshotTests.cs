using System.Collections;
using Vellmark.BusinessSdk;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Desktop;
using Vellmark.Engine.Desktop.Tests;
using Vellmark.Engine.Hosting;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;
using GameRoot = Vellmark.Game.Play.Vellmark;
using RlColor = Raylib_cs.Color;

namespace Vellmark.Game.Tests.UI;

/// <summary>
/// The whole game in a window on a package that also holds the test popup: once the board is up, the
/// popup opens over it, a light tip shows and a loading flag is held until the spinner is in. The
/// screenshot is also copied to $VELLMARK_PANELS_PNG when set.
/// </summary>
[Collection(GameSingletons.Name)]
public sealed class PanelsScreenshotTests
{
    private const string Tip = "Light tip over the board";
    private const string LoadingFlag = "PanelsScreenshot";

    [DisplayFact]
    public void Screenshot_ShowsPopupTipAndSpinnerOverTheBoard()
    {
        using var package = new PackageWithTestPopup(GameHarness.PackageRoot);
        string? shot = null;
        UIUtil.registerAssembly(typeof(TestPopupPanel).Assembly);
        GameWindow.Run(script => Walk(script, path => shot = path), package.Root);

        string? kept = Environment.GetEnvironmentVariable("VELLMARK_PANELS_PNG");
        if (kept is { Length: > 0 }) File.Copy(shot!, kept, overwrite: true);
        using var png = new PngPixels(shot!);
        Assert.True(png.DistinctColours() > 200, "the picture is too plain to hold the board and the panels");
        // Design point (x, y) is screen pixel (270 + 0.5 x, 480 - 0.5 y).
        Assert.True(IsDim(png[20, 20]), $"the popup's mask should dim the board: {png[20, 20]}");
        Assert.True(IsLight(png[120, 480]), $"popup frame {png[120, 480]}");
        Assert.True(IsGreen(png[190, 570]), $"popup button {png[190, 570]}");
        Assert.True(IsShaded(png[125, 360]), $"tip background {png[125, 360]}");
        Assert.True(CountLight(png, 130, 340, 410, 380) > 150, $"tip text pixels {CountLight(png, 130, 340, 410, 380)}");
        Assert.True(CountLight(png, 230, 440, 310, 520) > 40, $"spinner dots {CountLight(png, 230, 440, 310, 520)}");
    }

    /// <summary>Opens the popup, the tip and the spinner one after another, and takes the picture once all show.</summary>
    private static IEnumerator Walk(GameWindow.Script script, Action<string> taken)
    {
        script.Stage = "opening the popup";
        ShortcutUtil.showPanel(new TestPopupPanelArguments());
        yield return script.Until(() => PanelManager.Instance.getPanel(TestPopupPanelArguments.PANEL_NAME) is TestPopupPanel popup
            && popup.Calls.Contains(nameof(TestPopupPanel.onAfterEnterAnim)));

        script.Stage = "showing the tip and the spinner";
        ShortcutUtil.ShowNormalTip(Tip);
        ShortcutUtil.showLoading(LoadingFlag);
        var tips = (LightTipPanel)PanelManager.Instance.getPanel(LightTipPanelArguments.PANEL_NAME)!;
        var locks = (LoadingPanel)PanelManager.Instance.getPanel(LoadingPanelArguments.PANEL_NAME)!;
        yield return script.Until(() => locks.c2_nowloading!.ActiveInHierarchy && locks.sprite_bg!.Alpha > 0.59f && tips.tipList.Count == 1 && tips.tipList[0].go.ActiveInHierarchy);
        // The spinner turns a little, the tip is still in view.
        yield return script.Frames(10);
        yield return script.Shot("panels");
        taken(script.Shots[^1]);
        script.Stage = "done";
    }

    private static bool IsDim(RlColor c) => c.R < 110 && c.G < 110 && c.B < 120;

    // The tip's dark pill over the cream frame.
    private static bool IsShaded(RlColor c) => c.R < 170 && Math.Abs(c.R - c.G) < 20 && Math.Abs(c.G - c.B) < 25;

    private static bool IsLight(RlColor c) => c.R > 200 && c.G > 200 && c.B > 180;

    private static bool IsGreen(RlColor c) => c.G > 140 && c.G > c.R + 40 && c.G > c.B + 40;

    private static int CountLight(PngPixels png, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                if (IsLight(png[x, y])) n++;
            }
        }
        return n;
    }
}
