using System.Numerics;
using System.Reflection;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;

namespace Vellmark.Game.UI;

/// <summary>
/// A view over one template instance: the life-cycle operations the panel registry calls in a fixed
/// order (<see cref="init"/> = <see cref="initTrans"/>, <see cref="bindView"/>, <see cref="onAfterBindView"/>;
/// <see cref="refreshUI"/>; <see cref="destroy"/>), the bindings of its widgets by child name with their
/// click notifications, and the fades. A view runs at most one fade; a new fade replaces the running
/// one, whose finish is then never called.
/// </summary>
public abstract class BaseUIEffect : BaseCommonAnimation
{
    private readonly List<(UIClickListener Listener, Action<GameObject> Handler)> _clicks = [];
    private readonly List<BaseUIEffect> _containers = [];
    private readonly List<BaseComp> _lists = [];
    private readonly List<FieldInfo> _boundFields = [];

    /// <summary>Wraps the instance; with a parent, puts it under the parent's transform (keeping its local pose).</summary>
    protected BaseUIEffect(GameObject instance, GameObject? parent)
        : base(instance)
    {
        if (parent != null) resourceTrans.SetParent(parent.Transform, worldPositionStays: false);
    }

    /// <summary>The running fade, or none.</summary>
    public Sequence? glide { get; private set; }

    /// <summary>The proxy of the panel this view belongs to, handed down by the panel's mediator.</summary>
    public BasePanelProxy? basePanelProxy { get; private set; }

    /// <summary>The type of this view's click notifications: the owning panel's mediator id, read at click time.</summary>
    protected virtual string? clickNotificationType => basePanelProxy?.panelVO?.mediatorId;

    public void SetActive(bool visible) => resource.SetActive(visible);

    public virtual void init()
    {
        initTrans();
        bindView();
        onAfterBindView();
    }

    /// <summary>Local scale 1, position 0, no rotation.</summary>
    public virtual void initTrans()
    {
        resourceTrans.LocalScale = Vector3.One;
        resourceTrans.LocalPosition = Vector3.Zero;
        resourceTrans.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Finds the widgets by child name and wires the buttons' clicks.</summary>
    public virtual void bindView()
    {
    }

    public virtual void onAfterBindView()
    {
    }

    public virtual void refreshUI()
    {
    }

    public virtual void onBeforeDestroy()
    {
    }

    /// <summary>Stores the panel's proxy and hands it on to the containers and lists this view bound.</summary>
    public virtual void setPanelProxy(BasePanelProxy? proxy)
    {
        basePanelProxy = proxy;
        foreach (BaseUIEffect container in _containers) container.setPanelProxy(proxy);
        foreach (BaseComp list in _lists) list.setPanelProxy(proxy);
    }

    /// <summary>
    /// Runs <see cref="onBeforeDestroy"/>, destroys the bound containers and lists, removes the click
    /// handlers, stops the fade and the loop and destroys the instance at the end of the frame.
    /// </summary>
    public virtual void destroy()
    {
        onBeforeDestroy();
        foreach (BaseUIEffect container in _containers) container.destroy();
        foreach (BaseComp list in _lists) list.destroy();
        _containers.Clear();
        _lists.Clear();
        removeClickHandlers();
        foreach (FieldInfo field in _boundFields) field.SetValue(this, null);
        _boundFields.Clear();
        checkGlide();
        loopSeq?.Kill();
        loopSeq = null;
        EngineObject.Destroy(resource);
    }

    /// <summary>An entry animation; a plain view has none (and calls nothing). Returns the running sequence, if any.</summary>
    public virtual Sequence? showInAnimation(float duration, CommonCallback? finish, Ease ease) => null;

    /// <summary>An exit animation; a plain view has none (and calls nothing). Returns the running sequence, if any.</summary>
    public virtual Sequence? showOutAnimation(float duration, CommonCallback? finish, Ease ease) => null;

    /// <summary>Kills and forgets the running fade (its finish is not called).</summary>
    public void checkGlide()
    {
        Sequence? running = glide;
        glide = null;
        running?.Kill();
    }

    /// <summary>
    /// Shows the instance from alpha 0.1 to 1 over <paramref name="duration"/>; active skeletal animations
    /// fade to 1 alongside, linearly. Without a fade target it finishes at once. Returns the fade, if any.
    /// </summary>
    public Sequence? fadeInUI(float duration, CommonCallback? finish, Ease ease)
    {
        checkGlide();
        setCurAlpha(0.1f);
        SetActive(true);
        return startFade(1f, duration, finish, ease, hideAtEnd: false);
    }

    /// <summary>
    /// Fades the instance to 0 over <paramref name="duration"/>, then hides it. An instance already hidden,
    /// or without a fade target, is hidden and finished at once. Returns the fade, if any.
    /// </summary>
    public Sequence? fadeOutUI(float duration, CommonCallback? finish, Ease ease)
    {
        checkGlide();
        if (!resource.ActiveInHierarchy || fadeTarget() == null)
        {
            SetActive(false);
            finish?.Invoke();
            return null;
        }
        return startFade(0f, duration, finish, ease, hideAtEnd: true);
    }

    /// <summary>
    /// Sets the fade target's alpha: a widget alone; a panel component, and every skeletal animation of
    /// the instance; a skeletal animation, and every skeletal animation of the instance.
    /// </summary>
    public void setCurAlpha(float alpha)
    {
        Behaviour? target = fadeTarget();
        if (target is UIWidget widget and not UISkeletonAnimation)
        {
            widget.Alpha = alpha;
            return;
        }
        if (target is UIPanel panel) panel.Alpha = alpha;
        if (target == null) return;
        foreach (UISkeletonAnimation skeleton in resource.GetComponentsInChildren<UISkeletonAnimation>(includeInactive: true))
        {
            if (shownWithInstance(skeleton)) skeleton.Alpha = alpha;
        }
    }

    // A skeleton under a hidden child is not faded: nothing would fade it back, and it would show at a tenth once its child is shown.
    private bool shownWithInstance(UISkeletonAnimation skeleton)
    {
        if (!skeleton.Enabled) return false;
        for (Transform? t = skeleton.Transform; t != null && t != resourceTrans; t = t.Parent)
        {
            if (!t.GameObject.ActiveSelf) return false;
        }
        return true;
    }

    /// <summary>What a fade acts on: the first of a widget, a panel component and a skeletal animation on the instance's root.</summary>
    protected Behaviour? fadeTarget()
    {
        UISkeletonAnimation? skeleton = null;
        foreach (Component c in resource.Components)
        {
            if (c is UISkeletonAnimation s) skeleton ??= s;
            else if (c is UIWidget w) return w;
        }
        return (Behaviour?)resource.GetComponent<UIPanel>() ?? skeleton;
    }

    /// <summary>The object at a child name or "a/b" path below the instance; an error log when missing.</summary>
    protected GameObject? findObject(string path) => findObject(resourceTrans, path);

    protected GameObject? findObject(Transform parent, string path)
    {
        GameObject? go = parent.FindScenelet(path);
        if (go == null) Log.Error("{0}: no object {1} under {2}", GetType().Name, path, parent.GameObject.Name);
        return go;
    }

    /// <summary>The component of a widget found by child name; an error log when the object or the component is missing.</summary>
    protected T? findWidget<T>(string path) where T : class => findWidget<T>(resourceTrans, path);

    protected T? findWidget<T>(Transform parent, string path) where T : class
    {
        GameObject? go = findObject(parent, path);
        if (go == null) return null;
        T? widget = go.GetComponent<T>();
        if (widget == null) Log.Error("{0}: {1} has no {2}", GetType().Name, path, typeof(T).Name);
        return widget;
    }

    /// <summary>The app's button found by child name; its clicks send <paramref name="notificationName"/> with this view's click type.</summary>
    protected UICorvaneButton? bindButton(string path, string notificationName) => bindButton(resourceTrans, path, notificationName);

    protected UICorvaneButton? bindButton(Transform parent, string path, string notificationName)
    {
        GameObject? go = findObject(parent, path);
        if (go == null) return null;
        addClick(go, notificationName);
        return go.GetComponent<UICorvaneButton>();
    }

    /// <summary>Sends <paramref name="notificationName"/> without body, typed with this view's click type, on each click of the object.</summary>
    protected void addClick(GameObject go, string notificationName)
    {
        UIClickListener listener = UIUtil.addUIEventListener(go)!;
        Action<GameObject> handler = _ => ShortcutUtil.sendNotification(notificationName, null, clickNotificationType);
        listener.OnClick.Add(handler);
        _clicks.Add((listener, handler));
    }

    /// <summary>
    /// Replaces this view's click wiring of the object with <paramref name="handler"/>: after binding, a
    /// view can give a button its own handler, or a click that carries a body, and each click then runs once.
    /// </summary>
    protected void setClick(GameObject go, Action handler)
    {
        ArgumentNullException.ThrowIfNull(go);
        ArgumentNullException.ThrowIfNull(handler);
        for (int i = _clicks.Count - 1; i >= 0; i--)
        {
            (UIClickListener listener, Action<GameObject> old) = _clicks[i];
            if (listener.GameObject != go) continue;
            if (EngineObject.Exists(listener)) listener.OnClick.Remove(old);
            _clicks.RemoveAt(i);
        }
        UIClickListener target = UIUtil.addUIEventListener(go)!;
        Action<GameObject> wrapped = _ => handler();
        target.OnClick.Add(wrapped);
        _clicks.Add((target, wrapped));
    }

    /// <summary>Rewires the object's click to send <paramref name="notificationName"/> with the body <paramref name="body"/> gives at click time.</summary>
    protected void setClick(GameObject go, string notificationName, Func<object?> body) =>
        setClick(go, () => ShortcutUtil.sendNotification(notificationName, body(), clickNotificationType));

    /// <summary>
    /// Binds every widget field of this view's bindings classes (see <see cref="WidgetBinder"/>) to the
    /// object of the field's name below the instance, or below its child path <paramref name="under"/>,
    /// and wires each button field's click to <paramref name="clickClass"/> + ".Click_" +
    /// <paramref name="owner"/> + "_" + the field's name (as "FailPopupPanelNotificationEnum.Click_FailPopupPanel_btn_giveup").
    /// A field already set is left alone; a missing widget is an error log and stays null.
    /// </summary>
    protected void bindWidgets(string clickClass, string owner, string? under = null)
    {
        Transform? root = under == null ? resourceTrans : findObject(under)?.Transform;
        if (root == null) return;
        foreach (FieldInfo field in WidgetBinder.WidgetFields(GetType()))
        {
            if (field.GetValue(this) != null) continue;
            GameObject? go = WidgetBinder.FindByName(root, field.Name);
            if (go == null)
            {
                Log.Error("{0}: no object {1} under {2}", GetType().Name, field.Name, root.GameObject.Name);
                continue;
            }
            object? value = field.FieldType == typeof(GameObject) ? go : go.GetComponent(field.FieldType);
            if (value == null)
            {
                Log.Error("{0}: {1} has no {2}", GetType().Name, field.Name, field.FieldType.Name);
                continue;
            }
            field.SetValue(this, value);
            _boundFields.Add(field);
            if (field.Name.StartsWith("btn_", StringComparison.Ordinal)) addClick(go, clickClass + ".Click_" + owner + "_" + field.Name);
        }
    }

    /// <summary>Inits a container of this view (made over its object, without parent); it gets this view's proxy and goes with it.</summary>
    protected T bindContainer<T>(T container) where T : BaseContainer
    {
        ArgumentNullException.ThrowIfNull(container);
        _containers.Add(container);
        container.init();
        if (basePanelProxy != null) container.setPanelProxy(basePanelProxy);
        return container;
    }

    /// <summary>Binds and inits the list on the object at <paramref name="path"/>; it gets this view's proxy and goes with it.</summary>
    protected BaseList? bindList(string path, string itemTempletPath, string itemClassName)
    {
        GameObject? go = findObject(path);
        if (go == null) return null;
        var list = new BaseList(go);
        list.bindView();
        list.init(itemTempletPath, itemClassName);
        _lists.Add(list);
        if (basePanelProxy != null) list.setPanelProxy(basePanelProxy);
        return list;
    }

    private void removeClickHandlers()
    {
        foreach ((UIClickListener listener, Action<GameObject> handler) in _clicks)
        {
            if (EngineObject.Exists(listener)) listener.OnClick.Remove(handler);
        }
        _clicks.Clear();
    }

    private Sequence? startFade(float alpha, float duration, CommonCallback? finish, Ease ease, bool hideAtEnd)
    {
        Behaviour? target = fadeTarget();
        if (target == null)
        {
            finish?.Invoke();
            return null;
        }
        TweenManager tweens = TweenManager.For(resource.Scene);
        Sequence fade = tweens.Sequence().Append(alphaTween(tweens, target, alpha, duration).SetEase(ease));
        foreach (UISkeletonAnimation skeleton in resource.GetComponentsInChildren<UISkeletonAnimation>(includeInactive: true))
        {
            if (shownWithInstance(skeleton) && skeleton != target) fade.Insert(0f, alphaTween(tweens, skeleton, alpha, duration).SetEase(Ease.Linear));
        }
        fade.OnComplete(() =>
        {
            glide = null;
            if (hideAtEnd) SetActive(false);
            finish?.Invoke();
        });
        glide = fade;
        return fade;
    }

    private static Tweener alphaTween(TweenManager tweens, Behaviour target, float alpha, float duration) => target switch
    {
        UIPanel panel => tweens.To(() => panel.Alpha, a => panel.Alpha = a, alpha, duration).SetTarget(panel),
        UIWidget widget => tweens.To(() => widget.Alpha, a => widget.Alpha = a, alpha, duration).SetTarget(widget),
        _ => throw new ArgumentException("not a fade target", nameof(target)),
    };
}
