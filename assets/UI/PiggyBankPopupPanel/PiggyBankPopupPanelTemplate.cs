/*
 * Builds the piggy-bank popup: a pig in a glow, the day's amount beside a red packet, a tip line
 * and the take button. The code only lays out the parts; amount and tip are filled in through
 * "label_red_coin" and "label_tip", and the buttons get no action here. Depths run from the glow
 * at 1 to the close button at 4.
 */
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>The piggy bank: a pink pig in a glow, the day's amount in big red figures, the video line and the take button.</summary>
public sealed class PiggyBankPopupPanelTemplate : ITemplateSource
{
    public void Define(TemplateCatalog catalog) => catalog.Add(GlobalAssetName.g_UI_PiggyBankPopupPanel_PiggyBankPopupPanel, Build);

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, PiggyBankPopupPanelArguments.PANEL_NAME);
        GameObject body = EconomyParts.PopupWithTitle(ctx, root, 860, 1040, "存钱罐");
        // Glow and pig share the centre (0, 220), and the 620 glow stands out 120 beyond the 380
        // pig on each side. Move both together to keep the halo even.
        EconomyParts.Icon(ctx, body, "sprite_e_Circlelight", "glow", 620, 620, new Vector2(0, 220), 1);
        EconomyParts.Icon(ctx, body, "sprite_pig", "piggy", 380, 380, new Vector2(0, 220), 2);
        GameObject rp = PanelParts.Child(ctx, body, "sprite2d_rp", new Vector2(-170, -30));
        UI2DSprite picture = rp.AddComponent<UI2DSprite>();
        picture.Sprite2D = ctx.Asset<Sprite>(GlobalAssetName.g_Icon_icon_red_pack);
        picture.Width = 110;
        picture.Height = 110;
        picture.Depth = 3;
        PanelParts.Text(ctx, body, "label_accumulator_title", "今日可领", 44, new Vector2(40, 10), 3, EconomyParts.Brown);
        PanelParts.Text(ctx, body, "label_red_coin", "0.00", 96, new Vector2(40, -70), 3, EconomyParts.RedText);
        // The dark strip is a separate object at the same position as "label_tip", so it remains
        // visible while the label is empty unless code hides it as well.
        PanelParts.Sprite(ctx, PanelParts.Child(ctx, body, "tip_bg", new Vector2(0, -200)), "pill_dark", 800, 90, 2, sliced: true);
        PanelParts.Text(ctx, body, "label_tip", "", 28, new Vector2(0, -200), 3);
        PanelParts.Button(ctx, body, "btn_tomorrow_available", "btn_orange", 440, 150, new Vector2(0, -370), 3, "立即领取", 56);
        // The popup is 860 by 1040, so its corner is at (430, 520) and the button's centre lies 40
        // and 50 inside it. Adjust this position when the popup's size changes.
        EconomyParts.CloseButton(ctx, body, new Vector2(390, 470), 4);
        return root;
    }
}
