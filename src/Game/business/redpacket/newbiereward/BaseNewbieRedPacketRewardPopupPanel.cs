using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The newbie result popup's widgets: the packet with the amount, the pointing hand and two take buttons.</summary>
public abstract class BaseNewbieRedPacketRewardPopupPanel : BasePopupPanel
{
    public GameObject? c2_main;
    public UISprite? sprite_click_finger;
    public UICorvaneButton? btn_close;
    public UICorvaneButton? btn_get;
    public UILabel? label_value;
    public UI2DSprite? sprite2d_red_packet;

    protected BaseNewbieRedPacketRewardPopupPanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
    }

    public override void bindView() =>
        bindWidgets(nameof(NewbieRedPacketRewardPopupPanelNotificationEnum), NewbieRedPacketRewardPopupPanelArguments.PANEL_NAME);
}
