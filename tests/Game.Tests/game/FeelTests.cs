/*
 * Plays the board frame by frame and measures how cars move. Two tests let a ScriptedSession play
 * three minutes and judge its totals. The others mostly wait for the hero car, clear the board,
 * place cars at chosen spots and follow their positions. The measured figures go to the test
 * output, so a run also shows how close it came to a limit.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Engine.Rendering;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;
using Xunit.Abstractions;

namespace Vellmark.Game.Tests.Play;

/// <summary>How the board behaves as it is played: cars stay on their wheels, merges shove their neighbours, no launch gets stuck.</summary>
[Collection(GameSingletons.Name)]
public class FeelTests(ITestOutputHelper output)
{
    /// <summary>
    /// The floors on launches and merges give the other checks their meaning: without them a
    /// session that hardly played would pass with no wedged cars and no tilt.
    /// </summary>
    [Fact]
    public void ThreeMinuteSession_KeepsCarsOnTheirWheels_AndNoHeroCarWedges()
    {
        using var world = new PlayWorld(seed: 3);
        var session = new ScriptedSession(world, seed: 3);
        session.Play(180f);
        output.WriteLine($"{session.Tilt}; {session.Launches} launches, {session.Merges} merges, {session.Wedged} wedged, {session.Continues} continues");
        Assert.True(session.Launches > 45, $"only {session.Launches} launches");
        Assert.True(session.Merges > 20, $"only {session.Merges} merges");
        Assert.Equal(0, session.Wedged);
        // A share is allowed because a car may lean for a moment when it is shoved; the limit is
        // 5% of what was sampled.
        Assert.True(session.Tilt.TiltedShare < 0.05, session.Tilt.ToString());
    }

    [Fact]
    public void ThreeMinuteSession_WithBombsAndRedCars_KeepsCarsOnTheirWheels()
    {
        using var world = new PlayWorld(seed: 5);
        var session = new ScriptedSession(world, seed: 5, specialEvery: 6);
        session.Play(180f);
        output.WriteLine($"{session.Tilt}; {session.Launches} launches ({session.Bombs} bombs, {session.RedCars} red cars), {session.Merges} merges, {session.Wedged} wedged, {session.Continues} continues");
        // Makes sure that enough special cars were launched for the tilt figure to say something
        // about them.
        Assert.True(session.Bombs >= 3 && session.RedCars >= 3, $"only {session.Bombs} bombs and {session.RedCars} red cars");
        Assert.True(session.Tilt.TiltedShare < 0.05, session.Tilt.ToString());
    }

    [Fact]
    public void Merge_ShovesTheCarNextToIt_WhichStaysOnItsWheels()
    {
        using var world = new PlayWorld();
        world.UntilHeroWaits();
        world.ClearBoard();
        // The two 8s merge into a 16, so a neighbour numbered 32 cannot join in and remains the
        // same car throughout the measurement.
        EnemyCar neighbour = world.Place(32, 1.4f, 7f);
        world.RunSeconds(0.5f);
        // Taken after half a second, so that settling on the road is not counted as part of the
        // shove.
        Vector3 before = neighbour.Transform.Position;
        world.Place(8, -1.4f, 7f);
        world.Place(8, -0.45f, 7f);
        float moved = 0;
        for (int i = 0; i < 90; i++)
        {
            world.RunFrames(1);
            // Keeps the largest distance seen, because the car may roll back before the last
            // frame.
            moved = MathF.Max(moved, Vector3.Distance(neighbour.Transform.Position, before));
        }
        output.WriteLine($"the neighbour moved up to {moved:F2} m");
        Assert.Equal(1, world.Screen.Count(GameAppNotificationEnum.MERGE_ENEMY));
        Assert.True(moved > 0.15f, $"moved only {moved} m");
        // Tilt is judged once the car has had time to land, not during the shove.
        world.RunSeconds(2f);
        Assert.False(TiltSampler.IsTilted(neighbour.Transform.Rotation));
    }

    [Theory]
    [InlineData(HeroCarType.bombCar)]
    [InlineData(HeroCarType.redCar)]
    public void BombAndRedCar_ThrowTheCarsAroundThemAside_WhichLandOnTheirWheels(HeroCarType type)
    {
        using var world = new PlayWorld();
        world.UntilHeroWaits();
        world.ClearBoard();
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SPAWN_HERO, type);
        // The second wait lets the hero car of the asked type get into place before it is
        // launched.
        world.UntilHeroWaits();
        // This car stands in the launch lane at x = 0 as the target. The four numbers on the board
        // all differ, so the cars around cannot move by merging with one another.
        world.Place(64, 0, 6);
        EnemyCar[] around = [world.Place(4, 1.5f, 6.5f), world.Place(8, -1.5f, 7f), world.Place(16, 0.5f, 8.5f)];
        world.RunSeconds(0.5f);
        Vector3[] before = [.. around.Select(c => c.Transform.Position)];
        world.Launch(0);
        float[] moved = new float[around.Length];
        for (int f = 0; f < 240; f++)
        {
            world.RunFrames(1);
            for (int i = 0; i < around.Length; i++) moved[i] = MathF.Max(moved[i], Vector3.Distance(around[i].Transform.Position, before[i]));
        }
        output.WriteLine($"{type}: the cars around moved up to {string.Join(", ", moved.Select(m => m.ToString("F2", System.Globalization.CultureInfo.InvariantCulture)))} m");
        // Each car must pass by itself; one thrown far does not make up for one that stayed put.
        Assert.All(moved, m => Assert.True(m > 0.5f, $"a car moved only {m} m"));
        Assert.All(around, c => Assert.False(TiltSampler.IsTilted(c.Transform.Rotation), $"{c.GameObject.Name} landed tilted"));
    }

    [Fact]
    public void HeroCarStuckAgainstTheBoard_InTheStartArea_BecomesABoardCar_AfterOneAndAHalfSeconds()
    {
        using var world = new PlayWorld();
        world.UntilHeroWaits();
        world.ClearBoard();
        // A jam that does not give way just past the start area.
        foreach (float x in new[] { -1.6f, 0f, 1.6f }) world.Place(64, x, 3.2f).GetComponent<Rigidbody>()!.IsKinematic = true;
        world.RunFrames(2);
        HeroCar hero = world.Hero!;
        // Kept apart from world.Hero, because the same object goes on as a board car while
        // world.Hero moves to a new one.
        GameObject car = hero.GameObject;
        world.Launch(0f);
        // Z speed is signed, so a car bouncing back off the jam counts as stopped too.
        Assert.True(world.RunUntil(() => world.Manager.ValidCount > 0 && hero.GetComponent<Rigidbody>()!.Velocity.Z < 0.05f, 120), "the car did not come to a stop in the start area");
        world.RunSeconds(1f);
        // One second after the stop it must still be the hero car; the change has to come within
        // the next 60 frames.
        Assert.Same(hero, world.Hero);
        Assert.True(world.RunUntil(() => car.GetComponent<EnemyCar>() != null, 60));
        Assert.Equal(EnemyCar.ENEMY_PREFIX + hero.carNumber, car.Name);
        Assert.Same(world.Board, car.Transform.Parent);
        Assert.Equal(GameLayers.CARS, car.Layer);
        Assert.True(world.RunUntil(() => world.Hero != null && world.Hero.GameObject != car, 10));
        Assert.Equal(HeroState.appearing, world.Hero!.CurState);
    }

    /// <summary>
    /// One jump goes up the board and one comes down it. The two 8s merge into a 16, which then
    /// jumps to the 16 waiting at toZ.
    /// </summary>
    [Theory]
    [InlineData(5f, 11.2f)]
    [InlineData(9.2f, 3f)]
    public void MergeJump_StaysInsideThePicture_AllTheWayOver(float fromZ, float toZ)
    {
        using var world = new PlayWorld();
        world.UntilHeroWaits();
        world.ClearBoard();
        world.Place(16, 1.5f, toZ);
        world.RunSeconds(0.3f);
        world.Place(8, -1.5f, fromZ);
        world.Place(8, -0.55f, fromZ);
        Assert.True(world.RunUntil(() => world.Cars.Any(c => c.curState == EnemyCarState.bezierCurve), 60));
        EnemyCar jumper = world.Cars.Single(c => c.curState == EnemyCarState.bezierCurve);
        Camera camera = Camera.Main(world.Scene)!;
        // Starts at the largest value so that the first sample replaces it. Sampling each frame
        // while the state lasts covers the whole arc, not just its start and end.
        float highest = float.MaxValue;
        while (jumper.curState == EnemyCarState.bezierCurve)
        {
            // The top of the car's roof label, as the screen sees it (y grows downwards).
            Vector3 top = jumper.Transform.Position + Vector3.UnitY * 1.2f;
            highest = MathF.Min(highest, camera.WorldToScreenPoint(top).Y);
            world.RunFrames(1);
        }
        output.WriteLine($"highest point of the jump on screen: {highest:F0} px from the top");
        Assert.True(highest > 0, $"the jump leaves the picture ({highest} px)");
    }
}
