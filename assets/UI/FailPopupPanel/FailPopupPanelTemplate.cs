/*
 * Builds the fail popup as one static tree under a body 860 by 1000, so its edges lie at y 500 and
 * -500. Positions run downwards from the ribbon through title, car and score board to the two
 * buttons. The board is its own parent object, so its contents move with it, and the views find
 * the score and count labels by name beneath it.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.Game.Popups;
using Vellmark.Game.UI;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// The fail popup: a red "challenge failed" ribbon over the frame, the wrecked car, the run's score and
/// its 2048 count side by side on an inset, the big green free-continue button and the smaller give-up.
/// </summary>
public sealed class FailPopupPanelTemplate : ITemplateSource
{
    public void Define(TemplateCatalog catalog) => catalog.Add(GlobalAssetName.g_UI_FailPopupPanel_FailPopupPanel, Build);

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, FailPopupPanelArguments.PANEL_NAME);
        GameObject body = PanelParts.PopupBody(ctx, root, 860, 1000);
        // At y 480 the 150-high ribbon spans 405 to 555 and so straddles the frame's top edge.
        FlowParts.Ribbon(ctx, body, "ribbon", "挑战失败", 480, 620);
        PanelParts.Text(ctx, body, "label_title", "游戏结束", 60, new Vector2(0, 380), 5, FlowParts.Ink);
        FlowParts.Picture(ctx, body, "fail_car", "fail_car", 320, 320, new Vector2(0, 250), 4);

        // Children are placed relative to the board: label_score at -30 ends up at body y -60. The
        // columns at x -180 and 180 are the centres of the two halves of the 720-wide inset.
        GameObject board = PanelParts.Child(ctx, body, "board", new Vector2(0, -30));
        PanelParts.Sprite(ctx, board, "popup_inset", 720, 270, 2, sliced: true);
        PanelParts.Icon(ctx, board, "divider", "white", 4, 200, Vector2.Zero, 3).Color = new Color(0.85f, 0.7f, 0.5f);
        PanelParts.Text(ctx, board, "score_caption", "本局得分", 44, new Vector2(-180, 70), 4, FlowParts.Muted);
        PanelParts.Text(ctx, board, "label_score", "0分", 84, new Vector2(-180, -30), 4, FlowParts.Highlight);
        FlowParts.Picture(ctx, board, "badge", "badge_2048", 120, 120, new Vector2(180, 50), 4);
        PanelParts.Text(ctx, board, "label_2048Count", "x0", 64, new Vector2(180, -62), 4, FlowParts.Ink);

        PanelParts.Button(ctx, body, "btn_continue", "btn_green", 560, 150, new Vector2(0, -255), 6, "免费继续", 62);
        PanelParts.Button(ctx, body, "btn_giveup", "btn_orange", 400, 116, new Vector2(0, -405), 6, "放弃本局", 46);
        return root;
    }
}
