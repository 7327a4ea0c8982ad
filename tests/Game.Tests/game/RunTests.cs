/*
 * Plays parts of a run through PlayWorld, from the first board to a launched hero car that ends as
 * a board car. Two tests use Launch, which presses, drags in four moves and releases, running a
 * frame after each step. The drive test sets the hero car running directly and steps the scene
 * itself, since it needs its own frame time. Each waits for the hero car before touching it.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Play;

/// <summary>A run played by scripted touches: the board fills, a hero car is steered and launched, and cars merge.</summary>
[Collection(GameSingletons.Name)]
public class RunTests
{
    [Fact]
    public void FreshStart_FillsTheBoard_ThenAHeroCarWithAnSdkNumber_SteeredWithinTheWalls_BecomesABoardCar()
    {
        using var world = new PlayWorld();
        Assert.False(world.Playable);
        world.UntilHeroWaits();
        Assert.Equal([2, 2, 2, 2, 2, 2], world.Numbers);
        HeroCar hero = world.Hero!;
        // The default SDK list draws 2, 4, 8 or 16.
        Assert.Contains(hero.carNumber, new[] { 2, 4, 8, 16 });
        Assert.Equal("hero_" + hero.carNumber, hero.Name);
        Assert.Equal(world.Spawn.heroSpawnTrans!.Position, hero.Transform.Position);

        // Dragged far to the left it stops inside the wall: half its box and the margin from the wall's face.
        float wallX = world.Level.collider_block_left!.ClosestPoint(hero.Transform.Position).X;
        // The collider's size is in local units, so the car's scale is needed to compare it with
        // the wall's world position.
        float halfBox = hero.GetComponent<BoxCollider>()!.Size.X * hero.Transform.LocalScale.X / 2;
        world.Launch(-20f);
        Assert.Equal(wallX + halfBox + hero.epsilonOffset, hero.Transform.Position.X, 3);
        Assert.Equal(HeroState.running, hero.CurState);
        Assert.Equal(1, world.Screen.Count(GameAppNotificationEnum.HERO_CAR_ENTER_RUNNING));

        // The object is kept because it outlives its role: the same GameObject gains an EnemyCar,
        // and is then renamed and parented to the board.
        GameObject car = hero.GameObject;
        Assert.True(world.RunUntil(() => car.GetComponent<EnemyCar>() != null, 120));
        Assert.Equal("enemy_" + hero.carNumber, car.Name);
        Assert.Same(world.Board, car.Transform.Parent);
        Assert.Equal(GameLayers.CARS, car.Layer);
        Assert.True(car.GetComponent<Rigidbody>()!.UseGravity);
        // The next hero car slides in.
        Assert.True(world.RunUntil(() => world.Hero != null && world.Hero.GameObject != car, 10));
    }

    [Fact]
    public void HeroDrive_IsAForcePerPhysicsStep_SoItsSpeedDoesNotDependOnTheFrameRate()
    {
        float SpeedAfterHalfASecond(float frameTime)
        {
            using var world = new PlayWorld();
            world.UntilHeroWaits();
            HeroCar hero = world.Hero!;
            hero.CurState = HeroState.running;
            // Half a second is about 30 steps at 1/60 s but about 15 at 1/30 s, so a force applied
            // once per frame would give clearly different speeds.
            for (float t = 0; t < 0.5f; t += frameTime) world.Scene.Driver.RunFrame(frameTime);
            return hero.GetComponent<Rigidbody>()!.Velocity.Z;
        }

        float at60 = SpeedAfterHalfASecond(1 / 60f), at30 = SpeedAfterHalfASecond(1 / 30f);
        // The range keeps the comparison below from passing with two cars that never moved.
        Assert.InRange(at60, 5f, 10f);
        Assert.Equal(at60, at30, 1);
    }

    [Fact]
    public void TouchWhileComboIsCollected_NeitherMovesNorReleasesTheHeroCar_TheNextTouchDoes()
    {
        using var world = new PlayWorld();
        world.UntilHeroWaits();
        world.ClearBoard();
        HeroCar hero = world.Hero!;
        float x = hero.Transform.Position.X;
        world.Place(8, -1, 6);
        world.Place(8, 0.05f, 6);
        Assert.True(world.RunUntil(() => GameManager.comboCarNumInfos.Count > 0, 120));
        // Launch takes six frames, about 0.1 s, so the finger is lifted long before the 1.1 s
        // combo ends. The car is left ready, not running, and has not moved.
        world.Launch(1.2f);
        Assert.Equal(HeroState.ready, hero.CurState);
        Assert.Equal(x, hero.Transform.Position.X, 4);
        Assert.True(world.RunUntil(() => GameManager.comboCarNumInfos.Count == 0, 120));
        world.Launch(1.2f);
        Assert.Equal(HeroState.running, hero.CurState);
    }
}
