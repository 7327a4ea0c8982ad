using System.Text.Json.Nodes;
using Vellmark.BusinessSdk.Settings;
using Vellmark.Engine.Core;
using Vellmark.Engine.Json;
using Vellmark.Engine.Mvc;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Business.Economy;

/// <summary>
/// The whole game headless with the business SDK stand-in set up by the test (its settings file in the
/// data folder), the start-up popups out of the way, and a player's hand: taps on widgets by their
/// place on screen, panels waited for by name, and every light tip and global notification heard.
/// </summary>
internal sealed class EconomyGame : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly Listener _listener = new();

    /// <param name="settings">The stand-in's settings.</param>
    /// <param name="state">Changes to the stand-in's saved state, made between a first boot and the one the test plays.</param>
    public EconomyGame(Action<SdkSettings>? settings = null, Action<JsonObject>? state = null)
    {
        // Quiet, but with the piggy bank these features need (the start-up popups are closed below).
        SdkSettings s = GameHarness.Quiet(new SdkSettings());
        s.PiggyOpen = true;
        settings?.Invoke(s);
        File.WriteAllText(Path.Combine(_data.Path, SdkSettingsFile.FileName), JsonRecords.Serialize(s));
        Harness = new GameHarness(_data.Path, sdkSettings: s);
        if (state != null)
        {
            Harness.RunFrames(5);
            Harness.Quit();
            string path = Path.Combine(_data.Path, "business-sdk-state.json");
            JsonObject saved = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
            state(saved);
            File.WriteAllText(path, saved.ToJsonString());
            Harness.Restart();
        }
        Assert.True(Harness.RunUntil(() => GameEngine.Instance.gameAppFacade != null && PanelManager.Instance.hasPanel(LightTipPanelArguments.PANEL_NAME), 600));
        GameEngine.Instance.gameAppFacade!.RegisterMediator(_listener);
        Harness.RunFrames(120);
        CloseAll();
    }

    public GameHarness Harness { get; }

    public List<string> Tips => _listener.Tips;

    public List<INotification> Heard => _listener.Heard;

    public void RunFrames(int frames) => Harness.RunFrames(frames);

    public void RunSeconds(float seconds) => Harness.RunFrames((int)MathF.Ceiling(seconds / TestWorld.FrameTime));

    public bool RunUntil(Func<bool> condition, int maxFrames = 600) => Harness.RunUntil(condition, maxFrames);

    public T? Panel<T>(string name) where T : BasePanel => PanelManager.Instance.getPanel(name) as T;

    /// <summary>Opens a panel as the game does and waits until it has entered.</summary>
    public T Open<T>(BasePanelArguments request) where T : BasePanel
    {
        ShortcutUtil.showPanel(request);
        return WaitFor<T>(request.panelName);
    }

    public T WaitFor<T>(string name) where T : BasePanel
    {
        Assert.True(RunUntil(() => Panel<T>(name) != null, 300), name + " did not open");
        Assert.True(RunUntil(() => !ScreenLocked, 300), "the screen stays locked");
        RunFrames(2);
        return Panel<T>(name)!;
    }

    /// <summary>The lock overlay takes every touch (a panel entering or leaving, a request in flight).</summary>
    public static bool ScreenLocked => (PanelManager.Instance.getPanel(LoadingPanelArguments.PANEL_NAME) as LoadingPanel)?.panelProxy?.isScreenDisable() == true;

    public bool IsOpen(string name) => PanelManager.Instance.hasPanel(name);

    /// <summary>A finger's tap on the middle of a widget, then a few frames.</summary>
    public void Tap(Component? widget, int frames = 20) => Tap(widget?.GameObject, frames);

    public void Tap(GameObject? go, int frames = 20)
    {
        Assert.NotNull(go);
        Assert.True(go.ActiveInHierarchy, go.Name + " is hidden");
        System.Numerics.Vector3 s = GameEngine.Instance.uiRoot!.WorldToScreenPoint(go.Transform.Position);
        Assert.True(RunUntil(() => !ScreenLocked, 300), "the screen stays locked");
        Harness.Tap(s.X, s.Y);
        RunFrames(frames);
    }

    /// <summary>Closes whatever start-up opened above the main screen.</summary>
    public void CloseAll()
    {
        foreach (BasePanel p in PanelManager.Instance.dict.Values.ToList())
        {
            if (p is BasePopupPanel && p.panelVO != null) ShortcutUtil.closePanel(p.panelVO.panelId);
        }
        RunFrames(30);
    }

    public void Dispose()
    {
        Harness.Dispose();
        _data.Dispose();
    }

    private sealed class Listener() : Mediator("EconomyGameListener")
    {
        public List<string> Tips { get; } = [];

        public List<INotification> Heard { get; } = [];

        public override IReadOnlyList<string> ListNotificationInterests() =>
        [
            LightTipPanelNotificationEnum.Show_Light_Tip,
            CVBusinessNotificationEnum.PLAY_RED_COIN_ANIM,
            GameAppNotificationEnum.SHOW_PANEL,
        ];

        public override void HandleNotification(INotification n)
        {
            Heard.Add(n);
            if (n.Name == LightTipPanelNotificationEnum.Show_Light_Tip) Tips.Add(n.Body as string ?? "");
        }
    }
}
