using SkiaSharp;

namespace Vellmark.PackageBuilder.Art.Drawing;

/// <summary>How casual-game lettering is painted: a vertical fill gradient, a thick outline, a drop shadow, a gloss.</summary>
internal sealed record TextStyle(SKColor Top, SKColor Bottom, SKColor Outline, float OutlineWidth = 0.16f, float ShadowDrop = 0.08f, bool Gloss = true)
{
    public static readonly TextStyle White = new(SKColors.White, new SKColor(0xFFE8F0FF), new SKColor(0xFF23264A));

    public static readonly TextStyle Gold = new(new SKColor(0xFFFFF27A), new SKColor(0xFFFFA21F), new SKColor(0xFF8A3A00));

    public static readonly TextStyle Red = new(new SKColor(0xFFFF8A80), new SKColor(0xFFE8232E), new SKColor(0xFF5E0610));
}
