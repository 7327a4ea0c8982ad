using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The merge popup's widgets: the closed packet to open or close, and the paid packet to take.</summary>
public abstract class BaseEliminateRedPacketRewardPopupPanel : BasePopupPanel
{
    public GameObject? c2_open;
    public UICorvaneButton? btn_open;
    public UICorvaneButton? btn_close;
    public GameObject? c2_get;
    public UICorvaneButton? btn_get;
    public UILabel? label_remain_times;
    public UILabel? label_cash;

    protected BaseEliminateRedPacketRewardPopupPanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
    }

    public override void bindView() => bindWidgets(nameof(EliminateRedPacketRewardPopupPanelNotificationEnum), BODY, BODY);
}
