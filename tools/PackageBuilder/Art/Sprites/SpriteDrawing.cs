using System.Numerics;
using SkiaSharp;
using Vellmark.Engine.Assets;
using Vellmark.PackageBuilder.Art.Drawing;

namespace Vellmark.PackageBuilder.Art.Sprites;

/// <summary>Draws a sprite picture with Skia.</summary>
internal static class SpriteDrawing
{
    public static SpriteImage Draw(string name, int width, int height, Action<SKCanvas> draw, Vector4 border = default)
    {
        Texture2D t = SkiaImage.Render(name, width, height, draw);
        return new SpriteImage(name, width, height, t.Rgba, border);
    }

    /// <summary>A square pictogram from <see cref="IconArt"/>, drawn a little inside its square.</summary>
    public static SpriteImage Icon(string name, int size, Action<SKCanvas, float, float, float> icon) =>
        Draw(name, size, size, c => icon(c, size / 2f, size / 2f, size * 0.92f));
}
