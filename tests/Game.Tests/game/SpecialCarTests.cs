/*
 * Plays the bomb and double cars against cars placed by hand and checks what is left on the board.
 * WithSpecialCar prepares an empty board with the wanted hero waiting; a test then places its
 * targets, launches straight ahead and runs the world until the effect shows. Merges are judged by
 * the MERGE_ENEMY notifications recorded and by the numbers left. The last test skips the launch
 * and sets the hero's state by hand to see when a spawn request is obeyed.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Tests.Play;

/// <summary>The bomb and double cars act on the car they hit; the hero spawner swaps only a waiting car.</summary>
[Collection(GameSingletons.Name)]
public class SpecialCarTests
{
    /// <summary>
    /// The request is sent only once a normal car waits, because the spawner swaps a waiting car
    /// alone; the second wait lets the replacement get ready to launch. The caller disposes the
    /// returned world.
    /// </summary>
    private static PlayWorld WithSpecialCar(HeroCarType type)
    {
        var world = new PlayWorld();
        world.UntilHeroWaits();
        world.ClearBoard();
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SPAWN_HERO, type);
        world.UntilHeroWaits();
        Assert.Equal(type, world.Hero!.carType);
        return world;
    }

    [Fact]
    public void BombCar_RemovesTheCarItHits_BlowsTheBoardApart_ShakesTheCameraBack_AndIsCleared()
    {
        using var world = WithSpecialCar(HeroCarType.bombCar);
        EnemyCar target = world.Place(64, 0, 6);
        EnemyCar near = world.Place(4, 1.4f, 7.5f);
        Transform camera = Camera.Main()!.Transform;
        Vector3 cameraAt = camera.LocalPosition;
        world.Launch(0);
        Assert.True(world.RunUntil(() => !EngineObject.Exists(target), 120));
        world.RunFrames(2);
        // This car stands about 2 units from the target, off the line of the shot, so a speed
        // above 1 comes from the blast.
        Assert.True(near.GetComponent<Engine.Physics.Rigidbody>()!.Velocity.Length() > 1f);
        // The expression is null unless the hero is still the bomb car, so both an empty place and
        // a new normal car pass.
        Assert.Null(world.Hero is { carType: HeroCarType.bombCar } ? world.Hero : null);
        world.RunSeconds(0.6f);
        Assert.Equal(cameraAt, camera.LocalPosition);
        Assert.Equal([4], world.Numbers);
    }

    [Fact]
    public void DoubleCar_RaisesTheCarItHits_ToTheNextNumber_AndIsUsedUp()
    {
        using var world = WithSpecialCar(HeroCarType.doubleCar);
        world.Place(4, 0, 6);
        world.Launch(0);
        Assert.True(world.RunUntil(() => world.Screen.Count(GameAppNotificationEnum.MERGE_ENEMY) == 1, 120));
        world.RunFrames(2);
        Assert.Equal([8], world.Numbers);
        Assert.True(world.RunUntil(() => world.Hero is { carType: HeroCarType.normalCar }, 120));
    }

    [Fact]
    public void DoubleCar_LeavesACarThatAMergeHasTaken_SoNoCarIsMadeTwice()
    {
        using var world = WithSpecialCar(HeroCarType.doubleCar);
        EnemyCar taken = world.Place(16, 0, 6);
        world.RunFrames(1);
        // Setting the flag by hand puts the car in the state of one already claimed by a merge,
        // without a second car having to hit it.
        taken.IsHitBySimilarCar = true;
        world.Launch(0);
        // The return of a normal car marks the double car as used up, so the zero merges counted
        // next are a final result.
        Assert.True(world.RunUntil(() => world.Hero is { carType: HeroCarType.normalCar }, 120));
        Assert.Equal(0, world.Screen.Count(GameAppNotificationEnum.MERGE_ENEMY));
        Assert.Equal([16], world.Numbers);
    }

    [Fact]
    public void DoubleCar_HittingA2048_IsUsedUpWithoutAMerge()
    {
        using var world = WithSpecialCar(HeroCarType.doubleCar);
        world.Place(2048, 0, 6);
        world.Launch(0);
        Assert.True(world.RunUntil(() => world.Hero is { carType: HeroCarType.normalCar }, 120));
        Assert.Equal(0, world.Screen.Count(GameAppNotificationEnum.MERGE_ENEMY));
    }

    [Fact]
    public void SpecialRequest_ReplacesOnlyAWaitingCarOfAnotherKind()
    {
        using var world = new PlayWorld();
        world.UntilHeroWaits();
        GameObject normal = world.Hero!.GameObject;
        // Three cases follow: a hero in the ready state is kept, a waiting one is replaced, and a
        // waiting bomb car asked for again stays the same object.
        world.Hero.CurState = HeroState.ready;
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SPAWN_HERO, HeroCarType.bombCar);
        Assert.Same(normal, world.Hero.GameObject);
        world.Hero.CurState = HeroState.waiting;
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SPAWN_HERO, HeroCarType.bombCar);
        GameObject bomb = world.Hero!.GameObject;
        Assert.NotSame(normal, bomb);
        world.UntilHeroWaits();
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SPAWN_HERO, HeroCarType.bombCar);
        Assert.Same(bomb, world.Hero!.GameObject);
    }
}
