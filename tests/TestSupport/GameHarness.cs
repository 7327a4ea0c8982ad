using Vellmark.BusinessSdk;
using Vellmark.BusinessSdk.Settings;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Hosting;
using Vellmark.Engine.Input;
using Vellmark.Game.Core;

namespace Vellmark.TestSupport;

/// <summary>
/// The whole game booted headless on the package (built once per test run next to the test
/// assemblies) and a data folder (a fresh temporary one unless given), stepped at a fixed frame time. Exceptions thrown inside a frame
/// or during the boot fail the call that ran them. Every boot starts from fresh singletons; use it
/// only in tests of the game's non-parallel collection.
/// </summary>
public sealed class GameHarness : IDisposable
{
    private static readonly Lazy<string> BuiltPackage = new(BuildPackage);

    private readonly TempFolder? _ownFolder;
    private readonly int _seed;
    private readonly SdkSettings? _sdkSettings;
    private TestWorld _world = null!;

    /// <summary>
    /// A game on <paramref name="dataFolder"/>, or on a fresh folder of its own: a returning player's
    /// (no start-up popup) unless <paramref name="firstStart"/>.
    /// </summary>
    /// <param name="sdkSettings">The stand-in's economy; by default the data folder's settings made <see cref="Quiet"/>, so nothing interrupts play.</param>
    public GameHarness(string? dataFolder = null, int seed = 1, SdkSettings? sdkSettings = null, bool firstStart = false)
    {
        _sdkSettings = sdkSettings;
        if (dataFolder == null)
        {
            _ownFolder = new TempFolder();
            dataFolder = _ownFolder.Path;
            if (!firstStart) FirstStart.MarkDone(dataFolder);
        }
        _seed = seed;
        Folders = new PlatformFolders(PackageRoot, dataFolder);
        Boot();
    }

    /// <summary>
    /// The stand-in's defaults without the red packets it offers unasked (the new-user packet, merge
    /// packets) and without the piggy bank a returning player is shown at start-up, whose popups would pause play.
    /// </summary>
    public static SdkSettings Quiet(SdkSettings settings)
    {
        settings.NewUserPacketUnasked = false;
        settings.MergeOffersPerDay = 0;
        settings.PiggyOpen = false;
        return settings;
    }

    /// <summary>The built package: the test output folder, as the app's is its own; built on first use.</summary>
    public static string PackageRoot => BuiltPackage.Value;

    public PlatformFolders Folders { get; }

    public string DataFolder => Folders.PersistentDataPath;

    public Scene Scene => _world.Scene;

    public GameApp App { get; private set; } = null!;

    /// <summary>The business SDK stand-in of the current boot, its state in the data folder.</summary>
    public DesktopBusinessSdk Sdk { get; private set; } = null!;

    /// <summary>The scripted pointer (the mouse, finger 1) of the current boot; the shortcuts below act on the next frame.</summary>
    public ScriptedInputSource Input { get; private set; } = null!;

    /// <summary>The frame the next step runs (the scene counts its first frame as 1).</summary>
    public int NextFrame => Scene.Clock.FrameCount + 1;

    /// <summary>True once the quit path has run for the current boot.</summary>
    public bool HasQuit { get; private set; }

    public void RunFrames(int count) => _world.RunFrames(count);

    /// <summary>Steps frames until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600) => _world.RunUntil(condition, maxFrames);

    public void Press(float x, float y) => Input.Press(NextFrame, x, y);

    public void Move(float x, float y) => Input.Move(NextFrame, x, y);

    public void Release(float x, float y) => Input.Release(NextFrame, x, y);

    /// <summary>A press on the next frame and its release on the one after.</summary>
    public void Tap(float x, float y) => Input.Tap(NextFrame, x, y);

    public void PressBack() => Input.PressBack(NextFrame);

    /// <summary>The host's normal quit path (the quit calls), once per boot.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        HeadlessHost.Quit(Scene);
        ThrowIfFailed();
    }

    /// <summary>Quits through the normal path, then boots a new game on the same data folder.</summary>
    public void Restart()
    {
        Quit();
        _world.Dispose();
        Boot();
    }

    public void Dispose()
    {
        _world.Dispose();
        _ownFolder?.Dispose();
    }

    private void Boot()
    {
        GameReset.All();
        HasQuit = false;
        Folders.EnsureCreated();
        _world = new TestWorld(_seed);
        Scene.Package = new PackageReader(PackageRoot);
        Input = new ScriptedInputSource();
        InputState.For(Scene).Source = Input;
        // The business SDK's desktop stand-in, headless: videos end at once, answers come on later frames.
        Sdk = DesktopBusinessSdk.Install(Scene, DataFolder, new SdkOptions { Headless = true, Seed = _seed, Settings = _sdkSettings ?? Quiet(SdkSettingsFile.Load(DataFolder)) });
        App = MainScene.Load(Scene, Folders) ?? throw new InvalidOperationException("The package has no start scene");
        ThrowIfFailed();
    }

    private static string BuildPackage()
    {
        string root = AppContext.BaseDirectory;
        if (PackageBuilder.Program.Build(root, RepoPaths.Assets, contactSheet: null) != 0) throw new InvalidOperationException("The package does not build");
        return root;
    }

    private void ThrowIfFailed()
    {
        if (_world.Errors.Count > 0) throw new AggregateException("Exception inside the game", _world.Errors);
    }
}
