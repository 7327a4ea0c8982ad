/*
 * Checks the three generated atlases and the packer that places pictures in them. The first tests
 * read the shared art: sprite rects must stay clear of each other and of the texture's edge, and
 * the common and number atlases must hold exactly the listed sprites. The last two call
 * AtlasPacker.Pack on tiny pictures, where the expected error or pixel can be worked out by hand.
 */
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.PackageBuilder.Art.Sprites;

namespace Vellmark.PackageBuilder.Tests.Art;

[Collection(GeneratedArtCollection.Name)]
public sealed class AtlasTests(GeneratedArt art)
{
    [Theory]
    [InlineData("sprite/Atlas/Common")]
    [InlineData("sprite/Atlas/Icons")]
    [InlineData("sprite/Atlas/CarNumber")]
    public void Atlas_SpritesLieInsideTheTexture_ApartByThePadding_WithBordersInside(string path)
    {
        SpriteAtlas atlas = art.Get<SpriteAtlas>(path);
        var sprites = atlas.Sprites.Values.ToList();
        foreach (Sprite s in sprites)
        {
            Assert.Same(atlas.Texture, s.Texture);
            Assert.True(s.X >= AtlasPacker.Padding && s.Y >= AtlasPacker.Padding, s.Name);
            Assert.True(s.X + s.Width + AtlasPacker.Padding <= atlas.Texture.Width && s.Y + s.Height + AtlasPacker.Padding <= atlas.Texture.Height, s.Name);
            // X and Z are taken from the width, Y and W from the height. A 3 pixel wide sprite
            // with borders of 1 and 1 passes, as one column is left to stretch.
            Assert.True(s.Border.X + s.Border.Z < s.Width && s.Border.Y + s.Border.W < s.Height, $"{s.Name}: its border leaves no middle");
        }
        for (int a = 0; a < sprites.Count; a++)
        {
            // Starting at a + 1 compares each pair once and no sprite with itself.
            for (int b = a + 1; b < sprites.Count; b++)
            {
                Sprite p = sprites[a], q = sprites[b];
                // A gap on one axis is enough. With a padding of 2, say, a sprite at x = 2 that is
                // 10 wide needs its right-hand neighbour at 14 or beyond, unless they are apart
                // vertically.
                bool apart = p.X + p.Width + AtlasPacker.Padding <= q.X || q.X + q.Width + AtlasPacker.Padding <= p.X
                    || p.Y + p.Height + AtlasPacker.Padding <= q.Y || q.Y + q.Height + AtlasPacker.Padding <= p.Y;
                Assert.True(apart, $"{p.Name} and {q.Name} overlap");
            }
        }
    }

    [Fact]
    public void CommonAtlas_HasThePiecesPanelsBuildOn_SlicedWhereTheyStretch()
    {
        SpriteAtlas atlas = art.Get<SpriteAtlas>("sprite/Atlas/Common");
        string[] sliced = ["btn_green", "btn_yellow", "btn_orange", "btn_red", "btn_blue", "btn_purple", "btn_grey", "popup_frame", "popup_frame_gold", "popup_inset",
            "ribbon_red", "ribbon_blue", "ribbon_green", "bar_bg", "bar_fill_green", "bar_fill_orange", "bar_fill_blue", "pill_dark", "tab_on", "tab_off",
            "bg_skin_car_normal", "bg_skin_car_selected", "bg_skin_building_normal", "bg_skin_building_selected"];
        string[] plain = ["mask_dim", "white", "btn_close", "toggle_on", "toggle_off", "spinner", "red_dot", "icon_coin", "icon_cash", "icon_red_packet", "icon_gold",
            "icon_bomb", "icon_double_car", "icon_video", "icon_settings", "star", "star_empty", "lock", "check", "arrow_right", "arrow_left"];
        foreach (string name in sliced) Assert.True(atlas.GetSprite(name)?.IsSliced, name);
        // A missing sprite counts as sliced here, so it fails instead of passing as plain.
        foreach (string name in plain) Assert.False(atlas.GetSprite(name)?.IsSliced ?? true, name);
        // With the total fixed, a sprite added to the atlas must also be entered in one of the two
        // lists.
        Assert.Equal(sliced.Length + plain.Length, atlas.Sprites.Count);
    }

    [Fact]
    public void CarNumberAtlas_HasADigitSpritePerCharacter()
    {
        SpriteAtlas atlas = art.Get<SpriteAtlas>("sprite/Atlas/CarNumber");
        Assert.Equal(10, atlas.Sprites.Count);
        for (int d = 0; d <= 9; d++) Assert.NotNull(atlas.GetSprite($"num_{d}"));
    }

    [Fact]
    public void Pack_RefusesTwoSpritesOfOneName_AndASpriteWiderThanTheAtlas()
    {
        // 4 x 4 pixels of 4 bytes make the 64 bytes. The buffers have the right length, so the
        // repeated name and the width of 70 against 64 are what Pack has to refuse.
        var a = new SpriteImage("a", 4, 4, new byte[64]);
        Assert.Throws<ArgumentException>(() => AtlasPacker.Pack("t", [a, a with { }], 64));
        Assert.Throws<ArgumentException>(() => AtlasPacker.Pack("t", [new SpriteImage("wide", 70, 4, new byte[70 * 16])], 64));
    }

    [Fact]
    public void Pack_CopiesEachPictureToItsRect()
    {
        byte[] red = [.. Enumerable.Repeat(new byte[] { 255, 0, 0, 255 }, 6).SelectMany(p => p)];
        byte[] blue = [.. Enumerable.Repeat(new byte[] { 0, 0, 255, 255 }, 4).SelectMany(p => p)];
        SpriteAtlas atlas = AtlasPacker.Pack("t", [new SpriteImage("red", 3, 2, red, new Vector4(1, 0, 1, 0)), new SpriteImage("blue", 2, 2, blue)], 16);
        foreach ((string name, byte r, byte b) in new[] { ("red", (byte)255, (byte)0), ("blue", (byte)0, (byte)255) })
        {
            Sprite s = atlas.GetSprite(name)!;
            // Rows are stored one after another with 4 bytes to a pixel. In a 16 wide texture a
            // sprite at (2, 2) starts at byte (2 * 16 + 2) * 4 = 136; red is at that byte and blue
            // two further on.
            int o = (s.Y * atlas.Texture.Width + s.X) * 4;
            Assert.Equal((r, b), (atlas.Texture.Rgba[o], atlas.Texture.Rgba[o + 2]));
        }
        Assert.Equal(new Vector4(1, 0, 1, 0), atlas.GetSprite("red")!.Border);
    }
}
