/*
 * Builds five small object trees for the main screen and registers each builder under an asset
 * key. Define only hands the methods to the catalog; a tree is made when its builder is called
 * with a TemplateContext. The builders share no state. Other code is tied to them by the asset
 * keys and by child names such as "label" or "btn_trigger", so a rename here must be matched
 * there. Depth numbers set the drawing order, with higher ones in front.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.UI;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// The main screen's small templates: the combo picture (a widget whose alpha fades it, holding
/// "texture_combo"), the countdown figure ("label"), and the two red-packet pickups, the countdown one
/// with its time under the packet and the floating one with its glow and bubble, and the flying red coin.
/// </summary>
public sealed class MainScreenWidgetTemplates : ITemplateSource
{
    public void Define(TemplateCatalog catalog)
    {
        catalog.Add(GlobalAssetName.g_Common_ComboTip_ComboTip, ComboTip);
        catalog.Add(GlobalAssetName.g_Effects_DeadRemainTime, DeadRemainTime);
        catalog.Add(GlobalAssetName.g_Common_RedPacket_LimitedTimeRedPacket, LimitedTimeRedPacket);
        catalog.Add(GlobalAssetName.g_Common_RedPacket_PlaceholderRedPacket, PlaceholderRedPacket);
        catalog.Add(GlobalAssetName.g_Common_Icons_RedPacketIcon, RedPacketIcon);
    }

    /// <summary>One flying red coin of the cash flights.</summary>
    private static GameObject RedPacketIcon(TemplateContext ctx)
    {
        GameObject root = ctx.Create("RedPacketIcon");
        UI2DSprite icon = root.AddComponent<UI2DSprite>();
        // The red packet is a picture asset of its own, not a named sprite in an atlas, hence
        // UI2DSprite. The type is written Engine.Assets.Sprite because that namespace is not
        // imported here; Engine resolves through the enclosing Vellmark namespace.
        icon.Sprite2D = ctx.Asset<Engine.Assets.Sprite>(GlobalAssetName.g_Icon_icon_red_pack);
        icon.Width = icon.Height = 72;
        icon.Depth = 200;
        return root;
    }

    private static GameObject ComboTip(TemplateContext ctx)
    {
        GameObject root = ctx.Create("ComboTip");
        // The root has a widget of its own so that one alpha value covers picture and label
        // together. Its 420 by 220 matches the picture, so change both sizes together.
        UIWidget widget = root.AddComponent<UIWidget>();
        widget.Width = 420;
        widget.Height = 220;
        HudParts.Texture(ctx, root, "texture_combo", GlobalAssetName.g_UI_MainPanel_combo_1, 420, 220, Vector2.Zero, 201);
        // The picture reaches down to -110, half of its 220, so -130 centres this label just below
        // that edge. It stays empty until code sets a text.
        PanelParts.Text(ctx, root, "label_combo", "", 40, new Vector2(0, -130), 202);
        return root;
    }

    private static GameObject DeadRemainTime(TemplateContext ctx)
    {
        GameObject root = ctx.Create("DeadRemainTime");
        PanelParts.Icon(ctx, root, "bg", "pill_dark", 200, 200, Vector2.Zero, 200, sliced: true);
        PanelParts.Text(ctx, root, "label", "3", 120, Vector2.Zero, 201, HudParts.Gold);
        return root;
    }

    private static GameObject LimitedTimeRedPacket(TemplateContext ctx)
    {
        GameObject root = ctx.Create("LimitedTimeRedPacket");
        HudParts.Sprite(ctx, root, "glow", "glow", 200, 200, new Vector2(0, 10), 1);
        UI2DSprite packet = HudParts.Picture(ctx, root, "sprite2d_rp", GlobalAssetName.g_Icon_icon_red_pack, 130, 130, new Vector2(0, 10), 2);
        PanelParts.Icon(ctx, root, "sprite_bg_time", "pill_dark", 150, 50, new Vector2(0, -64), 3, sliced: true);
        PanelParts.Text(ctx, root, "label_time", "00:00", 34, new Vector2(0, -64), 4);
        // The trigger hangs under the packet picture, so it follows when the picture is moved or
        // scaled. Its 150 by 190 collider is larger than the 130 by 130 picture, which lets a
        // press slightly beside it count.
        GameObject trigger = PanelParts.Child(ctx, packet.GameObject, "btn_trigger");
        trigger.AddComponent<UIBoxCollider>().Size = new Vector2(150, 190);
        trigger.AddComponent<UICorvaneButton>();
        return root;
    }

    private static GameObject PlaceholderRedPacket(TemplateContext ctx)
    {
        GameObject root = ctx.Create("PlaceholderRedPacket");
        HudParts.Sprite(ctx, root, "sprite_edgeGlow", "glow", 190, 190, Vector2.Zero, 1);
        HudParts.Picture(ctx, root, "sprite2d_rp", GlobalAssetName.g_Icon_icon_red_pack, 120, 120, Vector2.Zero, 2);
        // Bubble and text share the position (40, 50) and must be moved together; depths 3 and 4
        // keep the text in front.
        HudParts.Sprite(ctx, root, "sprite_bubble", "badge", 90, 44, new Vector2(40, 50), 3, sliced: true);
        PanelParts.Text(ctx, root, "label", "红包", 26, new Vector2(40, 50), 4);
        // This trigger is a child of the root, not of the picture as in LimitedTimeRedPacket, so
        // moving "sprite2d_rp" alone would leave the touch area behind.
        GameObject trigger = PanelParts.Child(ctx, root, "btn_trigger");
        trigger.AddComponent<UIBoxCollider>().Size = new Vector2(150, 150);
        trigger.AddComponent<UICorvaneButton>();
        return root;
    }
}
