/*
 * Boots the whole game through GameHarness and checks its life from wake-up to quit. Creating the
 * harness runs the wake-up, which sets up the hub; the first two frames then load the design
 * tables and start-up assets and remove the splash. Later tests drive focus, touches, the back
 * button, the fixed step and the task pool through the scene, as a running app would. The
 * singletons are shared by the whole process, so the class belongs to the collection that runs
 * without parallel tests.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Input;
using Vellmark.Engine.UI;
using Vellmark.Engine.Mvc;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Core;

[Collection(GameSingletons.Name)]
public class GameStartupTests
{
    /// <summary>
    /// Log messages in the order start-up must write them; the last one marks its end.
    /// </summary>
    private static readonly string[] StartupMarks =
    [
        "GameEngine.Init: hub ready",
        "GameApp.Start: design tables loaded",
        "GameInitializer.start",
        "GameInitializer: start-up assets ready",
    ];

    [Fact]
    public void Boot_WakeUpSetsTheHubUp_BeforeAnyFrame()
    {
        using var game = new GameHarness();
        GameEngine hub = GameEngine.Instance;
        Assert.Same(game.App, GameApp.Instance);
        Assert.Same(Facade.GetInstance(GameEngine.GAME_APP_FACADE), hub.gameAppFacade);
        Assert.Same(game.App, hub.Behaviour);
        Assert.Equal("zh_CN", hub.Language);
        Assert.Equal("", hub.Resolution);
        Assert.Empty(hub.debugInfoList);
        Assert.Same(game.Scene.Find(GameInitializer.UI_ROOT)!.GetComponent<UIRoot>(), hub.uiRoot);
        Assert.Equal(GameEngine.MAIN_TASK_POOL_SIZE, hub.MainTaskPool.MaxCountOfRunningTask);
        Assert.NotEmpty(hub.FileManager!.FindFilesByCategory(AssetManager.BundleCategory));
        Assert.True(hub.AssetManager!.HasAsset(MainScene.TEMPLATE_PATH));
        Assert.Equal(60, game.Scene.Clock.TargetFrameRate);
        Assert.True(InputState.For(game.Scene).BackButtonLeavesApp);
        // Labels without a font of their own draw with the package's CJK font.
        Assert.True(UISystem.For(game.Scene).DefaultFont.HasGlyph('元'));
        Assert.NotEmpty(UISystem.For(game.Scene).DefaultFont.TrueTypeData);
        // The debug tap counter's timer is the first frame registration.
        Assert.Equal(1, FrameUpdateManager.Instance.dict[FrameUpdateType.UPDATE].count);
        // Wake-up only prepares the hub: the design tables and the game start wait for frames.
        Assert.False(GameInitializer.Instance.GameStarted);
        Assert.False(GameMetaLoader.Instance.Initialized);
    }

    [Fact]
    public void Boot_StartRunsInItsFixedOrder_AndEndsReady()
    {
        // The log must be captured before the harness is made, because the first mark is written
        // during wake-up.
        using var log = new LogCapture();
        using var game = new GameHarness();
        // Fetched while it still exists; the reference is kept to see later that the splash was
        // destroyed.
        GameObject splash = game.Scene.FindIncludingInactive(GameInitializer.SPLASH)!;
        // The splash covers the first frame; the start-up assets all load on the second.
        game.RunFrames(1);
        Assert.True(splash.IsAlive && splash.ActiveSelf);
        Assert.DoesNotContain(log.Entries, e => e.Message == StartupMarks[^1]);
        game.RunFrames(1);

        int[] at = StartupMarks.Select(m => log.Entries.ToList().FindIndex(e => e.Message == m)).ToArray();
        // A missing message gives -1, which has to be ruled out first: a leading -1 would still
        // pass the order check below.
        Assert.DoesNotContain(-1, at);
        Assert.Equal(at.Order(), at);
        Assert.Equal(0, log.Count(LogLevel.Error));
        Assert.True(GameMetaLoader.Instance.Initialized);
        Assert.True(GameInitializer.Instance.GameStarted);
        Assert.IsType<GameAppMediator>(GameEngine.Instance.gameAppFacade!.RetrieveMediator(GameInitializer.GAME_APP_MEDIATOR));
        Assert.False(splash.IsAlive);
    }

    [Fact]
    public void Run_300Frames_QuitsThroughTheQuitPath()
    {
        using var log = new LogCapture();
        using var game = new GameHarness();
        game.RunFrames(300);
        game.Quit();
        // 300 frames at 60 per second make the 5.00 s in the message, and the count of one shows
        // that quitting ran once.
        Assert.Equal(1, log.Entries.Count(e => e.Message.StartsWith("Vellmark.OnApplicationQuit after 5.00 s", StringComparison.Ordinal)));
        Assert.Equal(0, log.Count(LogLevel.Error));
    }

    /// <summary>
    /// Losing focus is enough to pause the app, and a pause counts even while it has focus.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void FocusAndPause_MarkTheAppPaused(bool hasFocus, bool paused, bool isPaused)
    {
        using var game = new GameHarness();
        game.RunFrames(1);
        game.Scene.SendApplicationFocus(hasFocus);
        if (paused) game.Scene.SendApplicationPause(true);
        Assert.Equal(isPaused, game.App.isPaused);
    }

    [Fact]
    public void Restart_BootsFreshSingletons_OnTheSameDataFolder()
    {
        using var game = new GameHarness();
        game.RunFrames(2);
        GameEngine first = GameEngine.Instance;
        string folder = game.DataFolder;
        game.Restart();
        // Restart returns before start-up is done; as on the first boot, two frames must be
        // enough.
        Assert.True(game.RunUntil(() => GameInitializer.Instance.GameStarted, maxFrames: 2));
        Assert.NotSame(first, GameEngine.Instance);
        Assert.Equal(folder, game.DataFolder);
        Assert.True(Directory.Exists(folder));
    }

    [Fact]
    public void Harness_Touches_ReachTheInput_AndTheBackButtonAsksToQuit()
    {
        using var game = new GameHarness();
        game.RunFrames(1);
        // The tap is only queued here. It shows as Began in the next frame and as Ended in the one
        // after.
        game.Tap(100, 200);
        game.RunFrames(1);
        Touch began = Assert.Single(InputState.For(game.Scene).Touches);
        Assert.Equal((TouchPhase.Began, new System.Numerics.Vector2(100, 200)), (began.Phase, began.Position));
        game.RunFrames(1);
        Assert.Equal(TouchPhase.Ended, Assert.Single(InputState.For(game.Scene).Touches).Phase);
        // Checked before the press, so that the request below can only come from the back button.
        Assert.False(game.Scene.QuitRequested);
        game.PressBack();
        game.RunFrames(1);
        Assert.True(game.Scene.QuitRequested);
    }

    [Fact]
    public void Harness_FailsOnAnExceptionInsideAFrame()
    {
        using var game = new GameHarness();
        game.RunFrames(1);
        FrameUpdateManager.Instance.addUpdate((_, _) => throw new InvalidOperationException("boom"));
        // The harness passes on an exception thrown in a frame function, so a test cannot run past
        // a broken frame unnoticed.
        Assert.Throws<AggregateException>(() => game.RunFrames(1));
    }

    /// <summary>
    /// Counts its starts and does nothing else, so it is still among the running tasks after the
    /// frame. The full base name keeps it apart from .NET's own Task.
    /// </summary>
    private sealed class CountingTask : Vellmark.Game.Core.Task
    {
        public int Starts { get; private set; }

        public override void Start() => Starts++;
    }

    [Fact]
    public void EveryFrame_StepsTheMainTaskPool_AfterTheFrameFunctions()
    {
        using var game = new GameHarness();
        var task = new CountingTask();
        FrameUpdateManager.Instance.addUpdate((_, _) =>
        {
            // The task is added from inside a frame function. It can start in the same frame only
            // if the pool is stepped after those functions; with the order turned round, Starts
            // would still be 0.
            if (task.Starts == 0) GameEngine.Instance.MainTaskPool.AddTask(task);
        });
        game.RunFrames(1);
        Assert.Equal(1, task.Starts);
        Assert.Contains(task, GameEngine.Instance.MainTaskPool.RunningTasks);
    }

    [Fact]
    public void FixedStep_RunsTheFixedList_WithTheFixedStepTime()
    {
        using var game = new GameHarness();
        var seen = new List<float>();
        FrameUpdateManager.Instance.addFixedUpdate((dt, udt) => seen.Add(dt + udt));
        game.RunFrames(60);
        // 60 frames are one second, which holds about 50 fixed steps; one more or less depends on
        // where the steps fall between frames.
        Assert.InRange(seen.Count, 49, 51);
        // Both arguments carry the fixed step, so their sum is twice that.
        Assert.All(seen, s => Assert.Equal(2 * game.Scene.Clock.FixedDeltaTime, s, 5));
    }

    [Fact]
    public void SteadyFrames_AllocateNothing_BetweenDebugCycles()
    {
        using var game = new GameHarness();
        GameObject splash = game.Scene.FindIncludingInactive(GameInitializer.SPLASH)!;
        Assert.True(game.RunUntil(() => !splash.IsAlive, 120));
        // Past the board's build-up and the first hero car's slide-in.
        game.RunFrames(240);
        var perFrame = new List<long>();
        for (int i = 0; i < 120; i++)
        {
            // The counter covers this thread only. The list grows after the difference is taken,
            // so its own allocation is not measured.
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.RunFrames(1);
            perFrame.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        // The 120 frames last two seconds and the debug tap cycle is one second, so up to two
        // frames may allocate. On failure the message lists the bytes of each frame.
        Assert.True(perFrame.Count(b => b > 0) <= 2, string.Join(",", perFrame));
    }
}
