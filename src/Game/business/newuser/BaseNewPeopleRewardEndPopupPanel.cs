/*
 * Holds the widget fields of the new-user end popup and binds them for the derived panel, which
 * fills them.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The end popup's widgets: the amount paid and its button.</summary>
public abstract class BaseNewPeopleRewardEndPopupPanel : BasePopupPanel
{
    public GameObject? c2_main;
    public UICorvaneButton? btn_know;
    public UILabel? label_cash;

    protected BaseNewPeopleRewardEndPopupPanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
    }

    /// <summary>
    /// Both strings recur in the value of the btn_know click constant, so renaming one side alone
    /// would part them.
    /// </summary>
    public override void bindView() => bindWidgets("NewPeopleRewardEndPopupPanelNotificationEnum", "NewPeopleRewardEndPopupPanel");
}
