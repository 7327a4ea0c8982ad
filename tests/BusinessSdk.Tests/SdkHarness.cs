using System.Text.Json.Nodes;
using Vellmark.BusinessSdk.Settings;
using Vellmark.Engine.Core;
using Vellmark.TestSupport;

namespace Vellmark.BusinessSdk.Tests;

/// <summary>
/// A scene with the stand-in installed on a temporary data folder and an answer catcher, driven the way
/// the game's facades drive it: static calls through the interop bridge, frames to deliver the answers.
/// </summary>
public sealed class SdkHarness : IDisposable
{
    public const string Busi = DesktopBusinessSdk.BusiSdkClassName;
    public const string Sdk = DesktopBusinessSdk.SdkClassName;
    public const string Ad = DesktopBusinessSdk.AdSdkClassName;

    private readonly TempFolder? _ownFolder;
    private TestWorld _world = null!;

    public SdkHarness(SdkSettings? settings = null, bool headless = true, string? dataDir = null)
    {
        if (dataDir == null) _ownFolder = new TempFolder();
        DataDir = dataDir ?? _ownFolder!.Path;
        Settings = settings ?? new SdkSettings();
        Headless = headless;
        Start();
    }

    public string DataDir { get; }

    public SdkSettings Settings { get; }

    public bool Headless { get; }

    public ManualClock Clock { get; } = new(new DateTime(2024, 3, 10, 12, 0, 0));

    public ScriptedPresenter Presenter { get; private set; } = null!;

    public DesktopBusinessSdk Installed { get; private set; } = null!;

    public CVSdkCallback Catcher { get; private set; } = null!;

    public Scene Scene => _world.Scene;

    public List<(int Frame, string Text)> Received => Catcher.Received;

    public int Frame => Scene.Clock.FrameCount;

    /// <summary>Every answer delivered so far, parsed.</summary>
    public List<JsonObject> Answers => Catcher.Messages.ToList();

    public List<JsonObject> AnswersOf(string action) => Answers.Where(a => (string?)a["action"] == action).ToList();

    /// <summary>The data of the one answer of that action; fails when there is none or several.</summary>
    public JsonObject Single(string action) => (JsonObject)Assert.Single(AnswersOf(action))["jsonData"]!;

    public T? Call<T>(string method, params object?[] args) => Scene.Interop.CallStatic<T>(Busi, method, args);

    public void Call(string method, params object?[] args) => Scene.Interop.CallStatic(Busi, method, args);

    public void RunFrames(int count, float frameTime = TestWorld.FrameTime) => _world.RunFrames(count, frameTime);

    /// <summary>Asks for an offer of the source and returns its config once it has arrived.</summary>
    public JsonObject RequestOffer(int source)
    {
        Call("getRedPacketRewardConfig", source);
        Drain();
        return (JsonObject)AnswersOf("redpacket_config").Last()["jsonData"]!["config"]!;
    }

    /// <summary>Asks for an offer of the source and takes it (the payment's answers stay queued).</summary>
    public void TakeOffer(int source, bool withVideo = false) => Call("getRedPacketReward", (string)RequestOffer(source)["configId"]!, withVideo);

    /// <summary>Runs frames until every queued answer (delayed ones included) has been delivered.</summary>
    public void Drain(int maxFrames = 1200)
    {
        for (int i = 0; i < maxFrames && (Installed.PendingAnswers > 0 || Scene.Interop.PendingMessages > 0); i++) RunFrames(1);
        Assert.Equal(0, Installed.PendingAnswers);
        Assert.Equal(0, Scene.Interop.PendingMessages);
    }

    /// <summary>Drains, then forgets what was received.</summary>
    public void DrainAndClear()
    {
        Drain();
        Received.Clear();
    }

    /// <summary>Ends this run (saving as the app does on quit) and starts a new one on the same data folder and clock.</summary>
    public void Restart()
    {
        Installed.Save();
        _world.Dispose();
        Start();
    }

    public void Dispose()
    {
        _world.Dispose();
        _ownFolder?.Dispose();
    }

    private void Start()
    {
        _world = new TestWorld();
        Catcher = _world.Create<CVSdkCallback>("CVSdkCallback");
        Presenter = new ScriptedPresenter();
        Installed = DesktopBusinessSdk.Install(_world.Scene, DataDir, new SdkOptions
        {
            Headless = Headless,
            Seed = 7,
            Clock = Clock,
            Presenter = Presenter,
            Settings = Settings,
        });
    }
}
