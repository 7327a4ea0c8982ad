using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// The building blocks of panel templates, drawn from the common UI atlas: sprites, labels, a panel
/// root and the popup body ("c2_main" on the atlas's popup frame) that pops in and out.
/// </summary>
public static class PanelParts
{
    public const string CommonAtlas = "sprite/Atlas/Common";

    /// <summary>A panel template's root: its panel component at the given template depth.</summary>
    public static GameObject Root(TemplateContext ctx, string name, int depth = 0)
    {
        GameObject root = ctx.Create(name);
        root.AddComponent<UIPanel>().Depth = depth;
        return root;
    }

    /// <summary>A popup's body: the framed "c2_main" that the popup pops, centred on the root.</summary>
    public static GameObject PopupBody(TemplateContext ctx, GameObject root, int width, int height)
    {
        GameObject body = ctx.Create(BasePopupPanel.BODY, root.Transform);
        Sprite(ctx, body, "popup_frame", width, height, depth: 0, sliced: true);
        return body;
    }

    /// <summary>An atlas sprite on <paramref name="go"/>.</summary>
    public static UISprite Sprite(TemplateContext ctx, GameObject go, string spriteName, int width, int height, int depth, bool sliced = false)
    {
        UISprite sprite = go.AddComponent<UISprite>();
        sprite.Atlas = ctx.Asset<SpriteAtlas>(CommonAtlas);
        sprite.SpriteName = spriteName;
        sprite.Type = sliced ? UISpriteType.Sliced : UISpriteType.Simple;
        sprite.Width = width;
        sprite.Height = height;
        sprite.Depth = depth;
        return sprite;
    }

    /// <summary>A child object at a local position.</summary>
    public static GameObject Child(TemplateContext ctx, GameObject parent, string name, Vector2 at = default)
    {
        GameObject go = ctx.Create(name, parent.Transform);
        go.Transform.LocalPosition = new Vector3(at, 0);
        return go;
    }

    /// <summary>A text label (the scene's CJK font) in white, sized by its text.</summary>
    public static UILabel Label(GameObject go, string text, int fontSize, int depth)
    {
        UILabel label = go.AddComponent<UILabel>();
        label.FontSize = fontSize;
        label.Text = text;
        label.Depth = depth;
        return label;
    }
}
