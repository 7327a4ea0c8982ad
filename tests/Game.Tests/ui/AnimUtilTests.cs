/*
 * Checks AnimUtil's coin flight, its burst points, the plain move and the mapping from world to UI
 * positions. Each test builds its own TestWorld and advances it by hand, so positions and
 * callbacks can be sampled at known times. The flight tests go through Fly, which starts one
 * flight in its constructor and logs when both callbacks ran. A flight bursts out from a centre
 * until 0.4 s, then the copies leave one after another for the target, and the end callback comes
 * with the last arrival.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.UI;

public class AnimUtilTests
{
    /// <summary>
    /// Starts one flight and records its callbacks. Create it before the world has run a frame: the
    /// recorded times count from the world's start, not from the spawn.
    /// </summary>
    private sealed class Fly
    {
        public Fly(TestWorld world, int len, Vector3 center)
        {
            Template = world.Create("GoldIcon");
            Template.AddComponent<UI2DSprite>();
            // The template is not placed under this parent, so the child count is the number of
            // copies.
            Parent = world.Create("top bar").Transform;
            AnimUtil.spawnCircleAnim(len, center, Template, Parent, Target,
                () => Final.Add((Seconds(world), StillFlying())),
                () => StartFly.Add(Seconds(world)));
        }

        public static Vector2 Target { get; } = new(300f, 500f);

        public GameObject Template { get; }

        public Transform Parent { get; }

        public List<(float Seconds, int StillFlying)> Final { get; } = [];

        public List<float> StartFly { get; } = [];

        public int Copies => Parent.ChildCount;

        /// <summary>
        /// Counts the copies not yet marked for destruction. A copy marked in the current frame can
        /// still be listed as a child, so ChildCount alone could be too high inside the callback.
        /// </summary>
        private int StillFlying()
        {
            int n = 0;
            foreach (Transform copy in Parent.Children)
            {
                if (!copy.GameObject.IsDestroyPending) n++;
            }
            return n;
        }

        private static float Seconds(TestWorld world) => world.Scene.Clock.FrameCount * TweenClock.Frame;
    }

    /// <summary>
    /// The last arrival is 0.4 s of burst, plus 0.05 s for each copy after the first, plus 0.2 s of
    /// flight. For 15 copies that is 0.4 + 0.7 + 0.2 = 1.3, for 10 it is 0.4 + 0.45 + 0.2 = 1.05,
    /// and for one it is 0.6.
    /// </summary>
    [Theory]
    [InlineData(40, 15, 1.3f)]
    [InlineData(10, 10, 1.05f)]
    [InlineData(1, 1, 0.6f)]
    public void CoinFly_ShowsAtMostFifteen_StartsFlyingAt04_AndEndsOnTheLastArrival(int len, int copies, float lastArrival)
    {
        using var world = new TestWorld();
        var fly = new Fly(world, len, new Vector3(10f, 20f, 0f));
        Assert.Equal(copies, fly.Copies);
        Assert.Empty(fly.StartFly);

        // 1.5 s outlasts the longest case, 1.3 s, so a second call of either callback would be
        // caught by Assert.Single.
        world.RunFor(1.5f);
        float startFly = Assert.Single(fly.StartFly);
        TweenClock.AssertAt(0.4f, startFly);
        (float seconds, int stillFlying) = Assert.Single(fly.Final);
        TweenClock.AssertAt(lastArrival, seconds);
        Assert.Equal(0, stillFlying);
        Assert.Equal(0, fly.Copies);
        // The duration helper leaves out the burst, hence the 0.4 s taken off: a request for 40 is
        // limited to 15 copies and gives 0.9 s.
        TweenClock.AssertAt(lastArrival - 0.4f, AnimUtil.getTotalDurationByLimitedLen(AnimUtil.getLimitedLen(len)));
    }

    [Fact]
    public void CoinFly_GivesEachCopyTheCoinDepth_AndFliesItToTheTarget()
    {
        using var world = new TestWorld();
        var fly = new Fly(world, 3, new Vector3(0f, -100f, 0f));
        Transform copy = fly.Parent.GetChild(2);
        Assert.Equal(AnimUtil.COIN_DEPTH, copy.GameObject.GetComponent<UI2DSprite>()!.Depth);
        Assert.Equal(0, fly.Template.GetComponent<UI2DSprite>()!.Depth);
        Assert.Equal(new Vector3(0f, -100f, 0f), copy.LocalPosition);

        // Copy 2 leaves last, at 0.4 + 2 × 0.05 s, and lands 0.2 s later.
        world.RunFor(0.5f);
        Vector3 burst = copy.LocalPosition;
        // The burst only goes upwards from the centre, within a radius of 150, so Y lies between
        // -100 and -100 + 150 = 50.
        Assert.InRange(burst.Y, -100f, 50f);
        Assert.InRange(Vector2.Distance(new Vector2(0f, -100f), new Vector2(burst.X, burst.Y)), 0f, 150f);
        // Stops at 0.69 s, just before the landing at 0.7 s. The copy is removed once it has
        // arrived, so its position is read while it still exists, with 5 units of slack.
        world.RunFor(0.19f);
        Assert.True(Vector3.Distance(new Vector3(Fly.Target, 0f), copy.LocalPosition) < 5f, $"{copy.LocalPosition}");
    }

    [Fact]
    public void CoinFlyOfOne_StaysAtTheCentreDuringTheBurst()
    {
        using var world = new TestWorld();
        var fly = new Fly(world, 1, new Vector3(40f, 60f, 0f));
        Transform copy = fly.Parent.GetChild(0);
        // 0.35 s is still inside the 0.4 s burst. A single copy gets the centre itself as its
        // burst point, so it must not have moved.
        world.RunFor(0.35f);
        Assert.Equal(new Vector3(40f, 60f, 0f), copy.LocalPosition);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void CoinFlyOfNothing_MakesNoCopy_ButStillRunsBothCallbacks_OnTheNextUpdate(int len)
    {
        using var world = new TestWorld();
        var fly = new Fly(world, len, Vector3.Zero);
        Assert.Equal(0, fly.Copies);
        // Even with nothing to fly, the callbacks wait for an update, so a caller never sees them
        // run inside its own call.
        Assert.Empty(fly.StartFly);
        Assert.Empty(fly.Final);
        world.RunFrames(1);
        Assert.Single(fly.StartFly);
        Assert.Single(fly.Final);
        world.RunFor(1f);
        Assert.Single(fly.Final);
    }

    [Fact]
    public void CoinFly_WithoutCallbacks_Completes()
    {
        using var world = new TestWorld();
        Transform parent = world.Create("bar").Transform;
        // Null callbacks have to be accepted both by a real flight and by the empty one, which
        // would otherwise run them on the next update.
        AnimUtil.spawnCircleAnim(4, Vector3.Zero, world.Create("icon"), parent, Vector2.Zero, null, null);
        AnimUtil.spawnCircleAnim(0, Vector3.Zero, world.Create("icon"), parent, Vector2.Zero, null, null);
        world.RunFor(1f);
        Assert.Equal(0, parent.ChildCount);
    }

    [Fact]
    public void SpawnCirclePoints_FillTheUpperHalfDisc_OnThePlane()
    {
        // The fixed seed makes the random points repeatable, so the checks on their spread below
        // give the same result on each run.
        using var world = new TestWorld(seed: 3);
        var center = new Vector3(100f, -50f, 7f);
        List<Vector3> points = AnimUtil.spawnCirclePoints(200, center);
        Assert.Equal(200, points.Count);
        foreach (Vector3 p in points)
        {
            // The centre has Z 7, yet the spread points are put on the plane at Z 0.
            Assert.Equal(0f, p.Z);
            Assert.True(p.Y >= center.Y, $"{p}");
            Assert.True(Vector2.Distance(new Vector2(center.X, center.Y), new Vector2(p.X, p.Y)) <= 150f, $"{p}");
        }
        // Half the radius of 150 is 75, so points beyond it on both sides (X below 25 and above
        // 175) show that the half disc is filled across its width.
        Assert.Contains(points, p => p.X < center.X - 75f);
        Assert.Contains(points, p => p.X > center.X + 75f);
        // A count of one returns the centre unchanged, including its Z of 7, unlike the points of
        // a larger count.
        Assert.Equal([center], AnimUtil.spawnCirclePoints(1, center));
        Assert.Empty(AnimUtil.spawnCirclePoints(0, center));
    }

    [Fact]
    public void MoveObj_MovesToTheTargetOnThePlane_ThenCallsBack()
    {
        using var world = new TestWorld();
        Transform t = world.Create("packet").Transform;
        // Starts off the plane at Z 3 to show that the move also brings Z to 0, since the target
        // has only X and Y.
        t.LocalPosition = new Vector3(1f, 2f, 3f);
        bool done = false;
        AnimUtil.moveObj(t, new Vector2(-10f, 5f), 0.3f, () => done = true);
        TweenClock.AssertAt(0.3f, world.SecondsUntil(() => done));
        Assert.Equal(new Vector3(-10f, 5f, 0f), t.LocalPosition);
    }

    [Fact]
    public void GetLocalPosInWexel_PutsWhatTheMainCameraSeesAtTheScreenCentre_OnTheUICentre()
    {
        using var world = new TestWorld();
        Camera camera = world.Create<Camera>("Main Camera");
        camera.IsMain = true;
        GameObject uiRoot = world.Create(GameInitializer.UI_ROOT);
        uiRoot.AddComponent<UIRoot>();
        Transform bar = world.Create("bar", uiRoot.Transform).Transform;
        // The bar is moved off the UI centre so that the answer has to be in the bar's own space:
        // the centre seen from (100, 50) is (-100, -50).
        bar.LocalPosition = new Vector3(100f, 50f, 0f);

        Vector3 local = AnimUtil.getLocalPosInWexel(new Vector3(0f, 0f, 20f), bar);
        Assert.True(Vector3.Distance(new Vector3(-100f, -50f, 0f), local) < 1e-2f, $"{local}");

        // Above the view's centre lands above the UI's centre.
        Vector3 higher = AnimUtil.getLocalPosInWexel(new Vector3(0f, 5f, 20f), bar);
        Assert.True(higher.Y > local.Y && MathF.Abs(higher.X - local.X) < 1e-2f, $"{higher}");
    }

    [Fact]
    public void GetLocalPosInWexel_WithoutAUIRoot_LogsAndGivesTheParentsOrigin()
    {
        using var world = new TestWorld();
        using var log = new LogCapture();
        // The camera exists here, so the missing UI root is what leads to the logged error and the
        // zero result.
        world.Create<Camera>("Main Camera");
        Vector3 local = AnimUtil.getLocalPosInWexel(Vector3.One, world.Create("bar").Transform);
        Assert.Equal(Vector3.Zero, local);
        Assert.True(log.Has(LogLevel.Error, "UI root"));
    }
}
