using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.TestSupport;
using GameRoot = Vellmark.Game.Play.Vellmark;

namespace Vellmark.Game.Tests.Play;

/// <summary>
/// The booted game with the game built and its level actions carried out, on a fresh data folder
/// (or a given one), stepped at 60 frames a second. Screen points are those of the headless screen.
/// </summary>
internal sealed class PlayWorld : IDisposable
{
    public PlayWorld(string? dataFolder = null, int seed = 1)
    {
        Harness = new GameHarness(dataFolder, seed);
        Boot();
    }

    public GameHarness Harness { get; }

    public MainScreenStandIn Screen { get; private set; } = null!;

    public Scene Scene => Harness.Scene;

    public GameRoot Game => GameRoot.Instance;

    public Transform Board => Game.goEnemyContainer!.Transform;

    public IEnumerable<EnemyCar> BoardCars => Board.Children.Select(t => t.GameObject.GetComponent<EnemyCar>()).OfType<EnemyCar>().Where(c => !c.IsDestroyPending);

    public HeroCar? Hero => Game.getHeroCar();

    public bool Playable => Game.gameManager?.CanPlay == true;

    public void RunFrames(int count) => Harness.RunFrames(count);

    public bool RunUntil(Func<bool> condition, int maxFrames = 600) => Harness.RunUntil(condition, maxFrames);

    /// <summary>The screen point of a world point.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        Vector3 s = Camera.Main(Scene)!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Presses on the waiting hero car, drags it to world x, releases it.</summary>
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
        if (!Harness.RunUntil(() => GameRoot.Instance.gameManager?.Initialized == true, 60)) throw new InvalidOperationException("The game was not built");
    }
}
