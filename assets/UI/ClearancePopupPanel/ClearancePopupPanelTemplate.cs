using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.Popups;
using Vellmark.Game.UI;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// The clearance popup: the "level clear" banner over a cream frame, the title, the layer bar with the
/// car that marks the level and the four reward markers below it, the hidden ad strip and the
/// continue button. The markers are copies of the marker template.
/// </summary>
public sealed class ClearancePopupPanelTemplate : ITemplateSource
{
    public const int BarWidth = 720;

    /// <summary>The atlas of the car and building icons.</summary>
    private const string IconAtlasPath = "sprite/Atlas/Icons";
    private const int BarHeight = 44;

    public void Define(TemplateCatalog catalog)
    {
        catalog.Add(GlobalAssetName.g_UI_ClearancePopupPanel_ClearancePopupPanel, Build);
        catalog.Add(GlobalAssetName.g_UI_ClearancePopupPanel_RewardItem, ctx => RewardItemTemplate.Build(ctx, nameof(RewardItem)));
    }

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, ClearancePopupPanelArguments.PANEL_NAME);
        GameObject body = PanelParts.PopupBody(ctx, root, 940, 980);
        Texture(ctx, body, "tex_clearance", GlobalAssetName.g_UI_ClearancePopupPanel_tex_clearance, 620, 266, new Vector2(0, 500), 20);
        PanelParts.Text(ctx, body, "label_clearance", "恭喜过关", 72, new Vector2(0, 300), 6, FlowParts.Ink);
        PanelParts.Text(ctx, body, "label_progress", "每10关一轮，沿途领取奖励", 40, new Vector2(0, 210), 6, FlowParts.Muted);
        PanelParts.Icon(ctx, body, "inset", "popup_inset", 840, 420, new Vector2(0, 0), 2, sliced: true);
        BuildRewardContainer(ctx, body);

        GameObject ad = PanelParts.Child(ctx, body, "c2_ad", new Vector2(0, -250));
        Texture(ctx, ad, "tex_ad_black", GlobalAssetName.g_UI_ClearancePopupPanel_tex_ad_black, 400, 140, Vector2.Zero, 8);
        Texture(ctx, ad, "tex_logo", GlobalAssetName.g_UI_ClearancePopupPanel_tex_ad, 400, 140, Vector2.Zero, 9);
        ad.SetActive(false);

        PanelParts.Button(ctx, body, "btn_continue", "btn_green", 480, 160, new Vector2(0, -340), 10, "继续游戏", 60);
        return root;
    }

    /// <summary>The bar fills from its left end, so its own position is where level 1 of the layer sits.</summary>
    private static void BuildRewardContainer(TemplateContext ctx, GameObject body)
    {
        GameObject container = PanelParts.Child(ctx, body, nameof(RewardContainer), new Vector2(0, 60));
        PanelParts.Icon(ctx, container, "sprite_bg_progress_bar", "bar_bg", BarWidth + 16, BarHeight + 12, Vector2.Zero, 4, sliced: true);
        UISprite fill = PanelParts.Icon(ctx, container, "sprite_progress_bar", "bar_fill_orange", BarWidth, BarHeight, new Vector2(-BarWidth / 2f, 0), 5);
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.Type = UISpriteType.Filled;
        fill.FillDirection = UIFillDirection.Horizontal;

        GameObject car = PanelParts.Child(ctx, container, "c2_icon_car", new Vector2(-BarWidth / 2f, 70));
        UISprite carIcon = PanelParts.Icon(ctx, car, "sprite_icon_car", "icon_car_1_small", 110, 85, new Vector2(0, 6), 12);
        carIcon.Atlas = ctx.Asset<SpriteAtlas>(IconAtlasPath);
        // The icon faces left; the car drives to the right along the layer.
        carIcon.Transform.LocalScale = new Vector3(-1, 1, 1);

        GameObject rewards = PanelParts.Child(ctx, container, "c2_rewards");
        for (int i = 0; i < 4; i++)
        {
            GameObject item = RewardItemTemplate.Build(ctx, RewardContainer.ITEM_PREFIX + i);
            item.Transform.SetParent(rewards.Transform, worldPositionStays: false);
            item.Transform.LocalPosition = new Vector3(0, -100, 0);
        }
    }

    private static void Texture(TemplateContext ctx, GameObject parent, string name, string path, int width, int height, Vector2 at, int depth)
    {
        UITexture tex = PanelParts.Child(ctx, parent, name, at).AddComponent<UITexture>();
        tex.MainTexture = ctx.Asset<Texture2D>(path);
        tex.Width = width;
        tex.Height = height;
        tex.Depth = depth;
    }
}
