/*
 * Binds the new-user reward popup's widgets and its day list, which the derived panel fills with
 * the money and the tasks.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The new-user reward's widgets: the money collected, its bar, the claim button and the days.</summary>
public abstract class BaseNewPeopleRewardPopupPanel : BasePopupPanel
{
    public GameObject? c2_main;
    public UILabel? label_cash;
    public UI2DSprite? sprite2d_bg;
    public UICorvaneButton? btn_putong;
    public UISprite? sprite_jinfen_progress;
    public UILabel? label_jindu;
    public UICorvaneButton? btn_back;

    protected BaseNewPeopleRewardPopupPanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
    }

    /// <summary>
    /// Null until bindView has run, so users of the list check it first.
    /// </summary>
    public BaseList? list_daytask { get; private set; }

    public override void bindView()
    {
        bindWidgets("NewPeopleRewardPopupPanelNotificationEnum", "NewPeopleRewardPopupPanel", BODY);
        // nameof ties the item type's string to the DayTaskListItem class, so a rename of the
        // class changes this string too.
        list_daytask = bindList("c2_main/list_daytask", GlobalAssetName.g_UI_NewPeopleRewardPopupPanel_DayTaskListItem, nameof(DayTaskListItem));
    }
}
