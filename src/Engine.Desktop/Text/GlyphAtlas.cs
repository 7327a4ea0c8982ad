using System.Text;
using Raylib_cs;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Desktop.Text;

/// <summary>
/// The glyphs of one font at one em size in a texture. Text asks for its code points first
/// (<see cref="Want"/>); the atlas is rebuilt with every code point asked for so far when new ones
/// came (<see cref="Build"/>), so it grows with the texts shown. A font without TrueType data, or one
/// that cannot be read, uses raylib's default font.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    private readonly FontAsset _asset;
    private readonly float _heightPerEm = 1f;
    private readonly Dictionary<int, int> _glyphs = [];
    private readonly HashSet<int> _wanted = [];
    private bool _owned;
    private bool _dirty;
    private bool _useDefault;

    public GlyphAtlas(FontAsset asset, int em)
    {
        _asset = asset;
        _useDefault = asset.TrueTypeData.Length == 0;
        if (!_useDefault && OpenTypeMetrics.TryRead(asset.TrueTypeData, out OpenTypeMetrics metrics)) _heightPerEm = metrics.HeightPerEm;
        Em = em;
        for (int c = 32; c < 127; c++) _wanted.Add(c);
        _dirty = true;
        Build();
    }

    public Font Font { get; private set; }

    /// <summary>Atlas pixels to one em.</summary>
    public int Em { get; private set; }

    public void Want(ReadOnlySpan<char> text)
    {
        if (_useDefault) return;
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out Rune rune, out int used);
            text = text[used..];
            if (rune.Value >= 32 && _wanted.Add(rune.Value)) _dirty = true;
        }
    }

    public void Build()
    {
        if (!_dirty) return;
        _dirty = false;
        Release();
        Font font = default;
        bool loaded = false;
        if (!_useDefault)
        {
            int[] codePoints = new int[_wanted.Count];
            _wanted.CopyTo(codePoints);
            string type = _asset.TrueTypeData.AsSpan().StartsWith("OTTO"u8) ? ".otf" : ".ttf";
            font = Raylib.LoadFontFromMemory(type, _asset.TrueTypeData, Math.Max(1, (int)MathF.Round(Em * _heightPerEm)), codePoints, codePoints.Length);
            loaded = font.GlyphCount > 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id;
            if (!loaded)
            {
                Log.Warning("Font {0} cannot be read; its text draws with the default font", _asset.Name);
                _useDefault = true;
            }
        }
        if (!loaded)
        {
            font = Raylib.GetFontDefault();
            Em = font.BaseSize;
        }
        _owned = loaded;
        if (loaded) FreeGlyphImages(font);
        Font = font;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _glyphs.Clear();
        for (int i = 0; i < font.GlyphCount; i++) _glyphs[font.Glyphs[i].Value] = i;
    }

    /// <summary>
    /// Raylib keeps a CPU picture of every glyph beside the atlas, for drawing text into images, which
    /// text on screen never does; an atlas is rebuilt from the font data, never from them.
    /// </summary>
    private static void FreeGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    public bool TryGetGlyph(int codePoint, out Rectangle rect, out GlyphInfo glyph)
    {
        if (_glyphs.TryGetValue(codePoint, out int i))
        {
            rect = Font.Recs[i];
            glyph = Font.Glyphs[i];
            return true;
        }
        rect = default;
        glyph = default;
        return false;
    }

    private void Release()
    {
        if (_owned) Raylib.UnloadFont(Font);
        _owned = false;
    }

    public void Dispose() => Release();
}
