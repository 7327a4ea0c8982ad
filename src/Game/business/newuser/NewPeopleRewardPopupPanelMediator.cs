/*
 * Routes the new-user reward popup's clicks: the claim button checks the SDK and the collected
 * money, the back button closes the popup, a tapped day may show a lock tip, and the rest goes to
 * the base mediator. Collecting a single task is handled in DayTaskListItem, which adds to the
 * NewPeopleRewardMoney that claim reads.
 */
using System.Globalization;
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The new-user reward's claim (888 yuan and more collected), its way back and the locked days' tips.</summary>
public sealed class NewPeopleRewardPopupPanelMediator(string mediatorName, BasePanel view)
    : BasePanelMediator<NewPeopleRewardPopupPanel, NewPeopleRewardPopupPanelProxy>(mediatorName, view)
{
    public const string TIP_TAKEN = "奖励已领取";
    public const string TIP_MISSING = "再收集{0}元,微信立即提现888元";

    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        NewPeopleRewardPopupPanelNotificationEnum.Click_BasePanel_Mask,
        NewPeopleRewardPopupPanelNotificationEnum.Click_NewPeopleRewardPopupPanel_btn_putong,
        NewPeopleRewardPopupPanelNotificationEnum.Click_NewPeopleRewardPopupPanel_btn_back,
        NewPeopleRewardPopupPanelNotificationEnum.Click_DayTaskListItem_btn_item,
    ];

    protected override void handlePanelNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NewPeopleRewardPopupPanelNotificationEnum.Click_NewPeopleRewardPopupPanel_btn_putong:
                Log.Info("click btn_putong");
                claim();
                break;
            case NewPeopleRewardPopupPanelNotificationEnum.Click_NewPeopleRewardPopupPanel_btn_back:
                onClosePanel();
                break;
            case NewPeopleRewardPopupPanelNotificationEnum.Click_DayTaskListItem_btn_item:
                // The pattern also demands a non-null itemVO, so a tap on a day not yet filled is
                // ignored.
                if (notification.Body is DayTaskListItem { itemVO: { } day }) DayTaskListItem.tipLockedDay(day.day);
                break;
            default:
                base.handlePanelNotification(notification);
                break;
        }
    }

    private static void claim()
    {
        int money = UserInfo.Instance.LocalSaveData?.NewPeopleRewardMoney ?? 0;
        // The SDK is asked first, so a user already paid gets the taken tip whatever the save
        // holds. Exactly 888 is enough to claim; with 500 collected the tip names the missing 388.
        if (CVBusiSdk.Instance.hasGetNewReward()) ShortcutUtil.ShowNormalTip(TIP_TAKEN);
        else if (money >= NewPeopleRewardPopupPanel.GOAL) CVBusiSdk.Instance.getNewUserReward();
        else ShortcutUtil.ShowNormalTip(string.Format(CultureInfo.InvariantCulture, TIP_MISSING, NewPeopleRewardPopupPanel.GOAL - money));
    }
}
