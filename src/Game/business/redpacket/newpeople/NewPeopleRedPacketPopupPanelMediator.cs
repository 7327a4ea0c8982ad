/*
 * Handles the new-user popup's two buttons, each of which marks the panel done, closes it and then
 * sends its request. Opening asks the SDK for an offer; receiving asks for the reward of the offer
 * that the proxy holds. A mask tap goes to the base handler before the IsDone check.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The new-user popup's buttons: ask for the offer, or take it directly; either closes the popup.</summary>
public sealed class NewPeopleRedPacketPopupPanelMediator(string mediatorName, BasePanel view)
    : RedPacketPanelMediator<NewPeopleRedPacketPopupPanel, NewPeopleRedPacketPopupPanelProxy, NewPeopleRedPacketPopupPanelArguments>(mediatorName, view)
{
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        NewPeopleRedPacketPopupPanelNotificationEnum.Click_BasePanel_Mask,
        NewPeopleRedPacketPopupPanelNotificationEnum.Click_c2_main_btn_open,
        NewPeopleRedPacketPopupPanelNotificationEnum.Click_c2_main_btn_receive,
    ];

    protected override void handlePanelNotification(INotification notification)
    {
        if (notification.Name == NewPeopleRedPacketPopupPanelNotificationEnum.Click_BasePanel_Mask)
        {
            base.handlePanelNotification(notification);
            return;
        }
        if (panel == null || panel.IsDone) return;
        switch (notification.Name)
        {
            case NewPeopleRedPacketPopupPanelNotificationEnum.Click_c2_main_btn_open:
                Log.Info("click btn_open");
                panel.IsDone = true;
                onClosePanel();
                // A closed packet has no offer yet, so this asks only for the offer, not for its
                // reward; the popup closes without waiting for the answer.
                CVBusiSdk.Instance.GetRedPacketRewardConfig(RedPacketMediator.SOURCE_NEW_PEOPLE);
                break;
            case NewPeopleRedPacketPopupPanelNotificationEnum.Click_c2_main_btn_receive:
                Log.Info("click btn_receive_by_watching");
                panel.IsDone = true;
                onClosePanel();
                // The false flag takes the reward directly, where the merge popup passes true for
                // a video. Without an offer the id is an empty string.
                ShortcutUtil.sendNotification(CVBusinessNotificationEnum.GET_RED_PACKET_REWARD,
                    new GetRedPacketRewardArgs(panelProxy?.RedPacketGotVO?.configId ?? "", false));
                break;
        }
    }
}
