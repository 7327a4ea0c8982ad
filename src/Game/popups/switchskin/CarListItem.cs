/*
 * Draws one skin tile from its unlock-table row and the state that the popup's proxy gives for it.
 * onAfterBindView wires the tap, refreshUI redraws the tile for the item it is given, and
 * onBeforeDestroy takes the tap handler off.
 */
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>
/// One skin tile: its big icon on the background of its state, the name (and the in-use mark) of an
/// owned skin, or the "unlock now" tip of one not owned. A tap sends the tile to the popup.
/// </summary>
public sealed class CarListItem(GameObject instance) : BaseCarListItem(instance)
{
    public const string LOCK_TEXT = "立即解锁";

    /// <summary>
    /// Both are kept because removal needs the same delegate that was added.
    /// </summary>
    private UIClickListener? listener;
    private Action<GameObject>? handler;

    public CarListItemVO? itemVO;

    public ShopItemState curState;

    public bool isCar => itemVO?.metaVO.isCar() ?? true;

    private SwitchPopupPanelProxy? proxy => hostList?.panelProxy as SwitchPopupPanelProxy;

    public override void onAfterBindView()
    {
        if (btn_item == null) return;
        listener = UIUtil.addUIEventListener(btn_item.GameObject);
        // Sends the tile itself, so the receiver can read itemVO and curState as they stand at the
        // tap.
        handler = _ => ShortcutUtil.sendNotification(SwitchPopupPanelNotificationEnum.Click_CarListItem_btn_item, this, clickNotificationType);
        listener!.OnClick.Add(handler);
    }

    public override void refreshUI(BaseListItemVO data)
    {
        itemVO = data as CarListItemVO;
        SwitchPopupPanelProxy? p = proxy;
        // Without a matching item or proxy the tile keeps its previous look.
        if (itemVO == null || p == null) return;
        Play.UnlockTableVO row = itemVO.metaVO;
        bool car = row.isCar();
        curState = p.getCurItemState(car, row.unlock_level, row.unlock_name);
        // Only UNBOUGHT_UNKNOW counts as not owned. UNBOUGHT_UNLOCKED therefore shows c2_unlock
        // and c2_coin together, with the lock tip hidden.
        bool owned = curState != ShopItemState.UNBOUGHT_UNKNOW;
        c2_unlock?.SetActive(owned);
        sprite_selected?.GameObject.SetActive(row.unlock_name == p.selectedItemId);
        show(label_name, SkinIcons.name(row));
        c2_coin?.SetActive(curState == ShopItemState.UNBOUGHT_UNLOCKED);
        if (label_cost != null) label_cost.Text = row.getCoin().ToString(System.Globalization.CultureInfo.InvariantCulture);
        c2_lock_tip?.SetActive(!owned);
        show(label_lock, LOCK_TEXT);
        c2_unknown?.SetActive(false);
        if (sprite2d_car != null)
        {
            sprite2d_car.GameObject.SetActive(true);
            // An asset that is missing or no Sprite clears the picture, so the previous skin's
            // icon doesn't stay.
            sprite2d_car.Sprite2D = UIAssetsManager.Instance.getAsset(SkinIcons.bigIcon(row)) as Sprite;
        }
        if (sprite_bg_car != null)
        {
            sprite_bg_car.GameObject.SetActive(true);
            sprite_bg_car.SpriteName = p.getBgName(car, row.unlock_level, row.unlock_name);
        }
        if (btn_item != null)
        {
            btn_item.GameObject.SetActive(true);
            btn_item.IsEnabled = true;
        }
    }

    public override void onBeforeDestroy()
    {
        // The listener may already be destroyed, so its existence is checked before OnClick is
        // touched.
        if (listener != null && handler != null && EngineObject.Exists(listener)) listener.OnClick.Remove(handler);
        listener = null;
        handler = null;
    }

    private static void show(UILabel? label, string text)
    {
        if (label == null) return;
        label.GameObject.SetActive(true);
        label.Text = text;
    }
}
