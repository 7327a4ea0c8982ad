/*
 * Registers the settings popup and, as a template of its own, the on/off switch that goes with its
 * rows. Build creates the named containers at their positions and hands each to a helper that
 * fills it in local coordinates, so moving a container moves its whole section. The positions of
 * the switch block and the link list come from constants on SettingPopupPanel, while the other
 * sections are placed by literals here. Several elements start inactive and need other code to
 * show them.
 */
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
/// The settings and user centre: the account card (avatar in its ring, name, id with its copy
/// button, the account-deletion and yuan-bao withdraw buttons), four switch rows, the game-mode row,
/// the level row, the QQ group and the three links, and the replay and account-deletion buttons. The
/// switch rows sit below their container's origin and the two optional rows between them and the
/// account card, so the container's two heights keep clear of the card. Both account buttons are labelled for what they do: they delete the account.
/// </summary>
public sealed class SettingPopupPanelTemplate : ITemplateSource
{
    /// <summary>
    /// One caption for btn_bind_wechat and btn_unBindWX, whose object names say something different
    /// from what the player reads.
    /// </summary>
    public const string DELETE_ACCOUNT = "注销账号";

    public void Define(TemplateCatalog catalog)
    {
        catalog.Add(GlobalAssetName.g_UI_SettingPopupPanel_SettingPopupPanel, Build);
        catalog.Add(GlobalAssetName.g_UI_SettingPopupPanel_SettingSwitchCmp, Switch);
    }

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, SettingPopupPanelArguments.PANEL_NAME);
        GameObject body = PanelParts.PopupBody(ctx, root, 980, 1800);
        FlowParts.Ribbon(ctx, body, "ribbon", "设置", 880, 520, "ribbon_blue", labelName: "label_title");
        FlowParts.CloseButton(ctx, body, new Vector2(440, 850));
        Account(ctx, PanelParts.Child(ctx, body, "c2_user_info", new Vector2(0, 700)));
        // This position and that of c2_game_list are read from SettingPopupPanel, so a change to
        // those constants moves the sections here too. The mode and level rows between them use
        // literals and do not follow.
        Switches(ctx, PanelParts.Child(ctx, body, "SettingContainer", SettingPopupPanel.SwitchesWithRows));
        // The sections are stacked by their background heights. The card at y 700 is 230 high and
        // ends at 585; this row, 110 high, covers 545 to 435; the level row at 345, 150 high,
        // covers 420 to 270. That leaves gaps of 40 and 15, so a taller row needs its neighbours
        // moved.
        GameMode(ctx, PanelParts.Child(ctx, body, "c2_game_version", new Vector2(0, 490)));
        Level(ctx, PanelParts.Child(ctx, body, "c2_game_level", new Vector2(0, 345)));
        Links(ctx, PanelParts.Child(ctx, body, "c2_game_list", SettingPopupPanel.LinksWithRows));

        PanelParts.Button(ctx, body, "btn_replay", "btn_orange", 400, 130, new Vector2(-220, -745), 8, "重新开始", 50);
        PanelParts.Button(ctx, body, "btn_unBindWX", "btn_grey", 400, 130, new Vector2(220, -745), 8, DELETE_ACCOUNT, 50);
        // The version label and the withdraw button below share the point (0, -840) and both start
        // inactive; showing both at once would draw one over the other.
        PanelParts.Text(ctx, body, "label_version", "版本号 1.0", 30, new Vector2(0, -840), 5, FlowParts.Muted).GameObject.SetActive(false);
        UICorvaneButton withdraw = PanelParts.Button(ctx, body, "btn_withdraw", "btn_yellow", 200, 80, new Vector2(0, -840), 8, "提现", 36);
        RedDot(ctx, withdraw.GameObject);
        withdraw.GameObject.SetActive(false);
        return root;
    }

    private static void Account(TemplateContext ctx, GameObject card)
    {
        PanelParts.Icon(ctx, card, "bg", "popup_inset", 900, 230, Vector2.Zero, 2, sliced: true);
        UITexture head = PanelParts.Child(ctx, card, "tex_head", new Vector2(-340, 0)).AddComponent<UITexture>();
        head.MainTexture = ctx.Asset<Texture2D>(GlobalAssetName.g_Head_head);
        head.Width = 160;
        head.Height = 160;
        head.Depth = 4;
        // The frame is a child of the head picture, so it follows it. At 190 against 160 it stands
        // out by 15 on each side, and its depth of 5 puts it over the picture's 4.
        FlowParts.Picture(ctx, head.GameObject, SettingPopupPanel.KUANG, "kuang", 190, 190, Vector2.Zero, 5);
        PanelParts.Child(ctx, card, "HeadCmp");
        // Left returns the label it was given, which lets the call chain go on to hide the level
        // line at once.
        Left(PanelParts.Text(ctx, card, "label_user_level", "Lv. 1", 34, new Vector2(-230, 80), 5, FlowParts.Muted)).GameObject.SetActive(false);
        Left(PanelParts.Text(ctx, card, "label_user_name", "", 48, new Vector2(-230, 35), 5, FlowParts.Ink));
        Left(PanelParts.Text(ctx, card, "label_id", "用户ID: ", 34, new Vector2(-230, -40), 5, FlowParts.Muted));
        PanelParts.Button(ctx, card, "btn_copy", "btn_blue", 120, 64, new Vector2(190, -40), 6, "复制", 30);
        PanelParts.Button(ctx, card, "btn_bind_wechat", "btn_grey", 180, 72, new Vector2(345, 45), 6, DELETE_ACCOUNT, 30);
        // Space is tight here: this button spans x 255 to 435, and the copy button beside it ends
        // at 250. The button above is 90 higher and 72 tall, which leaves 18 between them.
        UICorvaneButton yuanBao = PanelParts.Button(ctx, card, "btn_yb_withdraw", "btn_yellow", 180, 72, new Vector2(345, -45), 6, "元宝提现", 30);
        RedDot(ctx, yuanBao.GameObject);
    }

    /// <summary>Four rows: sound effects and music, vibration and bullet comments; each row is its button, its switch picture in its place.</summary>
    private static void Switches(TemplateContext ctx, GameObject block)
    {
        (string button, string place, string icon, string caption, Vector2 at)[] rows =
        [
            ("btn_music_effect_switch", "c2_musicEffect", "icon_sound", "音效", new Vector2(-220, -190)),
            ("btn_music_switch", "c2_music", "icon_music", "音乐", new Vector2(220, -190)),
            ("btn_vibrate_switch", "c2_vibrate", "icon_vibrate", "震动", new Vector2(-220, -365)),
            ("btn_danmu_switch", "c2_danmu", "icon_danmu", "弹幕", new Vector2(220, -365)),
        ];
        foreach ((string button, string place, string icon, string caption, Vector2 at) in rows)
        {
            GameObject row = PanelParts.Button(ctx, block, button, "popup_inset", 420, 150, at, 3).GameObject;
            GameObject badge = PanelParts.Child(ctx, row, "badge", new Vector2(-150, 0));
            PanelParts.Sprite(ctx, badge, "btn_blue", 100, 100, 4, sliced: true);
            FlowParts.Picture(ctx, badge, "icon", icon, 76, 76, Vector2.Zero, 5);
            PanelParts.Text(ctx, row, "caption", caption, 46, new Vector2(-45, 0), 5, FlowParts.Ink);
            // The switch's place hangs on the block and not on the row, so the row's own position
            // has to be added in. For sound effects, (-220, -190) plus (110, 0) gives (-110,
            // -190).
            PanelParts.Child(ctx, block, place, at + new Vector2(110, 0));
        }
    }

    /// <summary>
    /// Builds both states on top of each other, with the on and off tracks at the same spot and a
    /// knob at either end, all active. Code using the switch must show one pair and hide the other.
    /// A knob at 42 with half-width 28 reaches 70 of the track's 75, leaving a margin of 5.
    /// </summary>
    private static GameObject Switch(TemplateContext ctx)
    {
        GameObject go = ctx.Create(nameof(SettingSwitchCmp));
        FlowParts.Picture(ctx, go, "sprite_bg_on", "switch_on", 150, 70, Vector2.Zero, 6);
        FlowParts.Picture(ctx, go, "sprite_bg_off", "switch_off", 150, 70, Vector2.Zero, 6);
        FlowParts.Picture(ctx, go, "sprite_icon_on", "switch_knob", 56, 56, new Vector2(42, 1), 7);
        FlowParts.Picture(ctx, go, "sprite_icon_off", "switch_knob", 56, 56, new Vector2(-42, 1), 7);
        return go;
    }

    private static void GameMode(TemplateContext ctx, GameObject row)
    {
        PanelParts.Icon(ctx, row, "bg", "popup_inset", 860, 110, Vector2.Zero, 2, sliced: true);
        PanelParts.Text(ctx, row, "caption", "游戏模式", 42, new Vector2(-300, 0), 4, FlowParts.Ink);
        foreach ((string name, string text, float x) in new[] { ("btn_putong", "普通", -50f), ("btn_cangwan", "畅玩", 230f) })
        {
            UICorvaneButton toggle = PanelParts.Button(ctx, row, name, "toggle_off", 130, 70, new Vector2(x, 0), 4);
            toggle.GetComponent<UISprite>()!.Type = UISpriteType.Simple;
            // Widens the tap area past the 130 by 70 picture so that it takes in part of the
            // caption to its right. Around x -50 it spans -180 to 80, and around 230 it spans 100
            // to 360, so the two areas stay 20 apart; a width above 280 would make them overlap.
            toggle.GetComponent<UIBoxCollider>()!.Size = new Vector2(260, 90);
            PanelParts.Text(ctx, toggle.GameObject, "label", text, 40, new Vector2(110, 0), 5, FlowParts.Ink);
        }
    }

    private static void Level(TemplateContext ctx, GameObject row)
    {
        PanelParts.Icon(ctx, row, "bg", "popup_inset", 860, 150, Vector2.Zero, 2, sliced: true);
        // The invariant culture keeps the formatted starting text independent of the machine's
        // regional settings.
        Left(PanelParts.Text(ctx, row, "label_game_level", string.Format(System.Globalization.CultureInfo.InvariantCulture, SettingPopupPanel.LEVEL_TEXT, 1), 40, new Vector2(-400, 32), 4, FlowParts.Ink));
        PanelParts.Icon(ctx, row, "track", "bar_bg", 600, 40, new Vector2(-100, -30), 3, sliced: true);
        // With the pivot at its left middle, set below, x -395 is the bar's left edge. The bar
        // then runs to 195 inside a track from -400 to 200, a margin of 5 at both ends. A fill of
        // 0 matches the "0%" label.
        UISprite fill = PanelParts.Icon(ctx, row, "sprite_game_level_progress", "bar_fill_green", 590, 30, new Vector2(-395, -30), 4, sliced: true);
        fill.Type = UISpriteType.Filled;
        fill.FillDirection = UIFillDirection.Horizontal;
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.FillAmount = 0f;
        PanelParts.Text(ctx, row, "label_game_level_progress", "0%", 40, new Vector2(300, -30), 4, FlowParts.Highlight);
    }

    private static void Links(TemplateContext ctx, GameObject list)
    {
        UICorvaneButton qq = PanelParts.Button(ctx, list, "btn_kefu", "btn_blue", 860, 104, new Vector2(0, 62), 4);
        // The button is made without a caption and its text is added as a separate child, which
        // gives that label its own name, label_qq.
        PanelParts.Text(ctx, qq.GameObject, "label_qq", SettingPopupPanel.QQ_TEXT, 40, new Vector2(0, 6), 5);
        // Buttons 270 wide at steps of 290 leave gaps of 20 and reach from -425 to 425, just
        // inside the 860-wide button above them.
        foreach ((string name, string text, float x) in new[] { ("btn_UserService", "用户协议", -290f), ("btn_openPrivacy", "隐私政策", 0f), ("btn_guanyu", "关于我们", 290f) })
            PanelParts.Button(ctx, list, name, "btn_purple", 270, 96, new Vector2(x, -66), 4, text, 38);
    }

    /// <summary>
    /// The offset is fixed and not derived from the button's size. It falls near the upper right
    /// corner of both users, which are 180 by 72 and 200 by 80; a button of another size would need
    /// a different offset.
    /// </summary>
    private static void RedDot(TemplateContext ctx, GameObject button) =>
        PanelParts.Icon(ctx, button, "sprite_red_dot_withdraw", "red_dot", 34, 34, new Vector2(80, 28), 12);

    private static UILabel Left(UILabel label)
    {
        label.Pivot = new Vector2(0f, 0.5f);
        label.Alignment = UITextAlignment.Left;
        return label;
    }
}
