/*
 * Wraps one floating packet's object, finds its widgets by name and routes taps on its button to
 * onTap. Unlike the countdown packet, it gets its object in the constructor and keeps it for life.
 * Call bindView before onAfterBindView, because the tap is wired to the button that bindView
 * finds.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>A floating red packet's widgets on its template copy, and its tap.</summary>
public abstract class BasePlaceholderRedPacket
{
    public UI2DSprite? sprite2d_rp;
    public UISprite? sprite_bubble;
    public UISprite? sprite_edgeGlow;
    public UICorvaneButton? btn_trigger;

    private UIClickListener? _tap;

    protected BasePlaceholderRedPacket(GameObject instance, GameObject? parent)
    {
        ArgumentNullException.ThrowIfNull(instance);
        resource = instance;
        // With worldPositionStays false the packet keeps its local placement, so it appears
        // relative to the new parent. A null parent leaves it where it is.
        if (parent != null) resourceTrans.SetParent(parent.Transform, worldPositionStays: false);
    }

    public GameObject resource { get; }

    public Transform resourceTrans => resource.Transform;

    public virtual void bindView()
    {
        // Each field's own name is the child name searched for, so renaming a field breaks the
        // lookup unless the template changes too. A missing child or component gives null.
        sprite2d_rp = resourceTrans.FindDeep(nameof(sprite2d_rp))?.GameObject.GetComponent<UI2DSprite>();
        sprite_bubble = resourceTrans.FindDeep(nameof(sprite_bubble))?.GameObject.GetComponent<UISprite>();
        sprite_edgeGlow = resourceTrans.FindDeep(nameof(sprite_edgeGlow))?.GameObject.GetComponent<UISprite>();
        btn_trigger = resourceTrans.FindDeep(nameof(btn_trigger))?.GameObject.GetComponent<UICorvaneButton>();
    }

    public virtual void onAfterBindView()
    {
        if (btn_trigger == null) return;
        _tap = UIUtil.addUIEventListener(btn_trigger.GameObject);
        _tap!.OnClick.Add(onTap);
    }

    public virtual void onBeforeDestroy()
    {
    }

    /// <summary>Runs <see cref="onBeforeDestroy"/>, removes the tap and forgets the widgets.</summary>
    public virtual void destroy()
    {
        // Subclass clean-up comes first because it may still need the widgets cleared below. The
        // object in resource is not destroyed here.
        onBeforeDestroy();
        if (_tap != null && EngineObject.Exists(_tap)) _tap.OnClick.Remove(onTap);
        _tap = null;
        sprite2d_rp = null;
        sprite_bubble = null;
        sprite_edgeGlow = null;
        btn_trigger = null;
    }

    protected abstract void onTap(GameObject button);
}
