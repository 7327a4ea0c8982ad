/*
 * Binds one amount row and reaches its benefit tag by walking down from btn_cash to the label and
 * from there to the sprite. A missing link makes the lookups below it null.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>An amount row's button, with its benefit tag below it and the tag's background below that.</summary>
public abstract class BaseNewbieWithdrawListItem : BaseListItem
{
    public UICorvaneButton? btn_cash;

    protected BaseNewbieWithdrawListItem(GameObject instance)
        : base(instance)
    {
    }

    /// <summary>
    /// Comes from the list that hosts the row, so it is null while hostList is.
    /// </summary>
    public NewWithdrawPopupPanelProxy? panelProxy => hostList?.panelProxy as NewWithdrawPopupPanelProxy;

    public UILabel? label_newbie_benefit => btn_cash?.Transform.FindChild("label_newbie_benefit")?.GameObject.GetComponent<UILabel>();

    public UISprite? sprite_bg_benefit => label_newbie_benefit?.Transform.FindChild("sprite_bg_benefit")?.GameObject.GetComponent<UISprite>();

    /// <summary>
    /// GetType() gives the runtime class, so each concrete row binds under its own class name.
    /// </summary>
    public override void bindView() => bindWidgets(BaseNewWithdrawPopupPanel.CLICKS, GetType().Name);
}
