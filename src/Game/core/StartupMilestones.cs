using System.Collections;
using Vellmark.Engine.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;
using GameRoot = Vellmark.Game.Play.Vellmark;

namespace Vellmark.Game.Core;

/// <summary>
/// Watches the start-up from <see cref="GameInitializer.start"/> on and logs, as milestones, the frame
/// on which the game's own intro is over (splash gone, the start-up panels in and still, the board
/// built, the first hero car slid in) and the frame on which the board is playable (the hero car
/// waits for the finger, play is allowed, nothing locks the screen and no popup stands over the
/// board). The start-up benchmark and the tests read them; the watch ends once the board is playable.
/// </summary>
public sealed class StartupMilestones
{
    public const string INTRO_OVER = "Start-up: intro over";
    public const string BOARD_PLAYABLE = "Start-up: board playable";

    /// <summary>What every popup's panel id holds.</summary>
    private const string POPUP = "PopupPanel";

    private readonly int startFrame;

    private StartupMilestones(int startFrame) => this.startFrame = startFrame;

    /// <summary>The frame (counted from the start call's) on which the intro was over; -1 until then.</summary>
    public int IntroOverFrame { get; private set; } = -1;

    /// <summary>The frame (counted from the start call's) on which the board became playable; -1 until then.</summary>
    public int PlayableFrame { get; private set; } = -1;

    /// <summary>Starts the watch on the hub's host; null when there is no host.</summary>
    public static StartupMilestones? Watch(GameEngine hub)
    {
        Scene? scene = Scene.Active;
        if (scene == null || hub.Behaviour == null) return null;
        var watch = new StartupMilestones(scene.Clock.FrameCount);
        return hub.Behaviour.StartRoutine(watch.Run(scene.Clock)) == null ? null : watch;
    }

    /// <summary>The intro's animations have all ended: nothing of the start-up is still moving in.</summary>
    public static bool IsIntroOver()
    {
        GameRoot game = GameRoot.Instance;
        if (game.gameManager == null || EngineObject.Exists(GameEngine.Instance.uiRoot?.Transform.FindDeep(GameInitializer.SPLASH, includeInactive: true)?.GameObject)) return false;
        if (ShortcutUtil.getGameSpawn().enemiesSpawn?.PendingRecords.Count is not 0) return false;
        if (LockProxy() is not LoadingPanelProxy locks || locks.isLockScreen()) return false;
        HeroCar? hero = game.getHeroCar();
        return hero != null && hero.CurState != HeroState.appearing;
    }

    /// <summary>A touch now readies the hero car and lifting the finger launches it: play is on, nothing locks the screen and no popup stands over the board.</summary>
    public static bool IsBoardPlayable()
    {
        GameRoot game = GameRoot.Instance;
        if (game.gameManager is not { CanPlay: true } || game.gameData?.IsLevelAnimPlaying != false) return false;
        if (LockProxy() is not LoadingPanelProxy locks || locks.isScreenDisable() || PanelManager.Instance.hasPanel(POPUP)) return false;
        return game.getHeroCar()?.CurState == HeroState.waiting && game.controllerManager?.getControllerByTag(GameRoot.TOUCH_TAG)?.TouchEnabled == true;
    }

    private static LoadingPanelProxy? LockProxy() =>
        (GameEngine.Instance.gameAppFacade?.RetrieveMediator(GameInitializer.Instance.loadingPanelMediatorId) as LoadingPanelMediator)?.panelProxy as LoadingPanelProxy;

    private IEnumerator Run(SceneClock clock)
    {
        while (PlayableFrame < 0)
        {
            yield return null;
            int frame = clock.FrameCount - startFrame;
            if (IntroOverFrame < 0 && IsIntroOver())
            {
                IntroOverFrame = frame;
                Log.Notice("{0} at frame {1}", INTRO_OVER, frame);
            }
            if (IsBoardPlayable())
            {
                PlayableFrame = frame;
                Log.Notice("{0} at frame {1}", BOARD_PLAYABLE, frame);
            }
        }
    }
}
