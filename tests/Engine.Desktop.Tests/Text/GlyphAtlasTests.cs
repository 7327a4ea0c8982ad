/*
 * Checks that a glyph atlas keeps no per-glyph pictures once built and can still take in new
 * characters. Probe does the work in its first Update and leaves its findings in fields, which the
 * test reads after Run has returned. Font must be set before Run, since that first Update already
 * uses it.
 */
using Raylib_cs;
using Vellmark.Benchmarks;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Desktop.Text;
using Vellmark.Engine.Hosting;

namespace Vellmark.Engine.Desktop.Tests.Text;

[Collection(WindowCollection.Name)]
public class GlyphAtlasTests
{
    /// <summary>Builds an atlas inside a frame, where the window's GPU is current, and notes what it holds.</summary>
    private sealed class Probe : Behaviour
    {
        public FontAsset Font = null!;
        public int GlyphPicturesKept = -1;
        public bool FirstGlyphs;
        public bool GlyphsAfterGrowing;

        protected override void Update()
        {
            // -1 marks the work as not yet done, so the second frame does not build another atlas.
            if (GlyphPicturesKept >= 0) return;
            using var atlas = new GlyphAtlas(Font, 32);
            FirstGlyphs = Shows(atlas, 'A') && Shows(atlas, 'z');
            GlyphPicturesKept = Pictures(atlas);
            atlas.Want("合成");
            atlas.Build();
            // Looking up 'A' again shows that growing does not lose the earlier glyphs.
            GlyphsAfterGrowing = Shows(atlas, '合') && Shows(atlas, '成') && Shows(atlas, 'A');
            // Adding the count after the rebuild to the one before it makes the test's final 0
            // cover both states.
            GlyphPicturesKept += Pictures(atlas);
        }

        private static bool Shows(GlyphAtlas atlas, char c) => atlas.TryGetGlyph(c, out Rectangle rect, out GlyphInfo glyph) && rect.Width > 0 && glyph.AdvanceX > 0;

        private static unsafe int Pictures(GlyphAtlas atlas)
        {
            int kept = 0;
            for (int i = 0; i < atlas.Font.GlyphCount; i++) kept += atlas.Font.Glyphs[i].Image.Data != null ? 1 : 0;
            return kept;
        }
    }

    [DisplayFact]
    public void Atlas_KeepsNoGlyphPictures_AndStillGrowsFromTheFont()
    {
        var scene = new Scene("Glyphs");
        var probe = new GameObject(scene, "Probe").AddComponent<Probe>();
        probe.Font = RenderScene.LoadFont("Az", "合成");

        Assert.Equal(0, new DesktopHost(new DesktopSettings { Audio = false }).Run(scene, new HostOptions { Frames = 2 }));

        Assert.True(probe.FirstGlyphs, "ASCII glyphs in the first atlas");
        Assert.True(probe.GlyphsAfterGrowing, "glyphs asked for later, and the first ones, after the rebuild");
        Assert.Equal(0, probe.GlyphPicturesKept);
    }
}
