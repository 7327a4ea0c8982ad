/*
 * Checks a camera's conversions between screen, viewport and world space, the choice of a scene's
 * main camera, and the default set of layers it draws. Each test creates cameras in its own
 * TestWorld, most of the conversion tests through MakeCamera, which sets pose and projection.
 * Screen points have y growing downward and viewport points run from 0 to 1 from the bottom left;
 * both carry the depth along the view direction in Z.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(TestWorld world, Vector3 position, Vector3 euler, bool orthographic = false)
    {
        var camera = world.Create<Camera>("Camera");
        camera.Transform.Position = position;
        camera.Transform.EulerAngles = euler;
        camera.Orthographic = orthographic;
        return camera;
    }

    /// <summary>
    /// Each row gives orthographic, x, y and depth. A depth is needed because a pixel alone names a
    /// whole line of world points.
    /// </summary>
    public static TheoryData<bool, float, float, float> RoundTripCases => new()
    {
        { false, 0, 0, 10 },
        { false, 100, 900, 10 },
        { false, 540, 0, 3.5f },
        { true, 270, 480, 10 },
        { true, 13, 777, 42 },
    };

    [Theory]
    [MemberData(nameof(RoundTripCases))]
    public void ScreenToWorldPoint_RoundTripsThroughWorldToScreenPoint(bool orthographic, float x, float y, float depth)
    {
        using var world = new TestWorld();
        Camera camera = MakeCamera(world, new Vector3(1, 8, -12), new Vector3(35, 20, 0), orthographic);

        Vector3 worldPoint = camera.ScreenToWorldPoint(new Vector3(x, y, depth));
        Vector3 back = camera.WorldToScreenPoint(worldPoint);

        // The last argument counts decimal places; it is not a tolerance. A round trip cannot
        // notice two conversions that are wrong in matching ways, which is why the next test pins
        // absolute positions.
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(depth, back.Z, 3);
    }

    [Fact]
    public void ScreenToWorldPoint_MapsScreenAxesToCameraAxes()
    {
        using var world = new TestWorld();
        // Ten units back and looking along +Z, a depth of 10 lands on the plane z = 0, with the
        // screen's centre at the origin.
        Camera camera = MakeCamera(world, new Vector3(0, 0, -10), Vector3.Zero);
        ScreenInfo screen = world.Scene.Screen;

        Vector3 centre = camera.ScreenToWorldPoint(new Vector3(screen.Width / 2f, screen.Height / 2f, 10));
        Vector3 top = camera.ScreenToWorldPoint(new Vector3(screen.Width / 2f, 0, 10));
        Vector3 right = camera.ScreenToWorldPoint(new Vector3(screen.Width, screen.Height / 2f, 10));

        Assert.Equal(Vector3.Zero, centre);
        // Screen y grows downward, world y upward; the top edge is at tan(fov / 2) × depth.
        Assert.Equal(10f * MathF.Tan(30f * MathF.PI / 180f), top.Y, 4);
        // The field of view is vertical, so the half width is the half height, about 5.77, times
        // the aspect ratio.
        Assert.Equal(top.Y * screen.Width / screen.Height, right.X, 4);
        Assert.True(right.X > 0);
    }

    [Fact]
    public void WorldToViewportPoint_RunsFromBottomLeft_WithDepthAlongForwardAxis()
    {
        using var world = new TestWorld();
        Camera camera = MakeCamera(world, new Vector3(0, 5, 0), new Vector3(90, 0, 0));

        // The camera is at y = 5 and the point at y = -5 straight below it: the middle of the
        // view, at depth 10.
        Vector3 below = camera.WorldToViewportPoint(new Vector3(0, -5, 0));
        // Looking straight down, the camera's up is world +Z: a point further along Z is higher on the screen.
        Vector3 ahead = camera.WorldToViewportPoint(new Vector3(-1, -5, 1));

        Assert.Equal(new Vector3(0.5f, 0.5f, 10f), below, new Vector3Comparer(1e-4f));
        Assert.True(ahead.X < 0.5f && ahead.Y > 0.5f);
        Assert.Equal(new Vector3(-1, -5, 1), camera.ViewportToWorldPoint(ahead), new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void Main_PrefersTheMarkedCamera_ElseTheFirstEnabled()
    {
        using var world = new TestWorld();
        Assert.Null(Camera.Main(world.Scene));
        var first = world.Create<Camera>("First");
        var marked = world.Create<Camera>("Marked");
        // With no camera marked, the one created first is chosen.
        Assert.Same(first, Camera.Main(world.Scene));

        marked.IsMain = true;
        Assert.Same(marked, Camera.Main(world.Scene));

        // The mark alone is not enough: on an inactive object the marked camera is passed over,
        // and once the other is disabled too, nothing is left to return.
        marked.GameObject.SetActive(false);
        Assert.Same(first, Camera.Main(world.Scene));
        first.Enabled = false;
        Assert.Null(Camera.Main(world.Scene));
    }

    [Fact]
    public void CullingMask_LeavesOutTheUiLayerByDefault()
    {
        using var world = new TestWorld();
        var camera = world.Create<Camera>("Camera");
        int ui = world.Scene.Layers.NameToLayer("UI");

        Assert.True(camera.Draws(0));
        Assert.False(camera.Draws(ui));
        // Layers run from 0 to 31. In C# a shift of an int by 32 is a shift by 0, so without a
        // range check layer 32 would pass as layer 0, which is drawn.
        Assert.False(camera.Draws(32));
    }
}
