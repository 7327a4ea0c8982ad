using System.Collections;
using Vellmark.BusinessSdk;
using Vellmark.BusinessSdk.Settings;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Desktop;
using Vellmark.Engine.Hosting;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;
using Vellmark.TestSupport;
using GameRoot = Vellmark.Game.Play.Vellmark;

namespace Vellmark.Game.Tests.UI;

/// <summary>
/// The whole game in a real window, booted as the app boots it: once the board is up and its cars have
/// landed, the caller's script runs as a routine and may take pictures of what the window shows
/// (<see cref="Script.Shot"/>); the run quits when the script ends. Pictures go to $VELLMARK_SHOTS when
/// set, else to "vellmark-shots" in the temporary folder, and outlive the run so the test can read
/// them. Call it from a [DisplayFact] test, which runs on the process's one window thread and window; walk
/// every screen of a test in one script.
/// </summary>
internal static class GameWindow
{
    public const int MaxFrames = 3600;

    public static void Run(Func<Script, IEnumerator> script, string? packageRoot = null, int maxFrames = MaxFrames)
    {
        using var data = new TempFolder();
        GameReset.All();
        var folders = new PlatformFolders(packageRoot ?? GameHarness.PackageRoot, Path.Combine(data.Path, "data"));
        folders.EnsureCreated();
        var scene = new Scene("Main", seed: 1) { Package = new PackageReader(packageRoot ?? GameHarness.PackageRoot) };
        Scene.Active = scene;
        var errors = new List<Exception>();
        scene.ExceptionThrown += (e, _) => errors.Add(e);
        try
        {
            DesktopBusinessSdk.Install(scene, folders.PersistentDataPath,
                new SdkOptions { Headless = true, Seed = 1, Settings = GameHarness.Quiet(SdkSettingsFile.Load(folders.PersistentDataPath)) });
            Assert.NotNull(MainScene.Load(scene, folders));
            Director director = new GameObject(scene, "Window script").AddComponent<Director>();
            director.Script = new Script(scene, ShotFolder());
            director.Body = script;

            int code = new DesktopHost(new DesktopSettings { Audio = false }).Run(scene, new HostOptions { Frames = maxFrames });

            Assert.Empty(errors);
            Assert.Equal(0, code);
            Assert.True(director.Done, $"the script did not end within {maxFrames} frames: {director.Script.Stage}");
        }
        finally
        {
            if (Scene.Active == scene) Scene.Active = null;
            GameReset.All();
        }
    }

    private static string ShotFolder()
    {
        string folder = Environment.GetEnvironmentVariable("VELLMARK_SHOTS") is { Length: > 0 } kept ? kept : Path.Combine(Path.GetTempPath(), "vellmark-shots");
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>What a script can do besides yielding frames: wait, say where it is, and take pictures.</summary>
    public sealed class Script(Scene scene, string folder)
    {
        public Scene Scene { get; } = scene;

        public string Folder { get; } = folder;

        /// <summary>Where the script is, for the failure message.</summary>
        public string Stage { get; set; } = "waiting for the board";

        /// <summary>The pictures taken, by path.</summary>
        public List<string> Shots { get; } = [];

        /// <summary>Saves the next drawn frame as NAME.png and waits until it is written.</summary>
        public IEnumerator Shot(string name)
        {
            string path = Path.Combine(Folder, name + ".png");
            Scene.RequestScreenshot(path);
            Shots.Add(path);
            while (Scene.ScreenshotRequest != null) yield return null;
        }

        public IEnumerator Until(Func<bool> condition)
        {
            while (!condition()) yield return null;
        }

        public IEnumerator Frames(int count)
        {
            for (int i = 0; i < count; i++) yield return null;
        }
    }

    private sealed class Director : Behaviour
    {
        public Script Script = null!;

        public Func<Script, IEnumerator> Body = null!;

        public bool Done { get; private set; }

        protected override void Start() => StartRoutine(Run());

        private IEnumerator Run()
        {
            while (!BoardIsUp()) yield return null;
            // The cars drop onto the board.
            for (int i = 0; i < 60; i++) yield return null;
            Script.Stage = "script";
            yield return StartRoutine(Body(Script));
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
