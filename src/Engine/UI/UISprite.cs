using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using RectangleF = System.Drawing.RectangleF;

namespace Vellmark.Engine.UI;

/// <summary>A sprite of an atlas, by name. Without the atlas or the sprite it draws nothing.</summary>
public sealed class UISprite : UIBasicSprite
{
    public SpriteAtlas? Atlas;

    [Serialized] private string _spriteName = "";

    public string SpriteName
    {
        get => _spriteName;
        set => _spriteName = value ?? "";
    }

    /// <summary>The sprite shown now, or null.</summary>
    public Sprite? CurrentSprite => Atlas?.GetSprite(_spriteName);

    private protected override bool TryGetSource(out Texture2D? texture, out RectangleF pixels, out Vector4 border)
    {
        Sprite? sprite = CurrentSprite;
        texture = sprite?.Texture;
        pixels = sprite == null ? default : new RectangleF(sprite.X, sprite.Y, sprite.Width, sprite.Height);
        border = sprite?.Border ?? Vector4.Zero;
        return sprite != null;
    }
}
