/*
 * Binds the fail popup's labels and buttons under BODY in a single bindWidgets call.
 * FailPopupPanel then writes the score and count, while FailPopupPanelMediator handles the two
 * buttons.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The fail popup's widgets under "c2_main" and its two button clicks.</summary>
public abstract class BaseFailPopupPanel(GameObject instance, GameObject? parent) : BasePopupPanel(instance, parent)
{
    public UILabel? label_title;
    public UILabel? label_2048Count;
    public UILabel? label_score;
    public UICorvaneButton? btn_giveup;
    public UICorvaneButton? btn_continue;

    public FailPopupPanelProxy? panelProxy => basePanelProxy as FailPopupPanelProxy;

    public override void bindView() => bindWidgets("FailPopupPanelNotificationEnum", "FailPopupPanel", BODY);
}
