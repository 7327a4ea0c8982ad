/*
 * Gives ArtCatalogTests the paths it demands from the catalog, as three sequences that are built
 * anew on each enumeration. Numbered families come from loops and the rest is spelled out. The
 * tests look the paths up by ordinal comparison, so case and digits must match exactly, and adding
 * or removing a path also means changing the totals checked there.
 */
namespace Vellmark.PackageBuilder.Tests.Art;

/// <summary>The "texture/", "sprite/" and "audio/" paths of the game's asset-name table, written out independently of the generators.</summary>
internal static class AssetTable
{
    /// <summary>
    /// The total of 74 is 20 for cars, coin, head and maps, 36 for the cash panel's cars and 18 for
    /// the other panels.
    /// </summary>
    public static IEnumerable<string> Textures()
    {
        for (int i = 1; i <= 11; i++) yield return $"texture/Cars/{i}";
        foreach (string n in new[] { "bomb_car", "red_car", "rush_car" }) yield return "texture/Cars/" + n;
        yield return "texture/Coin/coin";
        yield return "texture/Head/head";
        foreach (string n in new[] { "building", "road", "rock_diffuse", "startline" }) yield return "texture/Maps/" + n;
        for (int i = 1; i <= 36; i++) yield return $"texture/UI/CarCashPanel/car_{i}";
        foreach (string n in new[] { "tex_ad", "tex_ad_black", "tex_clearance" }) yield return "texture/UI/ClearancePopupPanel/" + n;
        foreach (string n in new[] { "tex_leveup", "tex_public" }) yield return "texture/UI/LevelUpPopupPanel/" + n;
        yield return "texture/UI/LightTipPanel/common_fly_tip";
        foreach (string n in new[] { "ad_placeholder", "combo_1", "combo_2", "combo_3", "combo_4", "combo_5" }) yield return "texture/UI/MainPanel/" + n;
        foreach (string n in new[] { "tex_background", "tex_gold", "tex_grey_user_info", "tex_orange_user_info" }) yield return "texture/UI/SettingPopupPanel/" + n;
        yield return "texture/UI/SwitchPopupPanel/tex_skin";
        yield return "texture/UIRedPacket/RedPacketPopupPanel/tex_red_pack_popup";
    }

    /// <summary>
    /// The total of 46 is 12 + 1 for buildings, 28 for cars and 5 icons. Sprites are found in the
    /// icon atlas by the last part of their path, so the "_big" and "_small" endings keep the two
    /// sizes of one picture apart.
    /// </summary>
    public static IEnumerable<string> Sprites()
    {
        for (int i = 1; i <= 6; i++) yield return $"sprite/Building/big/icon_building_{i}_big";
        for (int i = 1; i <= 6; i++) yield return $"sprite/Building/small/icon_building_{i}_small";
        yield return "sprite/Building/icon_building_01";
        for (int i = 1; i <= 14; i++) yield return $"sprite/Car/big/icon_car_{i}_big";
        for (int i = 1; i <= 14; i++) yield return $"sprite/Car/small/icon_car_{i}_small";
        foreach (string n in new[] { "icon_bomb", "icon_double_car", "icon_gold", "icon_play_video", "icon_red_pack" }) yield return "sprite/Icon/" + n;
    }

    /// <summary>
    /// The 31 names mix capitals, spellings and scripts; each is part of a lookup key and must stay
    /// as written.
    /// </summary>
    public static IEnumerable<string> Audio() => new[]
    {
        "BGM", "BigBomb", "car_go", "Car_Hit_01", "car_merge_blast_01", "car_merge_blast_02", "car_merge_blast_03", "car_rush",
        "Car_Synthesis_01", "Car_Synthesis_02", "Car_Synthesis_03", "click", "combo2", "combo3", "combo4", "combo5", "fail",
        "gold_down", "HongBaoLaiLa", "ItemGet", "LevelUp", "new_chouiangzhijitixian", "new_choujiang", "new_dianji",
        "new_kaipinhongbao", "new_qianshuzi", "new_weixindaozhang888", "new_补充动效音频", "redMerge", "rock_destroyed_01", "rock_destroyed_02",
    }.Select(n => "audio/" + n);
}
