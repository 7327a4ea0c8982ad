/*
 * Checks how the UI root scales the design to the screen, converts points between world, screen
 * and viewport, finds its camera child and stops drawing and hits when disabled. Each test builds
 * its own scene, since several of them resize the screen, move the root or disable it.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;

namespace Vellmark.Engine.Tests.UI;

public class UIRootTests
{
    /// <summary>
    /// The scale is the smaller of width / 720 and height / 1280, so the whole design stays
    /// visible. At 1920 by 1080 the height decides with 0.84375, and 1920 / 0.84375 rounds to 2276
    /// visible units.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.75f, 720, 1280)]
    [InlineData(1080, 2340, 1.5f, 720, 1560)]
    [InlineData(1920, 1080, 0.84375f, 2276, 1280)]
    public void Root_FitsTheDesignIntoTheScreen(int width, int height, float scale, int activeWidth, int activeHeight)
    {
        var ui = new UITestScene();
        ui.Scene.Screen.SetSize(width, height);

        Assert.Equal(scale, ui.Root.Scale, 5);
        Assert.Equal(activeWidth, ui.Root.ActiveWidth);
        Assert.Equal(activeHeight, ui.Root.ActiveHeight);
        // The design's corners land inside the screen, centred.
        Vector2 topLeft = ui.Root.DesignToScreen(new Vector2(-360, 640));
        Vector2 bottomRight = ui.Root.DesignToScreen(new Vector2(360, -640));
        // Equal margins on opposite sides mean that the design is centred.
        Assert.Equal(width - bottomRight.X, topLeft.X, 2);
        Assert.Equal(height - bottomRight.Y, topLeft.Y, 2);
    }

    [Fact]
    public void Conversions_RoundTrip_ThroughScreenViewportAndWorld()
    {
        var ui = new UITestScene();
        // Moves the root away from the world's origin, so a conversion that ignored its position
        // would fail.
        ui.Root.Transform.LocalPosition = new Vector3(1000, 0, 0);
        var world = new Vector3(1100, -200, 5);

        Vector3 screen = ui.Root.WorldToScreenPoint(world);
        // Relative to the root the point is (100, -200), which scales to 75 right and 150 down
        // from the screen centre at (270, 480). Z passes through unchanged.
        Assert.Equal(new Vector3(270 + 75, 480 + 150, 5), screen);
        Assert.Equal(world, ui.Root.ScreenToWorldPoint(screen));

        Vector3 viewport = ui.Root.WorldToViewportPoint(world);
        Assert.Equal(345f / 540f, viewport.X, 5);
        // Viewport y counts up from the bottom while screen y counts down from the top, hence the
        // subtraction from 1.
        Assert.Equal(1f - 630f / 960f, viewport.Y, 5);
        Vector3 back = ui.Root.ViewportToWorldPoint(viewport);
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
    }

    [Fact]
    public void CameraObject_IsTheDirectChildNamedCamera()
    {
        var ui = new UITestScene();
        Assert.Null(ui.Root.CameraObject);
        var holder = new GameObject(ui.Scene, "Holder", ui.Root.Transform);
        _ = new GameObject(ui.Scene, "Camera", holder.Transform);
        Assert.Null(ui.Root.CameraObject);
        var camera = new GameObject(ui.Scene, "Camera", ui.Root.Transform);
        Assert.Same(camera, ui.Root.CameraObject);
    }

    [Fact]
    public void DisabledRoot_DrawsAndHitsNothing()
    {
        var ui = new UITestScene();
        ui.Widget<UITexture>("box", ui.Root.Transform, 100, 100, collider: true);
        // Shows that the box does draw at first, so the zero below comes from disabling the root.
        Assert.Equal(1, ui.Draw().Count);

        ui.Root.Enabled = false;
        Assert.Equal(0, ui.Draw().Count);
        Assert.Null(ui.System.Raycast(ui.ToScreen(Vector2.Zero)));
    }
}
