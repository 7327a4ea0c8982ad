using Vellmark.BusinessSdk;
using Vellmark.BusinessSdk.Presentation;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Desktop;
using Vellmark.Engine.Hosting;
using Vellmark.Engine.Input;
using Vellmark.Game.Core;

namespace Vellmark.App;

/// <summary>Builds the scene for the options and runs it on the chosen host.</summary>
public static class Launcher
{
    public static int Launch(AppOptions options)
    {
        var folders = new PlatformFolders(AppContext.BaseDirectory, options.DataDir);
        folders.EnsureCreated();
        Log.SetFile(Path.Combine(folders.PersistentDataPath, "vellmark.log"));
        Log.Info("Vellmark starting; data in {0}", folders.PersistentDataPath);

        var scene = new Scene("Main", seed: options.Seed) { Package = new PackageReader(AppContext.BaseDirectory) };
        Scene.Active = scene;
        // The stand-in answers the game's SDK calls from its first frame on; without a window it answers at once.
        DesktopBusinessSdk sdk = DesktopBusinessSdk.Install(scene, folders.PersistentDataPath, new SdkOptions
        {
            Headless = options.Headless,
            Seed = options.Seed,
            Presenter = options.Headless ? null : new UiSdkPresenter(scene),
        });
        if (MainScene.Load(scene, folders) == null)
        {
            Log.SetFile(null);
            return 1;
        }

        if (options.InputPath != null && !UseScriptedInput(scene, options.InputPath))
        {
            Log.SetFile(null);
            return 2;
        }

        var hostOptions = new HostOptions
        {
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            StatsPath = options.StatsPath,
        };
        IHost host = options.Headless ? new HeadlessHost() : new DesktopHost();
        int code = host.Run(scene, hostOptions);
        sdk.Save();
        Log.Info("Vellmark stopped ({0})", code);
        Log.SetFile(null);
        return code;
    }

    /// <summary>Replays touches from a file instead of the mouse; false, with an error, when the file is unusable.</summary>
    private static bool UseScriptedInput(Scene scene, string path)
    {
        try
        {
            InputState.For(scene).Source = ScriptedInputSource.Load(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Error("Input script {0} cannot be used: {1}", path, e.Message);
            return false;
        }
    }
}
