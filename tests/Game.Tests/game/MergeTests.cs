/*
 * Checks the merge rule by placing cars on an emptied board, stepping the simulation and reading
 * what came of it. Each test builds its own PlayWorld, puts cars down with Place, and runs frames
 * for a set time or until a condition holds. Results come from the recorded notifications, the
 * cars left on the board, and the shared state in UserInfo and GameManager.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;

namespace Vellmark.Game.Tests.Play;

/// <summary>The merge rule on the board: equal cars, the jump, combos, targets and 2048s.</summary>
[Collection(GameSingletons.Name)]
public class MergeTests
{
    /// <summary>
    /// By the time the hero car waits, the starting cars are on the board, so the clear takes them
    /// too. The caller owns the world and disposes it.
    /// </summary>
    private static PlayWorld EmptyBoard()
    {
        var world = new PlayWorld();
        world.UntilHeroWaits();
        world.ClearBoard();
        return world;
    }

    [Fact]
    public void TwoEightsTouching_BecomeASixteen_AtTheirMidpoint_WhichJumpsToTheOtherSixteen_AndLands()
    {
        using var world = EmptyBoard();
        EnemyCar other = world.Place(16, 1.5f, 11.2f);
        world.RunSeconds(0.5f);
        EnemyCar a = world.Place(8, -1.5f, 5), b = world.Place(8, -0.55f, 5);
        // Taken before any frame runs, because the merge destroys both cars: x is (-1.5 - 0.55) /
        // 2 = -1.025 and z is 5.
        Vector3 mid = (a.Transform.Position + b.Transform.Position) / 2;
        Assert.True(world.RunUntil(() => world.Screen.Count(GameAppNotificationEnum.MERGE_ENEMY) == 1, 60));
        var info = (CarNumberInfo)world.Screen.Heard.Single(h => h.Name == GameAppNotificationEnum.MERGE_ENEMY).Body!;
        Assert.Same(world.Game.carNumberInfoManager!.getCarNumberInfoByCarNumber(16), info);
        Assert.Equal(mid.X, info.Pos.X, 1);
        Assert.Equal(mid.Z, info.Pos.Z, 1);

        world.RunFrames(1);
        Assert.False(EngineObject.Exists(a) || EngineObject.Exists(b));
        // Single throws unless exactly one car besides the older 16 is left, so this also checks
        // that the pair gave one car.
        EnemyCar jumper = world.Cars.Single(c => c != other);
        Assert.Equal(16, jumper.carNumber);
        Assert.Equal(EnemyCarState.bezierCurve, jumper.curState);
        Assert.Equal(180, jumper.Transform.EulerAngles.Y, 1);
        Vector3[] path = jumper.GetComponent<BezierCurveNoTransformPoint>()!.points;
        Assert.Equal(0f, path[2].Y);
        // Towards the other 16: the end lies on the line from the start to it.
        Vector2 toOther = Vector2.Normalize(new Vector2(other.Transform.Position.X - path[0].X, other.Transform.Position.Z - path[0].Z));
        Vector2 toEnd = Vector2.Normalize(new Vector2(path[2].X - path[0].X, path[2].Z - path[0].Z));
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.99
        // allows about 8 degrees.
        Assert.True(Vector2.Dot(toOther, toEnd) > 0.99f);

        // The tuned jump lands within about a second and gives back gravity and mass.
        Assert.True(world.RunUntil(() => jumper.curState == EnemyCarState.normal, 70));
        Rigidbody rb = jumper.GetComponent<Rigidbody>()!;
        Assert.True(rb.UseGravity);
        Assert.NotEqual(world.Game.goGame!.GetComponent<GameConfig>()!.initialBezierMass, rb.Mass);
        Assert.All(world.Cars, c => Assert.True(float.IsFinite(c.Transform.Position.Length())));
    }

    [Theory]
    [InlineData(2048, 2048, false)]
    [InlineData(8, 16, false)]
    [InlineData(1024, 1024, true)]
    public void Contact_MergesOnlyEqualCarsBelow2048(int left, int right, bool merges)
    {
        using var world = EmptyBoard();
        world.Place(left, -0.6f, 7);
        world.Place(right, 0.4f, 7);
        // The 1024 row merges at this same spacing and in this same time, which shows that the
        // rows expecting no merge do give the cars their chance.
        world.RunSeconds(1.5f);
        Assert.Equal(merges ? 1 : 0, world.Screen.Count(GameAppNotificationEnum.MERGE_ENEMY));
        if (!merges) Assert.Equal(new[] { left, right }.Order(), world.Numbers.Where(n => n == left || n == right));
    }

    [Fact]
    public void MergesCloseTogether_ScoreOneCombo_1_1sAfterTheLast()
    {
        using var world = EmptyBoard();
        int before = UserInfo.Instance.Score;
        world.Place(2, -1.6f, 5);
        world.Place(2, -0.65f, 5);
        // The pause is well under the 1.1 s that ends a combo, so the 4s can join the one the 2s
        // began.
        world.RunSeconds(0.5f);
        world.Place(4, 0.6f, 8);
        world.Place(4, 1.55f, 8);
        Assert.True(world.RunUntil(() => world.Screen.Count(GameAppNotificationEnum.MERGE_ENEMY) == 2, 120));
        float lastMerge = world.Scene.Clock.Time;
        Assert.True(world.RunUntil(() => GameManager.comboCarNumInfos.Count == 0, 200));
        float ended = world.Scene.Clock.Time;
        // The end is noticed only between frames, hence the extra frame: the upper bound is about
        // 1.167 s.
        Assert.InRange(ended - lastMerge, 1.05f, 1.15f + PlayWorld.Frame);
        // A 4 scores 2 and an 8 scores 3; a combo of two shows the combo picture for 1.
        Assert.Equal(5, UserInfo.Instance.Score - before);
        Assert.Equal(1, (int)world.Screen.Heard.Single(h => h.Name == GameAppNotificationEnum.SHOW_COMBO_TIP).Body!);
    }
}
