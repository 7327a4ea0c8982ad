/*
 * Checks which object a raycast picks at a screen point. Candidates are ranked by panel depth,
 * then widget depth, then tree order, and inactive objects, disabled colliders and points outside
 * a clipping window drop out. Tests build a scene, ask through HitAt with design coordinates, then
 * change one property and ask again. No frame is run in between, so a change has to count at the
 * very next raycast.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;

namespace Vellmark.Engine.Tests.UI;

public class UIHitTestTests
{
    /// <summary>
    /// Gives the name of the hit object, or null when nothing is hit, so a miss can be asserted
    /// directly.
    /// </summary>
    private static string? HitAt(UITestScene ui, Vector2 design) => ui.System.Raycast(ui.ToScreen(design))?.Name;

    [Fact]
    public void Topmost_IsByPanelDepth_ThenWidgetDepth_ThenTreeOrder()
    {
        var ui = new UITestScene();
        UIPanel low = ui.Panel("low", 1);
        UIPanel high = ui.Panel("high", 2);
        // Depth 100 in panel 1 still loses to depth 0 in panel 2, because widget depth only ranks
        // objects whose panels tie.
        ui.Widget<UIWidget>("lowDeep", low.Transform, 200, 200, depth: 100, collider: true);
        ui.Widget<UIWidget>("highFlat", high.Transform, 200, 200, depth: 0, collider: true);
        Assert.Equal("highFlat", HitAt(ui, Vector2.Zero));

        ui.Widget<UIWidget>("highUp", high.Transform, 50, 50, depth: 5, collider: true);
        // It covers x from 15 to 65 and highUp covers -25 to 25. At x = 20 both match with depth
        // 5, so the later one in the tree wins; at x = -20 only highUp is there.
        ui.Widget<UIWidget>("highUpLater", high.Transform, 50, 50, depth: 5, position: new Vector2(40, 0), collider: true);
        Assert.Equal("highUp", HitAt(ui, new Vector2(-20, 0)));
        Assert.Equal("highUpLater", HitAt(ui, new Vector2(20, 0)));

        // Puts the panel beneath low, which has depth 1, so all its widgets now rank under
        // lowDeep.
        high.Depth = 0;
        Assert.Equal("lowDeep", HitAt(ui, Vector2.Zero));
    }

    [Fact]
    public void InactiveObjects_AndDisabledColliders_AreSkipped()
    {
        var ui = new UITestScene();
        UIPanel panel = ui.Panel("panel", 0);
        ui.Widget<UIWidget>("below", panel.Transform, 200, 200, depth: 0, collider: true);
        UIWidget above = ui.Widget<UIWidget>("above", panel.Transform, 200, 200, depth: 1, collider: true);
        Assert.Equal("above", HitAt(ui, Vector2.Zero));

        // Only the collider goes off; the widget stays active, yet the ray passes through to the
        // one beneath.
        above.GetComponent<UIBoxCollider>()!.Enabled = false;
        Assert.Equal("below", HitAt(ui, Vector2.Zero));

        above.GetComponent<UIBoxCollider>()!.Enabled = true;
        panel.GameObject.SetActive(false);
        Assert.Null(HitAt(ui, Vector2.Zero));
    }

    [Fact]
    public void ColliderWithoutWidget_TakesItsPanelsDepth_AndBlocksTheScreen()
    {
        var ui = new UITestScene();
        UIPanel popup = ui.Panel("popup", 10);
        ui.Widget<UIWidget>("button", popup.Transform, 100, 100, depth: 50, collider: true);
        UIPanel overlay = ui.Panel("overlay", 6000);
        var blocker = new GameObject(ui.Scene, "go_collider", overlay.Transform);
        // Covers the whole visible area, 720 by 1280 here, so the point (350, -630) is just inside
        // its corner. With no widget to rank by, it takes the overlay's 6000, which beats the
        // popup's 10.
        blocker.AddComponent<UIBoxCollider>().Size = new Vector2(ui.Root.ActiveWidth, ui.Root.ActiveHeight);

        Assert.Equal("go_collider", HitAt(ui, Vector2.Zero));
        Assert.Equal("go_collider", HitAt(ui, new Vector2(350, -630)));
        blocker.SetActive(false);
        Assert.Equal("button", HitAt(ui, Vector2.Zero));
    }

    [Fact]
    public void ColliderWithoutWidget_SortsByTheLowestDepthOfTheWidgetsBelowIt()
    {
        var ui = new UITestScene();
        UIPanel panel = ui.Panel("panel", 0);
        var group = new GameObject(ui.Scene, "group", panel.Transform);
        group.AddComponent<UIBoxCollider>().Size = new Vector2(100, 100);
        // The two art widgets have no colliders and only lend their depths to the group. The lower
        // one, 3, counts: ranked by 7, the group would beat other at 4.
        ui.Widget<UIWidget>("art", group.Transform, 10, 10, depth: 7);
        ui.Widget<UIWidget>("art2", group.Transform, 10, 10, depth: 3);
        ui.Widget<UIWidget>("other", panel.Transform, 100, 100, depth: 4, collider: true);
        Assert.Equal("other", HitAt(ui, Vector2.Zero));
        ui.Widget<UIWidget>("covered", panel.Transform, 100, 100, depth: 2, collider: true);
        Assert.Equal("other", HitAt(ui, Vector2.Zero));
        // With other gone, group at 3 is compared with covered at 2, which shows that the group's
        // rank is not simply zero.
        panel.Transform.Find("other")!.GameObject.SetActive(false);
        Assert.Equal("group", HitAt(ui, Vector2.Zero));
    }

    [Fact]
    public void Hits_FollowScaleRotationAndPivot()
    {
        var ui = new UITestScene();
        UIWidget bar = ui.Widget<UIWidget>("bar", ui.Root.Transform, 200, 20, collider: true);
        // The pivot at the middle of the left edge makes the bar grow from the origin to one side
        // only. The turn of 90 degrees points that side up, and the scale of 2 doubles the length
        // but not the thickness.
        bar.Pivot = new Vector2(0, 0.5f);
        bar.Transform.LocalRotation = EulerMath.FromEuler(0, 0, 90);
        bar.Transform.LocalScale = new Vector3(2, 1, 1);

        // Pointing up from the origin, 400 long and 20 wide.
        Assert.Equal("bar", HitAt(ui, new Vector2(0, 390)));
        // Half the thickness is 10, so x = 9 is still on the bar.
        Assert.Equal("bar", HitAt(ui, new Vector2(9, 10)));
        Assert.Null(HitAt(ui, new Vector2(0, -10)));
        Assert.Null(HitAt(ui, new Vector2(100, 0)));
    }

    [Fact]
    public void AutoSizedCollider_FollowsTheWidget_AndFixedOneKeepsItsSize()
    {
        var ui = new UITestScene();
        UIWidget box = ui.Widget<UIWidget>("box", ui.Root.Transform, 100, 100, collider: true);
        Assert.Null(HitAt(ui, new Vector2(80, 0)));
        // The right edge moves from x = 50 to x = 100, so the point at 80 changes from a miss to a
        // hit.
        box.Width = 200;
        Assert.Equal("box", HitAt(ui, new Vector2(80, 0)));

        UIBoxCollider collider = box.GetComponent<UIBoxCollider>()!;
        // From here the box is 20 by 20 around (50, 0), covering x from 40 to 60. The origin
        // misses although the widget still covers it.
        collider.AutoSize = false;
        collider.Size = new Vector2(20, 20);
        collider.Center = new Vector2(50, 0);
        Assert.Null(HitAt(ui, Vector2.Zero));
        Assert.Equal("box", HitAt(ui, new Vector2(55, 5)));
    }

    [Fact]
    public void ClippingPanel_HidesHitsOutsideItsWindow()
    {
        var ui = new UITestScene();
        UIPanel list = ui.Panel("list", 1);
        list.Clipping = true;
        list.ClipSize = new Vector2(100, 100);
        ui.Widget<UIWidget>("inside", list.Transform, 50, 50, collider: true);
        ui.Widget<UIWidget>("outside", list.Transform, 50, 50, position: new Vector2(0, 200), collider: true);

        Assert.Equal("inside", HitAt(ui, Vector2.Zero));
        Assert.Null(HitAt(ui, new Vector2(0, 200)));
        // Moves the window to y from 150 to 250, which uncovers the widget at 200.
        list.ClipOffset = new Vector2(0, 200);
        Assert.Equal("outside", HitAt(ui, new Vector2(0, 200)));
    }
}
