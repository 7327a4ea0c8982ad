/*
 * Checks the draw commands that a tree of panels and widgets turns into: their order, screen
 * corners, atlas areas, colours, clips and text runs. Each test builds widgets in a fresh test
 * scene, has it draw, and compares the resulting commands with numbers worked out by hand. Design
 * units have their origin at the centre with y up, while screen pixels have y down. The scene maps
 * one unit to 0.75 pixels and puts the origin at (270, 480), so (x, y) lands on (270 + 0.75x, 480
 * - 0.75y).
 */
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Engine.UI.Drawing;
using RectangleF = System.Drawing.RectangleF;

namespace Vellmark.Engine.Tests.UI;

public class UIDrawListTests
{
    private readonly UITestScene _ui = new();

    /// <summary>
    /// Texture areas are in pixels from the top left, and commands carry them as fractions of the
    /// 100 × 50 texture. Each call makes a new atlas and texture, so a test must compare with the
    /// sprite's own atlas.
    /// </summary>
    private static SpriteAtlas Atlas()
    {
        var texture = new Texture2D(100, 50) { Name = "atlas" };
        var atlas = new SpriteAtlas { Texture = texture, Name = "atlas" };
        atlas.Add(new Sprite { Name = "plain", Texture = texture, X = 10, Y = 0, Width = 40, Height = 20 });
        atlas.Add(new Sprite { Name = "frame", Texture = texture, X = 50, Y = 10, Width = 40, Height = 40, Border = new Vector4(10, 5, 10, 5) });
        return atlas;
    }

    private UISprite Sprite(string name, Transform parent, string spriteName, int width, int height, int depth = 0)
    {
        UISprite s = _ui.Widget<UISprite>(name, parent, width, height, depth);
        s.Atlas = Atlas();
        s.SpriteName = spriteName;
        return s;
    }

    [Fact]
    public void Alpha_MultipliesThroughPanelsAndParentWidgets()
    {
        UIPanel outer = _ui.Panel("outer", 0);
        outer.Alpha = 0.5f;
        UIWidget group = _ui.Widget<UIWidget>("group", outer.Transform, 10, 10);
        group.Alpha = 0.5f;
        UIPanel inner = _ui.Panel("inner", 1, group.Transform);
        inner.Alpha = 0.8f;
        UITexture tex = _ui.Widget<UITexture>("tex", inner.Transform, 10, 10);
        tex.Color = new Color(1, 0, 0, 0.5f);

        UIDrawCommand quad = Assert.Single(_ui.Draw().Commands);
        // Outer panel 0.5, group 0.5, inner panel 0.8 and the texture's own 0.5 multiply to 0.1.
        // Only alpha is inherited, so red stays 1.
        Assert.Equal(0.1f, quad.Color.A, 5);
        Assert.Equal(1f, quad.Color.R);
        Assert.Equal(0.1f, tex.FinalAlpha, 5);

        // Zero anywhere up the chain removes the command altogether instead of emitting an
        // invisible quad.
        group.Alpha = 0;
        Assert.Equal(0, _ui.Draw().Count);
    }

    [Fact]
    public void Order_IsPanelDepth_ThenWidgetDepth_ThenTreeOrder()
    {
        // Created before the lower panel, so creation order alone would give the wrong result.
        UIPanel top = _ui.Panel("top", 5);
        UIPanel bottom = _ui.Panel("bottom", 1);
        _ui.Widget<UITexture>("t-high", top.Transform, 1, 1, depth: 9);
        _ui.Widget<UITexture>("t-low", top.Transform, 1, 1, depth: -3);
        _ui.Widget<UITexture>("b-first", bottom.Transform, 1, 1, depth: 100);
        _ui.Widget<UITexture>("b-second", bottom.Transform, 1, 1, depth: 100);
        _ui.Widget<UITexture>("root-level", _ui.Root.Transform, 1, 1, depth: 50);
        var marks = new Dictionary<string, float>();
        int i = 0;
        foreach (string name in new[] { "t-high", "t-low", "b-first", "b-second", "root-level" })
        {
            UITexture t = _ui.Scene.Find(name)!.GetComponent<UITexture>()!;
            // Commands carry no widget name, so a different red value, 0.1 to 0.5, marks each
            // widget and is read back from the command.
            t.Color = new Color(++i / 10f, 0, 0);
            marks[name] = t.Color.R;
        }

        float[] drawn = _ui.Draw().Commands.Select(c => c.Color.R).ToArray();

        // Widget depth counts only within a panel: b-first at 100 still comes before t-low at -3.
        // The two equal depths fall back to tree order, and the widget directly under the root
        // comes before both panels.
        Assert.Equal(new[] { marks["root-level"], marks["b-first"], marks["b-second"], marks["t-low"], marks["t-high"] }, drawn);
    }

    [Fact]
    public void SimpleSprite_IsOneQuad_InScreenPixels_WithItsAtlasArea()
    {
        UISprite s = Sprite("s", _ui.Root.Transform, "plain", 200, 100);
        s.Transform.LocalPosition = new Vector3(100, 100, 0);
        s.Grey = true;

        UIDrawCommand q = Assert.Single(_ui.Draw().Commands);

        Assert.Equal(UIDrawKind.Quad, q.Kind);
        Assert.Same(s.Atlas!.Texture, q.Texture);
        // Pixel area (10, 0) 40 × 20 divided by 100 × 50.
        Assert.Equal(new RectangleF(0.1f, 0f, 0.4f, 0.4f), q.Uv);
        // Centre (100, 100) → screen (345, 405); 200 × 100 → 150 × 75 pixels.
        Assert.Equal(new Vector2(270, 367.5f), q.P0);
        Assert.Equal(new Vector2(420, 367.5f), q.P1);
        Assert.Equal(new Vector2(420, 442.5f), q.P2);
        Assert.Equal(new Vector2(270, 442.5f), q.P3);
        Assert.True(q.Grey);
        Assert.False(q.HasClip);
    }

    [Fact]
    public void RotatedWidget_TurnsItsCorners()
    {
        UITexture t = _ui.Widget<UITexture>("t", _ui.Root.Transform, 40, 20);
        t.Transform.LocalRotation = EulerMath.FromEuler(0, 0, 90);

        UIDrawCommand q = Assert.Single(_ui.Draw().Commands);

        // Turned a quarter counter-clockwise: the top left corner (-20, 10) goes to (-10, -20).
        AssertNear(_ui.ToScreen(new Vector2(-10, -20)), q.P0);
        // The corners turn with the widget instead of being sorted again, so P1 is still its own
        // top right, (20, 10), now at (-10, 20).
        AssertNear(_ui.ToScreen(new Vector2(-10, 20)), q.P1);
        Assert.Null(q.Texture);
    }

    [Fact]
    public void SlicedSprite_KeepsItsBorders_InNineQuads()
    {
        Sprite("s", _ui.Root.Transform, "frame", 200, 100);
        _ui.Scene.Find("s")!.GetComponent<UISprite>()!.Type = UISpriteType.Sliced;

        var quads = _ui.Draw().Commands;

        Assert.Equal(9, quads.Count);
        // Top left corner piece: 10 × 5 design units, the atlas's (50, 10) 10 × 5 pixels.
        Assert.Equal(_ui.ToScreen(new Vector2(-100, 50)), quads[0].P0);
        Assert.Equal(_ui.ToScreen(new Vector2(-90, 45)), quads[0].P2);
        // Pixel (50, 10) of a 100 × 50 texture is (0.5, 0.2), and the 10 × 5 border is 0.1 of each
        // side.
        Assert.Equal(0.5f, quads[0].Uv.X, 5);
        Assert.Equal(0.2f, quads[0].Uv.Y, 5);
        Assert.Equal(0.1f, quads[0].Uv.Width, 5);
        Assert.Equal(0.1f, quads[0].Uv.Height, 5);
        // The middle stretches over what the borders leave.
        Assert.Equal(_ui.ToScreen(new Vector2(-90, 45)), quads[4].P0);
        Assert.Equal(_ui.ToScreen(new Vector2(90, -45)), quads[4].P2);
    }

    /// <summary>
    /// A quarter of the 100 unit sprite is 25 units, and the atlas area shrinks with it, so the
    /// picture is cut and not squeezed. Horizontal fill keeps the left quarter, or the right one
    /// when inverted, where u is 0.1 + 0.4 × 0.75 = 0.4. Vertical fill keeps the bottom quarter,
    /// where v is 0.4 × 0.75 = 0.3, or the top one when inverted.
    /// </summary>
    [Theory]
    [InlineData(UIFillDirection.Horizontal, false, -50f, 50f, -25f, -50f, 0.1f, 0f, 0.1f, 0.4f)]
    [InlineData(UIFillDirection.Horizontal, true, 25f, 50f, 50f, -50f, 0.4f, 0f, 0.1f, 0.4f)]
    [InlineData(UIFillDirection.Vertical, false, -50f, -25f, 50f, -50f, 0.1f, 0.3f, 0.4f, 0.1f)]
    [InlineData(UIFillDirection.Vertical, true, -50f, 50f, 50f, 25f, 0.1f, 0f, 0.4f, 0.1f)]
    public void FilledSprite_ShowsItsFillAmount(UIFillDirection direction, bool invert, float left, float top, float right, float bottom,
        float u, float v, float uw, float vh)
    {
        UISprite s = Sprite("bar", _ui.Root.Transform, "plain", 100, 100);
        s.Type = UISpriteType.Filled;
        s.FillDirection = direction;
        s.InvertFill = invert;
        s.FillAmount = 0.25f;

        UIDrawCommand q = Assert.Single(_ui.Draw().Commands);

        AssertNear(_ui.ToScreen(new Vector2(left, top)), q.P0);
        AssertNear(_ui.ToScreen(new Vector2(right, bottom)), q.P2);
        Assert.Equal(u, q.Uv.X, 4);
        Assert.Equal(v, q.Uv.Y, 4);
        Assert.Equal(uw, q.Uv.Width, 4);
        Assert.Equal(vh, q.Uv.Height, 4);

        // An empty bar gives no command, not a quad of zero width.
        s.FillAmount = 0;
        Assert.Equal(0, _ui.Draw().Count);
    }

    [Fact]
    public void SpriteWithoutItsAtlasEntry_DrawsNothing()
    {
        Sprite("s", _ui.Root.Transform, "missing", 10, 10);
        // This one has no sprite assigned at all, and like the unknown name it is skipped without
        // an error.
        _ui.Widget<UI2DSprite>("s2", _ui.Root.Transform, 10, 10);
        Assert.Equal(0, _ui.Draw().Count);
    }

    [Fact]
    public void ClippingPanels_ClipTheirContent_NestedOnesToTheOverlap()
    {
        UIPanel outer = _ui.Panel("outer", 0);
        outer.Clipping = true;
        outer.ClipSize = new Vector2(200, 200);
        _ui.Widget<UITexture>("a", outer.Transform, 10, 10);
        UIPanel inner = _ui.Panel("inner", 1, outer.Transform);
        inner.Transform.LocalPosition = new Vector3(100, 0, 0);
        inner.Clipping = true;
        inner.ClipSize = new Vector2(100, 400);
        _ui.Widget<UITexture>("b", inner.Transform, 10, 10);

        var commands = _ui.Draw().Commands;

        Assert.True(commands[0].HasClip);
        // 200 units become 150 pixels around (270, 480), so the corner is (195, 405).
        Assert.Equal(new RectangleF(195, 405, 150, 150), commands[0].Clip);
        // The inner panel spans x 50 to 150, but the outer one ends at 100. The 50 units left
        // start at 270 + 37.5 = 307.5 and are 37.5 pixels wide, and the inner height of 400 is cut
        // to the outer 200.
        Assert.Equal(new RectangleF(307.5f, 405, 37.5f, 150), commands[1].Clip);
    }

    [Fact]
    public void Label_DrawsOneRunPerColour_AtTheTopOfItsLines()
    {
        // The zero size is replaced by the measured text size, which the width and height checks
        // below rely on.
        UILabel label = _ui.Widget<UILabel>("label", _ui.Root.Transform, 0, 0);
        label.FontSize = 20;
        label.Color = new Color(0, 0, 1, 0.5f);
        label.Text = "ab[FF0000]cd[-]e";

        var runs = _ui.Draw().Commands;

        Assert.Equal(3, runs.Count);
        Assert.Equal(["ab", "cd", "e"], runs.Select(r => r.TextSpan.ToString()));
        Assert.Equal(new Color(0, 0, 1, 0.5f), runs[0].Color);
        // A colour tag replaces red, green and blue but keeps the label's alpha, and [-] returns
        // to the label's own colour.
        Assert.Equal(new Color(1, 0, 0, 0.5f), runs[1].Color);
        Assert.Equal(new Color(0, 0, 1, 0.5f), runs[2].Color);
        // Five narrow letters, 11 units each; 20 font units are 15 pixels; the em box sits 2 units under the line top.
        Assert.Equal(55, label.Width);
        Assert.Equal(24, label.Height);
        // The text is centred, so it starts at -55 / 2 = -27.5. Half of the 24 high line is 12,
        // and 2 less gives 10. The second run starts two letters, 22 units, further right.
        Assert.Equal(_ui.ToScreen(new Vector2(-27.5f, 10)), runs[0].Position);
        Assert.Equal(_ui.ToScreen(new Vector2(-27.5f + 22, 10)), runs[1].Position);
        Assert.Equal(15f, runs[0].FontSize, 4);
        Assert.Equal(1f, runs[0].ScaleX, 4);
        Assert.Equal(0f, runs[0].Rotation, 4);
    }

    [Fact]
    public void Label_StretchedOrTurned_CarriesScaleAndRotation()
    {
        UILabel label = _ui.Widget<UILabel>("label", _ui.Root.Transform, 0, 0);
        label.Text = "x";
        label.Transform.LocalScale = new Vector3(1, 0.5f, 1);
        label.Transform.LocalRotation = EulerMath.FromEuler(0, 0, -30);

        UIDrawCommand run = Assert.Single(_ui.Draw().Commands);

        // The vertical scale goes into the font size, 24 × 0.75 × 0.5 = 9, so the unscaled width
        // must be restored by a ScaleX of 1 / 0.5 = 2.
        Assert.Equal(24 * 0.75f * 0.5f, run.FontSize, 3);
        Assert.Equal(2f, run.ScaleX, 3);
        // The sign flips from -30 because y points down on screen.
        Assert.Equal(30f, run.Rotation, 3);
    }

    [Fact]
    public void Model_IsDrawnInTheWidgetOrder_ThroughTheInterfaceView()
    {
        _ui.Widget<UITexture>("under", _ui.Root.Transform, 10, 10, depth: 0);
        UIModel model = _ui.Widget<UIModel>("car", _ui.Root.Transform, 100, 100, depth: 1);
        var car = new GameObject(_ui.Scene, "mesh", model.Transform);
        car.Transform.LocalPosition = new Vector3(20, 40, 0);
        model.Model = car;
        _ui.Widget<UITexture>("over", _ui.Root.Transform, 10, 10, depth: 2);

        var commands = _ui.Draw().Commands;

        Assert.Equal([UIDrawKind.Quad, UIDrawKind.Model, UIDrawKind.Quad], commands.Select(c => c.Kind));
        UIDrawCommand m = commands[1];
        Assert.Same(car, m.Model);
        // The widget's 100 units are 75 pixels centred on (270, 480).
        Assert.Equal(new RectangleF(232.5f, 442.5f, 75, 75), m.Dest);
        Vector3 screen = Vector3.Transform(car.Transform.Position, m.WorldToScreen);
        // The model's position (20, 40) maps to 270 + 15 and 480 - 30, the same mapping the
        // widgets use.
        Assert.Equal(new Vector3(285, 450, 0), screen);

        // Hiding the model object is enough to drop its command, though the widget that holds it
        // stays active.
        car.SetActive(false);
        Assert.DoesNotContain(_ui.Draw().Commands, c => c.Kind == UIDrawKind.Model);
    }

    [Fact]
    public void BuildDrawList_ReusesTheList()
    {
        _ui.Widget<UITexture>("t", _ui.Root.Transform, 10, 10);
        var list = new UIDrawList();
        UIRoot.BuildDrawList(_ui.Scene, list);
        // The second build must clear the first one's command, or the count would be 2.
        UIRoot.BuildDrawList(_ui.Scene, list);
        Assert.Equal(1, list.Count);
        Assert.Equal(0, new UIDrawList().Count);
        var empty = new UIDrawList();
        // A scene without any interface leaves the list empty and does not throw.
        UIRoot.BuildDrawList(new Scene(), empty);
        Assert.Equal(0, empty.Count);
    }

    /// <summary>
    /// Compares to three decimals, since rotation and fractional fills leave small float errors
    /// that an exact vector comparison would reject.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
