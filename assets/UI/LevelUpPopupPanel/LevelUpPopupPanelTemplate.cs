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
/// The level-up popup: a tall blue card ("static/tex_leveup", sliced shorter for the compact layout)
/// under the red "congratulations" ribbon; the level bar with its riding car icon and two markers; the
/// reveal group (the model widget "c2_car_mesh" on a burst of light, "new car" and the skin's name);
/// the orange new-item button and the green next button. "c2_main" sits at the root's centre, so the
/// tutorial's copy of the new-item button lands on the original.
/// </summary>
public sealed class LevelUpPopupPanelTemplate : ITemplateSource
{
    public const float BarLeft = -353f;

    public void Define(TemplateCatalog catalog)
    {
        catalog.Add(GlobalAssetName.g_UI_LevelUpPopupPanel_LevelUpPopupPanel, Build);
        catalog.Add(GlobalAssetName.g_UI_LevelUpPopupPanel_UnlockItem, Marker);
    }

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, LevelUpPopupPanelArguments.PANEL_NAME);
        GameObject body = PanelParts.Child(ctx, root, BasePopupPanel.BODY);
        GameObject decor = PanelParts.Child(ctx, body, "static");
        Texture(ctx, decor, "tex_leveup", GlobalAssetName.g_UI_LevelUpPopupPanel_tex_leveup, 940, 1340, new Vector2(0, 40), 1);
        FlowParts.Picture(ctx, decor, "compact_badge", "level_up", 700, 325, new Vector2(0, 320), 4).GameObject.SetActive(false);

        GameObject title = PanelParts.Child(ctx, body, "c2_title", new Vector2(0, 790));
        PanelParts.Sprite(ctx, title, "ribbon_red", 760, 160, 20, sliced: true);
        PanelParts.Text(ctx, title, "label_levelup", "恭喜升级 Lv.1", 68, new Vector2(0, 10), 21);

        Bar(ctx, PanelParts.Child(ctx, body, "UnlockItemContainer", new Vector2(0, 520)));

        Texture(ctx, body, "tex_public", GlobalAssetName.g_UI_LevelUpPopupPanel_tex_public, 760, 760, new Vector2(0, 110), 2);
        Texture(ctx, body, "tex_logo", GlobalAssetName.g_UI_LevelUpPopupPanel_tex_public, 10, 10, Vector2.Zero, 2);
        GameObject item = PanelParts.Child(ctx, body, "c2_new_car", new Vector2(0, 60));
        UIModel model = PanelParts.Child(ctx, item, "c2_car_mesh", new Vector2(0, 60)).AddComponent<UIModel>();
        model.Width = 700;
        model.Height = 520;
        model.Depth = 5;
        PanelParts.Text(ctx, item, "label_newcar", "新车解锁", 62, new Vector2(0, -250), 6, new Color(1f, 0.86f, 0.25f));
        PanelParts.Text(ctx, item, "label_car_name", "", 54, new Vector2(0, -335), 6);
        FlowParts.Picture(ctx, item, "sprite_icon_car_big", "car_icon", 200, 200, Vector2.Zero, 6);

        UICorvaneButton newItem = PanelParts.Button(ctx, body, "btn_new_car", "btn_orange", 360, 150, new Vector2(-210, -500), 8, "去换装", 52);
        newItem.label!.Transform.LocalPosition = new Vector3(40, 6, 0);
        FlowParts.Picture(ctx, newItem.GameObject, "sprite_icon_car", "car_icon", 96, 96, new Vector2(-110, 6), 9);
        PanelParts.Button(ctx, body, "btn_next", "btn_green", 320, 150, new Vector2(-20, -500), 8, "继续", 56);
        return root;
    }

    /// <summary>The bar: its track, the fill growing from the left end, the riding car icon and the two marker places.</summary>
    private static void Bar(TemplateContext ctx, GameObject bar)
    {
        PanelParts.Icon(ctx, bar, "track", "bar_bg", 740, 60, Vector2.Zero, 10, sliced: true);
        UISprite fill = PanelParts.Icon(ctx, bar, "sprite_progress_bar", "bar_fill_orange", 706, 44, new Vector2(BarLeft, 0), 11, sliced: true);
        fill.Type = UISpriteType.Filled;
        fill.FillDirection = UIFillDirection.Horizontal;
        fill.Pivot = new Vector2(0f, 0.5f);
        GameObject icon = PanelParts.Child(ctx, bar, "c2_icon_car", new Vector2(BarLeft, 62));
        FlowParts.Picture(ctx, icon, "sprite_icon_car", "car_icon", 100, 100, Vector2.Zero, 13);
        foreach ((string name, float x) in new[] { ("c2_unlock_item_1", BarLeft + 318), ("c2_unlock_item_2", BarLeft + 706) })
        {
            GameObject place = PanelParts.Child(ctx, bar, name, new Vector2(x, -10));
            Marker(ctx).Transform.SetParent(place.Transform, worldPositionStays: false);
        }
    }

    /// <summary>A marker: its level in a star badge, the car or the building it unlocks on a small card below.</summary>
    private static GameObject Marker(TemplateContext ctx)
    {
        GameObject marker = ctx.Create("UnlockItem");
        GameObject level = PanelParts.Child(ctx, marker, "c2_level");
        FlowParts.Picture(ctx, level, "sprite_icon_lv", "badge_lv", 84, 84, Vector2.Zero, 14);
        PanelParts.Text(ctx, level, "label_level", "1", 40, new Vector2(0, 2), 15);
        foreach ((string group, string icon, string bg) in new[] { ("c2_car", "sprite2d_icon_car", "sprite_bg_reward_car"), ("c2_scene", "sprite2d_icon_building_01", "sprite_bg_reward_building") })
        {
            GameObject g = PanelParts.Child(ctx, marker, group, new Vector2(0, -110));
            PanelParts.Icon(ctx, PanelParts.Child(ctx, g, group + "_bg"), bg, "popup_inset", 150, 110, Vector2.Zero, 12, sliced: true);
            UI2DSprite picture = PanelParts.Child(ctx, PanelParts.Child(ctx, g, group + "_icon"), icon).AddComponent<UI2DSprite>();
            picture.Width = 120;
            picture.Height = 92;
            picture.Depth = 13;
        }
        return marker;
    }

    private static UITexture Texture(TemplateContext ctx, GameObject parent, string name, string path, int width, int height, Vector2 at, int depth)
    {
        UITexture texture = PanelParts.Child(ctx, parent, name, at).AddComponent<UITexture>();
        texture.MainTexture = ctx.Asset<Texture2D>(path);
        texture.Width = width;
        texture.Height = height;
        texture.Depth = depth;
        return texture;
    }
}
