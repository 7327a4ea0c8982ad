using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Rendering;

/// <summary>
/// A sprite in the 3D scene: a quad in the object's local XY plane, centred, <see cref="PixelsPerUnit"/>
/// sprite pixels to a unit, tinted by <see cref="Color"/>, unlit and seen from both sides.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite;

    public Color Color = Color.White;

    public float PixelsPerUnit = 100f;

    public bool FlipX;

    public bool FlipY;
}
