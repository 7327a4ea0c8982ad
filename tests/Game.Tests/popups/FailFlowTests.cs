/*
 * Plays a lost run to its end and follows both ways out of the fail popup. Lose sets up the defeat
 * by parking two cars on the line and waiting for the popup, and the tests then press its buttons
 * with real taps or send its notifications. A NotificationRecorder registered before the defeat
 * shows which game messages the choice caused, while UserInfo and the board show the resulting
 * state.
 */
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Popups;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.Tests.Play;
using Vellmark.Game.UI;
using static Vellmark.Game.Tests.Popups.FlowPlay;

namespace Vellmark.Game.Tests.Popups;

/// <summary>A lost run as a player meets it: the fail popup, then continuing or giving up.</summary>
[Collection(GameSingletons.Name)]
public class FailFlowTests
{
    /// <summary>
    /// Depth at which Lose parks its cars so that they count as standing on the game-over line.
    /// </summary>
    private const float LineZ = 1.4f;

    /// <summary>Two cars left on the game-over line until the fail popup is up.</summary>
    private static FailPopupPanel Lose(PlayWorld world, int score = 0, int made2048 = 0)
    {
        // The board is cleared only once the hero car waits, so the run is under way and the two
        // cars placed next are what ends it.
        world.UntilHeroWaits();
        world.ClearBoard();
        world.Place(2, -1.5f, LineZ);
        world.Place(4, 1.5f, LineZ);
        // Set before any further frame runs, so the run cannot end before its score and count are
        // in place.
        UserInfo.Instance.ThisTimeScore = score;
        UserInfo.Instance.ThisTimeMerge2048Count = made2048;
        FailPopupPanel popup = WaitOpen<FailPopupPanel>(world, FailPopupPanelArguments.PANEL_NAME);
        Assert.True(UserInfo.Instance.IsDead);
        return popup;
    }

    [Theory]
    [InlineData(0, 0, "0分", "x0")]
    [InlineData(123456, 12, "123456分", "x12")]
    public void ACarLeftOnTheLine_OpensOneFailPopup_WithTheRunsScoreAndCount_EvenWhenTheBoardIsFullToo(int score, int made2048, string scoreText, string countText)
    {
        using var world = new PlayWorld();
        FailPopupPanel popup = Lose(world, score, made2048);
        Assert.Equal(scoreText, popup.label_score!.Text);
        Assert.Equal(countText, popup.label_2048Count!.Text);
        Assert.False(popup.label_title!.GameObject.ActiveSelf);

        // The board-count road comes too: the board fills to its limit while the popup is up.
        int limit = ShortcutUtil.getValueByGlobalKey(GlobalConfig.defaulCarsCount);
        // Fills the board from the present count up to the limit, three cars to a row. For i = 4
        // the value is 2 << 4 = 32, x is -1.6 + 1.6 = 0 and z is 4 + 1.2 = 5.2.
        for (int i = world.Cars.Count; i < limit; i++) world.Place(2 << (i % 8), -1.6f + 1.6f * (i % 3), 4 + 1.2f * (i / 3));
        world.RunSeconds(3);
        Assert.Equal(1, Count(FailPopupPanelArguments.PANEL_NAME));

        // The dimmed background does nothing.
        Click(popup, FailPopupPanelNotificationEnum.Click_BasePanel_Mask);
        world.RunSeconds(0.5f);
        Assert.Same(popup, Open<FailPopupPanel>(FailPopupPanelArguments.PANEL_NAME));
    }

    [Fact]
    public void Continue_IsFree_ClearsPartOfTheBoard_AndPlayGoesOn()
    {
        using var world = new PlayWorld();
        NotificationRecorder heard = Record();
        FailPopupPanel popup = Lose(world);
        // Counted while the popup is up, as the baseline for the partial clearing checked below.
        int before = world.Cars.Count;
        Tap(world, popup.btn_continue!.GameObject);
        WaitGone(world, FailPopupPanelArguments.PANEL_NAME);
        Assert.Single(heard.Named(GameAppNotificationEnum.FAIL_LEVEL_CONTINUE));
        // No reward video is requested, which is what makes continuing free.
        Assert.Empty(heard.Named(Vellmark.Game.Business.CVBusinessNotificationEnum.SHOW_REWARD_VIDEO));
        Assert.False(UserInfo.Instance.IsDead);
        world.RunSeconds(2);
        Assert.True(world.Cars.Count < before, $"{world.Cars.Count} cars of {before} left");
        // A hero car waiting again proves that the run accepts play, beyond the popup being gone.
        world.UntilHeroWaits();
    }

    [Fact]
    public void GiveUp_SendsTheRushCar_AndANewLevelStarts()
    {
        using var world = new PlayWorld();
        NotificationRecorder heard = Record();
        // A score other than zero is needed here, or the reset to 0 checked below would prove
        // nothing.
        FailPopupPanel popup = Lose(world, score: 500);
        Tap(world, popup.btn_giveup!.GameObject);
        WaitGone(world, FailPopupPanelArguments.PANEL_NAME);
        Assert.Single(heard.Named(GameAppNotificationEnum.FAIL_LEVEL_GIVE_UP));
        Assert.Single(heard.Named(GameAppNotificationEnum.BEFORE_LEVEL_COMPLETED));
        Assert.Equal(0, UserInfo.Instance.ThisTimeScore);
        // Giving up only starts the ending: the rush car has to appear first, and the level
        // completes some time after it.
        Assert.True(world.RunUntil(() => world.Game.getRushCar() != null, 120), "no rush car");
        Assert.True(world.RunUntil(() => heard.Named(GameAppNotificationEnum.LEVEL_COMPLETED).Any(), 600), "the level did not complete");
        Assert.Equal(1, UserInfo.Instance.GameLevel);
        world.UntilHeroWaits();
    }
}
