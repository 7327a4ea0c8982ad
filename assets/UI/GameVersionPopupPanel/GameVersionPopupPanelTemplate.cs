using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.Game.Popups;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// The first-start mode choice: a blue ribbon, a line of text and two large rows to tap, each with
/// its toggle ("toggle"), its name and a short description.
/// </summary>
public sealed class GameVersionPopupPanelTemplate : ITemplateSource
{
    public void Define(TemplateCatalog catalog) => catalog.Add(GlobalAssetName.g_UI_GameVersionPopupPanel_GameVersionPopupPanel, Build);

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, GameVersionPopupPanelArguments.PANEL_NAME);
        GameObject body = PanelParts.PopupBody(ctx, root, 860, 820);
        FlowParts.Ribbon(ctx, body, "ribbon", "选择游戏模式", 390, 640, "ribbon_blue");
        PanelParts.Text(ctx, body, "label_title", "选一个你喜欢的玩法吧", 48, new Vector2(0, 230), 5, FlowParts.Ink);
        ModeRow(ctx, body, "btn_putong", "普通模式", "轻松合成，稳步升级", 60);
        ModeRow(ctx, body, "btn_cangwan", "畅玩模式", "车辆更多，节奏更快", -170);
        PanelParts.Text(ctx, body, "hint", "可随时在设置中更改", 36, new Vector2(0, -340), 5, FlowParts.Muted);
        return root;
    }

    /// <summary>A tappable row: the inset is the button, its toggle on the left.</summary>
    private static void ModeRow(TemplateContext ctx, GameObject body, string name, string title, string description, float y)
    {
        GameObject row = PanelParts.Button(ctx, body, name, "popup_inset", 700, 190, new Vector2(0, y), 3).GameObject;
        PanelParts.Icon(ctx, row, "toggle", "toggle_off", 150, 80, new Vector2(-240, 0), 5);
        PanelParts.Text(ctx, row, "label_name", title, 58, new Vector2(60, 30), 5, FlowParts.Ink);
        PanelParts.Text(ctx, row, "label_desc", description, 36, new Vector2(60, -40), 5, FlowParts.Muted);
    }
}
