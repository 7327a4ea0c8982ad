/*
 * Paints the shared interface sprites and packs them into one atlas. Build collects images in a
 * list: SpriteDrawing supplies the named canvas, while PanelArt and IconArt paint on it. Sprites
 * meant to stretch also carry a border, which AtlasPacker copies to the finished sprite. The list
 * order does not affect the layout, since the packer sorts by height and name.
 */
using System.Numerics;
using SkiaSharp;
using Vellmark.Engine.Assets;
using Vellmark.PackageBuilder.Art.Drawing;

namespace Vellmark.PackageBuilder.Art.Sprites;

/// <summary>
/// "sprite/Atlas/Common": the pieces every panel is built from. Sprite names:
/// - buttons (sliced): btn_green, btn_yellow, btn_orange, btn_red, btn_blue, btn_purple, btn_grey;
/// - popups (sliced): popup_frame, popup_frame_gold, popup_inset, ribbon_red, ribbon_blue, ribbon_green;
/// - masks: mask_dim (a dark translucent pixel block for popup backgrounds), white (tint to any colour);
/// - bars (sliced): bar_bg, bar_fill_green, bar_fill_orange, bar_fill_blue; pill_dark (sliced counter background);
/// - tabs (sliced): tab_on, tab_off;
/// - skin tiles (sliced): bg_skin_car_normal, bg_skin_car_selected, bg_skin_building_normal, bg_skin_building_selected;
/// - controls: btn_close, toggle_on, toggle_off, spinner, red_dot;
/// - pictograms: icon_coin, icon_cash, icon_red_packet, icon_gold, icon_bomb, icon_double_car, icon_video,
///   icon_settings, star, star_empty, lock, check, arrow_right, arrow_left.
/// </summary>
internal static class CommonAtlas
{
    public const string Path = "sprite/Atlas/Common";

    /// <summary>
    /// Names must be unique across the whole list, including those built from a kind or a colour
    /// table, because AtlasPacker.Pack throws on a repeat.
    /// </summary>
    public static SpriteAtlas Build()
    {
        var images = new List<SpriteImage>();
        (string Name, SKColor Color)[] buttons =
        [
            ("btn_green", Palette.Green), ("btn_yellow", new SKColor(0xFFFFC21A)), ("btn_orange", Palette.Orange), ("btn_red", Palette.Red),
            ("btn_blue", Palette.Blue), ("btn_purple", Palette.Purple), ("btn_grey", new SKColor(0xFFA3AAB8)),
        ];
        foreach ((string name, SKColor color) in buttons)
        {
            // The size appears twice, once for the canvas and once for the painter, and the two
            // must agree or the shape no longer fits its sprite. Each pass of the loop has its own
            // color variable, so a lambda keeps the colour of its own button.
            images.Add(SpriteDrawing.Draw(name, 120, 100, c => PanelArt.Button(c, 120, 100, color, 30), new Vector4(40, 36, 40, 46)));
        }
        // Both frames share size and border and differ only in colour, so one can replace the
        // other without a change of layout.
        images.Add(SpriteDrawing.Draw("popup_frame", 160, 160, c => PanelArt.PopupFrame(c, 160, 160, new SKColor(0xFF4FB3FF)), new Vector4(60, 60, 60, 64)));
        images.Add(SpriteDrawing.Draw("popup_frame_gold", 160, 160, c => PanelArt.PopupFrame(c, 160, 160, new SKColor(0xFFFFB81F)), new Vector4(60, 60, 60, 64)));
        images.Add(SpriteDrawing.Draw("popup_inset", 80, 80, c => PanelArt.Inset(c, 80, 80), new Vector4(28, 28, 28, 28)));
        foreach ((string name, SKColor color) in new[] { ("ribbon_red", new SKColor(0xFFF2333F)), ("ribbon_blue", new SKColor(0xFF2F7BFF)), ("ribbon_green", new SKColor(0xFF2FB84A)) })
        {
            images.Add(SpriteDrawing.Draw(name, 300, 96, c => PanelArt.Ribbon(c, 300, 96, color), new Vector4(96, 30, 96, 40)));
        }
        // Clear sets the pixels outright instead of blending, so the block has an even alpha of
        // 0xB0, 176 of 255.
        images.Add(SpriteDrawing.Draw("mask_dim", 8, 8, c => c.Clear(new SKColor(0xB0101428))));
        images.Add(SpriteDrawing.Draw("white", 8, 8, c => c.Clear(SKColors.White)));
        images.Add(SpriteDrawing.Draw("bar_bg", 80, 36, c => PanelArt.BarBackground(c, 80, 36), new Vector4(18, 16, 18, 16)));
        foreach ((string name, SKColor color) in new[] { ("bar_fill_green", Palette.Green), ("bar_fill_orange", Palette.Orange), ("bar_fill_blue", new SKColor(0xFF3FC5F5)) })
        {
            // The fills have the size and border of bar_bg, so a fill and its background stretch
            // alike. Change the three numbers together.
            images.Add(SpriteDrawing.Draw(name, 80, 36, c => PanelArt.BarFill(c, 80, 36, color), new Vector4(18, 16, 18, 16)));
        }
        images.Add(SpriteDrawing.Draw("pill_dark", 96, 52, c => PanelArt.Pill(c, 96, 52), new Vector4(26, 24, 26, 24)));
        // The two tab states differ only in the last argument of PanelArt.Tab; equal size and
        // border keep a tab from jumping when it is switched.
        images.Add(SpriteDrawing.Draw("tab_on", 120, 72, c => PanelArt.Tab(c, 120, 72, true), new Vector4(30, 30, 30, 8)));
        images.Add(SpriteDrawing.Draw("tab_off", 120, 72, c => PanelArt.Tab(c, 120, 72, false), new Vector4(30, 30, 30, 8)));
        foreach (string kind in new[] { "car", "building" })
        {
            // One base colour serves both states of a kind; the flag passed to SkinTile marks the
            // selected one. The kind also becomes part of the sprite name, so renaming it here
            // renames two sprites.
            SKColor normal = kind == "car" ? new SKColor(0xFF8FD3FF) : new SKColor(0xFFA8E6A0);
            images.Add(SpriteDrawing.Draw($"bg_skin_{kind}_normal", 160, 160, c => PanelArt.SkinTile(c, 160, 160, false, normal), new Vector4(44, 44, 44, 46)));
            images.Add(SpriteDrawing.Draw($"bg_skin_{kind}_selected", 160, 160, c => PanelArt.SkinTile(c, 160, 160, true, normal), new Vector4(44, 44, 44, 46)));
        }
        // Icon painters take the canvas, a centre and a size, so a method with just those
        // parameters can be passed by name. The sprites from here on have no border and are not
        // sliced.
        images.Add(SpriteDrawing.Icon("btn_close", 84, IconArt.Close));
        images.Add(SpriteDrawing.Draw("toggle_on", 120, 64, c => PanelArt.Toggle(c, 120, 64, true)));
        images.Add(SpriteDrawing.Draw("toggle_off", 120, 64, c => PanelArt.Toggle(c, 120, 64, false)));
        images.Add(SpriteDrawing.Icon("spinner", 96, IconArt.Spinner));
        images.Add(SpriteDrawing.Draw("red_dot", 32, 32, c => PanelArt.RedDot(c, 32)));
        images.Add(SpriteDrawing.Icon("icon_coin", 96, IconArt.Coin));
        images.Add(SpriteDrawing.Icon("icon_cash", 96, IconArt.Cash));
        images.Add(SpriteDrawing.Icon("icon_red_packet", 96, IconArt.RedPacket));
        images.Add(SpriteDrawing.Icon("icon_gold", 96, IconArt.GoldIngot));
        images.Add(SpriteDrawing.Icon("icon_bomb", 96, IconArt.Bomb));
        images.Add(SpriteDrawing.Icon("icon_double_car", 96, IconArt.DoubleCar));
        images.Add(SpriteDrawing.Icon("icon_video", 96, IconArt.PlayVideo));
        images.Add(SpriteDrawing.Icon("icon_settings", 96, IconArt.Gear));
        images.Add(SpriteDrawing.Icon("star", 96, (c, x, y, s) => IconArt.Star(c, x, y, s)));
        // The lambda is needed to pass filled: false, which the plain painter signature has no
        // place for.
        images.Add(SpriteDrawing.Icon("star_empty", 96, (c, x, y, s) => IconArt.Star(c, x, y, s, filled: false)));
        images.Add(SpriteDrawing.Icon("lock", 84, IconArt.Lock));
        images.Add(SpriteDrawing.Icon("check", 84, IconArt.Check));
        images.Add(SpriteDrawing.Icon("arrow_right", 84, IconArt.Arrow));
        // Mirrors the right arrow about the vertical line through its centre: a point at x + 10
        // lands at x - 10. Save and Restore keep the flip from reaching later drawing on the
        // canvas.
        images.Add(SpriteDrawing.Icon("arrow_left", 84, (c, x, y, s) =>
        {
            c.Save();
            c.Scale(-1, 1, x, y);
            IconArt.Arrow(c, x, y, s);
            c.Restore();
        }));
        // The width must hold the widest sprite plus padding on both sides, here 300 + 4. The six
        // tiles 160 pixels high fill the first shelf up to x = 972, so the buttons start the
        // second one at y = 164.
        return AtlasPacker.Pack("Common", images, 1024);
    }
}
