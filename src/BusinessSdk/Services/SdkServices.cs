/*
 * Builds the services by hand over one shared context and exposes them as read-only properties.
 * Construction order follows the constructor arguments: a service must exist before another
 * receives it, since a property read too early is still null. Later calls run along these links,
 * for instance from Progress through RedPackets to Wallet and Pushes.
 */
namespace Vellmark.BusinessSdk.Services;

/// <summary>The stand-in's parts, wired once over one context.</summary>
internal sealed class SdkServices
{
    public SdkServices(SdkContext ctx, string dataDir)
    {
        Context = ctx;
        Rules = new WithdrawRules(ctx);
        // Pushes calls Rules.HasWithdraw while being constructed, to record the starting red-dot
        // state, so the context must already be usable.
        Pushes = new Pushes(ctx, Rules);
        Wallet = new Wallet(ctx, Pushes);
        Ads = new Ads(ctx);
        Piggy = new PiggyBank(ctx, Wallet);
        RedPackets = new RedPackets(ctx, Wallet, Piggy, Ads);
        Progress = new Progress(ctx, Pushes, RedPackets);
        LuckyDraw = new LuckyDraw(ctx, Wallet, Rules, Pushes);
        Withdrawals = new Withdrawals(ctx, Rules, Wallet);
        Rewards = new Rewards(ctx, Wallet, Withdrawals);
        Account = new Account(ctx);
        Hints = new Hints(ctx, Rules, Progress);
        Analytics = new Analytics(dataDir, ctx.Clock);
        // Comes last because it receives this whole object, with the other properties already
        // filled.
        Pages = new Pages.SdkPages(this);
    }

    public SdkContext Context { get; }

    public WithdrawRules Rules { get; }

    public Pushes Pushes { get; }

    public Wallet Wallet { get; }

    public Ads Ads { get; }

    public PiggyBank Piggy { get; }

    public RedPackets RedPackets { get; }

    public Progress Progress { get; }

    public LuckyDraw LuckyDraw { get; }

    public Withdrawals Withdrawals { get; }

    public Rewards Rewards { get; }

    public Account Account { get; }

    public Hints Hints { get; }

    public Analytics Analytics { get; }

    public Pages.SdkPages Pages { get; }
}
