using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// The main screen's building blocks on top of the shared panel parts: sprites of the main screen's
/// own atlas, pictures from sprite and texture assets, round icon buttons with a caption below, and
/// the count badge of the prop buttons.
/// </summary>
public static class HudParts
{
    public const string Atlas = "sprite/Atlas/MainPanel";

    public static readonly Color Ink = new(0.13f, 0.15f, 0.29f);
    public static readonly Color Gold = new(1f, 0.86f, 0.3f);

    /// <summary>A sprite "name" of the main screen's atlas at a local position.</summary>
    public static UISprite Sprite(TemplateContext ctx, GameObject parent, string name, string spriteName, int width, int height, Vector2 at, int depth, bool sliced = false)
    {
        UISprite sprite = PanelParts.Sprite(ctx, PanelParts.Child(ctx, parent, name, at), spriteName, width, height, depth, sliced);
        sprite.Atlas = ctx.Asset<SpriteAtlas>(Atlas);
        return sprite;
    }

    /// <summary>A picture "name" of a sprite asset (a "sprite/…" path).</summary>
    public static UI2DSprite Picture(TemplateContext ctx, GameObject parent, string name, string spritePath, int width, int height, Vector2 at, int depth)
    {
        GameObject go = PanelParts.Child(ctx, parent, name, at);
        UI2DSprite picture = go.AddComponent<UI2DSprite>();
        picture.Sprite2D = ctx.Asset<Sprite>(spritePath);
        picture.Width = width;
        picture.Height = height;
        picture.Depth = depth;
        return picture;
    }

    /// <summary>A picture "name" of a texture asset (a "texture/…" path), or empty.</summary>
    public static UITexture Texture(TemplateContext ctx, GameObject parent, string name, string? texturePath, int width, int height, Vector2 at, int depth)
    {
        GameObject go = PanelParts.Child(ctx, parent, name, at);
        UITexture texture = go.AddComponent<UITexture>();
        if (texturePath != null) texture.MainTexture = ctx.Asset<Texture2D>(texturePath);
        texture.Width = width;
        texture.Height = height;
        texture.Depth = depth;
        return texture;
    }

    /// <summary>A round button "name": a tinted disc that takes clicks, its picture (added by the caller) and a caption below.</summary>
    public static GameObject RoundButton(TemplateContext ctx, GameObject parent, string name, Color tint, int size, Vector2 at, int depth, string? caption)
    {
        UISprite disc = Sprite(ctx, parent, name, "btn_round", size, size, at, depth);
        disc.Color = tint;
        GameObject go = disc.GameObject;
        go.AddComponent<UIBoxCollider>().AutoSize = true;
        go.AddComponent<UICorvaneButton>().animType = UIButtonAnimType.WithEvent;
        if (caption != null) Caption(ctx, go, caption, new Vector2(0, -size / 2f - 14), depth + 4);
        return go;
    }

    /// <summary>A caption on a dark pill, for buttons over the board.</summary>
    public static void Caption(TemplateContext ctx, GameObject parent, string text, Vector2 at, int depth)
    {
        GameObject pill = PanelParts.Child(ctx, parent, "caption", at);
        PanelParts.Sprite(ctx, pill, "pill_dark", 40 + 34 * text.Length, 48, depth, sliced: true);
        PanelParts.Label(PanelParts.Child(ctx, pill, "label"), text, 32, depth + 1);
    }

    /// <summary>The red count badge "c2_count" with its label "label_count".</summary>
    public static UILabel CountBadge(TemplateContext ctx, GameObject parent, Vector2 at, int depth)
    {
        GameObject badge = PanelParts.Child(ctx, parent, "c2_count", at);
        Sprite(ctx, badge, "bg", "badge", 64, 52, Vector2.Zero, depth, sliced: true);
        return PanelParts.Label(PanelParts.Child(ctx, badge, "label_count"), "0", 36, depth + 1);
    }
}
