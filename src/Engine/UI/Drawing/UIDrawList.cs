using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using System.Runtime.InteropServices;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.UI.Drawing;

/// <summary>
/// The frame's interface as draw commands, in drawing order: filled by
/// <c>UIRoot.BuildDrawList(scene, list)</c> after the frame has run. One list is meant to be
/// kept and refilled every frame, so its storage is reused.
/// </summary>
public sealed class UIDrawList
{
    private readonly List<UIDrawCommand> _commands = [];

    public int Count => _commands.Count;

    public IReadOnlyList<UIDrawCommand> Commands => _commands;

    /// <summary>The commands without copying, valid until the list changes.</summary>
    public ReadOnlySpan<UIDrawCommand> AsSpan() => CollectionsMarshal.AsSpan(_commands);

    public void Clear() => _commands.Clear();

    public void Add(in UIDrawCommand command) => _commands.Add(command);

    /// <summary>
    /// A quad; under a soft clip it is cut along the fading border (when it lies square to the screen) so
    /// that each piece fades by its corners, and dropped where it would not show.
    /// </summary>
    public void AddQuad(Texture2D? texture, RectangleF uv, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color color, bool grey,
        in UIClipRect clip, in UISoftClip soft)
    {
        if (!soft.Enabled)
        {
            AddQuadPiece(texture, uv, p0, p1, p2, p3, Vector4.One, color, grey, clip);
            return;
        }
        Vector2 lo = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
        Vector2 hi = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
        RectangleF inner = soft.Inner, outer = soft.Outer;
        if (lo.X >= inner.Left && hi.X <= inner.Right && lo.Y >= inner.Top && hi.Y <= inner.Bottom)
        {
            AddQuadPiece(texture, uv, p0, p1, p2, p3, Vector4.One, color, grey, clip);
            return;
        }
        if (hi.X <= outer.Left || lo.X >= outer.Right || hi.Y <= outer.Top || lo.Y >= outer.Bottom) return;

        bool topEdgeLevel = Level(p0.Y, p1.Y) && Level(p3.Y, p2.Y) && Level(p0.X, p3.X) && Level(p1.X, p2.X);
        bool topEdgeUpright = Level(p0.X, p1.X) && Level(p3.X, p2.X) && Level(p0.Y, p3.Y) && Level(p1.Y, p2.Y);
        if (!topEdgeLevel && !topEdgeUpright)
        {
            // Turned at an odd angle: no clean cut lines, so the whole quad fades by its centre.
            float fade = soft.Fade((p0 + p2) * 0.5f);
            if (fade > 0f) AddQuadPiece(texture, uv, p0, p1, p2, p3, new Vector4(fade), color, grey, clip);
            return;
        }

        // s runs from P0 to P1, t from P0 to P3; cut both where they cross the band's lines.
        Span<float> sCuts = stackalloc float[6];
        Span<float> tCuts = stackalloc float[6];
        int ns = topEdgeLevel
            ? Cuts(sCuts, p0.X, p1.X, outer.Left, inner.Left, inner.Right, outer.Right)
            : Cuts(sCuts, p0.Y, p1.Y, outer.Top, inner.Top, inner.Bottom, outer.Bottom);
        int nt = topEdgeLevel
            ? Cuts(tCuts, p0.Y, p3.Y, outer.Top, inner.Top, inner.Bottom, outer.Bottom)
            : Cuts(tCuts, p0.X, p3.X, outer.Left, inner.Left, inner.Right, outer.Right);
        for (int j = 0; j + 1 < nt; j++)
        {
            float t0 = tCuts[j], t1 = tCuts[j + 1];
            for (int i = 0; i + 1 < ns; i++)
            {
                float s0 = sCuts[i], s1 = sCuts[i + 1];
                Vector2 q0 = At(p0, p1, p2, p3, s0, t0), q1 = At(p0, p1, p2, p3, s1, t0);
                Vector2 q2 = At(p0, p1, p2, p3, s1, t1), q3 = At(p0, p1, p2, p3, s0, t1);
                var alpha = new Vector4(soft.Fade(q0), soft.Fade(q1), soft.Fade(q2), soft.Fade(q3));
                if (alpha == Vector4.Zero) continue;
                var pieceUv = new RectangleF(uv.X + uv.Width * s0, uv.Y + uv.Height * t0, uv.Width * (s1 - s0), uv.Height * (t1 - t0));
                AddQuadPiece(texture, pieceUv, q0, q1, q2, q3, alpha, color, grey, clip);
            }
        }
    }

    private void AddQuadPiece(Texture2D? texture, RectangleF uv, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector4 cornerAlpha,
        Color color, bool grey, in UIClipRect clip)
    {
        _commands.Add(new UIDrawCommand
        {
            Kind = UIDrawKind.Quad,
            Texture = texture,
            Uv = uv,
            P0 = p0,
            P1 = p1,
            P2 = p2,
            P3 = p3,
            CornerAlpha = cornerAlpha,
            Color = color,
            Grey = grey,
            HasClip = clip.Enabled,
            Clip = clip.Rect,
        });
    }

    private static bool Level(float a, float b) => MathF.Abs(a - b) < 0.01f;

    private static Vector2 At(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float s, float t) =>
        Vector2.Lerp(Vector2.Lerp(p0, p1, s), Vector2.Lerp(p3, p2, s), t);

    /// <summary>0, then the fractions between <paramref name="from"/> and <paramref name="to"/> where the lines fall inside, in order, then 1.</summary>
    private static int Cuts(Span<float> cuts, float from, float to, float line0, float line1, float line2, float line3)
    {
        cuts[0] = 0f;
        int n = 1;
        float span = to - from;
        if (MathF.Abs(span) > 1e-4f)
        {
            ReadOnlySpan<float> lines = [line0, line1, line2, line3];
            foreach (float line in lines)
            {
                float f = (line - from) / span;
                if (f <= 1e-4f || f >= 1f - 1e-4f) continue;
                int k = n++;
                while (k > 1 && cuts[k - 1] > f)
                {
                    cuts[k] = cuts[k - 1];
                    k--;
                }
                cuts[k] = f;
            }
        }
        cuts[n++] = 1f;
        return n;
    }

    public void AddText(FontAsset font, float fontSize, float scaleX, string text, int start, int length, Vector2 position, float rotation, Color color,
        in UIClipRect clip, in UISoftClip soft)
    {
        _commands.Add(new UIDrawCommand
        {
            Kind = UIDrawKind.Text,
            Font = font,
            FontSize = fontSize,
            ScaleX = scaleX,
            Text = text,
            TextStart = start,
            TextLength = length,
            Position = position,
            Rotation = rotation,
            SoftClip = soft,
            Color = color,
            HasClip = clip.Enabled,
            Clip = clip.Rect,
        });
    }

    /// <summary>A model; under a soft clip it fades as a whole by the centre of <paramref name="dest"/>.</summary>
    public void AddModel(GameObject model, RectangleF dest, Matrix4x4 worldToScreen, Color color, in UIClipRect clip, in UISoftClip soft)
    {
        color = color with { A = color.A * soft.Fade(new Vector2(dest.X + dest.Width * 0.5f, dest.Y + dest.Height * 0.5f)) };
        _commands.Add(new UIDrawCommand
        {
            Kind = UIDrawKind.Model,
            Model = model,
            Dest = dest,
            WorldToScreen = worldToScreen,
            Color = color,
            HasClip = clip.Enabled,
            Clip = clip.Rect,
        });
    }
}
