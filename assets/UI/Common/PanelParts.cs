using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// The building blocks of panel templates, drawn from the common UI atlas: sprites, labels, a panel
/// root and the popup body ("c2_main" on the atlas's popup frame) that pops in and out, and the
/// composite parts every screen uses (buttons with their caption, texts, icons, progress bars).
/// Every part is a named child at a local position, so a view finds it by the name it binds.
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

    /// <summary>
    /// The app's button "name": a sliced atlas sprite that takes clicks, bounces, and, with a caption,
    /// its text on the child "label" (the button's own label).
    /// </summary>
    public static UICorvaneButton Button(TemplateContext ctx, GameObject parent, string name, string spriteName, int width, int height, Vector2 at, int depth,
        string? caption = null, int fontSize = 44)
    {
        GameObject go = Child(ctx, parent, name, at);
        Sprite(ctx, go, spriteName, width, height, depth, sliced: true);
        go.AddComponent<UIBoxCollider>().AutoSize = true;
        UICorvaneButton button = go.AddComponent<UICorvaneButton>();
        button.animType = UIButtonAnimType.WithEvent;
        if (caption != null) button.label = Label(Child(ctx, go, "label"), caption, fontSize, depth + 1);
        return button;
    }

    /// <summary>A text "name" at a local position, in a colour.</summary>
    public static UILabel Text(TemplateContext ctx, GameObject parent, string name, string text, int fontSize, Vector2 at, int depth, Color? color = null)
    {
        UILabel label = Label(Child(ctx, parent, name, at), text, fontSize, depth);
        if (color is { } c) label.Color = c;
        return label;
    }

    /// <summary>An atlas picture "name" at a local position (a simple sprite, or sliced for frames).</summary>
    public static UISprite Icon(TemplateContext ctx, GameObject parent, string name, string spriteName, int width, int height, Vector2 at, int depth, bool sliced = false) =>
        Sprite(ctx, Child(ctx, parent, name, at), spriteName, width, height, depth, sliced);

    /// <summary>
    /// A horizontal progress bar "name": its sliced track, and the fill "fillName" on top, a filled sprite
    /// growing from the left with <see cref="UIBasicSprite.FillAmount"/>.
    /// </summary>
    public static UISprite Bar(TemplateContext ctx, GameObject parent, string name, string fillName, int width, int height, Vector2 at, int depth,
        string fillSprite = "bar_fill_green", float fill = 0f)
    {
        GameObject track = Child(ctx, parent, name, at);
        Sprite(ctx, track, "bar_bg", width, height, depth, sliced: true);
        UISprite bar = Sprite(ctx, Child(ctx, track, fillName), fillSprite, width - 8, height - 8, depth + 1);
        bar.Type = UISpriteType.Filled;
        bar.FillDirection = UIFillDirection.Horizontal;
        bar.FillAmount = fill;
        return bar;
    }
}
