/*
 * Turns the collection screen's click notifications into actions. A claim is checked in order:
 * already sent, already rewarded, cars still missing; only then is the SDK asked for the payout
 * and the screen closed. Once set, claimPending stays set, so one mediator sends at most one
 * claim.
 */
using System.Globalization;
using Vellmark.Engine.Mvc;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The collection screen's clicks: the claim, the way back and the close-up of a car.</summary>
public sealed class GildcarGetMoneyPanelMediator(string mediatorName, BasePanel view)
    : BasePanelMediator<GildcarGetMoneyPanel, GildcarGetMoneyPanelProxy>(mediatorName, view)
{
    public const string TIP_TAKEN = "奖励已领取！";
    public const string TIP_MISSING = "再收集{0}辆Gildcar，微信到账800元";

    /// <summary>A claim was sent; the screen is closing and further taps do nothing.</summary>
    public bool claimPending { get; private set; }

    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        GildcarGetMoneyPanelNotificationEnum.Click_BasePanel_Mask,
        GildcarGetMoneyPanelNotificationEnum.Click_GildcarGetMoneyPanel_btn_putong,
        GildcarGetMoneyPanelNotificationEnum.Click_GildcarGetMoneyPanel_btn_back,
        GildcarGetMoneyPanelNotificationEnum.Click_GildcarListItem_btn_item,
    ];

    protected override void handlePanelNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case GildcarGetMoneyPanelNotificationEnum.Click_GildcarGetMoneyPanel_btn_putong:
                claim();
                break;
            case GildcarGetMoneyPanelNotificationEnum.Click_GildcarGetMoneyPanel_btn_back:
                onClosePanel();
                break;
            case GildcarGetMoneyPanelNotificationEnum.Click_GildcarListItem_btn_item:
                // A row that has not been refreshed has no itemVO and its tap is ignored. The new
                // VO leaves knownCount empty, so the close-up reads the SDK's current count, not
                // the one from the list's last refresh.
                if (notification.Body is GildcarListItem { itemVO: { } car }) ShortcutUtil.showPanel(new GildcarGetMoneyTeXiePopupPanelArguments(new GildcarListItemVO { Index = car.Index }));
                break;
            // The mask click has no case above, so the base class handles it.
            default:
                base.handlePanelNotification(notification);
                break;
        }
    }

    private void claim()
    {
        if (claimPending) return;
        CVBusiSdk sdk = CVBusiSdk.Instance;
        if (sdk.hasGetCar2048Reward())
        {
            ShortcutUtil.ShowNormalTip(TIP_TAKEN);
            return;
        }
        // With 36 cars and a count of 30, missing is 6 and the tip names 6; from 36 on it is zero
        // or negative and the claim goes through.
        int missing = GildcarGetMoneyPanel.CarCount - sdk.Get2048Count();
        if (missing > 0)
        {
            ShortcutUtil.ShowNormalTip(string.Format(CultureInfo.InvariantCulture, TIP_MISSING, missing));
            return;
        }
        // Set before the SDK call, so a tap that arrives during the call or the closing stops at
        // the first check.
        claimPending = true;
        sdk.getCard2048Reward();
        onClosePanel();
    }
}
