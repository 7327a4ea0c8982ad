namespace Vellmark.Engine.Assets;

/// <summary>
/// A TrueType font with its metrics measured at build time (advances per code point, in em units), so
/// text is measured the same with and without a window. Code points it lacks measure as
/// <see cref="FallbackAdvance"/>.
/// </summary>
public sealed class FontAsset : Asset
{
    public byte[] TrueTypeData { get; init; } = [];

    public Dictionary<int, float> Advances { get; init; } = [];

    /// <summary>Line height in em units.</summary>
    public float LineHeight { get; init; } = 1.2f;

    public float Ascent { get; init; } = 0.9f;

    public float FallbackAdvance { get; init; } = 1f;

    public bool HasGlyph(int codePoint) => Advances.ContainsKey(codePoint);

    /// <summary>The advance of a code point in em units (a narrow guess for Latin, a square for anything wider, when unmeasured).</summary>
    public float Advance(int codePoint) =>
        Advances.TryGetValue(codePoint, out float a) ? a : codePoint < 0x2E80 ? FallbackAdvance * 0.55f : FallbackAdvance;
}
