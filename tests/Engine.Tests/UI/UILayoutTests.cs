/*
 * Checks where grids, tables and anchors put objects. Child makes widgets far from any expected
 * place, a layout component on their parent or on the object itself moves them, and At reads the
 * result. Layout runs either at once, through Reposition or Apply, or during a frame started with
 * Run. Y grows upwards, so rows further down have negative values.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;

namespace Vellmark.Engine.Tests.UI;

public class UILayoutTests
{
    private readonly UITestScene _ui = new();

    private GameObject Child(Transform parent, string name, int width = 10, int height = 10)
    {
        UIWidget w = _ui.Widget<UIWidget>(name, parent, width, height);
        // A child the layout leaves alone can be told by its 999, and the z of 3 shows whether
        // depth survives the move.
        w.Transform.LocalPosition = new Vector3(999, 999, 3);
        return w.GameObject;
    }

    private static Vector2 At(GameObject go) => new(go.Transform.LocalPosition.X, go.Transform.LocalPosition.Y);

    /// <summary>
    /// The expected values are x and y pairs, one per child. With two per line, the third child
    /// starts a new row at (0, -20) when horizontal, or a new column at (50, 0) when vertical. Zero
    /// per line sets no limit.
    /// </summary>
    [Theory]
    [InlineData(UIGridArrangement.Horizontal, 2, new float[] { 0, 0, 50, 0, 0, -20, 50, -20, 0, -40 })]
    [InlineData(UIGridArrangement.Vertical, 2, new float[] { 0, 0, 0, -20, 50, 0, 50, -20, 100, 0 })]
    [InlineData(UIGridArrangement.Horizontal, 0, new float[] { 0, 0, 50, 0, 100, 0, 150, 0, 200, 0 })]
    public void Grid_PlacesChildrenInCells(UIGridArrangement arrangement, int perLine, float[] expected)
    {
        var go = new GameObject(_ui.Scene, "grid", _ui.Root.Transform);
        UIGrid grid = go.AddComponent<UIGrid>();
        grid.Arrangement = arrangement;
        grid.MaxPerLine = perLine;
        grid.CellWidth = 50;
        grid.CellHeight = 20;
        var children = Enumerable.Range(0, 5).Select(i => Child(go.Transform, "c" + i)).ToArray();

        grid.Reposition();

        for (int i = 0; i < children.Length; i++)
        {
            Assert.Equal(new Vector2(expected[2 * i], expected[2 * i + 1]), At(children[i]));
            Assert.Equal(3, children[i].Transform.LocalPosition.Z);
        }
    }

    [Fact]
    public void Grid_SkipsInactiveAndDyingChildren_AndRepositionsInTheLateCallsWhenAsked()
    {
        var go = new GameObject(_ui.Scene, "grid", _ui.Root.Transform);
        UIGrid grid = go.AddComponent<UIGrid>();
        grid.CellWidth = 10;
        GameObject a = Child(go.Transform, "a"), hidden = Child(go.Transform, "hidden"), dying = Child(go.Transform, "dying"), b = Child(go.Transform, "b");
        hidden.SetActive(false);
        // Destroy is only a request at this point, so the grid has to pass over a child that is
        // about to go.
        EngineObject.Destroy(dying);

        // Only asks for a layout; the next frame carries it out and clears the flag.
        grid.RepositionNow = true;
        _ui.Run();

        Assert.Equal(new Vector2(0, 0), At(a));
        Assert.Equal(new Vector2(10, 0), At(b));
        Assert.Equal(new Vector2(999, 999), At(hidden));
        Assert.False(grid.RepositionNow);

        // The inactive child now takes the second cell, so b moves on from x = 10 to x = 20.
        grid.HideInactive = false;
        grid.Reposition();
        Assert.Equal(new Vector2(10, 0), At(hidden));
        Assert.Equal(new Vector2(20, 0), At(b));
    }

    [Fact]
    public void Table_LaysChildrenOutByTheirBounds_WithPadding()
    {
        var go = new GameObject(_ui.Scene, "table", _ui.Root.Transform);
        UITable table = go.AddComponent<UITable>();
        table.Columns = 2;
        table.Padding = new Vector2(5, 2);
        GameObject wide = Child(go.Transform, "wide", 100, 20);
        GameObject tall = Child(go.Transform, "tall", 30, 60);
        GameObject small = Child(go.Transform, "small", 10, 10);
        // A child whose widget hangs off to the right of its origin.
        GameObject leftPivot = Child(go.Transform, "leftPivot", 40, 10);
        // With the pivot at the top left, its position is the padded corner itself, without the
        // half size that centred children add.
        leftPivot.GetComponent<UIWidget>()!.Pivot = new Vector2(0, 1);

        table.Reposition();

        // Column widths 100 and 40, row heights 60 and 10; each cell's top left is its padded corner.
        Assert.Equal(new Vector2(55, -12), At(wide));
        // Padding counts on both sides, so the first column takes 5 + 100 + 5 = 110 and the first
        // row 2 + 60 + 2 = 64. Centred children add half their own size to the padded corner: 15
        // and 30 for this one.
        Assert.Equal(new Vector2(110 + 5 + 15, -32), At(tall));
        Assert.Equal(new Vector2(10, -64 - 2 - 5), At(small));
        Assert.Equal(new Vector2(115, -66), At(leftPivot));
    }

    [Fact]
    public void Table_UpwardsAndSkippingInactive()
    {
        var go = new GameObject(_ui.Scene, "table", _ui.Root.Transform);
        UITable table = go.AddComponent<UITable>();
        table.Columns = 1;
        table.Direction = UITableDirection.Up;
        GameObject a = Child(go.Transform, "a", 10, 10);
        GameObject off = Child(go.Transform, "off", 10, 10);
        GameObject b = Child(go.Transform, "b", 10, 30);
        // An inactive child takes no row, so b follows directly on a.
        off.SetActive(false);

        table.Reposition();

        Assert.Equal(new Vector2(5, 5), At(a));
        // The row of a fills y from 0 to 10, and b adds half its height of 30.
        Assert.Equal(new Vector2(5, 25), At(b));
        Assert.Equal(new Vector2(999, 999), At(off));
    }

    /// <summary>
    /// The visible area is 720 by 1280 around the root's centre, so its edges lie at 360 and 640.
    /// The offset of (1, 2) is added afterwards.
    /// </summary>
    [Theory]
    [InlineData(UIAnchorSide.TopLeft, -360, 640)]
    [InlineData(UIAnchorSide.Bottom, 0, -640)]
    [InlineData(UIAnchorSide.Right, 360, 0)]
    public void Anchor_PinsToTheVisibleScreen(UIAnchorSide side, float x, float y)
    {
        var go = new GameObject(_ui.Scene, "bar", _ui.Root.Transform);
        UIAnchor anchor = go.AddComponent<UIAnchor>();
        anchor.Side = side;
        anchor.PixelOffset = new Vector2(1, 2);

        _ui.Run();

        Assert.Equal(new Vector2(x + 1, y + 2), At(go));
        // The anchor switches itself off once it has placed the object.
        Assert.False(anchor.Enabled);
    }

    [Fact]
    public void Anchor_OnATallScreen_UsesTheWholeHeight_AndFollowsAContainer()
    {
        _ui.Scene.Screen.SetSize(1080, 2340);
        var go = new GameObject(_ui.Scene, "top", _ui.Root.Transform);
        UIAnchor anchor = go.AddComponent<UIAnchor>();
        anchor.Side = UIAnchorSide.Top;
        anchor.Apply();
        // This screen shows 1560 units of height, so the top is at 780 rather than at the design's
        // 640.
        Assert.Equal(new Vector2(0, 780), At(go));

        UIWidget box = _ui.Widget<UIWidget>("box", _ui.Root.Transform, 200, 100, position: new Vector2(50, 50));
        anchor.Container = box;
        anchor.Side = UIAnchorSide.BottomRight;
        // Relative offsets are shares of the container's size. The bottom right corner of the box
        // is (150, 0), and -0.5 × 200 brings x back to 50.
        anchor.RelativeOffset = new Vector2(-0.5f, 0);
        anchor.Apply();
        Assert.Equal(new Vector2(50, 0), At(go));
    }
}
