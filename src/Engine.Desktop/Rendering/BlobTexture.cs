using Vellmark.Engine.Assets;

namespace Vellmark.Engine.Desktop.Rendering;

/// <summary>A white disc, solid to half its radius and fading to clear at its rim: the particles.</summary>
internal static class BlobTexture
{
    public static Texture2D Create(int size = 64)
    {
        var rgba = new byte[size * size * 4];
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - r) / r, dy = (y + 0.5f - r) / r;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp((1f - d) * 2f, 0f, 1f);
                int i = (y * size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(255 * a * a * (3f - 2f * a));
            }
        }
        return new Texture2D(size, size, rgba) { Name = "blob" };
    }
}
