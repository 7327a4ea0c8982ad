/*
 * Drives the SDK through SdkHarness to check levels, score, lucky draws and the count of 2048
 * cars. A call such as syntheticCheck queues answers that Drain delivers into Received, where
 * Single and AnswersOf look them up by action name. Getters such as getScore return their value at
 * once and need no drain. Received keeps growing, so a test clears it before it looks for the
 * answer to a later call.
 */
using Vellmark.BusinessSdk.Answers;
using Vellmark.BusinessSdk.Settings;

namespace Vellmark.BusinessSdk.Tests.Services;

public class ProgressTests
{
    /// <summary>
    /// Level 1 takes 4 merges, so 2 give 0.5. Five more make 7: four fill level 1 and three count
    /// towards the 6 of level 2, hence 3/6. MergeOfferEvery of 1000 keeps red packet offers out of
    /// the way.
    /// </summary>
    [Fact]
    public void Merges_RaiseTheLevel_AndABurstSendsOneLevelUpdateWithTheLatest()
    {
        using var h = new SdkHarness(new SdkSettings { LevelMergesBase = 4, LevelMergesStep = 2, MergeOfferEvery = 1000 });

        for (int i = 0; i < 2; i++) h.Call("syntheticCheck");
        h.Drain();
        Assert.Equal(0.5f, (float)h.Single(ActionNames.LevelUpdate)["procPer"]!);
        h.Received.Clear();

        for (int i = 0; i < 5; i++) h.Call("syntheticCheck");
        h.Drain();

        var update = h.Single(ActionNames.LevelUpdate);
        Assert.Equal(2, (int)update["lv"]!);
        Assert.Equal(3 / 6f, (float)update["procPer"]!);
        h.Call("getUserLevel");
        h.Drain();
        Assert.Equal(2, (int)h.Single(ActionNames.UserLevel)["lv"]!);
    }

    [Fact]
    public void Level_OnlyTheLevelsMergesCount_OverSeveralLevels()
    {
        using var h = new SdkHarness(new SdkSettings { LevelMergesBase = 2, LevelMergesStep = 1, MergeOfferEvery = 1000 });
        // Levels 1, 2, 3 take 2, 3, 4 merges.
        for (int i = 0; i < 9; i++) h.Call("syntheticCheck");
        // Nine merges are exactly 2 + 3 + 4, so level 4 starts with no progress left over.
        h.Drain();
        Assert.Equal(4, (int)h.Single(ActionNames.LevelUpdate)["lv"]!);
        Assert.Equal(0f, (float)h.Single(ActionNames.LevelUpdate)["procPer"]!);
    }

    [Fact]
    public void Score_AddsUp_AndIgnoresNonPositivePoints()
    {
        using var h = new SdkHarness();
        h.Call("onScore", 40);
        h.Call("onScore", -100);
        h.Call("onScore", 0);
        h.Call("onScore", 2);
        Assert.Equal(42, h.Call<int>("getScore"));
        Assert.Equal(42, h.Call<int>("getRTScore"));
    }

    /// <summary>
    /// Giving one prize the whole weight makes the random draw certain; the last column is the
    /// rewardType expected for it.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 0, 1)]
    [InlineData(0, 100, 0, 3)]
    [InlineData(0, 0, 100, 4)]
    public void LuckyDraw_PaysItsPrize_AndTheNextDrawScoreRises(int cash, int chance, int car, int type)
    {
        var settings = new SdkSettings
        {
            FirstDrawScore = 100, DrawScoreStep = 150, DrawCashWeight = cash, DrawChanceWeight = chance, DrawCarWeight = car,
            DrawCash = new MinMax(20, 20),
        };
        using var h = new SdkHarness(settings);
        h.Call("onScore", 100);
        h.DrainAndClear();

        h.Call("luckDraw");
        h.Drain();

        var result = h.Single(ActionNames.LuckyResult);
        Assert.Equal("0", (string)result["code"]!);
        Assert.Equal(type, (int)result["rewardType"]!);
        // The first draw needs 100 points and the step is 150, so the next needs 250.
        Assert.Equal(250, h.Call<int>("getNextDrawScore"));
        Assert.Equal(type == 1 ? "0.20" : "0.00", h.Call<string>("getUserAmount"));
        Assert.Equal(type == 3 ? 4 : 3, h.Call<int>("getWithdrawRemain"));
        Assert.Equal(type == 4 ? 1 : 0, h.Call<int>("get2048Count"));
        // A car won in the draw raises the 2048 count without the answer that report2048 sends.
        Assert.Empty(h.AnswersOf(ActionNames.SyntheticCount));
        if (type == 1)
        {
            Assert.Equal("0.20", (string)result["rewardValue"]!);
            // The 20 fen won fall 10 short of the 30 fen target, which is the difference shown.
            Assert.Equal("0.30", (string)result["targetAmount"]!);
            Assert.Equal("0.10", (string)result["diffAmount"]!);
            Assert.True((bool)result["showDiffPop"]!);
            Assert.Single(h.AnswersOf(ActionNames.SyncAmount));
        }

        h.Received.Clear();
        // The score has not reached 250, so this draw is refused with code 1.
        h.Call("luckDraw");
        h.Drain();
        Assert.Equal("1", (string)h.Single(ActionNames.LuckyResult)["code"]!);
    }

    [Fact]
    public void Report2048_CountsBeforeItsAnswerArrives()
    {
        using var h = new SdkHarness();
        h.Call("report2048");
        h.Call("report2048");
        // Read before Drain: the count rises in the call itself, while the two answers are still
        // to come.
        Assert.Equal(2, h.Call<int>("get2048Count"));
        Assert.Equal(2, h.Call<int>("getDaily2048Count"));
        h.Drain();
        Assert.Equal(2, h.AnswersOf(ActionNames.SyntheticCount).Count);
        Assert.Equal("成功", (string)h.AnswersOf(ActionNames.SyntheticCount)[0]["jsonData"]!["msg"]!);
    }
}
