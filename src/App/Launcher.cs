using Vellmark.BusinessSdk;
using Vellmark.BusinessSdk.Presentation;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Desktop;
using Vellmark.Engine.Hosting;
using Vellmark.Engine.Input;
using Vellmark.Game.Core;

namespace Vellmark.App;

/// <summary>Checks the options, builds the scene for them and runs it on the chosen host.</summary>
public static class Launcher
{
    public const string LogFileName = "vellmark.log";

    public static int Launch(AppOptions options)
    {
        if (options.Verbose)
        {
            Log.ConsoleLevel = LogLevel.Debug;
            Log.FileLevel = LogLevel.Debug;
        }
        if (EmptyPath(options) is string empty)
        {
            Log.Error("{0} needs a path", empty);
            return ExitCodes.BadCommandLine;
        }
        if (!options.Headless && NoDisplay() is string noDisplay)
        {
            Log.Error("{0}", noDisplay);
            return ExitCodes.NoDisplay;
        }
        var folders = new PlatformFolders(AppContext.BaseDirectory, options.DataDir);
        if (!DataFolder.TryPrepare(folders, out string? readOnly, out string? folderError))
        {
            Log.Error("{0}", folderError);
            return ExitCodes.BadCommandLine;
        }
        ScriptedInputSource? script = null;
        if (options.InputPath != null && (script = LoadInput(options.InputPath)) == null) return ExitCodes.BadCommandLine;

        if (readOnly == null) Log.SetFile(Path.Combine(folders.PersistentDataPath, LogFileName));
        try
        {
            Log.Notice("Vellmark starting; data in {0}", folders.PersistentDataPath);
            if (readOnly != null) Log.Warning("The data folder {0} cannot be written ({1}): nothing will be saved this run", folders.PersistentDataPath, readOnly);
            int code = Run(options, folders, script);
            Log.Notice("Vellmark stopped ({0})", code);
            return code;
        }
        catch (Exception e)
        {
            Log.Error("The game stopped on an error: {0}: {1}", e.GetType().Name, e.Message);
            // The whole trace goes to the log file (and to the console with --verbose).
            Log.Info("{0}", e);
            return ExitCodes.CannotStart;
        }
        finally
        {
            Log.SetFile(null);
        }
    }

    private static int Run(AppOptions options, PlatformFolders folders, ScriptedInputSource? script)
    {
        IHost host = options.Headless ? new HeadlessHost() : new DesktopHost();
        // The window comes up on this thread while another builds the scene: each takes a good part of the start-up.
        var building = System.Threading.Tasks.Task.Run(() => Build(options, folders, script));
        host.Prepare();
        if (building.GetAwaiter().GetResult() is not var (scene, sdk)) return ExitCodes.CannotStart;
        Scene.Active = scene;

        var hostOptions = new HostOptions
        {
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            StatsPath = options.StatsPath,
        };
        int code = host.Run(scene, hostOptions);
        sdk.Save();
        return code;
    }

    /// <summary>The scene with its business stand-in and its objects from the package; null (with an error) when the package has no scene.</summary>
    private static (Scene, DesktopBusinessSdk)? Build(AppOptions options, PlatformFolders folders, ScriptedInputSource? script)
    {
        var scene = new Scene("Main", seed: options.Seed) { Package = new PackageReader(AppContext.BaseDirectory) };
        Scene.Active = scene;
        try
        {
            // The stand-in answers the game's SDK calls from its first frame on; without a window it answers at once.
            DesktopBusinessSdk sdk = DesktopBusinessSdk.Install(scene, folders.PersistentDataPath, new SdkOptions
            {
                Headless = options.Headless,
                Seed = options.Seed,
                Presenter = options.Headless ? null : new UiSdkPresenter(scene),
            });
            if (MainScene.Load(scene, folders) == null) return null;
            if (script != null) InputState.For(scene).Source = script;
            return (scene, sdk);
        }
        finally
        {
            // The building thread is a pooled one: it keeps no scene.
            Scene.Active = null;
        }
    }

    private static string? NoDisplay() =>
        !DisplayCheck.IsAvailable() ? DisplayCheck.MissingMessage
        : !DisplayCheck.CanConnect() ? DisplayCheck.UnreachableMessage
        : null;

    /// <summary>The option given an empty path, if any.</summary>
    private static string? EmptyPath(AppOptions options) =>
        options.DataDir is { Length: 0 } ? "--data-dir"
        : options.InputPath is { Length: 0 } ? "--input"
        : options.ScreenshotPath is { Length: 0 } ? "--screenshot"
        : options.StatsPath is { Length: 0 } ? "--stats"
        : null;

    /// <summary>The touches to replay instead of the mouse; null, with an error, when the file is unusable.</summary>
    private static ScriptedInputSource? LoadInput(string path)
    {
        try
        {
            return ScriptedInputSource.Load(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentException or NotSupportedException)
        {
            Log.Error("Input script {0} cannot be used: {1}", path, e.Message);
            return null;
        }
    }
}
