using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Engine.UI.Drawing;
using RectangleF = System.Drawing.RectangleF;

namespace Vellmark.Engine.Tests.UI;

/// <summary>
/// A 200 × 200 clipping panel at the root's centre with a 40-unit soft border: content is whole
/// within ±60 and fades to nothing at ±100 (0.75 pixels per unit, screen y down).
/// </summary>
public class UISoftClipTests
{
    private readonly UITestScene _ui = new();
    private readonly UIPanel _panel;

    public UISoftClipTests()
    {
        _panel = _ui.Panel("window", 1);
        _panel.Clipping = true;
        _panel.ClipSize = new Vector2(200, 200);
        _panel.ClipSoftness = new Vector2(40, 40);
    }

    private UITexture Box(float y, int height, float alpha = 1f)
    {
        UITexture box = _ui.Widget<UITexture>("box", _panel.Transform, 20, height, position: new Vector2(0, y));
        box.Color = new Color(1, 1, 1, alpha);
        return box;
    }

    /// <summary>Each piece's top and bottom edge in design y and the alpha factors there.</summary>
    public static TheoryData<float, int, float[]> Bands => new()
    {
        // Wholly inside the inner rectangle: untouched.
        { 0f, 40, [20f, 1f, -20f, 1f] },
        // Wholly in the band (75..85): fades by the distance to the edge at 100.
        { 80f, 10, [85f, 0.375f, 75f, 0.625f] },
        // Across the inner edge at 60: a whole piece below it, a fading piece above.
        { 60f, 40, [80f, 0.5f, 60f, 1f, 60f, 1f, 40f, 1f] },
        // Across the clip edge at 100: the part beyond it is gone.
        { 100f, 40, [100f, 0f, 80f, 0.5f] },
        // Beyond the clip rectangle: nothing.
        { 150f, 20, [] },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void Quad_FadesByItsCornersDistanceToTheClipEdge(float y, int height, float[] pieces)
    {
        Box(y, height, alpha: 0.8f);

        var commands = _ui.Draw().Commands;

        Assert.Equal(pieces.Length / 4, commands.Count);
        for (int i = 0; i < commands.Count; i++)
        {
            UIDrawCommand q = commands[i];
            AssertNear(_ui.ToScreen(new Vector2(-10, pieces[i * 4])), q.P0);
            AssertNear(_ui.ToScreen(new Vector2(10, pieces[i * 4 + 2])), q.P2);
            Assert.Equal(new Vector4(pieces[i * 4 + 1], pieces[i * 4 + 1], pieces[i * 4 + 3], pieces[i * 4 + 3]), q.CornerAlpha, Near);
            Assert.Equal(0.8f, q.Color.A, 5);
            Assert.True(q.HasClip);
        }
    }

    [Fact]
    public void SplitQuad_KeepsItsTextureAreaInStep()
    {
        UITexture box = Box(60f, 40);
        box.MainTexture = new Texture2D(10, 10);

        var commands = _ui.Draw().Commands;

        // The top half of the box (the texture's top half) fades; the bottom half is whole.
        Assert.Equal(2, commands.Count);
        AssertNear(new RectangleF(0, 0, 1, 0.5f), commands[0].Uv);
        AssertNear(new RectangleF(0, 0.5f, 1, 0.5f), commands[1].Uv);
    }

    [Fact]
    public void CornerOfTheBand_FadesOnBothAxes()
    {
        _ui.Widget<UITexture>("corner", _panel.Transform, 20, 20, position: new Vector2(80, 80));

        UIDrawCommand q = Assert.Single(_ui.Draw().Commands);

        // Corners at 70 and 90 on each axis: 0.75 and 0.25 per axis, multiplied.
        Assert.Equal(new Vector4(0.75f * 0.25f, 0.25f * 0.25f, 0.25f * 0.75f, 0.75f * 0.75f), q.CornerAlpha, Near);
    }

    [Fact]
    public void NoSoftness_DrawsExactlyAsAHardClip()
    {
        _panel.ClipSoftness = Vector2.Zero;
        Box(100f, 40);
        UILabel label = _ui.Widget<UILabel>("label", _panel.Transform, 100, 20, position: new Vector2(0, 90));
        label.Text = "edge";

        var commands = _ui.Draw().Commands;

        Assert.Equal(2, commands.Count);
        UIDrawCommand q = commands[0];
        AssertNear(_ui.ToScreen(new Vector2(-10, 120)), q.P0);
        AssertNear(_ui.ToScreen(new Vector2(10, 80)), q.P2);
        Assert.Equal(Vector4.One, q.CornerAlpha);
        Assert.Equal(new RectangleF(195, 405, 150, 150), q.Clip);
        Assert.False(commands[1].SoftClip.Enabled);
        Assert.Equal(1f, commands[1].SoftClip.Fade(commands[1].Position));
    }

    [Fact]
    public void TextRun_CarriesTheSoftEdge_ForItsGlyphsToFadeByPlace()
    {
        UILabel label = _ui.Widget<UILabel>("label", _panel.Transform, 100, 20, position: new Vector2(0, 80));
        label.FontSize = 20;
        label.Text = "row";

        UIDrawCommand run = Assert.Single(_ui.Draw().Commands);

        Assert.True(run.SoftClip.Enabled);
        Assert.Equal(new RectangleF(195, 405, 150, 150), run.SoftClip.Outer);
        Assert.Equal(new RectangleF(225, 435, 90, 90), run.SoftClip.Inner);
        // The run's top line sits in the top band (screen 405 to 435): it fades by its depth into it.
        Assert.InRange(run.Position.Y, 405f, 435f);
        Assert.Equal((run.Position.Y - 405f) / 30f, run.SoftClip.Fade(run.Position), 4);
        Assert.Equal(1f, run.SoftClip.Fade(_ui.ToScreen(Vector2.Zero)));
    }

    [Fact]
    public void ScrolledItem_HalfwayIntoTheBand_FadesToHalfAtItsLeadingEdge()
    {
        _panel.ClipSize = new Vector2(300, 300);
        _panel.ClipSoftness = new Vector2(0, 50);
        UIScrollView view = _panel.GameObject.AddComponent<UIScrollView>();
        var grid = new GameObject(_ui.Scene, "grid", _panel.Transform);
        grid.Transform.LocalPosition = new Vector3(0, 100, 0);
        UIGrid layout = grid.AddComponent<UIGrid>();
        layout.CellHeight = 100;
        layout.MaxPerLine = 1;
        for (int i = 0; i < 6; i++) _ui.Widget<UITexture>("item" + i, grid.Transform, 100, 100);
        _ui.Run();

        // Items 0 to 2 fill the window; item 3's top edge starts on the window's bottom at -150.
        view.MoveRelative(new Vector2(0, 25));
        var commands = _ui.Draw().Commands;

        UIDrawCommand edge = commands[^1];
        AssertNear(_ui.ToScreen(new Vector2(-50, -125)), edge.P0);
        AssertNear(_ui.ToScreen(new Vector2(50, -150)), edge.P2);
        Assert.Equal(new Vector4(0.5f, 0.5f, 0f, 0f), edge.CornerAlpha, Near);
        // Nothing of items 4 and 5 is drawn; item 0 reaches past the top and fades out there.
        Assert.DoesNotContain(commands.ToArray(), c => c.P0.Y >= _ui.ToScreen(new Vector2(0, -150)).Y - 0.01f);
        Assert.Contains(commands.ToArray(), c => c.CornerAlpha.X == 0f && MathF.Abs(c.P0.Y - _ui.ToScreen(new Vector2(0, 150)).Y) < 0.01f);
    }

    private static readonly IEqualityComparer<Vector4> Near =
        EqualityComparer<Vector4>.Create((a, b) => Vector4.Distance(a, b) < 1e-4f, _ => 0);

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    private static void AssertNear(RectangleF expected, RectangleF actual) =>
        Assert.True(MathF.Abs(expected.X - actual.X) + MathF.Abs(expected.Y - actual.Y) + MathF.Abs(expected.Width - actual.Width)
            + MathF.Abs(expected.Height - actual.Height) < 1e-4f, $"expected {expected}, got {actual}");
}
