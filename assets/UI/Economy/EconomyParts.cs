using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// Parts of the reward screens: sprites of the economy atlas, car pictures, scrolling lists in the
/// shape the list helper binds ("scrollView" with its clipping panel, "grid" below it), rows that
/// drag their list, and the popup frame with a title ribbon.
/// </summary>
public static class EconomyParts
{
    public const string Atlas = "sprite/Atlas/Economy";

    public static readonly Color Ink = new(0.16f, 0.13f, 0.2f);
    public static readonly Color Brown = new(0.55f, 0.25f, 0.12f);
    public static readonly Color Gold = new(1f, 0.85f, 0.2f);
    public static readonly Color RedText = new(0.86f, 0.13f, 0.16f);

    /// <summary>A sprite of the economy atlas on <paramref name="go"/>.</summary>
    public static UISprite Sprite(TemplateContext ctx, GameObject go, string spriteName, int width, int height, int depth, bool sliced = false) =>
        PanelParts.Sprite(ctx, go, spriteName, width, height, depth, sliced, Atlas);

    public static UISprite Icon(TemplateContext ctx, GameObject parent, string name, string spriteName, int width, int height, Vector2 at, int depth, bool sliced = false) =>
        Sprite(ctx, PanelParts.Child(ctx, parent, name, at), spriteName, width, height, depth, sliced);

    /// <summary>A button on an economy-atlas sprite (see <see cref="PanelParts.Button"/>).</summary>
    public static UICorvaneButton Button(TemplateContext ctx, GameObject parent, string name, string spriteName, int width, int height, Vector2 at, int depth,
        string? caption = null, int fontSize = 44) =>
        PanelParts.Button(ctx, parent, name, spriteName, width, height, at, depth, caption, fontSize, Atlas);

    /// <summary>A texture widget "name" for a picture set at run time (sized to it then).</summary>
    public static UITexture Texture(TemplateContext ctx, GameObject parent, string name, Vector2 at, int depth, int width = 100, int height = 100)
    {
        UITexture tex = PanelParts.Child(ctx, parent, name, at).AddComponent<UITexture>();
        tex.Width = width;
        tex.Height = height;
        tex.Depth = depth;
        return tex;
    }

    /// <summary>
    /// A scrolling list "name" of <paramref name="width"/> × <paramref name="height"/>: its window clips
    /// at panel depth <paramref name="panelDepth"/>, its grid lays rows out in cells, <paramref name="perLine"/> a line, from the window's top.
    /// </summary>
    public static GameObject List(TemplateContext ctx, GameObject parent, string name, Vector2 at, int width, int height, float cellWidth, float cellHeight,
        int perLine, int panelDepth)
    {
        GameObject list = PanelParts.Child(ctx, parent, name, at);
        GameObject window = PanelParts.Child(ctx, list, BaseList.SCROLL_VIEW);
        UIPanel panel = window.AddComponent<UIPanel>();
        panel.Depth = panelDepth;
        panel.Clipping = true;
        panel.ClipSize = new Vector2(width, height);
        panel.ClipSoftness = new Vector2(0, 16);
        window.AddComponent<UIScrollView>().DisableDragIfFits = true;
        GameObject gridObject = PanelParts.Child(ctx, window, BaseList.GRID,
            new Vector2(perLine > 1 ? -(perLine - 1) * cellWidth / 2 : 0, height / 2f - cellHeight / 2));
        UIGrid grid = gridObject.AddComponent<UIGrid>();
        grid.CellWidth = cellWidth;
        grid.CellHeight = cellHeight;
        grid.MaxPerLine = perLine;
        return list;
    }

    /// <summary>A row's root: a widget of the row's size whose drags scroll the list it sits in.</summary>
    public static GameObject Row(TemplateContext ctx, string name, int width, int height)
    {
        GameObject row = ctx.Create(name);
        UIWidget widget = row.AddComponent<UIWidget>();
        widget.Width = width;
        widget.Height = height;
        return row;
    }

    /// <summary>Makes a row's button drag its list too.</summary>
    public static void Drags(UICorvaneButton button) => button.GameObject.AddComponent<UIDragScrollView>();

    /// <summary>
    /// The body of a "money paid" popup: a titled frame, a glowing icon, the amount "label_cash" with its
    /// unit "label_unit", the tip "label_tip" and the button "btn_know".
    /// </summary>
    public static GameObject PaidBody(TemplateContext ctx, GameObject root, string title, string icon, string cash, string tip)
    {
        GameObject body = PopupWithTitle(ctx, root, 800, 740, title);
        Icon(ctx, body, "glow", "glow", 510, 510, new Vector2(0, 90), 1);
        PanelParts.Icon(ctx, body, "icon", icon, 190, 190, new Vector2(0, 150), 2);
        PanelParts.Text(ctx, body, "label_cash", cash, 115, new Vector2(-30, -35), 3, RedText);
        PanelParts.Text(ctx, body, "label_unit", "元", 56, new Vector2(160, -45), 3, RedText);
        PanelParts.Text(ctx, body, "label_tip", tip, 40, new Vector2(0, -145), 3, Ink);
        PanelParts.Button(ctx, body, "btn_know", "btn_green", 400, 140, new Vector2(0, -275), 3, "知道了", 56);
        return body;
    }

    /// <summary>A popup body of the given size with a ribbon title "label_title" at its top edge.</summary>
    public static GameObject PopupWithTitle(TemplateContext ctx, GameObject root, int width, int height, string title, string frame = "popup_frame", string ribbon = "ribbon_red")
    {
        GameObject body = PanelParts.Child(ctx, root, BasePopupPanel.BODY);
        PanelParts.Sprite(ctx, body, frame, width, height, depth: 0, sliced: true);
        GameObject titleGo = PanelParts.Child(ctx, body, "c2_title", new Vector2(0, height / 2f - 10));
        PanelParts.Sprite(ctx, titleGo, ribbon, Math.Min(width - 120, 620), 120, depth: 2, sliced: true);
        PanelParts.Text(ctx, titleGo, "label_title", title, 56, new Vector2(0, 8), 3);
        return body;
    }

    /// <summary>The red round close button "btn_close" with its cross, at a corner of a popup body.</summary>
    public static UICorvaneButton CloseButton(TemplateContext ctx, GameObject body, Vector2 at, int depth = 5)
    {
        UICorvaneButton close = PanelParts.Button(ctx, body, "btn_close", "btn_red", 96, 96, at, depth);
        PanelParts.Icon(ctx, close.GameObject, "icon", "btn_close", 70, 70, new Vector2(0, 3), depth + 1);
        return close;
    }
}
