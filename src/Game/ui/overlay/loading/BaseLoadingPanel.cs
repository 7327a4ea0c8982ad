using Vellmark.Engine.Core;
using Vellmark.Engine.UI;

namespace Vellmark.Game.UI;

/// <summary>The lock overlay's widgets: the full-screen input blocker and the spinner group with its backdrop and animation.</summary>
public abstract class BaseLoadingPanel : BasePanel
{
    public GameObject? go_collider;

    public GameObject? c2_nowloading;

    public UISprite? sprite_bg;

    public UISkeletonAnimation? quill_nowloading;

    protected BaseLoadingPanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
    }

    public LoadingPanelProxy? panelProxy => basePanelProxy as LoadingPanelProxy;

    /// <summary>The overlay's own clicks go to the app-wide mediators, without type.</summary>
    protected override string? clickNotificationType => null;

    public override void bindView()
    {
        go_collider = findObject("go_collider");
        c2_nowloading = findObject("c2_nowloading");
        sprite_bg = findWidget<UISprite>("c2_nowloading/sprite_bg");
        quill_nowloading = findWidget<UISkeletonAnimation>("c2_nowloading/quill_nowloading");
    }
}
