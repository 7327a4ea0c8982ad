/*
 * Passes the main screen's business questions on to the SDK singletons and keeps no state of its
 * own; isShowMall is a constant false and resetRedCarTimer does nothing.
 */
using Vellmark.Game.Business;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>The business facade's answers the main screen asks for, until the facade is merged in.</summary>
internal static class MainPanelBusiness
{
    public static bool isYBOpen() => CVBusiSdk.Instance.isYBModeOpen();

    public static bool isTaskOpen() => CVBusiSdk.Instance.isTaskOpen();

    public static bool isShowMall() => false;

    public static void resetRedCarTimer()
    {
    }

    /// <summary>
    /// The cooldown travels boxed as a float, so a receiver has to match the body as a float.
    /// </summary>
    public static void checkIfHaveCDRP() => ShortcutUtil.sendNotification(CVBusinessNotificationEnum.SPAWN_CD_RED_PACKET, (float)CVBusiSdk.Instance.GetCDRewardCD());

    /// <summary>
    /// Without a piggy bank config the balance reads 0.
    /// </summary>
    public static int getPiggyBankBalance() => CVBusiSdk.Instance.getPiggyBankConfig()?.balance ?? 0;

    /// <summary>
    /// This is drawStatus negated, with a missing config counted as false, so no config gives true.
    /// </summary>
    public static bool hasPiggyBankWithdrawnToday() => !(CVBusiSdk.Instance.getPiggyBankConfig()?.drawStatus ?? false);

    public static void openYuanBaoWithdraw() => CVBusiSdk.Instance.openWithdraw();

    public static void showDailyBonusPanel() => CVSDK.Instance.startLocalPage("com.kestrom.android.sdk.DailyBonusActivity");

    public static string getDailyBonusRMB() => CVBusiSdk.Instance.GetBonusAmount();
}
