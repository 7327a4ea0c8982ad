using SkiaSharp;
using Vellmark.Engine.Assets;
using Vellmark.PackageBuilder.Art.Drawing;

namespace Vellmark.PackageBuilder.Art.Sprites;

/// <summary>"sprite/Atlas/CarNumber": the digits "num_0" … "num_9" that the number labels over the cars are laid out from.</summary>
internal static class CarNumberAtlas
{
    public const string Path = "sprite/Atlas/CarNumber";

    /// <summary>The folder of the digits as sprites of their own.</summary>
    public const string DigitFolder = "sprite/CarNumber/";

    public const int DigitWidth = 76, DigitHeight = 100;

    public static SpriteAtlas Build()
    {
        var images = new List<SpriteImage>();
        var style = new TextStyle(SKColors.White, new SKColor(0xFFEAF0FF), Palette.Ink, 0.15f, 0.07f);
        for (int d = 0; d <= 9; d++)
        {
            string digit = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
            images.Add(SpriteDrawing.Draw("num_" + digit, DigitWidth, DigitHeight, c => TextArt.Draw(c, digit, DigitWidth / 2f, DigitHeight / 2f - 3, 70, style, DigitWidth - 22)));
        }
        return AtlasPacker.Pack("CarNumber", images, 512);
    }
}
