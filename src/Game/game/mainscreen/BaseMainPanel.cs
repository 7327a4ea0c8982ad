using Vellmark.Engine.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>The main screen's six containers, each over the child of the panel named after its class, made in this order.</summary>
public abstract class BaseMainPanel : BasePanel
{
    public TopContainer? TopContainer;
    public TopLeftContainer? TopLeftContainer;
    public TopRightContainer? TopRightContainer;
    public BottomLeftContainer? BottomLeftContainer;
    public BottomRightContainer? BottomRightContainer;
    public BottomContainer? BottomContainer;

    protected BaseMainPanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
    }

    public MainPanelProxy? panelProxy => basePanelProxy as MainPanelProxy;

    /// <summary>The mask's click is wired by the panel itself; the containers are bound here.</summary>
    public override void bindView()
    {
        TopContainer = container(nameof(TopContainer), go => new TopContainer(go));
        TopLeftContainer = container(nameof(TopLeftContainer), go => new TopLeftContainer(go));
        TopRightContainer = container(nameof(TopRightContainer), go => new TopRightContainer(go));
        BottomLeftContainer = container(nameof(BottomLeftContainer), go => new BottomLeftContainer(go));
        BottomRightContainer = container(nameof(BottomRightContainer), go => new BottomRightContainer(go));
        BottomContainer = container(nameof(BottomContainer), go => new BottomContainer(go));
    }

    /// <summary>Runs <see cref="BaseUIEffect.onBeforeDestroy"/>, then destroys the containers in their order and the panel.</summary>
    public override void destroy()
    {
        base.destroy();
        TopContainer = null;
        TopLeftContainer = null;
        TopRightContainer = null;
        BottomLeftContainer = null;
        BottomRightContainer = null;
        BottomContainer = null;
    }

    private T? container<T>(string name, Func<GameObject, T> make) where T : BaseContainer =>
        findObject(name) is { } go ? bindContainer(make(go)) : null;
}
