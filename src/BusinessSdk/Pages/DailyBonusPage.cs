/*
 * Pays the configured bonus once a day, guarded by the daily BonusClaimed flag that isBonusShow
 * also reads. Build disables the button once the flag is set, and SdkPage.Invoke refuses a
 * disabled button, so OnAction does not test the flag again.
 */
using Vellmark.BusinessSdk.Services;

namespace Vellmark.BusinessSdk.Pages;

/// <summary>The daily bonus: one fixed amount to take once a day.</summary>
internal sealed class DailyBonusPage(SdkContext ctx, Wallet wallet) : SdkPage
{
    public const string ClaimAction = "claim";

    public override SdkPageKind Kind => SdkPageKind.DailyBonus;

    public override string Title => "每日福利";

    protected override void Build(List<string> lines, List<SdkPageAction> actions)
    {
        lines.Add($"今日福利：{Yuan.Format(ctx.Settings.DailyBonusFen)}元");
        bool claimed = ctx.Daily.BonusClaimed;
        actions.Add(new SdkPageAction(ClaimAction, claimed ? "今日已领取" : "领取", !claimed));
    }

    protected override void OnAction(string actionId)
    {
        // Set before the rebuild that follows OnAction, which then shows the button as claimed.
        ctx.Daily.BonusClaimed = true;
        ctx.MarkDirty();
        wallet.Credit(ctx.Settings.DailyBonusFen, "daily bonus");
        Notice = $"领取成功，获得{Yuan.Format(ctx.Settings.DailyBonusFen)}元";
    }
}
