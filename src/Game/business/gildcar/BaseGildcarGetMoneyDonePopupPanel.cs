/*
 * Declares the payout popup's widgets and binds them through the base class, for
 * GildcarGetMoneyDonePopupPanel to fill in.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The payout result's widgets: the amount and the button that takes it.</summary>
public abstract class BaseGildcarGetMoneyDonePopupPanel : BasePopupPanel
{
    /// <summary>
    /// Widgets are nullable, so code using them has to allow for one that is absent.
    /// </summary>
    public GameObject? c2_main;
    public UICorvaneButton? btn_know;
    public UILabel? label_cash;

    protected BaseGildcarGetMoneyDonePopupPanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
    }

    /// <summary>
    /// Null when the base proxy is unset or of another type.
    /// </summary>
    public GildcarGetMoneyDonePopupPanelProxy? panelProxy => basePanelProxy as GildcarGetMoneyDonePopupPanelProxy;

    public override void bindView() => bindWidgets("GildcarGetMoneyDonePopupPanelNotificationEnum", "GildcarGetMoneyDonePopupPanel");
}
