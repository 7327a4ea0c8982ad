/*
 * Keeps sprites by case-sensitive name beside one texture; Add fills the table that Sprites and
 * GetSprite read.
 */
namespace Vellmark.Engine.Assets;

/// <summary>One texture holding many named sprites.</summary>
public sealed class SpriteAtlas : Asset
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public required Texture2D Texture { get; init; }

    public IReadOnlyDictionary<string, Sprite> Sprites => _sprites;

    /// <summary>
    /// A later sprite of the same name replaces the earlier one.
    /// </summary>
    public void Add(Sprite sprite) => _sprites[sprite.Name] = sprite;

    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);
}
