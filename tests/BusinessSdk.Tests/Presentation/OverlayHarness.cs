using System.Numerics;
using System.Text.Json.Nodes;
using Vellmark.BusinessSdk.Presentation;
using Vellmark.BusinessSdk.Settings;
using Vellmark.Engine.Core;
using Vellmark.Engine.Input;
using Vellmark.Engine.UI;
using Vellmark.TestSupport;

namespace Vellmark.BusinessSdk.Tests.Presentation;

/// <summary>
/// A scene with the stand-in drawn by the UI presenter, a scripted pointer on the default screen and
/// an answer catcher. Taps go through the UI system at the target's place on the screen.
/// </summary>
internal sealed class OverlayHarness : IDisposable
{
    private readonly TempFolder _folder = new();

    public OverlayHarness(SdkSettings? settings = null)
    {
        World = new TestWorld();
        Catcher = World.Create<CVSdkCallback>("CVSdkCallback");
        InputState.For(Scene).Source = Input;
        Presenter = new UiSdkPresenter(Scene);
        Installed = DesktopBusinessSdk.Install(Scene, _folder.Path, new SdkOptions
        {
            Seed = 7,
            Clock = new ManualClock(new DateTime(2024, 3, 10, 12, 0, 0)),
            Presenter = Presenter,
            Settings = settings ?? new SdkSettings { TimedPacket = new MinMax(50, 50), TimedPacketFirstSeconds = 0, AdSeconds = 1 },
        });
    }

    public TestWorld World { get; }

    public Scene Scene => World.Scene;

    public ScriptedInputSource Input { get; } = new();

    public UiSdkPresenter Presenter { get; }

    public DesktopBusinessSdk Installed { get; }

    public CVSdkCallback Catcher { get; }

    public Vector2 ScreenCentre => new(Scene.Screen.Width * 0.5f, Scene.Screen.Height * 0.5f);

    /// <summary>The overlay layers not on their way out, oldest first.</summary>
    public List<GameObject> Layers => Presenter.Root.Transform.Children.Select(t => t.GameObject).Where(g => !g.IsDestroyPending).ToList();

    /// <summary>The page shown on top.</summary>
    public SdkPageView Page => Layers.Select(l => l.GetComponent<SdkPageView>()).Last(v => v != null)!;

    public SdkAdView Ad => Layers.Select(l => l.GetComponent<SdkAdView>()).Last(v => v != null)!;

    public void Call(string method, params object?[] args) => Scene.Interop.CallStatic(DesktopBusinessSdk.BusiSdkClassName, method, args);

    public T? Call<T>(string method, params object?[] args) => Scene.Interop.CallStatic<T>(DesktopBusinessSdk.BusiSdkClassName, method, args);

    public void RunSeconds(float seconds) => World.RunFrames((int)MathF.Ceiling(seconds / TestWorld.FrameTime));

    public List<JsonObject> AnswersOf(string action) => Catcher.Messages.Where(a => (string?)a["action"] == action).ToList();

    public JsonObject Single(string action) => (JsonObject)Assert.Single(AnswersOf(action))["jsonData"]!;

    /// <summary>Runs a frame (for the destroys it ends with), then frames until every queued answer has been delivered.</summary>
    public void Drain()
    {
        World.RunFrames(1);
        Assert.True(World.RunUntil(() => Installed.PendingAnswers == 0 && Scene.Interop.PendingMessages == 0, 1200));
    }

    /// <summary>Cash from a timed red packet of 0.50 taken without a video.</summary>
    public void EarnHalfAYuan()
    {
        Call("getRedPacketRewardConfig", 6);
        Drain();
        Call("getRedPacketReward", OfferId(), false);
        Drain();
        Catcher.Received.Clear();
    }

    public string OfferId() => (string)AnswersOf("redpacket_config").Last()["jsonData"]!["config"]!["configId"]!;

    /// <summary>Taps the middle of an object on the screen.</summary>
    public void Tap(Component target) => TapScreen(ScreenPoint(target));

    public void TapScreen(Vector2 screen)
    {
        Input.Tap(Scene.Clock.FrameCount + 1, screen.X, screen.Y);
        World.RunFrames(2);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in a few frames and lets go (screen pixels).</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        int frame = Scene.Clock.FrameCount + 1;
        Input.Press(frame, from.X, from.Y);
        for (int i = 1; i <= 5; i++)
        {
            Vector2 p = Vector2.Lerp(from, to, i / 5f);
            Input.Move(frame + i, p.X, p.Y);
        }
        Input.Release(frame + 6, to.X, to.Y);
        World.RunFrames(7);
    }

    public Vector2 ScreenPoint(Component target)
    {
        Vector3 s = Presenter.Root.WorldToScreenPoint(target.Transform.Position);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>What a touch at the screen point would hit.</summary>
    public GameObject? HitAt(Vector2 screen) => UISystem.For(Scene).Raycast(screen);

    public void Dispose()
    {
        World.Dispose();
        _folder.Dispose();
    }
}
