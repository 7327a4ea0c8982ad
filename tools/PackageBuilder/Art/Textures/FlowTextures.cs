using SkiaSharp;
using Vellmark.Engine.Assets;
using Vellmark.PackageBuilder.Art.Drawing;

namespace Vellmark.PackageBuilder.Art.Textures;

/// <summary>The pictures of the game-flow popups that are textures of their own.</summary>
internal static class FlowTextures
{
    public const int LevelUpCardWidth = 600, LevelUpCardHeight = 900;

    /// <summary>
    /// The level-up card: a deep blue panel with a gold rim, its rounded corners and a glow in the bottom
    /// 340 pixels, so it can be nine-sliced taller or shorter from the top (the top edge is straight:
    /// the title ribbon sits over it).
    /// </summary>
    public static Texture2D LevelUpCard() => SkiaImage.Render("tex_leveup", LevelUpCardWidth, LevelUpCardHeight, c =>
    {
        const float w = LevelUpCardWidth, h = LevelUpCardHeight, rim = 14, radius = 60;
        using var outer = new SKPath();
        outer.MoveTo(0, 0);
        outer.LineTo(w, 0);
        outer.LineTo(w, h - radius);
        outer.QuadTo(w, h, w - radius, h);
        outer.LineTo(radius, h);
        outer.QuadTo(0, h, 0, h - radius);
        outer.Close();
        Paint.Solid(c, outer, Palette.GoldDark);
        using var inner = new SKPath();
        inner.MoveTo(rim, 0);
        inner.LineTo(w - rim, 0);
        inner.LineTo(w - rim, h - radius);
        inner.QuadTo(w - rim, h - rim, w - radius, h - rim);
        inner.LineTo(radius, h - rim);
        inner.QuadTo(rim, h - rim, rim, h - radius);
        inner.Close();
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [new SKColor(0xFF3A7BFF), new SKColor(0xFF2450D8), new SKColor(0xFF1B2F9A)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(inner, p);
        }
        Paint.Stroke(c, inner, Palette.Gold, 5);
        Paint.RadialGlow(c, w / 2, h - 120, 260, new SKColor(0x506FC8FF));
    });
}
