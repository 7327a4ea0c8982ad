using System.Numerics;

namespace Vellmark.Engine.Assets;

/// <summary>
/// A named rectangle of a texture (pixels, from the top left), with borders for nine-slice drawing
/// (left, top, right, bottom, in pixels; zero for a plain sprite).
/// </summary>
public sealed class Sprite : Asset
{
    public required Texture2D Texture { get; init; }

    public int X { get; init; }

    public int Y { get; init; }

    public int Width { get; init; }

    public int Height { get; init; }

    public Vector4 Border { get; init; }

    public bool IsSliced => Border != Vector4.Zero;
}
