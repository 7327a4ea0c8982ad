using System.Numerics;
using Vellmark.BusinessSdk.Settings;
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;
using Vellmark.TestSupport;
using GameRoot = Vellmark.Game.Play.Vellmark;

namespace Vellmark.Game.Tests.Play;

/// <summary>
/// The whole game booted on the built package and a data folder (a fresh one unless given), stepped at
/// 60 frames a second, with a recorder of the game's notifications beside the main screen. Screen
/// points are those of the headless screen.
/// </summary>
internal sealed class PlayWorld : IDisposable
{
    public const float Frame = TestWorld.FrameTime;

    public PlayWorld(string? dataFolder = null, int seed = 1, SdkSettings? sdkSettings = null)
    {
        Harness = new GameHarness(dataFolder, seed, sdkSettings: sdkSettings);
        Boot();
    }

    public GameHarness Harness { get; }

    public MainScreenStandIn Screen { get; private set; } = null!;

    public Scene Scene => Harness.Scene;

    public GameRoot Game => GameRoot.Instance;

    public GameManager Manager => Game.gameManager!;

    public GameData Data => Game.gameData!;

    public GameSpawn Spawn => ShortcutUtil.getGameSpawn();

    public SingleLevel Level => Game.gameScene!.getCurSingleLevel()!;

    public Transform Board => Game.goEnemyContainer!.Transform;

    /// <summary>The board cars that are not on their way out.</summary>
    public List<EnemyCar> Cars => [.. Board.Children.Select(t => t.GameObject).Where(g => !g.IsDestroyPending).Select(g => g.GetComponent<EnemyCar>()).OfType<EnemyCar>()];

    public List<int> Numbers => [.. Cars.Select(c => c.carNumber).Order()];

    public HeroCar? Hero => Game.getHeroCar();

    public bool Playable => Game.gameManager?.CanPlay == true;

    public void RunFrames(int count) => Harness.RunFrames(count);

    public void RunSeconds(float seconds) => Harness.RunFrames((int)MathF.Round(seconds / Frame));

    public bool RunUntil(Func<bool> condition, int maxFrames = 600) => Harness.RunUntil(condition, maxFrames);

    /// <summary>Runs until play is allowed and a hero car waits for the finger.</summary>
    public void UntilHeroWaits()
    {
        if (!RunUntil(() => Playable && Hero?.CurState == HeroState.waiting, 300)) throw new InvalidOperationException("No hero car came to wait");
    }

    /// <summary>Runs until a hero car waits and no combo is being collected, so a launch goes.</summary>
    public void UntilLaunchable()
    {
        if (!RunUntil(() => Playable && Hero?.CurState == HeroState.waiting && GameManager.comboCarNumInfos.Count == 0, 600)) throw new InvalidOperationException("No hero car could be launched");
    }

    /// <summary>Takes every car off the board at once (as the game's own removal).</summary>
    public void ClearBoard()
    {
        ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_ENEMIES);
        RunFrames(1);
    }

    /// <summary>A board car of the number standing at a world point (on the ground), facing the camera.</summary>
    public EnemyCar Place(int number, float x, float z)
    {
        var trans = new TransformCopy(new Vector3(x, 0, z), EulerMath.FromEuler(0, 180, 0), Vector3.One);
        GameObject car = Spawn.singleEnemySpawn!.spawnEnemyByCarNumber(new EnemyKeyInfo(trans, number, false, 0))!;
        return car.GetComponent<EnemyCar>()!;
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        Vector3 s = Camera.Main(Scene)!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Presses on the waiting hero car, drags it sideways to world x in four moves and releases it.</summary>
    public void Launch(float worldX)
    {
        HeroCar hero = Hero ?? throw new InvalidOperationException("No hero car");
        Vector2 from = ScreenOf(hero.Transform.Position);
        Vector2 to = ScreenOf(hero.Transform.Position with { X = worldX });
        Harness.Press(from.X, from.Y);
        RunFrames(1);
        for (int i = 1; i <= 4; i++)
        {
            Vector2 p = Vector2.Lerp(from, to, i / 4f);
            Harness.Move(p.X, p.Y);
            RunFrames(1);
        }
        Harness.Release(to.X, to.Y);
        RunFrames(1);
    }

    /// <summary>Quits through the normal path (saving everything) and boots again on the same data folder.</summary>
    public void Restart()
    {
        Harness.Restart();
        Boot();
    }

    public void Dispose() => Harness.Dispose();

    // The stand-in listens from the first frame, before the game is built.
    private void Boot()
    {
        Screen = new MainScreenStandIn();
        GameEngine.Instance.gameAppFacade!.RegisterMediator(Screen);
        if (!Harness.RunUntil(() => GameRoot.Instance.gameManager?.Initialized == true, 120)) throw new InvalidOperationException("The game was not built");
    }
}
