/*
 * Holds the new-user popup's widgets and binds them in bindView; refreshUI later shows either the
 * closed packet or the detail part, depending on whether there is an offer.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The new-user popup's widgets: the closed packet, or the offer's amount with the take button.</summary>
public abstract class BaseNewPeopleRedPacketPopupPanel : BasePopupPanel
{
    public GameObject? c2_main;
    public GameObject? c2_open_red_packet;
    public UICorvaneButton? btn_open;
    public GameObject? c2_detail_red_packet;
    public UILabel? label_get_cash;
    public UICorvaneButton? btn_receive;

    protected BaseNewPeopleRedPacketPopupPanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
    }

    public override void bindView()
    {
        // c2_main is the BODY object itself, so it is looked up by that path.
        c2_main = findObject(BODY);
        bindWidgets(nameof(NewPeopleRedPacketPopupPanelNotificationEnum), BODY, BODY);
    }
}
