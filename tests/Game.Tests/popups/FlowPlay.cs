using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.Tests.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Tests.Popups;

/// <summary>What the game-flow tests do with the popups of a running game: find them, wait for them, tap them.</summary>
internal static class FlowPlay
{
    public static T? Open<T>(string name) where T : BasePanel => PanelManager.Instance.getPanel(name) as T;

    public static int Count(string name) => PanelManager.Instance.getPanelList(name).Count;

    /// <summary>Runs until the popup is open and its pop-in is over.</summary>
    public static T WaitOpen<T>(PlayWorld world, string name) where T : BasePanel
    {
        Assert.True(world.RunUntil(() => Open<T>(name) != null, 900), name + " did not open");
        world.RunSeconds(0.6f);
        return Open<T>(name)!;
    }

    public static void WaitGone(PlayWorld world, string name) =>
        Assert.True(world.RunUntil(() => !PanelManager.Instance.isPanelRequested(name), 300), name + " did not close");

    /// <summary>A click as the panel's own widget sends it (typed with the panel's mediator id).</summary>
    public static void Click(BasePanel panel, string notification, object? body = null) =>
        ShortcutUtil.sendNotification(notification, body, panel.panelVO!.mediatorId);

    /// <summary>A finger tap on the object's place on the screen, as a player taps it.</summary>
    public static void Tap(PlayWorld world, GameObject target)
    {
        Vector2 at = ScreenOf(target);
        Assert.Same(target, UISystem.For(world.Scene).Raycast(at));
        world.Harness.Tap(at.X, at.Y);
        world.RunFrames(3);
    }

    public static Vector2 ScreenOf(GameObject target)
    {
        Vector3 s = GameEngine.Instance.uiRoot!.WorldToScreenPoint(target.Transform.Position);
        return new Vector2(s.X, s.Y);
    }

    public static NotificationRecorder Record()
    {
        var recorder = new NotificationRecorder();
        GameEngine.Instance.gameAppFacade!.RegisterMediator(recorder);
        return recorder;
    }
}
