/*
 * Runs small sample components in a bare TestWorld and judges them by body state, transforms and
 * captured log lines. xUnit builds a new instance for each test case, so the world and the log
 * start fresh every time, while HorizontalInput.value is static and has to be reset in Dispose.
 * Tests set their objects up first, then step the world by a counted number of frames, and many
 * expected values depend on that exact count. Body makes the colliding rigid bodies, and Lines and
 * TimeOf read the log.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Input;
using Vellmark.Engine.Physics;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Play;

[Collection(GameSingletons.Name)]
public sealed class SampleComponentTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly LogCapture _log = new();

    public SampleComponentTests()
    {
        // With gravity off, a body's velocity comes from the push, explosion or starting speed the
        // test gives it. The checks for an exactly zero or nearly exact velocity rely on this.
        PhysicsWorld.For(_world.Scene).Gravity = Vector3.Zero;
    }

    public void Dispose()
    {
        HorizontalInput.value = 0;
        _log.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// Matches the fragment anywhere in a message, case included, so a short fragment also counts
    /// longer lines that contain it.
    /// </summary>
    private List<string> Lines(string fragment) =>
        _log.Entries.Where(e => e.Message.Contains(fragment, StringComparison.Ordinal)).Select(e => e.Message).ToList();

    /// <summary>
    /// Parses what follows the last space or closing bracket, so "Starting 0.5" gives 0.5. A line
    /// that does not end in a number throws.
    /// </summary>
    private static float TimeOf(string line) => float.Parse(line[(line.LastIndexOfAny([' ', '】']) + 1)..], System.Globalization.CultureInfo.InvariantCulture);

    private Rigidbody Body(string name, Vector3 at)
    {
        GameObject go = _world.Create(name);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>();
        return go.AddComponent<Rigidbody>();
    }

    [Fact]
    public void NestedRoutine_ResumesTheOuterOneOnTheFrameTheInnerOneEnds()
    {
        _world.Create<ExampleClass>("example");
        _world.RunFrames(3);
        List<string> lines = _log.Entries.Select(e => e.Message).Where(m => m.StartsWith("Starting", StringComparison.Ordinal) || m.StartsWith("Before Yield", StringComparison.Ordinal) || m.StartsWith("WaitAndPrint", StringComparison.Ordinal) || m.StartsWith("Done", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Starting", "Before", "WaitAndPrint", "Done"], lines.Select(l => l.Split(' ')[0]));
        // Equal times mean the same frame. The outer routine reaches its inner wait at once, the
        // inner one ends on a later frame, and "Done" carries that same later time, so no frame is
        // lost in handing control back.
        Assert.Equal(TimeOf(lines[0]), TimeOf(lines[1]));
        Assert.True(TimeOf(lines[2]) > TimeOf(lines[1]));
        Assert.Equal(TimeOf(lines[2]), TimeOf(lines[3]));
    }

    [Fact]
    public void StartedRoutine_RunsOnItsOwn_WhileAWaitedEndlessOneHoldsItsCallerForEver()
    {
        _world.Create<ExampleClass2>("unwaited");
        _world.RunFrames(4);
        Assert.Single(Lines("Start after 【yield null】"));
        Assert.Equal(4, Lines("【before】").Count);
        // Closed before the second capture opens, so the two scenarios are counted apart. The
        // class's Dispose closes it again after the test, so LogCapture must bear a second call.
        _log.Dispose();

        using var log = new LogCapture();
        using var world = new TestWorld();
        world.Create<ExampleClass3>("waited");
        world.RunFrames(4);
        Assert.DoesNotContain(log.Entries, e => e.Message.StartsWith("Start after", StringComparison.Ordinal));
        Assert.Equal(4, log.Entries.Count(e => e.Message.Contains("【before】", StringComparison.Ordinal)));
    }

    [Fact]
    public void LoadRoutine_WaitsFrameByFrameForFiftyMillisecondsOfRealTime()
    {
        _world.Create<ExampleClass4>("loader");
        _world.RunFrames(2);
        Assert.Single(Lines("before loop"));
        Assert.Empty(Lines("after loop"));
        _world.RunFrames(3);
        // One of these two is the " after loadAssetAsync " line, which contains the same fragment;
        // the wait itself therefore logged one line.
        Assert.Equal(2, Lines("loadAssetAsync").Count);
        Assert.Single(Lines(" after loadAssetAsync "));
    }

    [Fact]
    public void ForceSamples_MoveTheirBodiesAsTheySay()
    {
        // The four bodies stand ten units apart so that none touches another while it moves or
        // turns.
        Rigidbody pushed = Body("pushed", new Vector3(0, 0, 0));
        pushed.GameObject.AddComponent<AddForce>();
        Rigidbody lifted = Body("lifted", new Vector3(10, 0, 0));
        lifted.GameObject.AddComponent<AddRelativeForce>().thrust = 2f;
        Rigidbody turned = Body("turned", new Vector3(20, 0, 0));
        turned.GameObject.AddComponent<MoveRotationExample>();
        Rigidbody spun = Body("spun", new Vector3(30, 0, 0));
        spun.GameObject.AddComponent<AddTorque>().torque = 1f;
        HorizontalInput.value = 1f;

        _world.RunFrames(60);

        // A float as third argument is a tolerance, not a number of decimals: 0.95 to 1.05 passes
        // here.
        Assert.Equal(1f, pushed.Velocity.Z, 0.05f);
        Assert.Contains(_log.Entries, e => e.Message.StartsWith(" add force  ", StringComparison.Ordinal));
        Assert.Equal(2f, lifted.Velocity.Y, 0.1f);
        Assert.Equal(100f, EulerMath.ToEuler(turned.Rotation).Y, 2f);
        Assert.True(spun.AngularVelocity.Y > 1f, $"the body turns at {spun.AngularVelocity}");
    }

    [Fact]
    public void Explosion_BlowsNearBodiesAwayAndUp_AndLeavesFarOnesAlone()
    {
        Rigidbody near = Body("near", new Vector3(2, 0, 0));
        Rigidbody far = Body("far", new Vector3(9, 0, 0));
        _world.Create<ExplosionForce>("bang").power = 100f;
        _world.RunFrames(5);
        // The body lies level with the explosion, so its upward speed must come from the explosion
        // itself and not from the direction between them.
        Assert.True(near.Velocity.X > 0 && near.Velocity.Y > 0, $"near moves at {near.Velocity}");
        Assert.Equal(Vector3.Zero, far.Velocity);
    }

    [Fact]
    public void PushAtPosition_OnlyInTheFirstFifthOfASecond()
    {
        // The 0.3 offset in Z puts the push off the body's centre line, which gives it the spin
        // checked below.
        Rigidbody target = Body("target", new Vector3(2, 0, 0.3f));
        var pusher = _world.Create<AddForceAtPosition>("pusher");
        pusher.bodys.Add(target);
        _world.RunFrames(15);
        Vector3 afterPush = target.Velocity;
        _world.RunFrames(15);

        Assert.True(afterPush.X > 0, $"pushed away: {afterPush}");
        // A push still acting in the second fifteen frames would raise the speed above
        // afterPush.X; the lower bound leaves up to a tenth for slowing down.
        Assert.InRange(target.Velocity.X, afterPush.X * 0.9f, afterPush.X);
        Assert.NotEqual(Vector3.Zero, target.AngularVelocity);
        Assert.Contains(_log.Entries, e => e.Message.StartsWith(" time : ", StringComparison.Ordinal));
    }

    [Fact]
    public void Hero_FacesItsTarget_AndFliesACurveOntoIt()
    {
        GameObject goal = _world.Create("goal");
        goal.Transform.Position = new Vector3(10, 0, 10);
        GameObject go = _world.Create("hero");
        go.AddComponent<BezierCurveNoTransformPoint>();
        Hero hero = go.AddComponent<Hero>();
        hero.target = goal;

        _world.RunFrames(1);
        Vector3 facing = go.Transform.Forward;
        Assert.Equal(Vector3.Normalize(new Vector3(1, 0, 1)).X, facing.X, 1e-3f);
        Assert.Equal(Vector3.Normalize(new Vector3(1, 0, 1)).Z, facing.Z, 1e-3f);

        float highest = 0;
        for (int i = 0; i < 250; i++)
        {
            _world.RunFrames(1);
            highest = Math.Max(highest, go.Transform.Position.Y);
        }
        // The height is sampled once a frame, so the top of the curve may fall between two
        // samples; the tolerance covers that. The landing point is compared exactly, and the hero
        // must still be there when the loop ends.
        Assert.Equal(5f, highest, 0.1f);
        Assert.Equal(goal.Transform.Position, go.Transform.Position);
    }

    [Fact]
    public void FrameSamples_DestroyOnThe600thFrame_DrawEverySixtieth_AndFollowAMovingTarget()
    {
        GameObject doomed = _world.Create("doomed");
        doomed.AddComponent<AutoDestroy>();
        _world.Create<RandomVector>("random");
        GameObject goal = _world.Create("goal");
        goal.Transform.Position = new Vector3(4, 0, 0);
        GameObject follower = _world.Create("follower");
        follower.AddComponent<Follow>().target = goal.Transform;

        _world.RunFrames(60);
        // Moving the goal midway tells following from a single copy: a follower that read the
        // position once would end at (4, 0, 0).
        goal.Transform.Position = new Vector3(0, 0, 8);
        // 60 + 539 makes 599 frames, the last on which the object must still exist; the next
        // single frame must destroy it. The same 600 frames give 600 / 60 = 10 random values.
        _world.RunFrames(539);
        Assert.True(EngineObject.Exists(doomed));
        _world.RunFrames(1);
        Assert.False(EngineObject.Exists(doomed));

        Assert.Equal(10, Lines(" randValue ").Count);
        Assert.Equal(new Vector3(0, 0, 8), follower.Transform.Position);
    }

    [Fact]
    public void TouchLogger_SaysHowManyTouchesAndWhatTheFirstDid()
    {
        var input = new ScriptedInputSource();
        InputState.For(_world.Scene).Source = input;
        _world.Create<TouchExampleClass>("touch");
        // The finger goes down at 2 and up at 4, and five frames run past both. One "began" line
        // shows that a held touch is not reported again.
        input.Press(2, 10, 10).Release(4, 10, 10);
        _world.RunFrames(5);
        Assert.Single(Lines(" touch began"));
        Assert.Single(Lines(" touch ended"));
        Assert.Contains(" touchCount : 1", _log.Entries.Select(e => e.Message));
    }

    [Fact]
    public void TwoTestCars_Meeting_ReportOneMerge()
    {
        Rigidbody a = Body("car_a", new Vector3(0, 0, 0));
        Rigidbody b = Body("car_b", new Vector3(3, 0, 0));
        a.GameObject.AddComponent<TempEnemyCar>();
        b.GameObject.AddComponent<TempEnemyCar>();
        a.Velocity = new Vector3(5, 0, 0);
        _world.RunFrames(40);
        // Each car logs its own collision, hence two lines, but the pair must agree on a single
        // merge.
        Assert.Equal(2, Lines(" collision : ").Count);
        Assert.Single(Lines(" merge : "));
    }

    /// <summary>
    /// Damage falls linearly from 10 at the box's face to nothing at the radius of 4. A gap of 2
    /// gives 10 * (1 - 2 / 4) = 5 and leaves 95; a gap of 5 lies beyond the radius and must cost
    /// nothing rather than heal.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f)]
    [InlineData(2f, 95f)]
    [InlineData(5f, 100f)]
    public void HitPoints_FallWithTheExplosionsNearnessToTheBounds(float gap, float left)
    {
        GameObject go = _world.Create("crate");
        go.AddComponent<BoxCollider>();
        var target = go.AddComponent<ClosestPointOnBounds>();
        _world.RunFrames(1);
        // The box reaches 0.5 from its centre, so adding that makes gap the distance from the
        // face.
        target.ApplyHitPoints(new Vector3(0.5f + gap, 0, 0), 4f);
        Assert.Equal(left, target.hitPoints, 1e-3f);
    }

    [Fact]
    public void Walls_TurnToTriggersButTheBottomOne_AndCanAllGo()
    {
        var wall = _world.Create<Wall>("walls");
        BoxCollider side = _world.Create("block_wall_L", wall.Transform).AddComponent<BoxCollider>();
        BoxCollider bottom = _world.Create(Wall.BOTTOM_WALL, wall.Transform).AddComponent<BoxCollider>();
        // The bottom wall is told apart by its object name, Wall.BOTTOM_WALL, and stays solid
        // here, whereas disableAll switches it off with the others.
        wall.changeToTriggers();
        Assert.Equal((true, false), (side.IsTrigger, bottom.IsTrigger));
        wall.disableAll();
        Assert.False(side.GameObject.ActiveSelf || bottom.GameObject.ActiveSelf);
    }
}
