using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The layer bar's widgets: the car that marks the level, the bar and its track, and the markers' holder.</summary>
public abstract class BaseRewardContainer(GameObject instance) : BaseContainer(instance)
{
    public GameObject? c2_icon_car;
    public UISprite? sprite_icon_car;
    public UISprite? sprite_progress_bar;
    public UISprite? sprite_bg_progress_bar;
    public GameObject? c2_rewards;

    public ClearancePopupPanelProxy? panelProxy => basePanelProxy as ClearancePopupPanelProxy;

    public override void bindView() => bindWidgets("ClearancePopupPanelNotificationEnum", "RewardContainer");
}
