using System.Numerics;
using Vellmark.Engine.Assets;
using RectangleF = System.Drawing.RectangleF;

namespace Vellmark.Engine.UI;

/// <summary>A whole texture (or the <see cref="UvRect"/> part of it); without a texture it is a solid rectangle of its colour.</summary>
public sealed class UITexture : UIBasicSprite
{
    public Texture2D? MainTexture;

    /// <summary>The part of the texture shown, in 0..1 texture space from the top left.</summary>
    public RectangleF UvRect = new(0, 0, 1, 1);

    /// <summary>Nine-slice borders in texture pixels: X left, Y top, Z right, W bottom.</summary>
    public Vector4 Border;

    private protected override bool TryGetSource(out Texture2D? texture, out RectangleF pixels, out Vector4 border)
    {
        texture = MainTexture;
        border = Border;
        pixels = texture == null
            ? new RectangleF(0, 0, 1, 1)
            : new RectangleF(UvRect.X * texture.Width, UvRect.Y * texture.Height, UvRect.Width * texture.Width, UvRect.Height * texture.Height);
        return true;
    }

    public override void MakePixelPerfect()
    {
        if (MainTexture != null) base.MakePixelPerfect();
    }
}
