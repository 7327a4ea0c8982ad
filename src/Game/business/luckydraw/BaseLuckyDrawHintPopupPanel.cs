using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The hint's widgets: how many points are missing and how many chances are left today.</summary>
public abstract class BaseLuckyDrawHintPopupPanel : BasePopupPanel
{
    public GameObject? c2_main;
    public UICorvaneButton? btn_know;
    public UICorvaneButton? btn_close;
    public UILabel? label_tip;
    public UILabel? label_remain_times;

    protected BaseLuckyDrawHintPopupPanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
    }

    public override void bindView() => bindWidgets("LuckyDrawHintPopupPanelNotificationEnum", "LuckyDrawHintPopupPanel");
}
