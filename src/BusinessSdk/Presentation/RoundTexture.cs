using Vellmark.Engine.Assets;

namespace Vellmark.BusinessSdk.Presentation;

/// <summary>
/// A white disc with a smooth rim. Nine-sliced with borders of half its size it gives rounded
/// rectangles of any size and colour, so the overlays need no atlas.
/// </summary>
internal static class RoundTexture
{
    public const int Size = 64;

    /// <summary>The corner radius, in design units, of a rectangle sliced from the disc.</summary>
    public const int Radius = Size / 2;

    public static Texture2D Create()
    {
        var rgba = new byte[Size * Size * 4];
        float r = Size * 0.5f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                // Coverage of the pixel by the disc: one pixel of soft edge.
                float a = Math.Clamp(r - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                int i = (y * Size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)MathF.Round(255 * a);
            }
        }
        return new Texture2D(Size, Size, rgba) { Name = "sdk/round" };
    }
}
