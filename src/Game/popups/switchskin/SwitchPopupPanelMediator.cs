/*
 * Turns the skin switch popup's notifications into a change of skin, an unlock offer or a close.
 * OnRegister() fixes the kind and hands the proxy the id in use, against which later taps are
 * compared. A tile tap arrives as a notification with the tile as its body and goes to
 * onClickBtnItem(), which records the row and then picks between equipping and offering. UserInfo
 * holds the lasting choice; the proxy's selectedItemId is a copy that has to follow it.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>
/// A tap on an owned skin puts it in use (the skin command applies it to the board) and closes; a tap
/// on a skin not owned offers it in the unlock popup, carrying its row and kind, and closes.
/// </summary>
public sealed class SwitchPopupPanelMediator(string mediatorName, BasePanel view) : BasePanelMediator<SwitchPopupPanel, SwitchPopupPanelProxy>(mediatorName, view)
{
    /// <summary>The row of the last tapped tile.</summary>
    public UnlockTableVO? unlockTableVO;

    /// <summary>
    /// Read from the panel once at registration; it decides which owned list and which UserInfo id
    /// a tap touches.
    /// </summary>
    public bool isCar;

    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        SwitchPopupPanelNotificationEnum.Click_BasePanel_Mask,
        SwitchPopupPanelNotificationEnum.Click_SwitchPopupPanel_btn_close,
        SwitchPopupPanelNotificationEnum.Click_CarListItem_btn_item,
        SwitchPopupPanelNotificationEnum.unlockCarOrScene,
    ];

    public override void OnRegister()
    {
        isCar = panel?.isCar ?? true;
        if (panel?.panelVO != null && Facade.RetrieveProxy(panel.panelVO.panelProxyId) is SwitchPopupPanelProxy proxy)
            proxy.selectedItemId = isCar ? UserInfo.Instance.CarId : UserInfo.Instance.SceneId;
        base.OnRegister();
    }

    protected override void handlePanelNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case SwitchPopupPanelNotificationEnum.Click_SwitchPopupPanel_btn_close:
                Log.Info("click btn_close");
                onClosePanel();
                break;
            case SwitchPopupPanelNotificationEnum.Click_CarListItem_btn_item:
                Log.Info("Click_CarListItem_btn_item");
                if (notification.Body is CarListItem tile) onClickBtnItem(tile);
                break;
            case SwitchPopupPanelNotificationEnum.unlockCarOrScene:
                Log.Info("unlockCarOrScene");
                if (unlockTableVO != null) SkinGrant.grant(unlockTableVO, isCar);
                break;
            // The mask's click has no case here, so the base class handles it.
            default:
                base.handlePanelNotification(notification);
                break;
        }
    }

    private void onClickBtnItem(CarListItem tile)
    {
        SwitchPopupPanelProxy? proxy = panelProxy;
        if (tile.itemVO == null || proxy == null) return;
        unlockTableVO = tile.itemVO.metaVO;
        int id = unlockTableVO.unlock_name;
        // A tap on the skin in use ends here with the popup still open, though its row is already
        // recorded.
        if (id == proxy.selectedItemId) return;
        UserInfo user = UserInfo.Instance;
        if (isCar && user.isBoughtCar(id))
        {
            user.CarId = id;
            ShortcutUtil.sendNotification(GameAppNotificationEnum.CHANGE_ENEMY_SKIN);
            // The proxy's id must change before refreshList(), because tile states and backgrounds
            // are worked out from it.
            proxy.selectedItemId = user.CarId;
            panel?.refreshList();
            onClosePanel();
            MainScreenCalls.refreshTarget();
        }
        else if (!isCar && user.isBoughtScene(id))
        {
            user.SceneId = id;
            ShortcutUtil.sendNotification(GameAppNotificationEnum.CHANGE_SCENE_SKIN);
            proxy.selectedItemId = user.SceneId;
            panel?.refreshList();
            onClosePanel();
        }
        else
        {
            // Both branches above test ownership within the current kind, so an unowned car fails
            // the second on isCar and lands here.
            ShortcutUtil.showPanel(new UnlockPopupPanelArguments { unlockTableVO = unlockTableVO, isCar = isCar });
            onClosePanel();
        }
    }
}
