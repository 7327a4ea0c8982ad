/*
 * Binds the two amount lists of the withdraw popup and offers a way to move the arrow.
 * BaseNewWithdrawPopupPanel creates the container and hands it to bindContainer; bindView binds
 * the single widgets, then the lists, and hides three of the fubi widgets.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The amounts' widgets: the welfare part with its list and button, the withdraw-soon part with its own.</summary>
public abstract class BaseWithdrawContainer : BaseContainer
{
    public UILabel? label_cash;
    public UISprite? sprite_icon_arrow;
    public GameObject? c2_fubi;
    public UICorvaneButton? btn_withdraw_fubi;
    public UISprite? sprite_bg_fubi;
    public UILabel? label_fubi_value;
    public UILabel? label_fubi_key;
    public UI2DSprite? sprite2d_icon_fubi;
    public GameObject? c2_withdraw_soon;
    public UICorvaneButton? btn_withdraw;

    protected BaseWithdrawContainer(GameObject instance)
        : base(instance)
    {
    }

    /// <summary>
    /// Null until bindView has run; the same holds for the other list.
    /// </summary>
    public BaseList? list_withdraw_for_newbie { get; private set; }

    public BaseList? list_withdraw_soon { get; private set; }

    public NewWithdrawPopupPanelProxy? panelProxy => basePanelProxy as NewWithdrawPopupPanelProxy;

    public override void bindView()
    {
        bindWidgets(BaseNewWithdrawPopupPanel.CLICKS, "WithdrawContainer");
        // Each list takes the path of its object, the asset of its row and the row's class name,
        // and the two lists differ in all three.
        list_withdraw_for_newbie = bindList("c2_fubi/list_withdraw_for_newbie", GlobalAssetName.g_UIWithdraw_NewWithdrawPopupPanel_NewbieWithdrawListItem, nameof(NewbieWithdrawListItem));
        list_withdraw_soon = bindList("c2_withdraw_soon/list_withdraw_soon", GlobalAssetName.g_UIWithdraw_NewWithdrawPopupPanel_SoonWithdrawListItem, nameof(SoonWithdrawListItem));
        label_fubi_key?.GameObject.SetActive(false);
        label_fubi_value?.GameObject.SetActive(false);
        sprite2d_icon_fubi?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Moves the arrow sideways only: from (10, 5, 0), setArrowX(40) gives (40, 5, 0).
    /// </summary>
    protected void setArrowX(float x)
    {
        if (sprite_icon_arrow == null) return;
        Vector3 p = sprite_icon_arrow.Transform.LocalPosition;
        // Vector3 is a struct, so the changed copy has to be assigned back for the arrow to move.
        sprite_icon_arrow.Transform.LocalPosition = p with { X = x };
    }
}
