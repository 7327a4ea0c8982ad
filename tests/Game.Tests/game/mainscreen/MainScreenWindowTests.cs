using System.Collections;
using Vellmark.Engine.Desktop.Tests;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.Tests.UI;
using Vellmark.Game.UI;
using Raylib = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Vellmark.Game.Tests.Play;

/// <summary>
/// The whole game in a window: once the board is up and the start-up popups are closed, the main
/// screen over the board mid-game (a combo picture rising, the timed red packet counting down) at the
/// default 540 × 960 window and at a wide 1280 × 720 one. The first picture is also copied to
/// $VELLMARK_MAINSCREEN_PNG when set.
/// </summary>
[Collection(GameSingletons.Name)]
public sealed class MainScreenWindowTests
{
    [DisplayFact]
    public void Screenshots_ShowTheHudOverTheBoard_AtTheDefaultAndAWideWindow()
    {
        var shots = new List<string>();
        GameWindow.Run(script => Walk(script, shots));

        string? kept = Environment.GetEnvironmentVariable("VELLMARK_MAINSCREEN_PNG");
        if (kept is { Length: > 0 }) File.Copy(shots[0], kept, overwrite: true);

        using (var png = new PngPixels(shots[0]))
        {
            Assert.Equal((540, 960), (png.Width, png.Height));
            Assert.True(png.DistinctColours() > 200, "the picture is too plain to hold the board and the HUD");
            // Design point (x, y) is screen pixel (270 + 0.5 x, 480 - 0.5 y): the top bar, the withdraw button, the bottom panel.
            Assert.True(IsDark(png[480, 85]), $"top bar {png[480, 85]}");
            Assert.True(IsYellow(png[253, 44]), $"withdraw button {png[253, 44]}");
            Assert.True(IsCream(png[200, 930]), $"lucky-draw panel {png[200, 930]}");
            Assert.True(CountLight(png, 120, 28, 230, 62) > 30, "the cash text is missing");
        }
        using (var wide = new PngPixels(shots[1]))
        {
            Assert.Equal((1280, 720), (wide.Width, wide.Height));
            // Letterboxed: the 9:16 screen is 405 × 720 in the middle.
            Assert.True(IsDark(wide[820, 60]), $"top bar in the wide window {wide[820, 60]}");
            Assert.True(IsCream(wide[600, 697]), $"lucky-draw panel in the wide window {wide[600, 697]}");
        }
    }

    private static IEnumerator Walk(GameWindow.Script script, List<string> shots)
    {
        script.Stage = "closing the start-up popups";
        foreach (BasePanel popup in PanelManager.Instance.getPanelList("PopupPanel")) ShortcutUtil.closePanel(popup.panelVO!.panelId);
        yield return script.Until(() => PanelManager.Instance.getPanelList("PopupPanel").Count == 0);

        script.Stage = "mid-game";
        ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.SHOW_COMBO_TIP, 3);
        yield return script.Until(() => ComboShown("combo_3"));
        yield return script.Shot("mainscreen");
        shots.Add(script.Shots[^1]);

        script.Stage = "a wide window";
        Raylib.SetWindowSize(1280, 720);
        yield return script.Until(() => Raylib.GetScreenWidth() == 1280);
        ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.SHOW_COMBO_TIP, 5);
        yield return script.Until(() => ComboShown("combo_5"));
        yield return script.Shot("mainscreen_wide");
        shots.Add(script.Shots[^1]);
        script.Stage = "done";
    }

    // The picture has popped in and has not begun to rise and fade.
    private static bool ComboShown(string name) =>
        PanelManager.Instance.getPanel(MainPanelArguments.PANEL_NAME)?.resourceTrans.FindChild(name) is { } tip && tip.LocalScale.X >= 0.99f;

    private static bool IsDark(RlColor c) => c.R + c.G + c.B < 300;

    private static bool IsYellow(RlColor c) => c.R > 200 && c.G > 150 && c.B < 110;

    private static bool IsCream(RlColor c) => c.R > 220 && c.G > 210 && c.B > 170;

    private static int CountLight(PngPixels png, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                RlColor c = png[x, y];
                if (c.R > 200 && c.G > 180) n++;
            }
        }
        return n;
    }
}
