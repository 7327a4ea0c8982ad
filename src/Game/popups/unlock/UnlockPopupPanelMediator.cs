using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.Business;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>
/// Asks for the offer's video: a prop offer closes at once (the business layer pays the prop), a
/// skin offer waits for the watched video (<see cref="SkinOfferMediator"/> grants it) and then closes.
/// The mask and the close button dismiss it.
/// </summary>
public sealed class UnlockPopupPanelMediator(string mediatorName, BasePanel view) : BasePanelMediator<UnlockPopupPanel, UnlockPopupPanelProxy>(mediatorName, view)
{
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        UnlockPopupPanelNotificationEnum.Click_BasePanel_Mask,
        UnlockPopupPanelNotificationEnum.Click_UnlockPopupPanel_btn_unlock,
        UnlockPopupPanelNotificationEnum.Click_UnlockPopupPanel_btn_close,
        UnlockPopupPanelNotificationEnum.unlockCarOrScene,
    ];

    public override void OnRegister()
    {
        if (panel?.panelVO != null && Facade.RetrieveProxy(panel.panelVO.panelProxyId) is UnlockPopupPanelProxy proxy)
            proxy.setArguments(panel.arguments as UnlockPopupPanelArguments);
        base.OnRegister();
    }

    protected override void handlePanelNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case UnlockPopupPanelNotificationEnum.Click_BasePanel_Mask:
                Log.Info(BasePanel.CLICK_BASE_PANEL_MASK);
                onClosePanel();
                break;
            case UnlockPopupPanelNotificationEnum.Click_UnlockPopupPanel_btn_close:
                onClosePanel();
                break;
            case UnlockPopupPanelNotificationEnum.Click_UnlockPopupPanel_btn_unlock:
                askForVideo();
                break;
            case UnlockPopupPanelNotificationEnum.unlockCarOrScene:
                // The offer mediator has granted the skin; a popup that was waiting for it is done.
                if (panelProxy?.videoPending == true) onClosePanel();
                break;
        }
    }

    private void askForVideo()
    {
        UnlockPopupPanelProxy? proxy = panelProxy;
        if (proxy?.offer is not { } offer || proxy.videoPending) return;
        if (offer.isSkin)
        {
            if (Facade.RetrieveMediator(SkinOfferMediator.NAME) is not SkinOfferMediator offers)
            {
                Log.Error("UnlockPopupPanel: no {0}; the skin cannot be offered", SkinOfferMediator.NAME);
                return;
            }
            proxy.videoPending = true;
            offers.offer(offer);
        }
        ShortcutUtil.sendNotification(CVBusinessNotificationEnum.SHOW_REWARD_VIDEO, offer.videoId);
        if (!offer.isSkin) onClosePanel();
    }
}
