/*
 * Builds the main screen's widget tree, registered through Define and assembled by Build. Build
 * creates the root, places one container for each screen edge or corner it uses, and hands each to
 * the method that fills it; larger groups such as the milestones and the target banner have
 * methods of their own. Positions inside a container are measured from its edge or corner, not
 * from the screen's centre. Optional groups are built complete and then switched off, so showing
 * one needs only activation. No state is kept between builds.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// The main screen over the board, laid out for the 1080 × 1920 design: a dark top bar (avatar, cash
/// with its withdraw button, the 2048 count, "LV n" with its bar, the score), the target card and task
/// button down the left, the new-user reward and skin buttons down the right, the prop buttons in the
/// bottom corners and the lucky-draw progress between them. Each container sits at its screen edge or
/// corner so the screen-shape fit can move it. Widgets the build never shows are there, hidden.
/// </summary>
public sealed class MainPanelTemplate : ITemplateSource
{
    /// <summary>
    /// Screen edges measured from the centre, with y pointing up: half of 1080 is 540 and half of
    /// 1920 is 960.
    /// </summary>
    private const int Top = 960, Left = -540, Right = 540, Bottom = -960;

    private static readonly Color Cream = new(1f, 0.97f, 0.9f);
    private static readonly Color Orange = new(0.9f, 0.42f, 0.05f);

    public void Define(TemplateCatalog catalog) => catalog.Add(GlobalAssetName.g_UI_MainPanel_MainPanel, Build);

    /// <summary>
    /// The six container nodes take their names from the methods that fill them through nameof, so
    /// renaming one of those methods also renames its node and breaks lookups by the old name.
    /// </summary>
    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, MainPanelArguments.PANEL_NAME);
        TopContainer(ctx, PanelParts.Child(ctx, root, nameof(TopContainer), new Vector2(0, Top)));
        TopLeftContainer(ctx, PanelParts.Child(ctx, root, nameof(TopLeftContainer), new Vector2(Left, Top)));
        // Unlike the top left container, this one sits at half height on the right edge, so its
        // children use y values around zero: 890 there is 70 below the top of the screen, where a
        // top-anchored child would use -70.
        TopRightContainer(ctx, PanelParts.Child(ctx, root, nameof(TopRightContainer), new Vector2(Right, 0)));
        BottomLeftContainer(ctx, PanelParts.Child(ctx, root, nameof(BottomLeftContainer), new Vector2(Left, Bottom)));
        BottomRightContainer(ctx, PanelParts.Child(ctx, root, nameof(BottomRightContainer), new Vector2(Right, Bottom)));
        BottomContainer(ctx, PanelParts.Child(ctx, root, nameof(BottomContainer), new Vector2(0, Bottom)));
        // Hangs from the root rather than from a container, so moving the containers to fit the
        // screen shape leaves it in place.
        SecondMilestone(ctx, root);
        return root;
    }

    /// <summary>
    /// The origin is the middle of the top edge, so y runs negative downwards. The bar, 210 high
    /// and centred at -112, covers -7 to -217; its contents form two rows at -72 and -168.
    /// </summary>
    private static void TopContainer(TemplateContext ctx, GameObject top)
    {
        HudParts.Sprite(ctx, top, "hud_bar", "hud_panel", 1064, 210, new Vector2(0, -112), 0, sliced: true);

        GameObject withdraw = PanelParts.Child(ctx, top, "c2_withdraw", new Vector2(-150, -72));
        PanelParts.Sprite(ctx, PanelParts.Child(ctx, withdraw, "bg"), "pill_dark", 380, 88, 2, sliced: true);
        HudParts.Picture(ctx, withdraw, "sprite2d_icon_red_packet", GlobalAssetName.g_Icon_icon_red_pack, 76, 76, new Vector2(-148, 2), 4);
        PanelParts.Text(ctx, withdraw, "label_red_coin", "0元", 42, new Vector2(-30, 0), 5, HudParts.Gold);
        PanelParts.Button(ctx, withdraw, "btn_withdraw", "btn_yellow", 124, 70, new Vector2(118, 0), 6, "提现", 36);
        PanelParts.Icon(ctx, withdraw, "sprite_red_dot_withdraw", "red_dot", 36, 36, new Vector2(172, 30), 9);
        // Offsets add up through the parent: -72 and -232 put the bubble at -304 from the top
        // edge, and with a height of 126 it starts at -241, 24 below the bar. Depths of 20 and up
        // keep it over the bar's own widgets.
        GameObject hint = PanelParts.Child(ctx, withdraw, "c2_withdraw_hint", new Vector2(10, -232));
        HudParts.Sprite(ctx, hint, "bg", "bubble", 380, 126, Vector2.Zero, 20, sliced: true);
        PanelParts.Text(ctx, hint, "label_need_cash", "", 32, new Vector2(0, 10), 21);
        PanelParts.Text(ctx, hint, "label_withdraw_cash", "", 32, new Vector2(0, -32), 21);
        hint.SetActive(false);
        // Occupies the same spot as the hint above at the same depths, so only one of the two
        // should be active at a time.
        GameObject again = PanelParts.Child(ctx, withdraw, "c2_again_withdraw_hint", new Vector2(10, -232));
        HudParts.Sprite(ctx, again, "bg", "bubble", 380, 100, Vector2.Zero, 20, sliced: true);
        PanelParts.Text(ctx, again, "label_again_withdraw_hint", "", 32, new Vector2(0, -8), 21, HudParts.Ink);
        again.SetActive(false);

        GameObject car2048 = PanelParts.Child(ctx, top, "c2_car_2048", new Vector2(218, -72));
        PanelParts.Sprite(ctx, PanelParts.Child(ctx, car2048, "bg"), "pill_dark", 290, 88, 2, sliced: true);
        HudParts.Sprite(ctx, car2048, "icon", "tile_2048", 74, 74, new Vector2(-100, 0), 4);
        PanelParts.Text(ctx, car2048, "label_count", "0", 44, new Vector2(-28, 0), 5);
        PanelParts.Button(ctx, car2048, "btn_duihuan", "btn_green", 116, 70, new Vector2(80, 0), 6, "兑换", 36);

        // The bottom container has a "c2_progress" group as well, also with a "bar" and a
        // "label_progress" inside, so a lookup has to start from the right container. This one
        // holds the level and uses the blue fill.
        GameObject progress = PanelParts.Child(ctx, top, "c2_progress", new Vector2(-150, -168));
        PanelParts.Text(ctx, progress, "label_progress", "LV 1", 38, new Vector2(-140, 0), 5, HudParts.Gold);
        PanelParts.Bar(ctx, progress, "bar", "sprite_progress_bar", 250, 38, new Vector2(50, 0), 3, "bar_fill_blue");

        GameObject score = PanelParts.Child(ctx, top, "c2_score", new Vector2(218, -168));
        PanelParts.Text(ctx, score, "title", "得分", 32, new Vector2(-90, 0), 5, new Color(0.75f, 0.85f, 1f));
        PanelParts.Text(ctx, score, "label_current_score", "0", 46, new Vector2(20, 0), 5);
        PanelParts.Text(ctx, score, "label_best_score", "", 28, new Vector2(20, -40), 5);

        // The pill spans -90 to 170 here, across the ends of both neighbours: the cash pill
        // reaches 40 and the 2048 pill starts at 73. Showing this group therefore needs one of
        // them hidden or moved.
        GameObject yuanBao = PanelParts.Child(ctx, top, "c2_yuanbao", new Vector2(40, -72));
        PanelParts.Sprite(ctx, PanelParts.Child(ctx, yuanBao, "bg"), "pill_dark", 260, 88, 2, sliced: true);
        HudParts.Picture(ctx, yuanBao, "sprite2d_icon_yuanbao", GlobalAssetName.g_Icon_icon_gold, 70, 70, new Vector2(-90, 0), 4);
        PanelParts.Text(ctx, yuanBao, "label_yuanbao", "0", 40, new Vector2(0, 0), 5);
        PanelParts.Button(ctx, yuanBao, "btn_yuanbao_withdraw", "btn_yellow", 100, 64, new Vector2(90, 0), 6, "提现", 32);
        yuanBao.SetActive(false);

        TargetBanner(ctx, top);
        // Below the target card and the earn tip, so a passing banner covers no other text.
        PanelParts.Child(ctx, top, "c2_paomadeng", new Vector2(0, -650));
        FirstMilestone(ctx, top);
    }

    /// <summary>The next target after a level: a ribbon and the car with its number, sliding through the screen's middle.</summary>
    private static void TargetBanner(TemplateContext ctx, GameObject top)
    {
        // The container's origin is at 960, so -760 puts the banner 200 above the screen's centre.
        // Its depths, 30 to 35, lie over the bar and the hints and under the first milestone,
        // which starts at 40.
        GameObject banner = PanelParts.Child(ctx, top, "c2_target_next", new Vector2(0, -760));
        PanelParts.Sprite(ctx, PanelParts.Child(ctx, banner, "sprite_bg"), "mask_dim", 1080, 420, 30, sliced: true).Alpha = 0.6f;
        // Holds everything except the dim strip, so sliding this node moves the card and its texts
        // while the strip stays across the full 1080 width.
        GameObject move = PanelParts.Child(ctx, banner, "c2_move");
        HudParts.Sprite(ctx, move, "sprite_bg_car", "hud_light", 520, 300, new Vector2(0, -20), 31, sliced: true);
        PanelParts.Icon(ctx, move, "sprite_bg_title", "ribbon_red", 560, 110, new Vector2(0, 140), 32, sliced: true);
        PanelParts.Text(ctx, move, "title", "下一目标", 52, new Vector2(0, 148), 33);
        HudParts.Sprite(ctx, move, "sprite_bg_prople", "glow", 300, 300, new Vector2(-90, -30), 32);
        // The picture and the "16" below are starting values, the same pair the target card at the
        // left begins with; a change to the first target has to be made in both places.
        HudParts.Picture(ctx, move, "sprite2d_car_icon", GlobalAssetName.g_Car_Big_icon_car_1_big, 220, 170, new Vector2(-90, -30), 34);
        PanelParts.Icon(ctx, move, "sprite_bg_tip", "pill_dark", 170, 96, new Vector2(140, -30), 33, sliced: true);
        PanelParts.Text(ctx, move, "label_car_num", "16", 60, new Vector2(140, -30), 35, HudParts.Gold);
        banner.SetActive(false);
    }

    /// <summary>The first new-user milestone: a big red packet over the screen's middle with its open button.</summary>
    private static void FirstMilestone(TemplateContext ctx, GameObject top)
    {
        // Keeps what follows the first slash, since the node is created directly under the top
        // container and needs only its own name. "a/b" gives "b"; with no slash IndexOf returns
        // -1, the slice starts at 0 and the whole string is used. A second slash would stay in the
        // name.
        string name = MainPanel.FIRST_MILESTONE[(MainPanel.FIRST_MILESTONE.IndexOf('/') + 1)..];
        // The offset of -960 cancels the container's position at the top edge and lands on the
        // screen's centre.
        GameObject milestone = PanelParts.Child(ctx, top, name, new Vector2(0, -960));
        UISkeletonAnimation skeleton = milestone.AddComponent<UISkeletonAnimation>();
        skeleton.Depth = 40;
        skeleton.Loop = false;
        // With Loop off, each clip plays once. The first fades in from zero alpha as the packet
        // appears; the second has no fade, only a stronger pulse, so it suits a packet that is
        // already visible.
        skeleton.Clips =
        [
            new UISkeletonClip { Name = "hongbao", Duration = 0.6f, PulseScale = 0.12f, FadeFrom = 0f },
            new UISkeletonClip { Name = "diankai", Duration = 0.8f, PulseScale = 0.2f },
        ];
        // Larger than the 1080 by 1920 design by 60 at each side and 90 at top and bottom, so the
        // pulse and slightly different screen shapes do not bare the edges as soon as they would
        // at exact size.
        PanelParts.Sprite(ctx, PanelParts.Child(ctx, milestone, "dim"), "mask_dim", 1200, 2100, 40, sliced: true);
        HudParts.Texture(ctx, milestone, "packet", GlobalAssetName.g_UIRedPacket_RedPacketPopupPanel_tex_red_pack_popup, 520, 700, Vector2.Zero, 41);
        PanelParts.Text(ctx, milestone, "title", "新人任务完成", 56, new Vector2(0, 190), 43, HudParts.Gold);
        PanelParts.Text(ctx, milestone, "tip", "恭喜获得新人红包", 40, new Vector2(0, 110), 43, Cream);
        // The name comes from the panel's constant, which keeps template and panel in step. It is
        // put together from a sprite and a collider rather than through RoundButton, so it carries
        // no UICorvaneButton and no caption pill.
        GameObject open = HudParts.Sprite(ctx, milestone, MainPanel.OPEN_BUTTON, "btn_round", 200, 200, new Vector2(0, -60), 44).GameObject;
        open.GetComponent<UISprite>()!.Color = new Color(1f, 0.8f, 0.2f);
        open.AddComponent<UIBoxCollider>().AutoSize = true;
        PanelParts.Text(ctx, open, "label", "开", 90, Vector2.Zero, 45, new Color(0.7f, 0.1f, 0.1f));
        milestone.SetActive(false);
    }

    /// <summary>
    /// The origin is the screen's top left corner: x grows to the right and y runs negative
    /// downwards.
    /// </summary>
    private static void TopLeftContainer(TemplateContext ctx, GameObject topLeft)
    {
        // Spans 110 to 350 from the left edge, over the avatar, which ends at 138, and the cash
        // pill, which starts at 200. It is switched off so that those two stay readable.
        GameObject userInfo = PanelParts.Child(ctx, topLeft, "c2_user_info", new Vector2(230, -72));
        PanelParts.Button(ctx, userInfo, "btn_user_info", "pill_dark", 240, 80, Vector2.Zero, 2);
        GameObject coin = PanelParts.Child(ctx, userInfo, "c2_coin");
        HudParts.Picture(ctx, coin, "sprite2d_icon", GlobalAssetName.g_Icon_icon_gold, 64, 64, new Vector2(-80, 0), 4);
        PanelParts.Text(ctx, coin, "label_coin", "0", 40, new Vector2(10, 0), 5);
        userInfo.SetActive(false);

        // The avatar doubles as the settings button: it is a texture given a collider and button
        // component by hand, because RoundButton always draws a tinted disc from the atlas.
        UITexture head = HudParts.Texture(ctx, topLeft, "btn_setting", GlobalAssetName.g_Head_head, 112, 112, new Vector2(82, -72), 4);
        head.GameObject.AddComponent<UIBoxCollider>().AutoSize = true;
        head.GameObject.AddComponent<UICorvaneButton>().animType = UIButtonAnimType.WithEvent;
        // The full type name is needed because this class has a method called TopLeftContainer,
        // which hides the type of that name. The ring is 132 wide against the picture's 112, so it
        // stands out by 10 all round.
        HudParts.Sprite(ctx, head.GameObject, Vellmark.Game.Play.TopLeftContainer.AVATAR_FRAME, "avatar_ring", 132, 132, Vector2.Zero, 5);

        GameObject collection = PanelParts.Child(ctx, topLeft, "c2_collection", new Vector2(82, -268));
        GameObject task = HudParts.RoundButton(ctx, collection, "btn_task_profit", new Color(0.45f, 0.75f, 1f), 112, Vector2.Zero, 4, "任务");
        HudParts.Sprite(ctx, task, "icon", "icon_task", 76, 76, Vector2.Zero, 6);
        GameObject mall = HudParts.RoundButton(ctx, collection, "btn_shop_mall", new Color(1f, 0.7f, 0.3f), 112, new Vector2(0, -150), 4, "商城");
        PanelParts.Icon(ctx, mall, "icon", "icon_coin", 70, 70, Vector2.Zero, 6);

        // Shares its position and card size with "c2_target" below, so the two are alternatives:
        // this one starts hidden and the other visible. Activating one calls for deactivating the
        // other.
        GameObject goal = PanelParts.Child(ctx, topLeft, "c2_gildcar", new Vector2(110, -470));
        HudParts.Sprite(ctx, goal, "sprite_bg_today", "hud_light", 224, 236, Vector2.Zero, 2, sliced: true);
        PanelParts.Text(ctx, goal, "title", "2048图鉴", 28, new Vector2(0, 86), 5, HudParts.Ink);
        UICorvaneButton gildcar = PanelParts.Button(ctx, goal, "btn_gildcar", "btn_purple", 120, 100, new Vector2(0, 10), 3);
        HudParts.Sprite(ctx, gildcar.GameObject, "icon", "tile_2048", 80, 80, new Vector2(0, 4), 5);
        PanelParts.Text(ctx, goal, "label_car_num", "0/36", 32, new Vector2(0, -56), 5, HudParts.Ink);
        PanelParts.Text(ctx, goal, "label_target_today", "", 26, new Vector2(0, -92), 5);
        // Sits on the group itself, so the whole card turns, texts included, at one full turn a
        // second while enabled. It starts disabled and the card stays upright until something
        // enables it.
        UIRotationTween spin = goal.AddComponent<UIRotationTween>();
        spin.To = new Vector3(0, 0, 360);
        spin.Duration = 1f;
        spin.Style = UITweenStyle.Loop;
        spin.Enabled = false;
        goal.SetActive(false);

        GameObject target = PanelParts.Child(ctx, topLeft, "c2_target", new Vector2(110, -470));
        HudParts.Sprite(ctx, target, "bg", "hud_light", 224, 236, Vector2.Zero, 2, sliced: true);
        PanelParts.Text(ctx, target, "title", "目标", 32, new Vector2(0, 86), 5, HudParts.Ink);
        HudParts.Picture(ctx, target, "sprite2d_car_icon", GlobalAssetName.g_Car_Big_icon_car_1_big, 160, 124, new Vector2(0, 12), 4);
        PanelParts.Icon(ctx, target, "num_bg", "pill_dark", 110, 52, new Vector2(0, -56), 5, sliced: true);
        // This card's labels end in "1", unlike those of the hidden card above, so a search by
        // name from the container tells the two apart.
        PanelParts.Text(ctx, target, "label_car_num1", "16", 38, new Vector2(0, -56), 6, HudParts.Gold);
        PanelParts.Text(ctx, target, "label_target_today1", "", 26, new Vector2(0, -94), 5);

        GameObject debug = PanelParts.Child(ctx, topLeft, "c2_debug", new Vector2(100, -700));
        PanelParts.Button(ctx, debug, "btn_debug", "btn_grey", 160, 70, Vector2.Zero, 3, "调试", 32);
        PanelParts.Text(ctx, debug, "label_debug", "", 32, new Vector2(0, -60), 4);
        debug.SetActive(false);
    }

    private static void TopRightContainer(TemplateContext ctx, GameObject topRight)
    {
        // An empty node that only marks a position on the right side; it draws nothing.
        PanelParts.Child(ctx, topRight, "c2_place_rp", new Vector2(-80, 357));

        // The table arranges its children in one column with padding of 20. They also carry steps
        // of 170 by hand (0, -170, -340), so they are already apart before the table does any
        // layout.
        GameObject business = PanelParts.Child(ctx, topRight, "c2_business_btns", new Vector2(-80, 260));
        UITable table = business.AddComponent<UITable>();
        table.Columns = 1;
        table.Padding = new Vector2(0, 20);
        GameObject ranking = HudParts.RoundButton(ctx, business, "btn_ranking", new Color(1f, 0.85f, 0.3f), 112, Vector2.Zero, 4, "排行");
        PanelParts.Icon(ctx, ranking, "icon", "star", 70, 70, Vector2.Zero, 6);
        GameObject sign = PanelParts.Child(ctx, business, "c2_sign_reward", new Vector2(0, -170));
        GameObject signButton = HudParts.RoundButton(ctx, sign, "btn_sign_reward", new Color(0.5f, 0.85f, 0.5f), 112, Vector2.Zero, 4, "签到");
        PanelParts.Icon(ctx, signButton, "icon", "check", 70, 70, Vector2.Zero, 6);
        GameObject lottery = PanelParts.Child(ctx, business, "c2_lottery_spinning", new Vector2(0, -340));
        HudParts.Sprite(ctx, lottery, "sprite_bg_glow", "glow", 180, 180, Vector2.Zero, 3);
        GameObject wheel = HudParts.RoundButton(ctx, lottery, "btn_lottery_spinning", new Color(1f, 0.55f, 0.35f), 112, Vector2.Zero, 4, "转盘");
        PanelParts.Icon(ctx, wheel, "icon", "spinner", 70, 70, Vector2.Zero, 6);

        GameObject newUser = PanelParts.Child(ctx, topRight, "c2_daily_withdraw", new Vector2(-80, 890));
        GameObject newUserButton = HudParts.RoundButton(ctx, newUser, "btn_daily_withdraw", new Color(1f, 0.4f, 0.35f), 112, Vector2.Zero, 4, "新人");
        HudParts.Picture(ctx, newUserButton, "icon", GlobalAssetName.g_Icon_icon_red_pack, 80, 80, Vector2.Zero, 6);

        GameObject car = PanelParts.Child(ctx, topRight, "c2_switch_car", new Vector2(-80, 690));
        GameObject carButton = HudParts.RoundButton(ctx, car, "btn_switch_car", new Color(1f, 0.72f, 0.3f), 120, Vector2.Zero, 4, "换车");
        HudParts.Picture(ctx, carButton, "icon", GlobalAssetName.g_Car_Small_icon_car_1_small, 96, 76, Vector2.Zero, 6);
        // The dot sits on the rim: 44 across and 44 up is about 62 from the centre, and the
        // 120-wide disc has a radius of 60. Depth 8 keeps it over the icon at 6.
        PanelParts.Icon(ctx, carButton, "sprite_red_dot_switch_car", "red_dot", 36, 36, new Vector2(44, 44), 8);

        GameObject scene = PanelParts.Child(ctx, topRight, "c2_switch_scene", new Vector2(-80, 520));
        GameObject sceneButton = HudParts.RoundButton(ctx, scene, "btn_switch_scene", new Color(0.45f, 0.85f, 0.5f), 120, Vector2.Zero, 4, "换景");
        HudParts.Sprite(ctx, sceneButton, "icon", "icon_scene", 80, 80, Vector2.Zero, 6);
        PanelParts.Icon(ctx, sceneButton, "sprite_red_dot_switch_scene", "red_dot", 36, 36, new Vector2(44, 44), 8);

        // For this node and the next, nameof refers to a type, because the filling methods are
        // called DailyBonus and PiggyBank. Renaming those methods is harmless to the node names;
        // renaming the types is not.
        DailyBonus(ctx, PanelParts.Child(ctx, topRight, nameof(DailyBonusContainer), new Vector2(-120, 160)));
        PiggyBank(ctx, PanelParts.Child(ctx, topRight, nameof(PiggyBankContainer), new Vector2(-90, -60)));
    }

    private static void DailyBonus(TemplateContext ctx, GameObject daily)
    {
        // The pointer is a sibling of the main group, not a child, so it can be switched without
        // touching the bonus itself. Its depth of 12 puts it over everything in the main group,
        // which ends at 6.
        GameObject tutorial = PanelParts.Child(ctx, daily, "c2_tutorial");
        HudParts.Picture(ctx, tutorial, "sprite2d_hand_pointer", GlobalAssetName.g_Icon_icon_play_video, 90, 90, new Vector2(-80, -60), 12);
        GameObject main = PanelParts.Child(ctx, daily, "c2_main");
        HudParts.Sprite(ctx, main, "sprite_bg_girl", "hud_light", 200, 220, Vector2.Zero, 2, sliced: true);
        PanelParts.Icon(ctx, main, "sprite_girl", "star", 90, 90, new Vector2(0, 40), 3);
        HudParts.Sprite(ctx, main, "sprite_bg_glow", "glow", 200, 200, new Vector2(0, 10), 3);
        HudParts.Picture(ctx, main, "sprite2d_red_packet", GlobalAssetName.g_Icon_icon_red_pack, 90, 90, new Vector2(0, 10), 4);
        PanelParts.Button(ctx, main, "btn_daily_bonus", "btn_red", 180, 70, new Vector2(0, -70), 5, "领取", 32);
        PanelParts.Text(ctx, main, "label_daily_bonus_rmb", "", 30, new Vector2(0, -20), 6, HudParts.Ink);
        PanelParts.Text(ctx, main, "label_daily_bonus_desc", "每日红包", 28, new Vector2(0, 90), 6, HudParts.Ink);
        daily.SetActive(false);
    }

    private static void PiggyBank(TemplateContext ctx, GameObject piggy)
    {
        GameObject tip = PanelParts.Child(ctx, piggy, "c2_rp_tip", new Vector2(-200, 0));
        // A bare widget with no picture, the same arrangement as the light tip, where the parent
        // widget's alpha fades the background and text together.
        tip.AddComponent<UIWidget>();
        HudParts.Sprite(ctx, tip, "sprite_bg_rp_pop", "bubble", 280, 100, Vector2.Zero, 10, sliced: true);
        PanelParts.Text(ctx, tip, "label_rp", "", 28, new Vector2(0, -6), 11);
        GameObject button = HudParts.RoundButton(ctx, piggy, "btn_piggy_bank", new Color(1f, 0.6f, 0.75f), 120, Vector2.Zero, 4, "存钱罐");
        PanelParts.Icon(ctx, button, "icon", "icon_coin", 76, 76, Vector2.Zero, 6);
        GameObject delta = PanelParts.Child(ctx, piggy, "c2_delta_rp", new Vector2(0, 90));
        PanelParts.Text(ctx, delta, "label_delta_rp", "", 36, Vector2.Zero, 12, HudParts.Gold);
        piggy.SetActive(false);
    }

    /// <summary>
    /// The origin is the bottom left corner. The 156-wide disc centred 108 in leaves 30 to the
    /// screen's edge; the right-hand button mirrors this with -108.
    /// </summary>
    private static void BottomLeftContainer(TemplateContext ctx, GameObject bottomLeft) =>
        PropButton(ctx, bottomLeft, "btn_bomb_car", "sprite2d_icon_bomb", GlobalAssetName.g_Icon_icon_bomb, new Color(1f, 0.45f, 0.35f), "炸弹车", new Vector2(108, 150));

    private static void BottomRightContainer(TemplateContext ctx, GameObject bottomRight)
    {
        PropButton(ctx, bottomRight, "btn_double_car", "sprite2d_icon_double_car", GlobalAssetName.g_Icon_icon_double_car, new Color(0.7f, 0.55f, 1f), "双倍车", new Vector2(-108, 150));
        // An empty marker 210 above the double-car button's centre, on the same vertical line.
        PanelParts.Child(ctx, bottomRight, "c2_cd_rp", new Vector2(-108, 360));
    }

    /// <summary>A prop button: its picture, the count badge and the video badge on its corner, its name below.</summary>
    private static void PropButton(TemplateContext ctx, GameObject parent, string name, string pictureName, string picturePath, Color tint, string caption, Vector2 at)
    {
        // RoundButton places the caption from the size: -156 / 2 - 14 gives -92, on a pill of 40 +
        // 34 per character, so a three-character name gets 142. The caption is drawn at depth 8,
        // four above the disc.
        GameObject button = HudParts.RoundButton(ctx, parent, name, tint, 156, at, 4, caption);
        HudParts.Picture(ctx, button, pictureName, picturePath, 108, 108, new Vector2(0, 4), 6);
        HudParts.CountBadge(ctx, button, new Vector2(54, 54), 8);
        // Shares the corner and depth of the count badge, so the two take turns: the count starts
        // visible and the video badge hidden, and showing both would stack them.
        HudParts.Picture(ctx, button, PropButtonVideoBadge, GlobalAssetName.g_Icon_icon_play_video, 64, 64, new Vector2(54, 54), 8).GameObject.SetActive(false);
    }

    /// <summary>
    /// Fully qualified because the PropButton method in this class hides the type. Taking the
    /// panel's constant keeps the badge's name the same on both sides.
    /// </summary>
    private const string PropButtonVideoBadge = Vellmark.Game.Play.PropButton.VIDEO_BADGE;

    /// <summary>
    /// The origin is the middle of the bottom edge. The 640-wide card reaches 320 to either side,
    /// and the prop buttons' discs begin at 354, so 34 remains between them; widening the card eats
    /// into that.
    /// </summary>
    private static void BottomContainer(TemplateContext ctx, GameObject bottom)
    {
        HudParts.Sprite(ctx, bottom, "bg", "hud_light", 640, 250, new Vector2(0, 140), 0, sliced: true);

        GameObject count = PanelParts.Child(ctx, bottom, "c2_car_count", new Vector2(-170, 226));
        HudParts.Sprite(ctx, count, "icon", "tile_2048", 50, 50, new Vector2(-76, 0), 3);
        PanelParts.Text(ctx, count, "title", "合成", 30, new Vector2(-6, 0), 4, HudParts.Ink);
        PanelParts.Text(ctx, count, "label_car_count", "0", 36, new Vector2(60, 0), 4, Orange);

        GameObject next = PanelParts.Child(ctx, bottom, "c2_next", new Vector2(150, 226));
        PanelParts.Text(ctx, next, "label_next", "积分", 30, new Vector2(-80, 0), 4, HudParts.Ink);
        PanelParts.Text(ctx, next, "label_next_level_value", "0/0", 36, new Vector2(30, 0), 4, Orange);

        // Groups the lucky-draw points: the bar is shifted left to span -300 to 100, which leaves
        // room for the round button, whose disc covers 150 to 280.
        GameObject progress = PanelParts.Child(ctx, bottom, "c2_progress", new Vector2(0, 110));
        PanelParts.Text(ctx, progress, "label_withdraw", "", 28, new Vector2(0, 66), 4, HudParts.Ink);
        PanelParts.Bar(ctx, progress, "bar", "sprite_progress_bar", 400, 46, new Vector2(-100, -10), 3, "bar_fill_orange");
        PanelParts.Text(ctx, progress, "label_progress", "0/0", 30, new Vector2(-100, -8), 6);
        // The null caption stops RoundButton from adding its dark pill below the disc; the text is
        // placed inside the disc instead, under an icon raised by 14.
        GameObject draw = HudParts.RoundButton(ctx, progress, "btn_withdraw", new Color(1f, 0.85f, 0.35f), 130, new Vector2(215, -10), 4, null);
        HudParts.Sprite(ctx, draw, "icon", "icon_gift", 84, 84, new Vector2(0, 14), 6);
        PanelParts.Text(ctx, draw, "caption", "提现", 28, new Vector2(0, -38), 8, new Color(0.55f, 0.15f, 0.05f));
        // The scale tween and the rotation tween drive different properties, so they can run
        // together. PingPong returns to the start, making a full pulse last one second and a full
        // tilt 0.4. Both start disabled, leaving the button still until they are enabled.
        UIScaleTween pulse = draw.AddComponent<UIScaleTween>();
        pulse.From = Vector3.One;
        pulse.To = new Vector3(1.12f, 1.12f, 1f);
        pulse.Duration = 0.5f;
        pulse.Style = UITweenStyle.PingPong;
        pulse.Enabled = false;
        UIRotationTween turn = draw.AddComponent<UIRotationTween>();
        turn.To = new Vector3(0, 0, 10);
        turn.Duration = 0.2f;
        turn.Style = UITweenStyle.PingPong;
        turn.Enabled = false;
    }

    /// <summary>The second and third milestones: how many points are left, over the screen's middle.</summary>
    private static void SecondMilestone(TemplateContext ctx, GameObject root)
    {
        // The constant serves as the node name unchanged, since this node hangs directly from the
        // root; the first milestone has to cut its container's part off.
        GameObject milestone = PanelParts.Child(ctx, root, MainPanel.SECOND_MILESTONE, new Vector2(0, 150));
        UISkeletonAnimation skeleton = milestone.AddComponent<UISkeletonAnimation>();
        skeleton.Depth = 40;
        skeleton.Loop = false;
        skeleton.Clips = [new UISkeletonClip { Name = "animation", Duration = 0.5f, PulseScale = 0.15f, FadeFrom = 0f }];
        // Grows the panel from 0.6 to full size in 0.3 seconds, separately from the skeleton's
        // clip. It stays disabled until something starts it.
        UIScaleTween clip = milestone.AddComponent<UIScaleTween>();
        clip.From = new Vector3(0.6f, 0.6f, 1f);
        clip.To = Vector3.One;
        clip.Duration = 0.3f;
        clip.Enabled = false;
        HudParts.Sprite(ctx, milestone, "bg", "hud_light", 720, 220, Vector2.Zero, 41, sliced: true);
        PanelParts.Text(ctx, milestone, "title", "新人任务进行中", 44, new Vector2(0, 50), 42, new Color(0.85f, 0.2f, 0.15f));
        // The sentence is three labels at fixed offsets so that only the number needs rewriting
        // and can have its own size and colour. Nothing reflows: a longer number grows towards the
        // texts beside it, and the offsets then need widening.
        GameObject text = PanelParts.Child(ctx, milestone, "c2_text", new Vector2(0, -30));
        PanelParts.Text(ctx, text, "before", "再得", 40, new Vector2(-150, 0), 42, HudParts.Ink);
        PanelParts.Text(ctx, text, "label_diff_score", "0", 52, Vector2.Zero, 42, new Color(0.9f, 0.2f, 0.1f));
        PanelParts.Text(ctx, text, "after", "分领新人红包", 40, new Vector2(170, 0), 42, HudParts.Ink);
        milestone.SetActive(false);
    }
}
