using System.Numerics;
using Vellmark.Engine.Assets;
using RectangleF = System.Drawing.RectangleF;

namespace Vellmark.Engine.UI;

/// <summary>A sprite asset of its own (not looked up in an atlas). Without one it draws nothing.</summary>
public sealed class UI2DSprite : UIBasicSprite
{
    public Sprite? Sprite2D;

    private protected override bool TryGetSource(out Texture2D? texture, out RectangleF pixels, out Vector4 border)
    {
        Sprite? sprite = Sprite2D;
        texture = sprite?.Texture;
        pixels = sprite == null ? default : new RectangleF(sprite.X, sprite.Y, sprite.Width, sprite.Height);
        border = sprite?.Border ?? Vector4.Zero;
        return sprite != null;
    }
}
