using SkiaSharp;

namespace Vellmark.PackageBuilder.Art.Drawing;

/// <summary>The game's colours: one bright body colour per car number, and the interface colours.</summary>
internal static class Palette
{
    /// <summary>Body colours of the numbers 2, 4, 8 … 2048, in ladder order.</summary>
    public static readonly SKColor[] Numbers =
    [
        new(0xFF3FC5F5), // 2   sky blue
        new(0xFF4FD05A), // 4   green
        new(0xFFFFD23A), // 8   lemon
        new(0xFFFF9326), // 16  orange
        new(0xFFFF4F5A), // 32  coral red
        new(0xFFFF5CB8), // 64  pink
        new(0xFFA65BFF), // 128 violet
        new(0xFF4A6BFF), // 256 royal blue
        new(0xFF17CDB0), // 512 teal
        new(0xFF9ADB2C), // 1024 lime
        new(0xFFFFB000), // 2048 gold
    ];

    public static readonly SKColor Ink = new(0xFF23264A);
    public static readonly SKColor Cream = new(0xFFFFF8E8);
    public static readonly SKColor Sky = new(0xFF6FC8FF);
    public static readonly SKColor Gold = new(0xFFFFC21A);
    public static readonly SKColor GoldDark = new(0xFFC8700A);
    public static readonly SKColor Red = new(0xFFF2333F);
    public static readonly SKColor RedDark = new(0xFF9E0F1E);
    public static readonly SKColor Green = new(0xFF3CCB4C);
    public static readonly SKColor Orange = new(0xFFFF9620);
    public static readonly SKColor Blue = new(0xFF2F9BFF);
    public static readonly SKColor Purple = new(0xFF9A57F5);
    public static readonly SKColor Grey = new(0xFFA3AAB8);

    /// <summary>The car numbers in ladder order, as the number textures 1 … 11 show them.</summary>
    public static readonly int[] CarNumbers = [2, 4, 8, 16, 32, 64, 128, 256, 512, 1024, 2048];

    public static SKColor Shade(SKColor c, float factor)
    {
        static byte Ch(byte v, float f) => (byte)Math.Clamp(f >= 1 ? v + (255 - v) * (f - 1) : v * f, 0, 255);
        return new SKColor(Ch(c.Red, factor), Ch(c.Green, factor), Ch(c.Blue, factor), c.Alpha);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static Engine.Core.Color ToColor(SKColor c) => Engine.Core.Color.FromBytes(c.Red, c.Green, c.Blue, c.Alpha);
}
