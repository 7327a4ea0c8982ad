using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Play;

/// <summary>The whole game with its main screen up and a recorder of every game notification; taps and clicks as the player gives them.</summary>
internal sealed class MainScreenWorld : IDisposable
{
    public MainScreenWorld()
    {
        World = new PlayWorld();
        Recorder = new NotificationRecorder();
        GameEngine.Instance.gameAppFacade!.RegisterMediator(Recorder);
        World.UntilHeroWaits();
        if (!World.RunUntil(() => !ShortcutUtil.isLockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM), 120)) throw new InvalidOperationException("The main screen did not finish its entry");
        Recorder.Seen.Clear();
    }

    public PlayWorld World { get; }

    public NotificationRecorder Recorder { get; }

    public MainPanel Panel => (MainPanel)PanelManager.Instance.getPanel(MainPanelArguments.PANEL_NAME)!;

    public string MediatorId => Panel.panelVO!.mediatorId;

    public MainPanelMediator Mediator => (MainPanelMediator)GameEngine.Instance.gameAppFacade!.RetrieveMediator(MediatorId)!;

    /// <summary>A click notification as the screen's buttons send it: typed with the main screen's mediator id.</summary>
    public void Click(string name) => ShortcutUtil.sendNotification(name, null, MediatorId);

    public void Global(string name, object? body = null) => ShortcutUtil.sendGlobalNotification(name, body);

    /// <summary>Where an interface object is on the screen.</summary>
    public Vector2 ScreenOf(GameObject go)
    {
        Vector3 s = GameEngine.Instance.uiRoot!.WorldToScreenPoint(go.Transform.Position);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A finger's tap on the object, and the frames for it to land.</summary>
    public void Tap(GameObject go)
    {
        Vector2 at = ScreenOf(go);
        World.Harness.Tap(at.X, at.Y);
        World.RunFrames(3);
    }

    public IEnumerable<INotification> Named(string name) => Recorder.Named(name);

    public IEnumerable<T> Requests<T>() where T : BasePanelArguments => Named(GameAppNotificationEnum.SHOW_PANEL).Select(n => n.Body).OfType<T>();

    public void Dispose() => World.Dispose();
}
