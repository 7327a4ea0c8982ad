/*
 * Checks that the font loaded from the assets folder covers the text it has to draw.
 * ShownTextFiles yields one theory case per text or source file, and the theory looks up each
 * non-ASCII character of that file in the font. A separate test covers printable ASCII and the
 * metrics. All cases share one lazily loaded font.
 */
using System.Text;
using Vellmark.Engine.Assets;
using Vellmark.TestSupport;

namespace Vellmark.PackageBuilder.Tests;

public class FontSourceTests
{
    /// <summary>
    /// Lazy, so the font is loaded on first use and then reused by the many theory cases.
    /// </summary>
    private static readonly Lazy<FontAsset> Font = new(() => (FontAsset)FontSource.Load(RepoPaths.Assets).Asset);

    /// <summary>Characters the game shows: the committed character list, and every non-ASCII character of the texts under assets/ and src/.</summary>
    public static TheoryData<string> ShownTextFiles()
    {
        var files = new TheoryData<string>();
        string fonts = Path.Combine(RepoPaths.Assets, "fonts");
        files.Add(Path.Combine(fonts, "charset.txt"));
        foreach (string root in new[] { RepoPaths.Assets, Path.Combine(RepoPaths.Root, "src") })
        {
            // Sorted ordinally, since the file system promises no order and the list of cases
            // should stay the same between runs.
            foreach (string f in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                if (f.StartsWith(fonts, StringComparison.Ordinal) || f.Contains("/bin/") || f.Contains("/obj/")) continue;
                if (f.EndsWith(".cs") || f.EndsWith(".json") || f.EndsWith(".txt")) files.Add(Path.GetRelativePath(RepoPaths.Assets, f));
            }
        }
        return files;
    }

    [Theory]
    [MemberData(nameof(ShownTextFiles))]
    public void Font_HasEveryCharacterTheTextsUse(string file)
    {
        // Path.Combine returns its second argument when that is rooted, so a case may hold either
        // a full path or one relative to the assets folder.
        string text = File.ReadAllText(Path.Combine(RepoPaths.Assets, file));
        var lacking = new SortedSet<string>(StringComparer.Ordinal);
        // Runes rather than chars, so that a character stored as a surrogate pair is looked up as
        // one code point.
        foreach (Rune r in text.EnumerateRunes())
        {
            // ASCII is left to the test below, and white space needs no glyph.
            if (r.Value < 0x80 || Rune.IsWhiteSpace(r)) continue;
            if (!Font.Value.HasGlyph(r.Value)) lacking.Add($"{r} (U+{r.Value:X4})");
        }
        Assert.True(lacking.Count == 0, $"the font lacks {string.Join(", ", lacking)}; run assets/fonts/make-font-subset.sh");
    }

    [Fact]
    public void Measure_GivesAdvancesInEmUnitsForAsciiAndCjk()
    {
        FontAsset font = Font.Value;
        for (int c = 0x21; c < 0x7F; c++) Assert.True(font.HasGlyph(c), $"no glyph for {(char)c}");
        Assert.InRange(font.Advance('i'), 0.1f, 0.4f);
        Assert.InRange(font.Advance('W'), 0.6f, 1.0f);
        Assert.Equal(1f, font.Advance('元'), 0.01f);
        Assert.InRange(font.LineHeight, 1.1f, 1.6f);
        Assert.InRange(font.Ascent, 0.8f, 1.2f);
        // A letter the font must not have, which proves that HasGlyph can say no and that the
        // positive checks mean something.
        Assert.False(font.HasGlyph('Ж'));
    }
}
