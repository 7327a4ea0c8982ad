using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Popups;

/// <summary>
/// A game booted headless past its first start, idle on the board, with every notification of
/// interest recorded: the popups of this folder are opened through their requests and tapped where a
/// player would tap.
/// </summary>
internal sealed class PopupRig : IDisposable
{
    public PopupRig(params string[] heard)
    {
        Game = new GameHarness();
        Assert.True(Game.RunUntil(() => GameInitializer.Instance.loadingPanelMediatorId.Length > 0 && !Overlay.isScreenDisable(), 900), "the game never became idle");
        Heard = new Recorder(heard);
        GameEngine.Instance.gameAppFacade!.RegisterMediator(Heard);
    }

    public GameHarness Game { get; }

    public Recorder Heard { get; }

    public LoadingPanelProxy Overlay =>
        ((LoadingPanelMediator)GameEngine.Instance.gameAppFacade!.RetrieveMediator(GameInitializer.Instance.loadingPanelMediatorId)!).panelProxy!;

    public void RunFor(float seconds) => Game.RunFrames((int)MathF.Round(seconds / TestWorld.FrameTime));

    /// <summary>Sends the request and runs until the panel is built and its entry has played.</summary>
    public T Open<T>(BasePanelArguments request) where T : BasePanel
    {
        ShortcutUtil.showPanel(request);
        return Entered<T>(request.panelName);
    }

    /// <summary>Runs until a panel of the name is built and its entry has played.</summary>
    public T Entered<T>(string panelName) where T : BasePanel
    {
        Assert.True(Game.RunUntil(() => PanelManager.Instance.getPanel(panelName) != null, 300), panelName + " never opened");
        RunFor(0.6f);
        return Assert.IsType<T>(PanelManager.Instance.getPanel(panelName));
    }

    public bool IsOpen(string panelName) => PanelManager.Instance.getPanel(panelName) != null;

    /// <summary>A press and release on the widget's place on the screen, then the frames that take it in.</summary>
    public void Tap(Component? widget)
    {
        Assert.NotNull(widget);
        Assert.True(widget.GameObject.ActiveInHierarchy, widget.Name + " is hidden");
        Vector3 at = GameEngine.Instance.uiRoot!.WorldToScreenPoint(widget.Transform.Position);
        Game.Tap(at.X, at.Y);
        Game.RunFrames(3);
    }

    public void Dispose() => Game.Dispose();

    /// <summary>The notifications of the given names, with body and type, in order.</summary>
    internal sealed class Recorder(string[] names) : Mediator(nameof(PopupRig) + "Recorder")
    {
        public List<INotification> All { get; } = [];

        public override IReadOnlyList<string> ListNotificationInterests() => names;

        public override void HandleNotification(INotification n) => All.Add(n);

        public List<INotification> Of(string name) => All.FindAll(n => n.Name == name);
    }
}
