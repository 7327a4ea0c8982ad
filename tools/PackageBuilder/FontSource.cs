using SkiaSharp;
using Vellmark.Engine.Assets;

namespace Vellmark.PackageBuilder;

/// <summary>
/// The game's font with its metrics measured here, in em units, so text measures the same with and
/// without a window: the advance of every code point of the Basic Multilingual Plane the font maps,
/// the line height and the ascent.
/// </summary>
public static class FontSource
{
    public const string AssetPath = "font/Default";
    public const string FontFile = "fonts/VellmarkSansCJK-Regular.ttf";

    public static SourceAsset Load(string assetsRoot) => new(AssetPath, Measure(File.ReadAllBytes(Path.Combine(assetsRoot, FontFile))));

    public static FontAsset Measure(byte[] trueType)
    {
        using SKData data = SKData.CreateCopy(trueType);
        using SKTypeface typeface = SKTypeface.FromData(data) ?? throw new InvalidDataException("the font file cannot be read");
        float em = typeface.UnitsPerEm;
        using var font = new SKFont(typeface, em) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };
        var advances = new Dictionary<int, float>();
        var glyph = new ushort[1];
        var width = new float[1];
        for (int cp = 0x20; cp <= 0xFFFF; cp++)
        {
            if (cp is >= 0xD800 and <= 0xDFFF) continue;
            glyph[0] = typeface.GetGlyph(cp);
            if (glyph[0] == 0) continue;
            font.GetGlyphWidths(glyph, width, []);
            advances[cp] = width[0] / em;
        }
        SKFontMetrics m = font.Metrics;
        return new FontAsset
        {
            TrueTypeData = trueType,
            Advances = advances,
            LineHeight = (m.Descent - m.Ascent + m.Leading) / em,
            Ascent = -m.Ascent / em,
            FallbackAdvance = 1f,
        };
    }
}
