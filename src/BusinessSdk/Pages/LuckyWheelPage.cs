/*
 * Lets the player spin for a random prize while daily spins remain. Build enables the button from
 * SpinsLeft and SdkPage.Invoke enforces that, so OnAction can spend a spin without checking.
 */
using Vellmark.BusinessSdk.Services;

namespace Vellmark.BusinessSdk.Pages;

/// <summary>The lucky wheel: a few free spins a day, each paying one of the prizes.</summary>
internal sealed class LuckyWheelPage(SdkContext ctx, Wallet wallet) : SdkPage
{
    public const string SpinAction = "spin";

    public override SdkPageKind Kind => SdkPageKind.LuckyWheel;

    public override string Title => "幸运转盘";

    /// <summary>
    /// The floor covers a limit below the spins already used: with 3 allowed and 5 used, it gives
    /// 0, not -2.
    /// </summary>
    private int SpinsLeft => Math.Max(0, ctx.Settings.WheelSpinsPerDay - ctx.Daily.WheelSpins);

    protected override void Build(List<string> lines, List<SdkPageAction> actions)
    {
        lines.Add("奖品：" + string.Join("  ", ctx.Settings.WheelPrizesFen.ConvertAll(f => Yuan.Format(f) + "元")));
        lines.Add($"今日剩余{SpinsLeft}次");
        actions.Add(new SdkPageAction(SpinAction, "转一次", SpinsLeft > 0));
    }

    protected override void OnAction(string actionId)
    {
        List<long> prizes = ctx.Settings.WheelPrizesFen;
        // Next excludes its upper bound, so the index fits the list, which must not be empty. A
        // prize listed twice is twice as likely.
        long fen = prizes[ctx.Random.Next(prizes.Count)];
        ctx.Daily.WheelSpins++;
        ctx.MarkDirty();
        wallet.Credit(fen, "lucky wheel");
        Notice = $"恭喜获得{Yuan.Format(fen)}元";
    }
}
