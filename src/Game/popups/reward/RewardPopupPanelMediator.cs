/*
 * Hands the reward from the opening request to the proxy, then waits for the receive button.
 * OnRegister must fill the proxy before calling the base, and a receive click starts the flights
 * before closing; other notifications go to the base class.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>Takes the reward from the request, and on receive starts the rows' flights and closes.</summary>
public sealed class RewardPopupPanelMediator(string mediatorName, BasePanel view) : BasePanelMediator<RewardPopupPanel, RewardPopupPanelProxy>(mediatorName, view)
{
    public const string NAME = "RewardPopupPanelMediator";

    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        RewardPopupPanelNotificationEnum.Click_BasePanel_Mask,
        RewardPopupPanelNotificationEnum.Click_RewardPopupPanel_btn_receive,
    ];

    /// <summary>The reward reaches the proxy before the first refresh shows it.</summary>
    public override void OnRegister()
    {
        string? proxyId = panel?.panelVO?.panelProxyId;
        // If no matching proxy is found the reward stays unset, and getRewardListData then returns
        // an empty list. A non-null proxyId also proves panel is not null.
        if (proxyId != null && Facade.RetrieveProxy(proxyId) is RewardPopupPanelProxy proxy)
        {
            proxy.rewardVO = (panel!.arguments as RewardPopupPanelArguments)?.rewardVO;
        }
        base.OnRegister();
    }

    protected override void handlePanelNotification(INotification notification)
    {
        if (notification.Name != RewardPopupPanelNotificationEnum.Click_RewardPopupPanel_btn_receive)
        {
            base.handlePanelNotification(notification);
            return;
        }
        Log.Info("click btn_receive");
        // Has to run before onClosePanel, since each flight starts from its row icon's current
        // position.
        panel?.playAnim();
        onClosePanel();
    }
}
