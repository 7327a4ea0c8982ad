/*
 * Registers two separate templates, the log popup and its row. Build leaves the list's table
 * empty, and rows made from BuildRow are meant to be placed in it at run time. Both methods size
 * themselves from ListWidth, so the row's text stays inside the list's clipped window when that
 * width changes.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.Popups;
using Vellmark.Game.UI;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// The hidden debug log: a tall frame with its title, the close cross, a scrolling inset holding the
/// one log row (left-aligned small text that grows downwards) and the scroll button.
/// </summary>
public sealed class DebugPopupPanelTemplate : ITemplateSource
{
    private const int ListWidth = 860, ListHeight = 1240;

    public void Define(TemplateCatalog catalog)
    {
        catalog.Add(GlobalAssetName.g_UI_DebugPopupPanel_DebugPopupPanel, Build);
        catalog.Add(GlobalAssetName.g_UI_DebugPopupPanel_DebugListItem, BuildRow);
    }

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, DebugPopupPanelArguments.PANEL_NAME);
        GameObject body = PanelParts.PopupBody(ctx, root, 960, 1600);
        PanelParts.Text(ctx, body, "label_title", "调试日志", 64, new Vector2(0, 720), 5, FlowParts.Ink);
        // Button makes its sprite sliced; the round cross is switched to Simple so that it scales
        // as one picture.
        PanelParts.Button(ctx, body, "btn_close", "btn_close", 100, 100, new Vector2(400, 716), 8).GetComponent<UISprite>()!.Type = UISpriteType.Simple;
        PanelParts.Icon(ctx, body, "inset", "popup_inset", ListWidth + 20, ListHeight + 20, new Vector2(0, 20), 2, sliced: true);
        // Shares the inset's centre and is 20 smaller each way, leaving a 10-unit rim. A table is
        // used because row heights follow their text, where a grid needs fixed cells.
        FlowParts.ScrollList(ctx, body, "list_info", new Vector2(0, 20), ListWidth, ListHeight, table: true);
        PanelParts.Button(ctx, body, "btn_scroll", "btn_blue", 360, 120, new Vector2(0, -700), 6, "滚动", 48);
        return root;
    }

    private static GameObject BuildRow(TemplateContext ctx)
    {
        GameObject row = ctx.Create(nameof(DebugListItem));
        UILabel label = PanelParts.Text(ctx, row, "label_info", "", 30, Vector2.Zero, 4, FlowParts.Ink);
        // The drag component needs a collider to receive touches, and AutoSize keeps that collider
        // matched to the label as the text grows.
        label.GameObject.AddComponent<UIBoxCollider>().AutoSize = true;
        label.GameObject.AddComponent<UIDragScrollView>();
        label.Alignment = UITextAlignment.Left;
        // A top pivot keeps the first line in place, so added lines extend downwards.
        label.Pivot = new Vector2(0.5f, 1f);
        label.Overflow = UILabelOverflow.ResizeHeight;
        label.Width = ListWidth - 40;
        return row;
    }
}
