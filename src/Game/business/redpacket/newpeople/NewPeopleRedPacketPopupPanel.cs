using System.Globalization;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Business;

/// <summary>The new-user red-packet popup: the offer's amount as the SDK gives it, and one take button.</summary>
public sealed class NewPeopleRedPacketPopupPanel(GameObject instance, GameObject? parent) : BaseNewPeopleRedPacketPopupPanel(instance, parent)
{
    public NewPeopleRedPacketPopupPanelProxy? panelProxy => basePanelProxy as NewPeopleRedPacketPopupPanelProxy;

    /// <summary>Set once a button has been used: the popup is on its way out and takes no second tap.</summary>
    public bool IsDone { get; set; }

    /// <summary>The offer's amount in its plain number text, as "0.3元".</summary>
    public static string formatOfferValue(float value) => value.ToString(CultureInfo.InvariantCulture) + "元";

    public override void refreshUI()
    {
        RedPacketConfigVO? offer = panelProxy?.RedPacketGotVO;
        c2_main?.SetActive(true);
        c2_open_red_packet?.SetActive(offer == null);
        c2_detail_red_packet?.SetActive(offer != null);
        if (offer != null && label_get_cash != null) label_get_cash.Text = formatOfferValue(offer.value);
    }
}
