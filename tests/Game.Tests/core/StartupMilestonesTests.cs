/*
 * Runs the game from start-up and checks in which frame the intro ends and the board becomes
 * playable, for a returning player and for a first start. The tests step the frames themselves,
 * and RunUntil gives up after the number of frames it is given. A milestone frame is -1 until the
 * milestone is reached. The game's state is read from global singletons, hence the shared
 * collection.
 */
using System.Numerics;
using Vellmark.Engine.Rendering;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;
using Vellmark.TestSupport;
using GameRoot = Vellmark.Game.Play.Vellmark;

namespace Vellmark.Game.Tests.Core;

[Collection(GameSingletons.Name)]
public class StartupMilestonesTests
{
    /// <summary>
    /// Rounds a time up to whole frames. The small amount taken off first absorbs float error: a
    /// quotient of 12.0001 gives 12 frames, not 13, while 12.5 still gives 13.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds / TestWorld.FrameTime - 1e-3f);

    [Fact]
    public void ReturningPlayer_BoardIsPlayableAsTheIntroEnds_AndTheFirstTouchLaunchesTheHero()
    {
        using var log = new LogCapture();
        using var game = new GameHarness();
        game.RunFrames(1);
        StartupMilestones watch = GameInitializer.Instance.Milestones!;
        Assert.True(game.RunUntil(() => watch.PlayableFrame >= 0, 600));

        Assert.Equal(watch.IntroOverFrame, watch.PlayableFrame);
        // Nothing but the intro's own animations stands between start-up and play: the board's cars come
        // one by one, then the first hero car slides in. Start-up adds the preload's frame and the
        // panels' layout frames to them, no more.
        int cars = GameRoot.Instance.goEnemyContainer!.Transform.ChildCount;
        Assert.True(cars > 0);
        int intro = Frames(cars * EnemiesSpawn.SPAWN_INTERVAL) + Frames(ShortcutUtil.getGameConfig().heroCarSpawnInterval);
        Assert.InRange(watch.PlayableFrame, intro, intro + 4);
        Assert.Equal(1, log.Entries.Count(e => e.Message == $"{StartupMilestones.BOARD_PLAYABLE} at frame {watch.PlayableFrame}"));
        Assert.Equal(1, log.Entries.Count(e => e.Message == $"{StartupMilestones.INTRO_OVER} at frame {watch.IntroOverFrame}"));

        HeroCar hero = GameRoot.Instance.getHeroCar()!;
        // Tap takes screen coordinates, so the hero's world position has to be projected through
        // the main camera first.
        Vector3 at = Camera.Main(game.Scene)!.WorldToScreenPoint(hero.Transform.Position);
        game.Tap(at.X, at.Y);
        game.RunFrames(2);
        Assert.Equal(HeroState.running, hero.CurState);
    }

    [Fact]
    public void FirstStart_TheStartPopupHoldsTheBoardBack_UntilItIsClosed()
    {
        using var game = new GameHarness(firstStart: true);
        // Milestones may still be null in the first frames; comparing null with >= gives false, so
        // the wait simply goes on.
        Assert.True(game.RunUntil(() => GameInitializer.Instance.Milestones?.IntroOverFrame >= 0, 600));
        StartupMilestones watch = GameInitializer.Instance.Milestones!;
        // Sixty more frames after the intro show that the board is really held back and not just a
        // few frames late.
        game.RunFrames(60);
        Assert.Equal(-1, watch.PlayableFrame);

        BasePanel popup = PanelManager.Instance.getPanel("PopupPanel")!;
        ShortcutUtil.closePanel(popup.panelVO!.panelId);
        Assert.True(game.RunUntil(() => watch.PlayableFrame >= 0, 60));
    }
}
