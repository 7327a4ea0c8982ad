/*
 * Declares the widgets of one reward marker and has them bound under the name RewardItem. The
 * rewards form four groups, gift, building, red packet and gold, each with its object, icon and
 * background; the building group alone has no label.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>A reward marker's widgets: its arrow and one group per kind of reward.</summary>
public abstract class BaseRewardItem(GameObject instance) : BaseContainer(instance)
{
    public UISprite? sprite_up_arrow;
    public GameObject? c2_gift;
    public UILabel? label_gift;
    /// <summary>
    /// This icon is a UISprite while the other three are UI2DSprite, so code that sets icons cannot
    /// treat the four alike.
    /// </summary>
    public UISprite? sprite_icon_gift;
    public UISprite? sprite_bg_reward_gift;
    public GameObject? c2_building;
    public UI2DSprite? sprite2d_icon_building;
    public UISprite? sprite_bg_reward_building;
    public GameObject? c2_redpacket;
    public UILabel? label_red_packet;
    public UISprite? sprite_bg_reward_redpacket;
    public UI2DSprite? sprite2d_icon_red_packet;
    public GameObject? c2_gold;
    public UILabel? label_gold;
    public UI2DSprite? sprite2d_icon_gold;
    public UISprite? sprite_bg_reward_gold;

    public override void bindView() => bindWidgets("ClearancePopupPanelNotificationEnum", "RewardItem");
}
