/*
 * Checks the player's in-memory state: coins, score, experience, level, props, skins and the red
 * dots that depend on them. A test builds a GameWorld first, since the state lives in process-wide
 * singletons, and most then call Init, which loads UserInfo and empties the recorded SDK calls and
 * notifications. The test sets fields directly, calls one operation and compares the fields, along
 * with what game.Busi and game.Seen recorded. Sharing the GameSingletons collection keeps these
 * tests from running in parallel with the other classes that use the same singletons.
 */
using System.Globalization;
using Vellmark.Engine.Mvc;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Tests.Core;

[Collection(GameSingletons.Name)]
public class UserInfoTests
{
    /// <summary>
    /// Needs a live GameWorld, and SDK answers that init reads must be set before this call. The
    /// two recorders are emptied after init, so later assertions on calls and notifications see
    /// just what the test itself caused.
    /// </summary>
    private static UserInfo Init(GameWorld game)
    {
        UserInfo.Instance.init();
        game.Busi.Calls.Clear();
        game.Seen.Seen.Clear();
        return UserInfo.Instance;
    }

    /// <summary>
    /// The limit of 10000 still belongs to the full form; one coin more switches to thousands. The
    /// decimal is rounded, not cut: 10001 / 1000 = 10.001 gives 10.0K, and 99999 / 1000 = 99.999
    /// gives 100.0K.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(10000, "10000")]
    [InlineData(10001, "10.0K")]
    [InlineData(12345, "12.3K")]
    [InlineData(99999, "100.0K")]
    public void GetCoinDesc_FullUpTo10000_ThenThousandsWithOneDecimal_InAnyCulture(int value, string text)
    {
        // The culture is put back in the finally block, because a failed assertion would otherwise
        // leave the comma culture active for code that runs afterwards in the same context.
        CultureInfo before = CultureInfo.CurrentCulture;
        // A culture with a decimal comma and a point between thousands.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.Equal(text, UserInfo.GetCoinDesc(value));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Init_TakesTheTotal2048CountAndTheCashFromTheSdk()
    {
        using var game = new GameWorld();
        // Set before Init, as init is the step that asks the SDK for the count and the amount. The
        // amount stays text and only gets the currency sign appended: "12.5" becomes "12.5元".
        game.Busi.Number = 9;
        game.Busi.Texts["getUserAmount"] = "12.5";
        UserInfo user = Init(game);
        Assert.Equal(9, user.TotalMerge2048Count);
        Assert.Equal("12.5元", user.CashRMB);
        Assert.Equal(10, user.DeltaScore);
        Assert.Equal(40, user.LimitedEnemyCarCount);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Init_TheTodayCountOfAnotherDayStartsAgain(int daysAgo, bool reset)
    {
        using var game = new GameWorld();
        // With daysAgo 0 the stamp is the current second and the stored count of 4 survives; with
        // 1 it lies 86400 seconds back, on the previous day, and the count returns to 0.
        int stamp = TimeUtil.getTimeStampInSeconds() - daysAgo * 86400;
        var store = new Engine.Storage.SaveStore(game.Data.Path);
        store.Set(UserStorage.keyTodayMerge2048Count, 4);
        store.Set(UserStorage.keylastMergeTimeStempSeconds, stamp);
        UserInfo user = Init(game);
        Assert.Equal(reset ? 0 : 4, user.TodayMerge2048Count);
        // After a reset the stamp must be the time of init. Since stamp is now minus 86400, the
        // range starts at the moment the test began and allows five seconds for slow start-up.
        if (reset) Assert.InRange(user.LastMergeTimeStempSeconds, stamp + 86400, stamp + 86405);
        else Assert.Equal(stamp, user.LastMergeTimeStempSeconds);
    }

    [Fact]
    public void IncreaseScore_RaisesTheBest_ReportsTheSdk_AndSetsTheScoreTasks()
    {
        using var game = new GameWorld();
        UserInfo user = Init(game);
        user.Score = 10;
        user.BestScore = 12;
        user.ThisTimeScore = 3;
        // This is the number the SDK answers with, and the score tasks take it as their progress
        // in place of the local score of 15.
        game.Busi.Number = 350;

        user.increaseScore(5);

        // Adding 5 gives a score of 10 + 5 = 15, which passes the old best of 12 and becomes the
        // new best, while the run's own score goes from 3 to 8.
        Assert.Equal((15, 15, 8), (user.Score, user.BestScore, user.ThisTimeScore));
        Assert.Contains(game.Busi.Calls, c => c.Method == "onScore" && (int)c.Args[0]! == 5);
        List<DayTaskListItemVO> days = user.LocalSaveData!.NewPeopleRewardData;
        // Progress is capped at a task's goal. The first score task needs 100, so 350 is stored as
        // 100; the second needs 500 and keeps 350.
        Assert.Equal((100, 350), (days[0].SubTaskVos[0].DoneValue, days[1].SubTaskVos[0].DoneValue));
    }

    [Fact]
    public void IncreaseScore_AnnouncesOneNewUserPhasePerCall_InOrder()
    {
        using var game = new GameWorld();
        UserInfo user = Init(game);
        game.Busi.Texts["getNewUserRewardInfo"] = "{\"phase1Score\":100,\"phase2Score\":200,\"phase3Score\":300,\"activeDate\":1}";
        // A score of 1000 is past all three phase limits at once, yet a call may advance the popup
        // counter by one step only. The counter therefore reads 1, 2, 3 and then stays at 3 for
        // the last two calls.
        game.Busi.RealTimeScore = 1000;

        int[] times = new int[5];
        for (int i = 0; i < 5; i++)
        {
            user.increaseScore(1);
            times[i] = user.LocalSaveData!.NewPeoplePopupTimes;
        }

        Assert.Equal([1, 2, 3, 3, 3], times);
        // The start of the reward is reported to the SDK once over the five calls, not once per
        // phase.
        Assert.Single(game.Busi.Calls, c => c.Method == "onNewUserRewardStart");
    }

    [Fact]
    public void IncreaseScore_WithoutTheSdksRewardSteps_AnnouncesNothing()
    {
        using var game = new GameWorld();
        UserInfo user = Init(game);
        // The score alone would pass the limits of the test above, but no getNewUserRewardInfo
        // text is set, so there are no phases to announce.
        game.Busi.RealTimeScore = 1000;
        user.increaseScore(1);
        Assert.Equal(0, user.LocalSaveData!.NewPeoplePopupTimes);
    }

    [Fact]
    public void GiveUp_ResetsTheRun_KeepsBestCoinsAndSkins()
    {
        using var game = new GameWorld();
        UserInfo user = Init(game);
        (user.Exp, user.Score, user.ThisTimeScore, user.ThisTimeMerge2048Count, user.BestScore, user.Coin) = (50, 400, 300, 2, 900, 70);
        (user.BombCarCount, user.DoubleCarCount) = (0, 9);
        user.addCarId(5);

        user.onLevelFailed();

        // Both props return to their starting count of 3, whether they were used up (0) or had
        // grown (9). The best score and the coins are left as they were.
        Assert.Equal((0, 0, 0, 0, 900, 70, 3, 3), (user.Exp, user.Score, user.ThisTimeScore, user.ThisTimeMerge2048Count, user.BestScore, user.Coin, user.BombCarCount, user.DoubleCarCount));
        Assert.True(user.isBoughtCar(5));
    }

    [Fact]
    public void Experience_RisesPerMerge_AndALevelUpNeverLeavesItBelowZero()
    {
        using var game = new GameWorld();
        UserInfo user = Init(game);
        user.PlayerLevel = 1;
        user.initPlayerLevel();
        // Read before the level changes, because onPlayerLevelUp replaces TotalExp with the goal
        // of the new level. Three merges bring 10 experience apiece, 30 in total.
        int goal = user.TotalExp;
        for (int i = 0; i < 3; i++) user.increaseExp();
        Assert.Equal(30, user.Exp);

        // The new level is set first: onPlayerLevelUp reads PlayerLevel for the next goal, the
        // event and the SDK report. Here 30 minus a goal above 30 would be negative, so the result
        // is held at 0.
        user.PlayerLevel = 2;
        user.onPlayerLevelUp();

        Assert.True(goal > 30);
        Assert.Equal(0, user.Exp);
        Assert.Equal(GameMetaLoader.Instance.levelExpConfig!.getTotalExpByPlayerLevel(2), user.TotalExp);
        INotification e = Assert.Single(game.Seen.Named(CVBusinessNotificationEnum.ON_EVENT));
        // The level travels as a JSON string, "2" in quotes, not as a number.
        Assert.Equal(("100001", "{\"playerLevel\":\"2\"}"), (((DCEventArgs)e.Body!).eventId, ((DCEventArgs)e.Body!).jsonData));
        Assert.Contains(game.Busi.Calls, c => c.Method == "reportUserLevel" && (int)c.Args[0]! == 2);
    }

    [Fact]
    public void LevelUp_KeepsExperienceAboveTheGoal()
    {
        using var game = new GameWorld();
        UserInfo user = Init(game);
        user.PlayerLevel = 1;
        user.initPlayerLevel();
        // The level-up subtracts the goal of the level being left, so goal + 25 leaves 25 to count
        // towards the next one.
        user.Exp = user.TotalExp + 25;
        user.PlayerLevel = 2;
        user.onPlayerLevelUp();
        Assert.Equal(25, user.Exp);
    }

    [Fact]
    public void Props_CountDownAndUp_AVideoRewardShowsItsTip()
    {
        using var game = new GameWorld();
        UserInfo user = Init(game);
        Assert.True(user.hasBombCar() && user.hasDoubleCar());
        // Init gives 3 of both props, so three uses bring the bomb cars to 0. The video rewards
        // then add one of each: 0 + 1 = 1 and 3 + 1 = 4.
        for (int i = 0; i < 3; i++) user.decreaseBombCar();
        Assert.False(user.hasBombCar());

        user.updateBombCarCountByVideoReward();
        user.updateDoubleCarCountByVideoReward();

        Assert.Equal((1, 4), (user.BombCarCount, user.DoubleCarCount));
        Assert.Equal(["成功获得1个炸弹车", "成功获得4个双倍车"], game.Seen.Named(LightTipPanelNotificationEnum.Show_Light_Tip).Select(n => n.Body));
    }

    [Fact]
    public void Skins_ARepeatedIdIsRefused()
    {
        using var game = new GameWorld();
        UserInfo user = Init(game);
        int before = user.getBoughtCarIdList().Count;
        user.addCarId(9);
        user.addCarId(9);
        user.addSceneId(6);
        Assert.Equal(before + 1, user.getBoughtCarIdList().Count);
        Assert.True(user.isBoughtCar(9) && user.isBoughtScene(6));
        Assert.False(user.isBoughtCar(99));
    }

    [Fact]
    public void RedDot_ShowsWhileAnUnlockRowIsNotOwned()
    {
        using var game = new GameWorld();
        UserInfo user = Init(game);
        Assert.True(UserRedDot.Instance.isBtnCarRed());
        // The argument true selects the car rows of the unlock table. Once all of them are owned
        // the car dot goes out, while the scene dot stays lit because it depends on the scenes
        // alone.
        foreach (UnlockTableVO row in GameMetaLoader.Instance.unlockTableConfig!.getMetaVOList(true))
        {
            if (!user.isBoughtCar(row.unlock_name)) user.addCarId(row.unlock_name);
        }
        Assert.False(UserRedDot.Instance.isBtnCarRed());
        Assert.True(UserRedDot.Instance.isBtnSceneRed());
    }
}
