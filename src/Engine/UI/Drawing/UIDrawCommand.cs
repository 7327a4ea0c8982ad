using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.UI.Drawing;

/// <summary>
/// One thing to draw, in screen pixels (origin top left, y down), in list order (later on top).
/// Colours already carry every alpha above them (panels and parent widgets). When
/// <see cref="HasClip"/> is set, nothing outside <see cref="Clip"/> may show. A soft clip edge is
/// already in a quad's <see cref="CornerAlpha"/> (quads are split along the fading border) and a
/// model's colour; text carries it in <see cref="SoftClip"/> for its glyphs to fade by their place.
/// </summary>
public struct UIDrawCommand
{
    public UIDrawKind Kind;

    public Color Color;

    public bool HasClip;

    /// <summary>Screen rectangle the command is clipped to, when <see cref="HasClip"/>.</summary>
    public RectangleF Clip;

    // ---- Quad ----

    /// <summary>Quad: the texture, or null for a solid colour.</summary>
    public Texture2D? Texture;

    /// <summary>Quad: the texture area in 0..1 texture space, x and y from the top left.</summary>
    public RectangleF Uv;

    /// <summary>Quad corners: top left, top right, bottom right, bottom left of the texture area, with rotation and scale applied.</summary>
    public Vector2 P0, P1, P2, P3;

    /// <summary>Quad: factors on the colour's alpha at P0, P1, P2 and P3 (X to W), blended across the quad; 1 where nothing fades.</summary>
    public Vector4 CornerAlpha;

    /// <summary>Quad: draw desaturated (a greyed-out, unavailable control).</summary>
    public bool Grey;

    // ---- Text ----

    /// <summary>Text: the font; one without TrueType data draws with the backend's default font.</summary>
    public FontAsset? Font;

    /// <summary>Text: the em size in screen pixels (the vertical size when stretched).</summary>
    public float FontSize;

    /// <summary>Text: horizontal stretch along the run (1 when the label is scaled evenly).</summary>
    public float ScaleX;

    /// <summary>Text: the whole string; the run is <see cref="TextLength"/> characters from <see cref="TextStart"/>, with no colour marks inside.</summary>
    public string? Text;

    public int TextStart;

    public int TextLength;

    /// <summary>
    /// Text: the top left of the run's em box (where a text call places the glyphs' top line);
    /// glyphs advance along the run's direction from here.
    /// </summary>
    public Vector2 Position;

    /// <summary>Text: degrees, clockwise on screen, about <see cref="Position"/>.</summary>
    public float Rotation;

    /// <summary>Text: the soft clip edge each glyph fades by, at its corners (<see cref="UISoftClip.Fade"/>).</summary>
    public UISoftClip SoftClip;

    // ---- Model ----

    /// <summary>Model: the root of the 3D object tree to draw (its mesh renderers and their descendants).</summary>
    public GameObject? Model;

    /// <summary>Model: the widget's rectangle on screen (for culling or a viewport; the model may reach past it).</summary>
    public RectangleF Dest;

    /// <summary>
    /// Model: maps world points to the screen (System.Numerics row vectors: <c>Vector3.Transform(world, WorldToScreen)</c>)
    /// giving x and y in screen pixels and z as depth away from the viewer, in the same pixels. It is an
    /// orthographic view of the interface's own space; y flips (world up is screen down), so the
    /// winding of triangles flips too.
    /// </summary>
    public Matrix4x4 WorldToScreen;

    public readonly ReadOnlySpan<char> TextSpan => Text.AsSpan(TextStart, TextLength);
}
