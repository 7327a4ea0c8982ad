using System.Globalization;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Business;

/// <summary>The newbie result popup: the cash paid, taken with either button.</summary>
public sealed class NewbieRedPacketRewardPopupPanel(GameObject instance, GameObject? parent) : BaseNewbieRedPacketRewardPopupPanel(instance, parent)
{
    public NewbieRedPacketRewardPopupPanelProxy? panelProxy => basePanelProxy as NewbieRedPacketRewardPopupPanelProxy;

    /// <summary>Set once a button has been used: the popup is on its way out and takes no second tap.</summary>
    public bool IsDone { get; set; }

    public override void refreshUI()
    {
        c2_main?.SetActive(true);
        sprite_click_finger?.GameObject.SetActive(true);
        btn_close?.GameObject.SetActive(true);
        btn_get?.GameObject.SetActive(true);
        if (label_value != null) label_value.Text = (panelProxy?.RedCoinAmount ?? 0).ToString(CultureInfo.InvariantCulture);
        sprite2d_red_packet?.GameObject.SetActive(true);
    }
}
