/*
 * Runs scenes in DesktopHost and checks its exit codes, frame counts, window handling, screenshots
 * and memory use. A test builds a Scene, often with a Probe that counts updates and quits, and
 * passes it to Run with HostOptions that limit the frames. Results are read from the exit code,
 * the probe, the captured log or the files that the run writes. The Raylib window belongs to the
 * process and stays open between runs, so the tests share it, and the collection keeps them from
 * running side by side.
 */
using System.Text.Json;
using Vellmark.Benchmarks;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Hosting;
using Vellmark.Engine.UI;
using Vellmark.TestSupport;
using Xunit.Abstractions;

namespace Vellmark.Engine.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class DesktopHostTests(ITestOutputHelper output)
{
    private sealed class Probe : Behaviour
    {
        public int Updates;
        public int Quits;
        /// <summary>
        /// Updates is at least 1 when it is compared, so -1 means that the probe does not ask to
        /// quit.
        /// </summary>
        public int QuitAt = -1;

        protected override void Update()
        {
            Updates++;
            if (Updates == QuitAt) GameObject.Scene.RequestQuit();
        }

        protected override void OnApplicationQuit() => Quits++;
    }

    /// <summary>
    /// Leaves sound out of the runs, as none of these tests looks at it.
    /// </summary>
    private static readonly DesktopSettings Quiet = new() { Audio = false };

    /// <summary>
    /// The host gets a lookup that finds no environment variable, which stands for a machine
    /// without a display. With prepared set, both Prepare and Run meet the problem, yet the error
    /// is logged once, and the scene gets no update.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Run_WithoutDisplay_ReturnsTwoAndSaysWhyOnce(bool prepared)
    {
        // The display variables are a Linux matter; on other systems the test returns here and
        // counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        using var log = new LogCapture();
        var scene = new Scene("NoDisplay");
        var probe = new GameObject(scene, "Probe").AddComponent<Probe>();
        IHost host = new DesktopHost(Quiet, _ => null);

        if (prepared) host.Prepare();
        int code = host.Run(scene, new HostOptions { Frames = 3 });

        Assert.Equal(DesktopHost.NoDisplayExitCode, code);
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.True(log.Has(LogLevel.Error, "--headless"));
        Assert.Equal(0, probe.Updates);
    }

    /// <summary>
    /// Here a display is named but cannot be reached, so the failure comes from opening the window
    /// and not from the lookup. It must give the same exit code and the same hint.
    /// </summary>
    [Fact]
    public void Run_WithADisplayThatDoesNotAnswer_ReturnsTwo()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var log = new LogCapture();
        var scene = new Scene("DeadDisplay");

        int code = new DesktopHost(Quiet, name => name == "DISPLAY" ? "127.0.0.1:97" : null).Run(scene, new HostOptions { Frames = 3 });

        Assert.Equal(DesktopHost.NoDisplayExitCode, code);
        Assert.True(log.Has(LogLevel.Error, "--headless"));
    }

    /// <summary>
    /// Reaching the frame limit ends the run as a normal quit: OnApplicationQuit is called once and
    /// the code is 0.
    /// </summary>
    [DisplayFact]
    public void Run_ForFrames_EndsThroughTheQuitPath()
    {
        var scene = new Scene("Frames");
        var probe = new GameObject(scene, "Probe").AddComponent<Probe>();

        int code = new DesktopHost(Quiet).Run(scene, new HostOptions { Frames = 5 });

        Assert.Equal(0, code);
        Assert.Equal(5, probe.Updates);
        Assert.Equal(1, probe.Quits);
        Assert.Equal((540, 960), (scene.Screen.Width, scene.Screen.Height));
    }

    [DisplayFact]
    public void Prepare_OpensTheWindowBeforeTheSceneExists_AndTheRunPresentsInIt()
    {
        using var log = new LogCapture();
        var host = new DesktopHost(Quiet);
        host.Prepare();
        // The window is ready before any Scene has been made, so it can appear while the scene is
        // still being built.
        Assert.True(Raylib_cs.Raylib.IsWindowReady());
        var scene = new Scene("Prepared");
        var probe = new GameObject(scene, "Probe").AddComponent<Probe>();

        int code = host.Run(scene, new HostOptions { Frames = 3 });

        Assert.Equal(0, code);
        Assert.Equal(3, probe.Updates);
        // The first frame is reported once, although the window was opened ahead of the run.
        Assert.Equal(1, log.Entries.Count(e => e.Message == DesktopHost.FirstFrameMilestone));
        Assert.Equal(0, log.Count(LogLevel.Error));
    }

    [DisplayFact]
    public void Run_EndsWhenTheSceneAsksToQuit()
    {
        var scene = new Scene("Quit");
        var probe = new GameObject(scene, "Probe").AddComponent<Probe>();
        probe.QuitAt = 3;

        // The limit of 100 is far beyond the third update, so stopping at 3 shows that the scene's
        // request ended the run, with that frame's update still counted.
        int code = new DesktopHost(Quiet).Run(scene, new HostOptions { Frames = 100 });

        Assert.Equal(0, code);
        Assert.Equal(3, probe.Updates);
        Assert.Equal(1, probe.Quits);
    }

    [DisplayFact]
    public void Run_InAWideWindow_LetterboxesTheDesignShape()
    {
        using var folder = new TempFolder();
        var scene = new Scene("Wide");
        RenderScene.AddCameraAndLight(scene);
        string shot = folder.File("wide.png");

        int code = new DesktopHost(new DesktopSettings { Width = 1000, Height = 960, Audio = false }).Run(scene, new HostOptions { Frames = 2, ScreenshotPath = shot });

        Assert.Equal(0, code);
        // The scene keeps its 540 by 960 shape although the window is wider.
        Assert.Equal((540, 960), (scene.Screen.Width, scene.Screen.Height));
        using var png = new PngPixels(shot);
        Assert.Equal((1000, 960), (png.Width, png.Height));
        // The picture is centred in the 1000 pixels, leaving bars of (1000 - 540) / 2 = 230 on
        // either side. Column 100 therefore lies in the left bar, and column 500 in the picture,
        // where the empty scene shows its sky.
        Assert.Equal(Raylib_cs.Color.Black, png[100, 480]);
        Assert.Equal(RenderScene.Sky.ToRaylib(), png[500, 480]);
    }

    /// <summary>
    /// Runs 2, 5, 8 and 11 use 720 by 640 and the others 540 by 960, so the shared window has to
    /// change size in both directions. The screenshot's size proves that each run drew at its own.
    /// </summary>
    [DisplayFact]
    public void ManyRunsInOneProcess_ShareTheWindow_AtEachRunsSize()
    {
        using var folder = new TempFolder();
        for (int run = 0; run < 12; run++)
        {
            var scene = new Scene("Again" + run);
            RenderScene.AddCameraAndLight(scene);
            (int width, int height) = run % 3 == 2 ? (720, 640) : (540, 960);
            string shot = folder.File($"run{run}.png");

            int code = new DesktopHost(new DesktopSettings { Width = width, Height = height, Audio = false }).Run(scene, new HostOptions { Frames = 2, ScreenshotPath = shot });

            Assert.Equal(0, code);
            using var png = new PngPixels(shot);
            Assert.Equal((width, height), (png.Width, png.Height));
        }
    }

    [DisplayFact]
    public void Run_OnAnotherThreadThanTheOpenWindows_FailsCleanly()
    {
        // This run opens the window on the test's own thread, unless an earlier test has done so,
        // and leaves it open for the second run to find.
        new DesktopHost(Quiet).Run(new Scene("Opens"), new HostOptions { Frames = 1 });
        int code = -1;
        bool said = false;
        var other = new Thread(() =>
        {
            using var log = new LogCapture();
            code = new DesktopHost(Quiet).Run(new Scene("Elsewhere"), new HostOptions { Frames = 1 });
            said = log.Has(LogLevel.Error, "another thread");
        });
        other.Start();
        // Waiting for the thread ends its work before code and said are read. Their starting
        // values would fail the checks if the second run had not set them.
        other.Join();

        Assert.Equal(DesktopHost.NoDisplayExitCode, code);
        Assert.True(said);
    }

    [DisplayFact]
    public void Screenshot_ThatCannotBeWritten_FailsTheRun()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var scene = new Scene("BadShot");
        // A folder with the screenshot's name blocks the path, so writing the file must fail. The
        // run then returns 1, not the code for a missing display.
        Directory.CreateDirectory(folder.File("taken"));

        int code = new DesktopHost(Quiet).Run(scene, new HostOptions { Frames = 1, ScreenshotPath = folder.File("taken") });

        Assert.Equal(1, code);
        Assert.True(log.Has(LogLevel.Error, "Screenshot"));
    }

    /// <summary>
    /// Fills a scene with 40 boxes, a showcase panel and a grid of 150 widgets, then lets the host
    /// write its memory figures to a JSON file. The check is on the median frame, which must
    /// allocate no bytes.
    /// </summary>
    [DisplayFact]
    public void SteadyFrames_AllocateNothing()
    {
        using var folder = new TempFolder();
        var scene = new Scene("Steady");
        RenderScene.AddCameraAndLight(scene);
        RenderScene.AddGround(scene);
        RenderScene.AddBoxes(scene, 40);
        UIPanel panel = RenderScene.AddInterface(scene);
        SpriteAtlas atlas = RenderScene.CreateAtlas();
        // The font is loaded with the texts of both the showcase and the grid, as both are drawn
        // with it.
        FontAsset font = RenderScene.LoadFont([.. RenderScene.ShowcaseTexts, .. RenderScene.GridTexts]);
        RenderScene.AddShowcasePanel(panel, atlas, font);
        RenderScene.AddWidgetGrid(panel, atlas, font, 150);
        string stats = folder.File("stats.json");

        new DesktopHost(Quiet).Run(scene, new HostOptions { Frames = 120, StatsPath = stats });

        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(stats));
        JsonElement root = json.RootElement;
        double mean = root.GetProperty("bytesPerFrameSteadyMean").GetDouble();
        long most = root.GetProperty("bytesPerFrameSteadyMax").GetInt64();
        // Mean and maximum are printed but not checked, so a few frames that allocate do not fail
        // the test; the output helps to find them.
        output.WriteLine($"steady bytes a frame: median {root.GetProperty("bytesPerFrameSteady").GetInt64()}, mean {mean}, most {most}");
        Assert.Equal(0, root.GetProperty("bytesPerFrameSteady").GetInt64());
    }
}
