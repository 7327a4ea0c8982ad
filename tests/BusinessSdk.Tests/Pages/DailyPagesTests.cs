/*
 * Checks the daily pages (sign-in, lucky wheel, tasks, bonus, ranking) by opening them through SDK
 * calls and pressing their actions by id. Each test builds its own SdkHarness with small fixed
 * prizes, so the balance proves exactly what was paid. Invoke returns whether the press was
 * accepted, and days pass only when a test moves the harness clock.
 */
using Vellmark.BusinessSdk.Pages;
using Vellmark.BusinessSdk.Settings;

namespace Vellmark.BusinessSdk.Tests.Pages;

public class DailyPagesTests
{
    /// <summary>
    /// The scripted presenter keeps pages open, so Presenter.Open is the latest page still open
    /// after the call.
    /// </summary>
    private static SdkPage Open(SdkHarness h, string opener)
    {
        h.Call(opener);
        return h.Presenter.Open!;
    }

    [Fact]
    public void SignIn_OnceADay_AlongAStreakThatRestartsAfterAMissedDay()
    {
        using var h = new SdkHarness(new SdkSettings { SignInFen = [10, 20, 30] });
        SdkPage page = Open(h, "openSignPopup");

        Assert.True(page.Invoke("sign"));
        Assert.False(page.Invoke("sign"));
        // The next day pays the second step, 10 + 20 = 30 fen, read as 0.30.
        h.Clock.Now = h.Clock.Now.AddDays(1);
        Assert.True(Open(h, "openSignPopup").Invoke("sign"));
        Assert.Equal("0.30", h.Call<string>("getUserAmount"));

        // Two days on, a day was missed, so the streak shows 0 and the first step, 10 fen, is paid
        // again: 0.40.
        h.Clock.Now = h.Clock.Now.AddDays(2);
        SdkPage later = Open(h, "openSignPopup");
        Assert.Contains("已连续签到0天", later.Lines);
        later.Invoke("sign");
        Assert.Equal("0.40", h.Call<string>("getUserAmount"));
        Assert.Equal("签到成功，获得0.10元", later.Notice);
    }

    [Fact]
    public void LuckyWheel_SpinsUpToTheDaysLimit()
    {
        // A single prize makes the random spin certain: 2 × 5 fen gives 0.10.
        using var h = new SdkHarness(new SdkSettings { WheelSpinsPerDay = 2, WheelPrizesFen = [5] });
        SdkPage page = Open(h, "openLuckPanPopup");

        Assert.True(page.Invoke("spin"));
        Assert.True(page.Invoke("spin"));
        Assert.False(page.Invoke("spin"));
        Assert.Equal("0.10", h.Call<string>("getUserAmount"));
    }

    [Fact]
    public void Task_CanBeClaimedOnceWhenTodaysCountReachesIt()
    {
        var settings = new SdkSettings { Tasks = [new TaskSetting("m2", TaskSetting.Merges, 2, 40)], MergeOfferEvery = 1000 };
        using var h = new SdkHarness(settings);
        SdkPage page = Open(h, "openTaskRedPackage");
        Assert.False(page.Invoke("claim:m2"));

        // Each call counts as one merge towards the target of 2; Refresh then rebuilds the page's
        // lines.
        h.Call("syntheticCheck");
        h.Call("syntheticCheck");
        page.Refresh();
        Assert.Contains(page.Lines, l => l.Contains("2/2"));
        Assert.True(page.Invoke("claim:m2"));
        Assert.False(page.Invoke("claim:m2"));
        Assert.Equal("0.40", h.Call<string>("getUserAmount"));

        h.Clock.Now = h.Clock.Now.AddDays(1);
        page.Refresh();
        Assert.Contains(page.Lines, l => l.Contains("0/2"));
    }

    [Fact]
    public void DailyBonus_OnceADay_AndItsFlagFollows()
    {
        using var h = new SdkHarness(new SdkSettings { DailyBonusFen = 50 });
        // This page is opened through the Sdk class, so Open, which calls the Busi class, does not
        // fit.
        h.Scene.Interop.CallStatic(SdkHarness.Sdk, "startLocalPage", "com.kestrom.android.sdk.DailyBonusActivity");
        SdkPage page = h.Presenter.Open!;

        Assert.True(page.Invoke("claim"));
        Assert.False(page.Invoke("claim"));
        Assert.False(h.Call<bool>("isBonusShow"));
        Assert.Equal("0.50", h.Call<string>("getUserAmount"));
        h.Drain();
        // One balance answer for two presses shows that the refused claim sent none.
        Assert.Single(h.AnswersOf("sync_amount"));
    }

    [Fact]
    public void Ranking_PutsThePlayerAmongTheRivals()
    {
        using var h = new SdkHarness();
        h.Call("onScore", 700);
        SdkPage page = Open(h, "openRanking");

        Assert.Equal(10, page.Lines.Count);
        Assert.Single(page.Lines, l => l.Contains("（我）") && l.Contains("700分"));
    }
}
