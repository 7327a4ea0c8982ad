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
/// The whole game in a window, booted as the app boots it but on a package that also holds the test
/// popup: once the board is up, the popup opens over it, a light tip shows and a loading flag is held
/// until the spinner is in. The screenshot goes to $VELLMARK_PANELS_PNG when set, else to a temporary folder.
/// </summary>
[Collection(GameSingletons.Name)]
public sealed class PanelsScreenshotTests
{
    private const string Tip = "Light tip over the board";
    private const string LoadingFlag = "PanelsScreenshot";

    [DisplayFact]
    public void Screenshot_ShowsPopupTipAndSpinnerOverTheBoard()
    {
        using var data = new TempFolder();
        using var package = new PackageWithTestPopup(GameHarness.PackageRoot);
        string shot = Environment.GetEnvironmentVariable("VELLMARK_PANELS_PNG") is { Length: > 0 } kept ? kept : data.File("panels.png");
        GameReset.All();
        UIUtil.registerAssembly(typeof(TestPopupPanel).Assembly);
        var folders = new PlatformFolders(package.Root, Path.Combine(data.Path, "data"));
        folders.EnsureCreated();
        var scene = new Scene("Main", seed: 1) { Package = new PackageReader(package.Root) };
        Scene.Active = scene;
        var errors = new List<Exception>();
        scene.ExceptionThrown += (e, _) => errors.Add(e);
        try
        {
            DesktopBusinessSdk.Install(scene, folders.PersistentDataPath, new SdkOptions { Headless = true, Seed = 1 });
            Assert.NotNull(MainScene.Load(scene, folders));
            Director director = new GameObject(scene, "Screenshot director").AddComponent<Director>();

            int code = new DesktopHost(new DesktopSettings { Audio = false }).Run(scene, new HostOptions { Frames = Director.MaxFrames, ScreenshotPath = shot });

            Assert.Empty(errors);
            Assert.Equal(0, code);
            Assert.True(director.Done, $"the scene did not get there within {Director.MaxFrames} frames: {director.Stage}");
            using var png = new PngPixels(shot);
            Assert.True(png.DistinctColours() > 200, "the picture is too plain to hold the board and the panels");
            // Design point (x, y) is screen pixel (270 + 0.75 x, 480 - 0.75 y).
            Assert.True(IsDim(png[20, 20]), $"the popup's mask should dim the board: {png[20, 20]}");
            Assert.True(IsLight(png[120, 480]), $"popup frame {png[120, 480]}");
            Assert.True(IsGreen(png[190, 570]), $"popup button {png[190, 570]}");
            Assert.True(IsShaded(png[110, 360]), $"tip background {png[110, 360]}");
            Assert.True(CountLight(png, 130, 340, 410, 380) > 150, $"tip text pixels {CountLight(png, 130, 340, 410, 380)}");
            Assert.True(CountLight(png, 230, 440, 310, 520) > 40, $"spinner dots {CountLight(png, 230, 440, 310, 520)}");
        }
        finally
        {
            if (Scene.Active == scene) Scene.Active = null;
            GameReset.All();
        }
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

    /// <summary>Waits for the board, then opens the popup, the tip and the spinner one after another, and asks to quit once all show.</summary>
    private sealed class Director : Behaviour
    {
        public const int MaxFrames = 1800;

        public bool Done { get; private set; }

        public string Stage { get; private set; } = "waiting for the board";

        protected override void Start() => StartRoutine(Run());

        private IEnumerator Run()
        {
            while (!BoardIsUp()) yield return null;
            // The cars drop onto the board.
            for (int i = 0; i < 60; i++) yield return null;

            Stage = "opening the popup";
            var request = new TestPopupPanelArguments();
            ShortcutUtil.showPanel(request);
            while (PanelManager.Instance.getPanel(TestPopupPanelArguments.PANEL_NAME) is not TestPopupPanel popup || !popup.Calls.Contains(nameof(TestPopupPanel.onAfterEnterAnim))) yield return null;

            Stage = "showing the tip and the spinner";
            ShortcutUtil.ShowNormalTip(Tip);
            ShortcutUtil.showLoading(LoadingFlag);
            var tips = (LightTipPanel)PanelManager.Instance.getPanel(LightTipPanelArguments.PANEL_NAME)!;
            var locks = (LoadingPanel)PanelManager.Instance.getPanel(LoadingPanelArguments.PANEL_NAME)!;
            while (!(locks.c2_nowloading!.ActiveInHierarchy && locks.sprite_bg!.Alpha > 0.59f && tips.tipList.Count == 1 && tips.tipList[0].go.ActiveInHierarchy)) yield return null;
            // The spinner turns a little, the tip is still in view.
            for (int i = 0; i < 10; i++) yield return null;

            Stage = "done";
            Done = true;
            GameObject.Scene.RequestQuit();
        }

        private static bool BoardIsUp()
        {
            GameRoot game = GameRoot.Instance;
            if (game.gameManager?.Initialized != true || game.getHeroCar() == null || game.goEnemyContainer == null) return false;
            foreach (Transform car in game.goEnemyContainer.Transform.Children)
            {
                if (car.GameObject.GetComponent<EnemyCar>() != null) return true;
            }
            return false;
        }
    }
}
