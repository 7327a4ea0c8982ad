/*
 * Turns a UI draw list into raylib draws inside the letterbox. Draw stores the box and window
 * height for the helpers, builds the glyph atlases, sets up pixel coordinates with y down, then
 * dispatches each command under its own clip. Quads and text stay in one open UiBatch, while a
 * model has to close it, render through WorldPass into ModelTarget, restore viewport, matrices,
 * batch and clip, and then draw the result as a quad. The clip fields mirror the scissor state, so
 * scissor changes must go through SetClip.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;
using Vellmark.Engine.Core;
using Vellmark.Engine.Desktop.Text;
using Vellmark.Engine.Rendering;
using Vellmark.Engine.UI.Drawing;
using RectangleF = System.Drawing.RectangleF;
using RlColor = Raylib_cs.Color;
using Transform = Vellmark.Engine.Core.Transform;

namespace Vellmark.Engine.Desktop.Rendering;

/// <summary>
/// Draws the interface's draw list over the 3D picture, in list order: quads (greyed on request),
/// text runs from glyph atlases, and 3D models drawn off screen and laid in at their place. Clips
/// become scissor rectangles; soft clip edges fade quads by their corner alphas and glyphs by their
/// corners' place in the band. Quads and glyphs go through <see cref="UiBatch"/>.
/// </summary>
internal sealed class UiPass : IDisposable
{
    private const float ModelDepthRange = 100_000f;

    private readonly GpuCache _gpu;
    private readonly WorldPass _world;
    private readonly FontCache _fonts = new();
    private readonly UiBatch _batch = new();
    private readonly ModelTarget _modelTarget = new();
    /// <summary>
    /// Scratch list reused by each DrawModel call, and empty again once the model is drawn.
    /// </summary>
    private readonly List<Renderer> _modelRenderers = [];
    private Letterbox _box;
    private int _windowHeight;
    /// <summary>
    /// The clip last given to SetClip; a matching request returns early, which saves a flush.
    /// </summary>
    private bool _clipOn;
    private RectangleF _clip;

    public UiPass(GpuCache gpu, WorldPass world)
    {
        _gpu = gpu;
        _world = world;
    }

    /// <summary>Draws into the letterboxed viewport, which must be current; <paramref name="light"/> lights the models.</summary>
    public void Draw(UIDrawList list, Letterbox box, int windowHeight, Light? light)
    {
        ReadOnlySpan<UIDrawCommand> commands = list.AsSpan();
        if (commands.Length == 0) return;
        _box = box;
        _windowHeight = windowHeight;
        // Runs before the batch opens, so the atlases are built before the first glyph is drawn.
        PrepareFonts(commands);
        BeginScreenSpace();
        _batch.Begin();
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly UIDrawCommand c = ref commands[i];
            // An empty clip hides the whole command, so it is skipped before it can cause a flush
            // or an off-screen model render.
            if (c.HasClip && (c.Clip.Width <= 0 || c.Clip.Height <= 0)) continue;
            SetClip(c.HasClip, c.Clip);
            switch (c.Kind)
            {
                case UIDrawKind.Quad:
                    DrawQuad(c);
                    break;
                case UIDrawKind.Text:
                    DrawText(c);
                    break;
                case UIDrawKind.Model:
                    DrawModel(c, light);
                    break;
            }
        }
        // Leaves the scissor test off for whatever draws next, and keeps _clipOn in step with it
        // for the next Draw.
        SetClip(false, default);
        _batch.End();
    }

    private void PrepareFonts(ReadOnlySpan<UIDrawCommand> commands)
    {
        foreach (ref readonly UIDrawCommand c in commands)
        {
            // Gathers the characters of the text runs first, so that BuildAll below sees them
            // together. The null and size tests match those in DrawText, which asks for the same
            // font and size.
            if (c.Kind == UIDrawKind.Text && c.Text != null && c.FontSize > 0) _fonts.For(c.Font, c.FontSize).Want(c.TextSpan);
        }
        _fonts.BuildAll();
    }

    private void BeginScreenSpace()
    {
        // Vertices still queued are drawn with the matrices in force at the flush, so they must go
        // out before the projection changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        // Bottom is the box height and top is 0, so y grows downwards and one unit is one pixel of
        // the letterbox.
        Rlgl.Ortho(0, _box.Width, _box.Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // With no depth test, later commands cover earlier ones, which is what gives list order
        // its meaning.
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    private void SetClip(bool on, RectangleF rect)
    {
        // While clipping is off on both sides the rectangle does not matter, so it is not
        // compared.
        if (on == _clipOn && (!on || rect == _clip)) return;
        // Queued quads belong to the old clip, and the scissor applies when they are drawn, not
        // when they are queued.
        UiBatch.Flush();
        _clipOn = on;
        _clip = rect;
        if (!on)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        // Rounds outwards so that partly covered pixels are kept: with the box at X = 100, a clip
        // from 10.4 to 20.2 gives 110 to 121, 11 pixels wide.
        int x0 = (int)MathF.Floor(_box.X + rect.Left), x1 = (int)MathF.Ceiling(_box.X + rect.Right);
        int y0 = (int)MathF.Floor(_box.Y + rect.Top), y1 = (int)MathF.Ceiling(_box.Y + rect.Bottom);
        Rlgl.EnableScissorTest();
        // Scissor rows count from the bottom of the window: in a window 720 high, a clip whose
        // lower edge is at 300 starts at 420.
        Rlgl.Scissor(x0, _windowHeight - y1, x1 - x0, y1 - y0);
    }

    private void DrawQuad(in UIDrawCommand c)
    {
        RectangleF uv = c.Uv;
        _batch.Quad(_gpu.Texture(c.Texture), c.Color.ToRaylib(), c.Grey, c.CornerAlpha,
            c.P0, new Vector2(uv.Left, uv.Top), c.P1, new Vector2(uv.Right, uv.Top),
            c.P2, new Vector2(uv.Right, uv.Bottom), c.P3, new Vector2(uv.Left, uv.Bottom));
    }

    private unsafe void DrawText(in UIDrawCommand c)
    {
        if (c.Text == null || c.FontSize <= 0 || c.TextLength <= 0) return;
        GlyphAtlas atlas = _fonts.For(c.Font, c.FontSize);
        Font font = atlas.Font;
        // Atlas pixels to screen pixels: size 24 from an atlas with Em 48 gives 0.5.
        float scale = c.FontSize / atlas.Em;
        // A ScaleX of zero or less counts as no stretch. Stretch widens glyphs and advances but
        // leaves heights alone.
        float stretch = c.ScaleX > 0 ? c.ScaleX : 1f;
        float scaleX = scale * stretch;
        float advanceScale = c.FontSize * stretch;
        float angle = c.Rotation * (MathF.PI / 180f);
        var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // The text direction turned a quarter: unrotated, along is (1, 0) and down is (0, 1), so
        // glyph offsets follow the rotation.
        var down = new Vector2(-along.Y, along.X);
        float texW = font.Texture.Width, texH = font.Texture.Height;
        float pad = font.GlyphPadding;
        RlColor color = c.Color.ToRaylib();
        ReadOnlySpan<char> text = c.TextSpan;
        float pen = 0;
        while (!text.IsEmpty)
        {
            // A broken surrogate decodes to the replacement character and still consumes a char,
            // so the loop always moves on.
            Rune.DecodeFromUtf16(text, out Rune rune, out int used);
            text = text[used..];
            int cp = rune.Value;
            if (cp > 32 && atlas.TryGetGlyph(cp, out Rectangle rec, out GlyphInfo glyph) && rec.Width > 0)
            {
                // The quad and its texture rectangle both grow by the padding on each side, which
                // keeps the glyph in place. With scaleX 0.5, OffsetX 2, pad 4 and width 20, x0 is
                // pen - 1 and the quad is 14 wide.
                float x0 = pen + (glyph.OffsetX - pad) * scaleX, x1 = x0 + (rec.Width + 2 * pad) * scaleX;
                float y0 = (glyph.OffsetY - pad) * scale, y1 = y0 + (rec.Height + 2 * pad) * scale;
                float u0 = (rec.X - pad) / texW, u1 = (rec.X + rec.Width + pad) / texW;
                float v0 = (rec.Y - pad) / texH, v1 = (rec.Y + rec.Height + pad) / texH;
                Vector2 o = c.Position;
                Vector2 g0 = o + along * x0 + down * y0, g1 = o + along * x1 + down * y0;
                Vector2 g2 = o + along * x1 + down * y1, g3 = o + along * x0 + down * y1;
                var fade = new Vector4(c.SoftClip.Fade(g0), c.SoftClip.Fade(g1), c.SoftClip.Fade(g2), c.SoftClip.Fade(g3));
                // A glyph whose four corners have all faded out is not queued, but the pen still
                // advances below.
                if (fade != Vector4.Zero)
                {
                    _batch.Quad(font.Texture, color, false, fade,
                        g0, new Vector2(u0, v0), g1, new Vector2(u1, v0), g2, new Vector2(u1, v1), g3, new Vector2(u0, v1));
                }
            }
            // The advance comes from the font's own metrics times the font size, not from the
            // atlas; without a font it is 0.55 of the size.
            float advance = (c.Font?.Advance(cp) ?? 0.55f) * advanceScale;
            // Invisible characters get no box: a zero-width joiner, for instance, is in the Format
            // category.
            if (cp > 32 && c.Font != null && !c.Font.HasGlyph(cp) && !IsInvisible(rune)) DrawMissingGlyph(c, pen, advance, along, down, color);
            pen += advance;
        }
    }

    /// <summary>
    /// A character the font lacks shows as an outlined box in the text's colour, so a missing glyph is
    /// seen (and reported) rather than leaving a silent gap.
    /// </summary>
    private void DrawMissingGlyph(in UIDrawCommand c, float pen, float advance, Vector2 along, Vector2 down, RlColor color)
    {
        float size = c.FontSize;
        // The box keeps 12% of the advance free on each side, so neighbouring boxes stay apart: an
        // advance of 10 gives a box 7.6 wide.
        float left = pen + advance * 0.12f, right = pen + advance * 0.88f;
        // From the baseline up to about the height of a capital.
        float bottom = size * (c.Font?.Ascent ?? 0.9f), top = bottom - size * 0.74f;
        // At least one pixel thick, so the outline does not vanish at small sizes.
        float line = MathF.Max(1f, size * 0.07f);
        Vector2 o = c.Position;
        var clip = c.SoftClip;
        void Bar(float x0, float y0, float x1, float y1)
        {
            Vector2 g0 = o + along * x0 + down * y0, g1 = o + along * x1 + down * y0;
            Vector2 g2 = o + along * x1 + down * y1, g3 = o + along * x0 + down * y1;
            var fade = new Vector4(clip.Fade(g0), clip.Fade(g1), clip.Fade(g2), clip.Fade(g3));
            if (fade != Vector4.Zero) _batch.Quad(_gpu.White, color, false, fade, g0, Vector2.Zero, g1, Vector2.UnitX, g2, Vector2.One, g3, Vector2.UnitY);
        }
        Bar(left, top, right, top + line);
        Bar(left, bottom - line, right, bottom);
        // The side bars run only between the top and bottom bars; overlapping corners would blend
        // twice in a translucent colour.
        Bar(left, top + line, left + line, bottom - line);
        Bar(right - line, top + line, right, bottom - line);
    }

    /// <summary>Characters that draw nothing in any font: spaces, joiners, marks that only change their neighbours.</summary>
    private static bool IsInvisible(Rune rune) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
            or UnicodeCategory.Format or UnicodeCategory.Control or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark => true,
        _ => false,
    };

    private void DrawModel(in UIDrawCommand c, Light? light)
    {
        if (c.Model is not GameObject model || !EngineObject.Exists(model) || !model.ActiveInHierarchy) return;
        _modelRenderers.Clear();
        CollectRenderers(model.Transform);
        if (_modelRenderers.Count == 0) return;
        // Saved because the clip has to be off while the model renders; its scissor is in window
        // coordinates and would crop the off-screen picture.
        bool clipped = _clipOn;
        RectangleF clip = _clip;
        SetClip(false, default);
        // Draws the quads queued so far to the screen before the render target changes, which also
        // keeps them beneath the model.
        _batch.End();
        _modelTarget.Begin(_box.Width, _box.Height);
        _world.Draw(WorldView.FromScreenMatrix(c.WorldToScreen, _box.Width, _box.Height, ModelDepthRange), _modelRenderers, light);
        ModelTarget.End();
        _modelRenderers.Clear();
        // Ending the off-screen target restores the whole window: go back to the letterbox.
        Rlgl.Viewport(_box.X, _windowHeight - _box.Y - _box.Height, _box.Width, _box.Height);
        // The world pass and the target switch leave other matrices and depth state behind, so
        // screen space is set up again before the batch reopens.
        BeginScreenSpace();
        _batch.Begin();
        SetClip(clipped, clip);
        // The target's rows run bottom up.
        float w = _box.Width, h = _box.Height;
        // Covers the whole letterbox with v flipped, top corners taking v = 1; the clip restored
        // above crops it, and the command's colour tints it.
        _batch.Quad(_modelTarget.Texture, c.Color.ToRaylib(), false, Vector4.One,
            new Vector2(0, 0), new Vector2(0, 1), new Vector2(w, 0), new Vector2(1, 1),
            new Vector2(w, h), new Vector2(1, 0), new Vector2(0, h), new Vector2(0, 0));
    }

    /// <summary>The enabled renderers of a tree, walked by index so that a frame allocates nothing.</summary>
    private void CollectRenderers(Transform t)
    {
        // An inactive object ends the walk for its whole subtree.
        if (!t.GameObject.ActiveInHierarchy) return;
        IReadOnlyList<Component> components = t.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer { IsActiveAndEnabled: true } r) _modelRenderers.Add(r);
        }
        for (int i = 0; i < t.ChildCount; i++) CollectRenderers(t.GetChild(i));
    }

    /// <summary>
    /// Releases only what this class created; the GpuCache and WorldPass were passed in and are
    /// left alone.
    /// </summary>
    public void Dispose()
    {
        _fonts.Dispose();
        _batch.Dispose();
        _modelTarget.Dispose();
    }
}
