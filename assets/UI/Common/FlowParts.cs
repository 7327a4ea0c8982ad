using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// What the game-flow popups share besides the common parts: pictures of their own atlas, the title
/// ribbon over a popup's frame, and the ink colours of text on the cream panels.
/// </summary>
public static class FlowParts
{
    public const string FlowAtlas = "sprite/Atlas/Flow";

    /// <summary>Dark brown text on cream.</summary>
    public static readonly Color Ink = new(0.36f, 0.2f, 0.1f);

    /// <summary>Softer brown for secondary text.</summary>
    public static readonly Color Muted = new(0.6f, 0.42f, 0.28f);

    /// <summary>Warm orange for the numbers that matter.</summary>
    public static readonly Color Highlight = new(0.95f, 0.45f, 0.08f);

    /// <summary>A picture "name" of the flow atlas at a local position.</summary>
    public static UISprite Picture(TemplateContext ctx, GameObject parent, string name, string spriteName, int width, int height, Vector2 at, int depth)
    {
        UISprite sprite = PanelParts.Icon(ctx, parent, name, spriteName, width, height, at, depth);
        sprite.Atlas = ctx.Asset<SpriteAtlas>(FlowAtlas);
        return sprite;
    }

    /// <summary>The title ribbon across the top of a popup's frame, with its text.</summary>
    public static UILabel Ribbon(TemplateContext ctx, GameObject body, string name, string text, float y, int width, string ribbon = "ribbon_red", int depth = 20,
        string labelName = "label")
    {
        GameObject go = PanelParts.Child(ctx, body, name, new Vector2(0, y));
        PanelParts.Sprite(ctx, go, ribbon, width, 150, depth, sliced: true);
        return PanelParts.Text(ctx, go, labelName, text, 66, new Vector2(0, 8), depth + 1);
    }

    /// <summary>The round close cross at a popup's top-right corner.</summary>
    public static void CloseButton(TemplateContext ctx, GameObject body, Vector2 at, int depth = 24) =>
        PanelParts.Button(ctx, body, "btn_close", "btn_close", 110, 110, at, depth).GetComponent<UISprite>()!.Type = UISpriteType.Simple;

    /// <summary>
    /// A scrolling list "name" as the list helper binds it: "scrollView" (a clipped panel that scrolls up
    /// and down, dragged by its rows) holding "table" (rows stacked
    /// downwards from the top) or "grid" (cells of the given size, <paramref name="perLine"/> to a row).
    /// </summary>
    public static GameObject ScrollList(TemplateContext ctx, GameObject parent, string name, Vector2 at, int width, int height,
        bool table = false, float cellWidth = 0, float cellHeight = 0, int perLine = 1)
    {
        GameObject list = PanelParts.Child(ctx, parent, name, at);
        GameObject view = PanelParts.Child(ctx, list, BaseList.SCROLL_VIEW);
        UIPanel panel = view.AddComponent<UIPanel>();
        panel.Depth = 1;
        panel.Clipping = true;
        panel.ClipSize = new Vector2(width, height);
        panel.ClipSoftness = new Vector2(0, 12);
        UIScrollView scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.DisableDragIfFits = true;
        // Kept where the player leaves it: the spring back to the content's bounds drifts the rows off their places.
        scroll.RestrictWithinPanel = false;
        if (table)
        {
            GameObject rows = PanelParts.Child(ctx, view, BaseList.TABLE, new Vector2(0, height / 2f - 10));
            rows.AddComponent<UITable>().Columns = 1;
        }
        else
        {
            GameObject cells = PanelParts.Child(ctx, view, BaseList.GRID, new Vector2(-(perLine - 1) * cellWidth / 2f, height / 2f - cellHeight / 2f));
            UIGrid grid = cells.AddComponent<UIGrid>();
            grid.MaxPerLine = perLine;
            grid.CellWidth = cellWidth;
            grid.CellHeight = cellHeight;
        }
        return list;
    }
}
