using System.Reflection;
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Engine.UI;

namespace Vellmark.Game.UI;

/// <summary>
/// The registry that builds a panel family's members from their class names, and small UI operations.
/// Every class of the game assembly is known by its short name; <see cref="registerAssembly"/> adds more.
/// </summary>
public static class UIUtil
{
    private static readonly UIClassRegistry<BasePanelVO> PanelVOs = new();
    private static readonly UIClassRegistry<BasePanel> Panels = new(typeof(GameObject), typeof(GameObject));
    private static readonly UIClassRegistry<IProxy> Proxies = new(typeof(string));
    private static readonly UIClassRegistry<IMediator> Mediators = new(typeof(string), typeof(BasePanel));
    private static readonly UIClassRegistry<BaseListItem> ListItems = new(typeof(GameObject));

    /// <summary>Makes the panel families and list items of another assembly known by name.</summary>
    public static void registerAssembly(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        PanelVOs.Register(assembly);
        Panels.Register(assembly);
        Proxies.Register(assembly);
        Mediators.Register(assembly);
        ListItems.Register(assembly);
    }

    /// <summary>The object's click listener, added when missing; none for no object.</summary>
    public static UIClickListener? addUIEventListener(GameObject? go) => go == null ? null : UIClickListener.Get(go);

    /// <summary>A new description (P + VO, made without arguments).</summary>
    public static BasePanelVO? createPanelVODynamically(string className) => PanelVOs.Create(className);

    /// <summary>A new view (P) over the template instance, which it puts under <paramref name="parent"/>.</summary>
    public static BasePanel? createPanelDynamically(string className, GameObject instance, GameObject? parent) => Panels.Create(className, instance, parent);

    /// <summary>A new proxy (P + Proxy) named by its id, without data.</summary>
    public static IProxy? createProxyDynamically(string className, string proxyId) => Proxies.Create(className, proxyId);

    /// <summary>A new mediator (P + Mediator) named by its id, over the view.</summary>
    public static IMediator? creatMediatorDynamically(string className, BasePanel view, string mediatorId) => Mediators.Create(className, mediatorId, view);

    /// <summary>A new list item view over an item instance.</summary>
    public static BaseListItem? createListItemDynamically(string className, GameObject instance) => ListItems.Create(className, instance);

    /// <summary>Detaches and destroys every child, first to last; detached at once, so a layout run in the same frame no longer sees them.</summary>
    public static void clearContainer(GameObject? go)
    {
        if (go == null) return;
        Transform t = go.Transform;
        while (t.ChildCount > 0)
        {
            Transform child = t.GetChild(0);
            child.SetParent(null);
            EngineObject.Destroy(child.GameObject);
        }
    }

    /// <summary>The object's tween builder component, added when missing; none for no object.</summary>
    public static UICommonAnimation? addUICommonAnim(GameObject? go) => go?.GetOrAddComponent<UICommonAnimation>();

    /// <summary>min(current + active / 2 − perfect / 2, threshold / 2), each half a whole-number division.</summary>
    public static int getFitValue(int perfect, int active, int current, int threshold) =>
        Math.Min(current + active / 2 - perfect / 2, threshold / 2);
}
