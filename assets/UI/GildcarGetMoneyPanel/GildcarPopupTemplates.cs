using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.UI;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// The collection's two popups and the flying picture: the close-up of one car (big picture, name,
/// collected stamp), the payout result (the amount in large gold figures), and "templet/Common/Icons/Car",
/// a lone texture that flies to the main screen's collection entry.
/// </summary>
public sealed class GildcarPopupTemplates : ITemplateSource
{
    public const int FlyDepth = 300;

    public void Define(TemplateCatalog catalog)
    {
        catalog.Add(GlobalAssetName.g_UI_GildcarGetMoneyTeXiePopupPanel_GildcarGetMoneyTeXiePopupPanel, BuildCloseUp);
        catalog.Add(GlobalAssetName.g_UI_GildcarGetMoneyDonePopupPanel_GildcarGetMoneyDonePopupPanel, BuildDone);
        catalog.Add(GlobalAssetName.g_Common_Icons_Car, BuildFlyingCar);
    }

    private static GameObject BuildCloseUp(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, GildcarGetMoneyTeXiePopupPanelArguments.PANEL_NAME);
        GameObject body = EconomyParts.PopupWithTitle(ctx, root, 900, 880, "Gildcar特写", "popup_frame_gold");
        EconomyParts.Icon(ctx, body, "glow", "glow", 760, 560, new Vector2(0, 40), 1);
        EconomyParts.Texture(ctx, body, "tex_icon", new Vector2(0, 50), 2);
        PanelParts.Text(ctx, body, "label_name", "", 66, new Vector2(0, -250), 3, EconomyParts.Ink);
        EconomyParts.Icon(ctx, body, "sprite_get", "stamp_success", 150, 150, new Vector2(310, -180), 4);
        EconomyParts.CloseButton(ctx, body, new Vector2(400, 390), 5);
        return root;
    }

    private static GameObject BuildDone(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, GildcarGetMoneyDonePopupPanelArguments.PANEL_NAME);
        EconomyParts.PaidBody(ctx, root, "恭喜集齐", "icon_red_packet", "800", "已转入微信，请注意查收");
        return root;
    }

    private static GameObject BuildFlyingCar(TemplateContext ctx)
    {
        GameObject root = ctx.Create("Car");
        EconomyParts.Texture(ctx, root, "tex", Vector2.Zero, FlyDepth);
        return root;
    }
}
