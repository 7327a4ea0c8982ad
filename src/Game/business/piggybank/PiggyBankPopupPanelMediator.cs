/*
 * Turns taps on the piggy-bank popup into a close or a smash request to CVBusiness. A request sets
 * smashPending, and SMASH_CALLBACK clears it whatever the result. RedPacketMediator handles the
 * same notification: it closes the popup on code 0 and shows the message otherwise.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The piggy bank's buttons; a smash asked for and not yet answered takes no second tap.</summary>
public sealed class PiggyBankPopupPanelMediator(string mediatorName, BasePanel view)
    : BasePanelMediator<PiggyBankPopupPanel, PiggyBankPopupPanelProxy>(mediatorName, view)
{
    public const string TIP_NOT_YET = "还未到领取时间";

    public bool smashPending { get; private set; }

    /// <summary>
    /// Without SMASH_CALLBACK in this list smashPending would stay true after a refusal, and the
    /// take button would ignore further taps.
    /// </summary>
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        PiggyBankPopupPanelNotificationEnum.Click_BasePanel_Mask,
        PiggyBankPopupPanelNotificationEnum.Click_PiggyBankPopupPanel_btn_close,
        PiggyBankPopupPanelNotificationEnum.Click_PiggyBankPopupPanel_btn_tomorrow_available,
        CVBusinessNotificationEnum.SMASH_CALLBACK,
    ];

    protected override void handlePanelNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case PiggyBankPopupPanelNotificationEnum.Click_PiggyBankPopupPanel_btn_close:
                Log.Info("click btn_close");
                onClosePanel();
                break;
            case PiggyBankPopupPanelNotificationEnum.Click_PiggyBankPopupPanel_btn_tomorrow_available:
                Log.Info("click btn_tomorrow_available");
                onClickBtnTomorrowAvailable();
                break;
            case CVBusinessNotificationEnum.SMASH_CALLBACK:
                // Success closes the popup (the red-packet mediator); a refusal leaves it for another try.
                smashPending = false;
                break;
            // The mask tap has no case here, so it goes to the base mediator.
            default:
                base.handlePanelNotification(notification);
                break;
        }
    }

    public void onClickBtnTomorrowAvailable()
    {
        if (smashPending) return;
        if (CVBusiness.Instance.hasPiggyBankWithdrawnToday())
        {
            // Returns before the flag is set, since no request goes out and no answer would clear
            // it.
            ShortcutUtil.ShowNormalTip(TIP_NOT_YET);
            return;
        }
        // Set before the call, so an answer that arrives during it still clears the flag; the
        // other order would leave it stuck at true.
        smashPending = true;
        CVBusiness.Instance.smashPiggyBank();
    }
}
