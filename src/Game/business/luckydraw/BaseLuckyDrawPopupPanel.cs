/*
 * Holds the draw popup's widgets, which LuckyDrawPopupPanel shows, hides and fills. The fields are
 * nullable, so the panel checks them before use.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The draw's widgets: the cash result view with its two buttons and the top line.</summary>
public abstract class BaseLuckyDrawPopupPanel : BasePopupPanel
{
    public GameObject? c2_main;
    public GameObject? c2_get;
    public UILabel? label_get_tip2;
    public UILabel? label_get_tip3;
    public UILabel? label_tixian_diff;
    public UILabel? label_cash;
    public GameObject? c2_open_red_packet;
    public UICorvaneButton? btn_draw;
    public UICorvaneButton? btn_close;
    public GameObject? c2_top_tip;
    public UILabel? label_get_tip1;

    protected BaseLuckyDrawPopupPanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
    }

    /// <summary>
    /// The text c2_get also stands in the click names LuckyDrawPopupPanelMediator listens for, such
    /// as Click_c2_get_btn_draw; keep them in step.
    /// </summary>
    public override void bindView() => bindWidgets("LuckyDrawPopupPanelNotificationEnum", "c2_get");
}
