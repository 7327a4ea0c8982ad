using System.Numerics;
using Vellmark.BusinessSdk.Settings;
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.Tests.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Tests.Business;

/// <summary>
/// A whole headless game with the main screen up, the desktop SDK stand-in answering (videos end at
/// once unless the settings say otherwise), and a recorder of every notification; the player acts by
/// tapping widgets.
/// </summary>
internal sealed class RedPacketWorld : IDisposable
{
    public RedPacketWorld(SdkSettings? settings = null)
    {
        World = new PlayWorld(sdkSettings: settings ?? Settings());
        Recorder = new NotificationRecorder();
        GameEngine.Instance.gameAppFacade!.RegisterMediator(Recorder);
        World.UntilHeroWaits();
        if (!World.RunUntil(() => !ShortcutUtil.isLockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM) && Panel != null, 120))
            throw new InvalidOperationException("The main screen did not finish its entry");
        Recorder.Seen.Clear();
    }

    public PlayWorld World { get; }

    public NotificationRecorder Recorder { get; }

    public MainPanel Panel => (MainPanel)PanelManager.Instance.getPanel(MainPanelArguments.PANEL_NAME)!;

    public Transform Overlay => PanelManager.Instance.getPanel(LightTipPanelArguments.PANEL_NAME)!.resourceTrans;

    public string CashLabel => Panel.TopContainer!.label_red_coin!.Text;

    /// <summary>The SDK's cash as the game reads it, with the unit.</summary>
    public static string SdkCash => CVBusiSdk.Instance.getCashAmount() + "元";

    /// <summary>The stand-in's defaults with nothing offered unasked and the timed packet ready at once.</summary>
    public static SdkSettings Settings(Action<SdkSettings>? change = null)
    {
        SdkSettings s = Vellmark.TestSupport.GameHarness.Quiet(new SdkSettings { AdMode = AdModes.Instant, TimedPacketFirstSeconds = 0 });
        change?.Invoke(s);
        return s;
    }

    public void RunFrames(int count) => World.RunFrames(count);

    public bool RunUntil(Func<bool> condition, int maxFrames = 600) => World.RunUntil(condition, maxFrames);

    /// <summary>A finger's tap on the object's middle, and the frames for it to land.</summary>
    public void Tap(GameObject go)
    {
        Vector3 s = GameEngine.Instance.uiRoot!.WorldToScreenPoint(go.Transform.Position);
        World.Harness.Tap(s.X, s.Y);
        RunFrames(3);
    }

    /// <summary>The open popup of the class, once it has popped in (its taps land from then on).</summary>
    public T OpenPopup<T>(string panelName) where T : BasePopupPanel
    {
        bool growing = false;
        bool poppedIn()
        {
            float? scale = (PanelManager.Instance.getPanel(panelName) as T)?.c2_main_trans?.LocalScale.X;
            growing |= scale < 1f;
            return growing && scale == 1f && !ShortcutUtil.isLockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM);
        }
        if (!RunUntil(poppedIn, 120))
            throw new InvalidOperationException(panelName + " did not open");
        return (T)PanelManager.Instance.getPanel(panelName)!;
    }

    /// <summary>An SDK message as if the SDK had sent it.</summary>
    public static void Feed(string json) => CVBusiness.Instance.getCVSdkCallback()!.callback(json);

    public IEnumerable<INotification> Named(string name) => Recorder.Named(name);

    public IEnumerable<string> Tips => Named(LightTipPanelNotificationEnum.Show_Light_Tip).Select(n => (string)n.Body!);

    public IEnumerable<T> Requests<T>() where T : BasePanelArguments => Named(GameAppNotificationEnum.SHOW_PANEL).Select(n => n.Body).OfType<T>();

    /// <summary>Red-packet icons flying on the overlay now.</summary>
    public int FlyingIcons => Overlay.Children.Count(t => t.GameObject.Name.StartsWith("RedPacketIcon", StringComparison.Ordinal) && !t.GameObject.IsDestroyPending);

    /// <summary>No lock of any key is held (a lock left behind would freeze the screen).</summary>
    public static bool NoLock()
    {
        var mediator = GameEngine.Instance.gameAppFacade!.RetrieveMediator(GameInitializer.Instance.loadingPanelMediatorId) as LoadingPanelMediator;
        return mediator?.panelProxy is LoadingPanelProxy proxy && !proxy.isScreenDisable();
    }

    public void Dispose() => World.Dispose();
}
