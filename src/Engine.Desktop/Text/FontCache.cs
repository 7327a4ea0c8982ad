using Vellmark.Engine.Assets;

namespace Vellmark.Engine.Desktop.Text;

/// <summary>
/// Glyph atlases per font and em size. Sizes go up to the next of a few steps and draw scaled down
/// from there, so a label that scales in an animation reuses a handful of atlases.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private static readonly int[] Steps = [12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 128];
    private const int LargestStep = 256;

    private readonly Dictionary<(FontAsset Font, int Em), GlyphAtlas> _atlases = [];
    private readonly FontAsset _default = new() { Name = "default" };

    public GlyphAtlas For(FontAsset? font, float fontSize)
    {
        font ??= _default;
        int em = font.TrueTypeData.Length == 0 ? 0 : Step(fontSize);
        if (!_atlases.TryGetValue((font, em), out GlyphAtlas? atlas))
        {
            atlas = new GlyphAtlas(font, em);
            _atlases[(font, em)] = atlas;
        }
        return atlas;
    }

    public void BuildAll()
    {
        foreach (GlyphAtlas atlas in _atlases.Values) atlas.Build();
    }

    internal static int Step(float fontSize)
    {
        if (!(fontSize > 0)) return Steps[0];
        foreach (int step in Steps)
        {
            if (fontSize <= step) return step;
        }
        return fontSize >= LargestStep ? LargestStep : (int)MathF.Ceiling(fontSize / 32f) * 32;
    }

    public void Dispose()
    {
        foreach (GlyphAtlas atlas in _atlases.Values) atlas.Dispose();
        _atlases.Clear();
    }
}
