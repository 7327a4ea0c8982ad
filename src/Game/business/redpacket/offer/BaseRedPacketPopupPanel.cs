/*
 * Holds the offer popup's widgets and binds them in bindView, so that
 * RedPacketPopupPanel.refreshUI can switch them by offer.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The offer popup's widgets: the closed packet, the offer's amount and the three ways to take it.</summary>
public abstract class BaseRedPacketPopupPanel : BasePopupPanel
{
    public UICorvaneButton? btn_close;
    /// <summary>
    /// Shown without an offer or for type 1, while c2_both is shown for TYPE_CHOICE, so the two are
    /// alternatives.
    /// </summary>
    public GameObject? c2_watching_video;
    public UICorvaneButton? btn_receive_by_watching;
    public GameObject? c2_both;
    public UICorvaneButton? btn_both_receive_directly;
    public UICorvaneButton? btn_both_receive;
    public GameObject? c2_open_red_packet;
    public GameObject? c2_detail_red_packet;
    public UILabel? label_get_cash;

    protected BaseRedPacketPopupPanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
    }

    public override void bindView()
    {
        // The close button is bound on its own, so its taps carry a name built on the panel name.
        btn_close = bindButton(BODY + "/btn_close", RedPacketPopupPanelNotificationEnum.Click_RedPacketPopupPanel_btn_close);
        bindWidgets(nameof(RedPacketPopupPanelNotificationEnum), BODY, BODY);
    }
}
