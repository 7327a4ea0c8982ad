/*
 * Holds the result popup's widgets for a derived panel to fill. The constructor assigns none of
 * them, so they are null until bound.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The result popup's widgets: the prize's texts and its take button.</summary>
public abstract class BaseLuckyDrawResultPopupPanel : BasePopupPanel
{
    public GameObject? c2_main;
    public GameObject? c2_open_red_packet;
    public UICorvaneButton? btn_get;
    public UICorvaneButton? btn_close;
    public UILabel? label_score;
    public UILabel? label_reward_tip;
    public UILabel? label_cash;

    protected BaseLuckyDrawResultPopupPanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
    }

    /// <summary>
    /// Passes c2_main as the second text, where the draw popup passes c2_get.
    /// </summary>
    public override void bindView() => bindWidgets("LuckyDrawResultPopupPanelNotificationEnum", "c2_main");
}
