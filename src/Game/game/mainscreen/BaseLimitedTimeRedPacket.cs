/*
 * Finds the countdown packet's widgets by name under its current copy and ties a tap on the button
 * to onTap. The subclass sets resource first, then calls bindView, then listenToTap. Before
 * replacing a copy, it calls destroy and then removes the object itself.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>The countdown red packet's widgets on its template copy, and its tap.</summary>
public abstract class BaseLimitedTimeRedPacket
{
    public UI2DSprite? sprite2d_rp;
    public UILabel? label_time;
    public UISprite? sprite_bg_time;
    public UICorvaneButton? btn_trigger;

    private UIClickListener? _tap;

    /// <summary>The template copy, none until the packet makes one.</summary>
    public GameObject? resource { get; protected set; }

    public Transform? resourceTrans => resource?.Transform;

    public virtual void bindView()
    {
        Transform? t = resourceTrans;
        // With no copy there is nothing to search, and the fields keep their former values.
        if (t == null) return;
        sprite2d_rp = t.FindDeep(nameof(sprite2d_rp))?.GameObject.GetComponent<UI2DSprite>();
        label_time = t.FindDeep(nameof(label_time))?.GameObject.GetComponent<UILabel>();
        sprite_bg_time = t.FindDeep(nameof(sprite_bg_time))?.GameObject.GetComponent<UISprite>();
        btn_trigger = t.FindDeep(nameof(btn_trigger))?.GameObject.GetComponent<UICorvaneButton>();
    }

    public virtual void onBeforeDestroy()
    {
    }

    /// <summary>Runs <see cref="onBeforeDestroy"/>, removes the tap and forgets the widgets.</summary>
    public virtual void destroy()
    {
        // The hook runs first, while the widgets and the tap are still set.
        onBeforeDestroy();
        // The listener may already be gone with its object, so it is checked before the handler is
        // removed.
        if (_tap != null && EngineObject.Exists(_tap)) _tap.OnClick.Remove(onTap);
        _tap = null;
        sprite2d_rp = null;
        label_time = null;
        sprite_bg_time = null;
        btn_trigger = null;
    }

    protected void listenToTap()
    {
        // Without bindView first, or without a button in the template, no tap is wired.
        if (btn_trigger == null) return;
        _tap = UIUtil.addUIEventListener(btn_trigger.GameObject);
        _tap!.OnClick.Add(onTap);
    }

    protected abstract void onTap(GameObject button);
}
