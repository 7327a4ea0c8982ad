/*
 * Measures advances by letting raylib load the wanted glyphs, then stores them as fractions of an
 * em beside the font's bytes.
 */
using Raylib_cs;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Desktop.Text;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Desktop.Tests;

/// <summary>The game's committed CJK font as a font asset, its advances measured for the given texts.</summary>
public static class TestFonts
{
    public static string CjkPath => Path.Combine(RepoPaths.Assets, "fonts", "VellmarkSansCJK-Regular.ttf");

    public static unsafe FontAsset Cjk(params string[] texts)
    {
        byte[] data = File.ReadAllBytes(CjkPath);
        Assert.True(OpenTypeMetrics.TryRead(data, out OpenTypeMetrics metrics));
        // Runes keep a surrogate pair as one code point, and a space is added to whatever is asked
        // for: "AAB" gives 65, 66 and 32.
        int[] codePoints = texts.SelectMany(t => t.EnumerateRunes()).Select(r => r.Value).Append(' ').Distinct().ToArray();
        const int em = 1000;
        var advances = new Dictionary<int, float>();
        fixed (byte* d = data)
        fixed (int* cps = codePoints)
        {
            // raylib's size spans ascender to descender, so em is scaled by HeightPerEm to make
            // one em 1,000 pixels; an AdvanceX of 600 then becomes 0.6.
            GlyphInfo* glyphs = Raylib.LoadFontData(d, data.Length, (int)MathF.Round(em * metrics.HeightPerEm), cps, codePoints.Length, FontType.Default);
            for (int i = 0; i < codePoints.Length; i++) advances[glyphs[i].Value] = glyphs[i].AdvanceX / (float)em;
            Raylib.UnloadFontData(glyphs, codePoints.Length);
        }
        return new FontAsset
        {
            Name = "VellmarkSansCJK-Regular",
            TrueTypeData = data,
            Advances = advances,
            Ascent = metrics.Ascender / (float)metrics.UnitsPerEm,
            LineHeight = 1.3f,
        };
    }
}
