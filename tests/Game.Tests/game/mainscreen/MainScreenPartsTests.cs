/*
 * Checks the main screen's layout, bar, slot and text rules in two groups. The first calls the
 * rule classes directly, with bare containers and hand-filled slot tables, and needs no running
 * game. The second opens the whole screen through MainScreenWorld, calls a container or sends a
 * notification, and reads the labels, visibility and positions that result. Timed effects are
 * checked by running the world just past the moment they should end.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Tests.Play;

/// <summary>The main screen's rules that need no running game: the screen-shape fit, the lucky-draw bar, the red-packet slots.</summary>
public sealed class MainScreenPartsTests
{
    // Containers at the design's edges: top (0, 960), top-left (-540, 960), top-right (540, 0), bottom (0, -960), bottom-left (-540, -960), bottom-right (540, -960).
    public static TheoryData<float, int, int, Vector2[]> Fits => new()
    {
        // Taller than 1:2, 2340 high: rows move out by 210, columns stay.
        { 2340f / 1080f, 1080, 2340, [new(0, 1170), new(-540, 1170), new(540, 210), new(0, -1170), new(-540, -1170), new(540, -1170)] },
        // Exactly 1:2: the columns are fitted (to the same width here), the rows are not.
        { 2f, 1200, 2400, [new(0, 960), new(-600, 960), new(600, 0), new(0, -960), new(-600, -960), new(600, -960)] },
        // Exactly 2:1: nothing moves.
        { 0.5f, 3840, 1920, [new(0, 960), new(-540, 960), new(540, 0), new(0, -960), new(-540, -960), new(540, -960)] },
        // A very wide design space: the columns move out, capped at 5000.
        { 0.25f, 30000, 1920, [new(0, 960), new(-5000, 960), new(5000, 0), new(0, -960), new(-5000, -960), new(5000, -960)] },
    };

    /// <summary>
    /// The ratio is an input of its own and is not worked out from the active size. At 2 the rows
    /// stay although 2400 exceeds 1920, and the columns move by (1200 - 1080) / 2 = 60, from 540 to
    /// 600. At 0.25 half the width would be 15000, so the cap of 5000 applies.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fits))]
    public void AutoFit_MovesRowsOnTallScreens_ColumnsOnOthers_NothingAtHalf(float ratio, int activeWidth, int activeHeight, Vector2[] expected)
    {
        var scene = new Scene("fit", runsLifecycle: false);
        BaseContainer make(float x, float y, Func<GameObject, BaseContainer> view)
        {
            var go = new GameObject(scene, "c");
            go.Transform.LocalPosition = new Vector3(x, y, 0);
            return view(go);
        }
        // The order matters: apply takes the containers by position, and the expected vectors are
        // listed in the same sequence.
        BaseContainer[] c =
        [
            make(0, 960, g => new TopContainer(g)), make(-540, 960, g => new TopLeftContainer(g)), make(540, 0, g => new TopRightContainer(g)),
            make(0, -960, g => new BottomContainer(g)), make(-540, -960, g => new BottomLeftContainer(g)), make(540, -960, g => new BottomRightContainer(g)),
        ];

        new MainPanelAutoFit(ratio, 1080, 1920, activeWidth, activeHeight).apply(c[0], c[1], c[2], c[3], c[4], c[5]);

        Assert.Equal(expected, c.Select(v => new Vector2(v.resourceTrans.LocalPosition.X, v.resourceTrans.LocalPosition.Y)));
    }

    /// <summary>
    /// The fill is the score's share of the next goal, held between 0 and 1: 50 of 100 gives 0.5,
    /// 150 of 100 gives 1 and -5 gives 0. A goal of 0 counts as reached, so 0 of 0 gives 1 where a
    /// plain division would give NaN.
    /// </summary>
    [Theory]
    [InlineData(50, 100, 0.5f)]
    [InlineData(100, 100, 1f)]
    [InlineData(150, 100, 1f)]
    [InlineData(0, 0, 1f)]
    [InlineData(5, 0, 1f)]
    [InlineData(-5, 100, 0f)]
    public void LuckyDrawBar_IsDueWhenTheNextScoreIsNotAbove_NeverNaN(int score, int next, float fill) =>
        Assert.Equal(fill, BottomContainer.fillOf(score, next));

    [Fact]
    public void Slots_AreScannedFromTheFirst_AMissingOneIsFree_AndUnknownOnesIgnored()
    {
        var slots = new PlaceholderRedPacketManager();
        // Saved in reverse order and without slot 0.
        slots.dict = new Dictionary<int, bool> { [2] = false, [1] = true };
        // Slot 2 is free as well, but the scan goes by index and a slot without an entry counts as
        // free, so 0 wins.
        Assert.Equal(0, slots.getEmptyPosIndex());

        slots.dict = new Dictionary<int, bool> { [2] = false, [1] = false, [0] = true };
        // Slot 2 was entered first, yet 1 is returned: the index decides, not the order of the
        // dictionary.
        Assert.Equal(1, slots.getEmptyPosIndex());

        foreach (int i in new[] { 0, 1, 2 }) slots.dict[i] = true;
        // Index 7 has no slot, so the call is refused and frees nothing; with the three slots
        // taken the search then gives -1.
        Assert.False(slots.setPlacedByIndex(7, false));
        Assert.Equal(-1, slots.getEmptyPosIndex());
        Assert.False(slots.hasPlace());
    }

    [Theory]
    [InlineData(1, "texture/UI/MainPanel/combo_1")]
    [InlineData(5, "texture/UI/MainPanel/combo_5")]
    [InlineData(9, "texture/UI/MainPanel/combo_5")]
    public void ComboPicture_OfACount_IsTheLastBeyondFive(int count, string path) => Assert.Equal(path, ComboTip.picturePath(count));
}

/// <summary>The top containers' texts and rules on the live screen.</summary>
[Collection(GameSingletons.Name)]
public sealed class MainScreenTopTests
{
    /// <summary>
    /// Each row holds the server's hint, whether the widget shows, and the two label texts. Phases
    /// 3 and 4 write their texts but leave the widget hidden; an unknown phase or no hint at all
    /// keeps the old texts.
    /// </summary>
    public static TheoryData<WithdrawInfo?, bool, string, string> Hints => new()
    {
        { new WithdrawInfo { phase = 1, firstValue = "0.2", secondValue = "0.3" }, true, "[000000]再赚 [FF0000]0.2元", "[000000]提现 [FF0000]0.3元" },
        { new WithdrawInfo { phase = 2, firstValue = "3", secondValue = "1" }, true, "[000000]今日再合成 [FF0000]3个2048", "[000000]提现 [FF0000]1元" },
        { new WithdrawInfo { phase = 3, firstValue = "2", secondValue = "5" }, false, "[000000]再领取 [FF0000]2个红包", "[000000]即可升级到 [FF0000]5级" },
        { new WithdrawInfo { phase = 4 }, false, "[000000]当日已进入[FF0000]防沉迷", "[000000]明日[FF0000]奖励翻倍" },
        { new WithdrawInfo { phase = 9, firstValue = "x" }, false, "before", "before" },
        { null, false, "before", "before" },
    };

    [Theory]
    [MemberData(nameof(Hints))]
    public void WithdrawHint_ShowsPhasesOneAndTwo_FillsUpToFour_LeavesTheRest(WithdrawInfo? info, bool shown, string need, string withdraw)
    {
        using var s = new MainScreenWorld();
        TopContainer top = s.Panel.TopContainer!;
        // A known text in both labels makes it visible when the refresh leaves them alone.
        top.label_need_cash!.Text = top.label_withdraw_cash!.Text = "before";

        top.Refreshc2_withdraw_hint(info);

        Assert.Equal(shown, top.c2_withdraw_hint!.ActiveSelf);
        Assert.Equal((need, withdraw), (top.label_need_cash.Text, top.label_withdraw_cash.Text));
    }

    /// <summary>
    /// The number alone decides: 3 is taken as a day, 512 as a car to summon even with spaces
    /// around it. 7 is neither a day from 1 to 5 nor a listed car, so it ends in the help text just
    /// like letters or an empty box.
    /// </summary>
    [Theory]
    [InlineData("3", "当前 为3第天")]
    [InlineData(" 512 ", "召唤512大号车")]
    [InlineData("7", "1-5:新人礼包天 256 512 1024:召唤车")]
    [InlineData("abc", "1-5:新人礼包天 256 512 1024:召唤车")]
    [InlineData("", "1-5:新人礼包天 256 512 1024:召唤车")]
    public void DebugBox_TakesADayOrACar_ElseShowsItsHelp(string input, string tip)
    {
        using var s = new MainScreenWorld();
        s.Panel.TopLeftContainer!.label_debug!.Text = input;

        s.Click(MainPanelNotificationEnum.Click_TopLeftContainer_btn_debug);

        Assert.Equal(tip, s.Named(LightTipPanelNotificationEnum.Show_Light_Tip).Single().Body);
    }

    [Fact]
    public void TargetWidget_ShowsTheTargetCar_UntilA2048Exists_ThenTheGoalOnce()
    {
        using var s = new MainScreenWorld();
        TopLeftContainer left = s.Panel.TopLeftContainer!;
        GameData data = s.World.Data;
        // The target number selects the widget: 64 shows the target car with its number, while
        // 2048 brings up the gild car display.
        data.TargetCarNumberInfo = 64;

        left.ResreshTarget();
        Assert.True(left.c2_target!.ActiveSelf);
        Assert.False(left.c2_gildcar!.ActiveSelf);
        Assert.Equal("64", left.label_car_num1!.Text);
        Assert.Equal("[2D68A5]今日2048: [D74E53]x0", left.label_target_today1!.Text);

        data.TargetCarNumberInfo = 2048;
        left.ResreshTarget();
        Assert.True(left.c2_gildcar.ActiveSelf);
        Assert.True(left.c2_gildcar.GetComponent<Engine.UI.UIRotationTween>()!.Enabled);
        Assert.Equal("0/" + GildcarGetMoneyPanelVO.GildcarDic.Count, left.label_car_num!.Text);
        s.World.RunSeconds(3.1f);
        // The rotation started by the refresh has stopped by itself after 3.1 s, while no further
        // call was made.
        Assert.False(left.c2_gildcar.GetComponent<Engine.UI.UIRotationTween>()!.Enabled);
    }

    [Fact]
    public void LevelCompleted_SlidesTheNextTargetThroughTheScreen_AndHidesIt()
    {
        using var s = new MainScreenWorld();
        TopContainer top = s.Panel.TopContainer!;

        s.Global(GameAppNotificationEnum.LEVEL_COMPLETED);

        Assert.True(top.c2_target_next!.ActiveSelf);
        Assert.Equal(TopContainer.number(s.World.Data.TargetCarNumberInfo), top.label_car_num!.Text);
        // The slide starts at -2000, is within 1 of the centre after 0.5 s, and the whole widget
        // is hidden by 1.8 s.
        Assert.Equal(-2000f, top.c2_move!.Transform.LocalPosition.Y);
        s.World.RunSeconds(0.5f);
        Assert.Equal(0f, top.c2_move.Transform.LocalPosition.Y, 1f);
        s.World.RunSeconds(1.3f);
        Assert.False(top.c2_target_next.ActiveSelf);
    }

    [Fact]
    public void EveryRefresh_HidesTheDailyBonusPiggyBankAndBusinessButtons_AndPlacesTheSlots()
    {
        using var s = new MainScreenWorld();
        TopRightContainer right = s.Panel.TopRightContainer!;
        // Both are switched on first, so that the refresh has something to hide; the notification
        // sent is just one of those that cause a refresh.
        right.PiggyBankContainer!.SetActive(true);
        right.DailyBonusContainer!.SetActive(true);

        s.Global(MainPanelNotificationEnum.SHOW_HAND_POINTER);

        Assert.False(right.PiggyBankContainer.resource.ActiveSelf || right.DailyBonusContainer.resource.ActiveSelf);
        Assert.False(right.btn_ranking!.GameObject.ActiveSelf || right.c2_sign_reward!.ActiveSelf || right.c2_lottery_spinning!.ActiveSelf);
        Assert.Equal(TopRightContainer.PLACE_RP_Y, right.c2_place_rp!.Transform.LocalPosition.Y);
        // The business buttons move by the same distance as the slots, PLACE_RP_Y - oldY, measured
        // from their own start height.
        Assert.Equal(TopRightContainer.PLACE_RP_Y - right.oldY + TopRightContainer.c2_business_btns_start_Y, right.c2_business_btns!.Transform.LocalPosition.Y);
    }
}
