/*
 * Plays the new-user reward from task progress to payout. Progress is made through the game's own
 * calls: merges go to the GameManager, score to UserInfo and 2048 reports to CVBusiSdk, and the
 * counters are read back from NewPeopleRewardData in the local save. The popup is opened once that
 * progress exists, and tapping its rows pays into NewPeopleRewardMoney. State reads a task from
 * the row's sprite and Progress from the saved counters, so both sides are checked.
 */
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;
using GameRoot = Vellmark.Game.Play.Vellmark;

namespace Vellmark.Game.Tests.Business.Economy;

/// <summary>The new-user reward's day tasks as they move in play and pay out, and its end.</summary>
[Collection(GameSingletons.Name)]
public sealed class NewUserRewardPlayTests
{
    /// <summary>
    /// Reports the merges back to back, then waits a little longer than COMBO_DELAY so that the
    /// combo ends. Without the wait, the next call would extend the same combo instead of starting
    /// another.
    /// </summary>
    private static void Combo(EconomyGame game, int merges)
    {
        for (int i = 0; i < merges; i++) GameRoot.Instance.gameManager!.canShowComboTip(new CarNumberInfo(2));
        game.RunSeconds(GameManager.COMBO_DELAY + 0.3f);
    }

    private static string State(DayTaskListItem day, int task) =>
        day.items[task]!.Transform.FindChild("item")!.GameObject.GetComponent<UISprite>()!.SpriteName;

    private static (int Done, int Need) Progress(DayTaskListItemVO day, int task) => (day.SubTaskVos[task].DoneValue, day.SubTaskVos[task].NeedValue);

    [Fact]
    public void TheDayTasksMoveWithScoreCarsAndCombos_AndPayOnAnOpenDayOnly_ThenTheRewardIsPaidByTheSdk()
    {
        using var game = new EconomyGame();
        LocalSaveData save = UserInfo.Instance.LocalSaveData!;
        // Six combos are one more than the goals of five, so the counters below show where
        // counting stops.
        for (int i = 0; i < 6; i++) Combo(game, 5);
        UserInfo.Instance.increaseScore(350);
        for (int i = 0; i < 3; i++) CVBusiSdk.Instance.Report2048();
        game.RunFrames(60);
        game.CloseAll();
        int score = CVBusiSdk.Instance.GetScore();
        Assert.True(score >= 350);

        List<DayTaskListItemVO> days = save.NewPeopleRewardData;
        Assert.Equal((100, 100), Progress(days[0], 0));
        Assert.Equal((1, 1), Progress(days[0], 1));
        // The score may have passed 350, so it is read back from the SDK and capped at the goal:
        // 350 gives 350 of 500, and 620 would give 500 of 500.
        Assert.Equal((Math.Min(500, score), 500), Progress(days[1], 0));
        Assert.Equal((5, 5), Progress(days[1], 1));
        Assert.Equal((3, 10), Progress(days[2], 0));
        // The five-merge task stops one short of its goal, as the reward's rules have it.
        Assert.Equal((4, 5), Progress(days[2], 1));

        // Starting from zero makes the sums below exact: one paid task must leave 100.
        save.NewPeopleRewardMoney = 0;
        var popup = game.Open<NewPeopleRewardPopupPanel>(new NewPeopleRewardPopupPanelArguments());
        var rows = popup.list_daytask!.itemList!.Cast<DayTaskListItem>().ToList();
        Assert.Equal(["第1天", "第2天", "第3天"], rows.Select(r => r.label_day!.Text));
        // The mask covers days that are not open, so on the first day only the first row is free.
        Assert.Equal([false, true, true], rows.Select(r => r.sprite_mask!.GameObject.ActiveSelf));
        Assert.Equal(DayTaskListItem.COLLECTABLE, State(rows[0], 0));
        Assert.Equal(DayTaskListItem.IN_PROGRESS, State(rows[2], 0));
        Assert.False(rows[0].items[2]!.ActiveSelf);
        Assert.Equal(0.5f, rows[1].sprite_jindu!.FillAmount);

        game.Tap(rows[0].items[0]!.Transform.FindChild("item"));
        Assert.Equal(100, save.NewPeopleRewardMoney);
        Assert.Equal(DayTaskListItem.COLLECTED, State(rows[0], 0));
        // The save holds the money right after the tap, but the labels are read only after 1.2
        // seconds, when they have caught up.
        game.RunSeconds(1.2f);
        Assert.Equal("100", popup.label_cash!.Text);
        Assert.Equal("100/888", popup.label_jindu!.Text);
        // The bar does not show the plain ratio: 100/888 is about 0.113, while the fill is one
        // eighth.
        Assert.Equal(0.125f, popup.sprite_jinfen_progress!.FillAmount);
        // A second tap on a collected task gives only a tip, and the money stays at 100.
        game.Tap(rows[0].items[0]!.Transform.FindChild("item"));
        Assert.Contains(DayTaskListItem.TIP_COLLECTED, game.Tips);
        Assert.Equal(100, save.NewPeopleRewardMoney);

        // A done task of a day not open yet pays nothing.
        rows[1].sprite_mask!.GameObject.SetActive(false);
        // With the mask hidden the tap reaches the item, so the refusal comes from the handler.
        // The task itself is complete at 5 of 5, which leaves the day as the only reason to
        // refuse.
        game.Tap(rows[1].items[1]!.Transform.FindChild("item"));
        Assert.Contains(DayTaskListItem.TIP_TOMORROW, game.Tips);
        Assert.Equal(100, save.NewPeopleRewardMoney);
        Assert.False(days[1].SubTaskVos[1].IsGet);

        game.Tap(popup.btn_putong);
        // The tip names the rest of the goal: 888 - 100 = 788.
        Assert.Contains("再收集788元,微信立即提现888元", game.Tips);

        // Setting the full sum directly meets the goal, so the same button now leads to the end
        // popup instead of the tip.
        save.NewPeopleRewardMoney = 888;
        game.Tap(popup.btn_putong);
        var end = game.WaitFor<NewPeopleRewardEndPopupPanel>(NewPeopleRewardEndPopupPanelArguments.PANEL_NAME);
        Assert.Equal("888.00", end.label_cash!.Text);
        Assert.True(CVBusiSdk.Instance.hasGetNewReward());
        game.Tap(end.btn_know);
        // The end popup must be gone before the button beneath it is tapped again; that tap then
        // finds the reward already taken.
        Assert.True(game.RunUntil(() => !game.IsOpen(NewPeopleRewardEndPopupPanelArguments.PANEL_NAME), 60));
        game.Tap(popup.btn_putong);
        Assert.Contains(NewPeopleRewardPopupPanelMediator.TIP_TAKEN, game.Tips);
    }

    [Fact]
    public void OnTheSecondDay_ItsTasksPay()
    {
        // The first day counts as day 1, so a FirstDay of yesterday makes OpenDay 2. The invariant
        // culture keeps the date text the same on every machine.
        using var game = new EconomyGame(state: s => s["FirstDay"] = DateOnly.FromDateTime(DateTime.Now).AddDays(-1).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture));
        LocalSaveData save = UserInfo.Instance.LocalSaveData!;
        Assert.Equal(2, save.OpenDay);
        // Combos of three merges are enough for the second day's task, and five of them reach its
        // goal.
        for (int i = 0; i < 5; i++) Combo(game, 3);
        save.NewPeopleRewardMoney = 0;
        var popup = game.Open<NewPeopleRewardPopupPanel>(new NewPeopleRewardPopupPanelArguments());
        var rows = popup.list_daytask!.itemList!.Cast<DayTaskListItem>().ToList();
        Assert.Equal([false, false, true], rows.Select(r => r.sprite_mask!.GameObject.ActiveSelf));
        game.Tap(rows[1].items[1]!.Transform.FindChild("item"));
        Assert.Equal(100, save.NewPeopleRewardMoney);
        Assert.True(save.NewPeopleRewardData[1].SubTaskVos[1].IsGet);

        // The third day is still closed, so a tap on its row only gives the tip.
        game.Tap(rows[2].btn_item);
        Assert.Contains(DayTaskListItem.TIP_TOMORROW, game.Tips);
    }
}
