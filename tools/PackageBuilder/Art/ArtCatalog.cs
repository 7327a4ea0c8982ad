/*
 * Generates the package's art and sound in two stages. Generate first builds, on the calling
 * thread, the inputs that several jobs share: skins, building plans, building meshes and the
 * building texture. It then runs a list of jobs in parallel, each returning its own assets, and
 * joins their results in job order. The helpers below are the bodies of the larger jobs, and they
 * pair assets with paths, mostly through Asset, which also names the asset after its path.
 */
using System.Globalization;
using Vellmark.Engine.Assets;
using Vellmark.PackageBuilder.Art.Audio;
using Vellmark.PackageBuilder.Art.Meshes;
using Vellmark.PackageBuilder.Art.Rendering;
using Vellmark.PackageBuilder.Art.Sprites;
using Vellmark.PackageBuilder.Art.Textures;

namespace Vellmark.PackageBuilder.Art;

/// <summary>
/// Every asset the package's art and sound generators make, under its asset path:
/// - the 74 "texture/" paths of the asset table (number textures of the cars, map textures, panel pictures);
/// - the 46 "sprite/" paths (each a <see cref="Sprite"/> of the atlas "sprite/Atlas/Icons"), and the atlases
///   "sprite/Atlas/Icons", "sprite/Atlas/Common" (see <see cref="CommonAtlas"/>) and "sprite/Atlas/CarNumber"
///   (the label digits "num_0" … "num_9");
/// - the 31 "audio/" paths (44.1 kHz 16-bit mono; "audio/BGM" a streamed loop);
/// - the meshes of <see cref="ArtPaths"/>: 14 car skins and 4 special cars with their windows, and per scene the
///   ground, road, start line, building, its loose pieces and 3 scenery strips.
/// The same bytes come out of every run.
/// </summary>
public static class ArtCatalog
{
    public static IReadOnlyList<GeneratedAsset> Generate()
    {
        // Skins are counted from 0 here but from 1 in names and paths, so skins[0] is "car_1".
        // They are built ahead of the jobs because both the mesh job and the icon job use them.
        CarModel[] skins = [.. CarStyles.Skins.Select((s, i) => CarBuilder.Build(s, "car_" + (i + 1).ToString(CultureInfo.InvariantCulture)))];
        CarStyle[] specials = [CarStyles.Bomb, CarStyles.Double, CarStyles.Red, CarStyles.Rush];
        // Scenes are numbered from 1, so the plan and the building of scene s are at index s - 1
        // in these two arrays.
        BuildingPlan[] plans = [.. Enumerable.Range(1, ArtLayout.SceneCount).Select(BuildingPlans.For)];
        Mesh[] buildings = [.. plans.Select((p, i) => BuildingBuilder.Whole(p, $"map{i + 1}_building1"))];
        // One texture serves two jobs: it is listed under its own path and handed to the icon
        // atlas.
        Texture2D buildingTexture = MapTextures.Building();

        // Jobs run at the same time and in no set order, so none may depend on another's result;
        // their order in this list only fixes the order of the output.
        var jobs = new List<Func<IEnumerable<GeneratedAsset>>>
        {
            () => CarTextureAssets(),
            () => [Asset("texture/Maps/building", buildingTexture), Asset("texture/Maps/road", MapTextures.Road()),
                   Asset("texture/Maps/rock_diffuse", MapTextures.Rock()), Asset("texture/Maps/startline", MapTextures.Startline())],
            () => Enumerable.Range(0, 36).Select(i => Asset($"texture/UI/CarCashPanel/car_{i + 1}", CollectionCarArt.Draw(i))).ToList(),
            () => PanelTextureAssets(),
            () => CarMeshAssets(skins, specials),
            () => ArenaMeshAssets(plans, buildings),
            () => [Asset(CommonAtlas.Path, CommonAtlas.Build())],
            () => [Asset(FlowAtlas.Path, FlowAtlas.Build())],
            () => [Asset(RedPacketAtlas.Path, RedPacketAtlas.Build())],
            () => [Asset(EconomyAtlas.Path, EconomyAtlas.Build())],
            () => [Asset(MainPanelAtlas.Path, MainPanelAtlas.Build())],
            () => CarNumberAssets(),
            () => IconAssets(skins, plans.Length, buildings, buildingTexture),
            () => [Asset("audio/BGM", MusicTrack.Build())],
        };
        // Each pass of foreach has its own name variable, so each job keeps the sound it was made
        // for.
        foreach (string name in SoundEffects.Names) jobs.Add(() => [Asset("audio/" + name, SoundEffects.Make(name))]);

        var results = new List<GeneratedAsset>[jobs.Count];
        // Each job fills only the slot of its own index, so no lock is needed and the order does
        // not depend on which job ends first. The spread runs lazy sequences here, inside the
        // parallel part. A job that throws surfaces as an AggregateException.
        Parallel.For(0, jobs.Count, i => results[i] = [.. jobs[i]()]);
        return [.. results.SelectMany(r => r)];
    }

    /// <summary>One picture of all the art: sprites, the car skins, the scenes, the number textures and the panel pictures.</summary>
    public static void WriteContactSheet(IReadOnlyList<GeneratedAsset> assets, string pngPath) => ContactSheet.Write(assets, pngPath);

    private static GeneratedAsset Asset(string path, Asset asset)
    {
        // Takes what follows the last slash, so "texture/Maps/road" gives "road"; without a slash
        // LastIndexOf returns -1 and the whole path is the name. This renames the object passed
        // in, not a copy.
        asset.Name = path[(path.LastIndexOf('/') + 1)..];
        return new GeneratedAsset(path, asset);
    }

    private static List<GeneratedAsset> CarTextureAssets()
    {
        var list = new List<GeneratedAsset>();
        // Palette entry 0 becomes "texture/Cars/1". The double car gets no texture below, matching
        // the null that ArtPaths.TextureOf returns for it.
        for (int i = 0; i < Drawing.Palette.CarNumbers.Length; i++) list.Add(Asset($"texture/Cars/{i + 1}", CarTextures.Number(i)));
        list.Add(Asset("texture/Cars/bomb_car", CarTextures.Bomb()));
        list.Add(Asset("texture/Cars/red_car", CarTextures.Red()));
        list.Add(Asset("texture/Cars/rush_car", CarTextures.Rush()));
        return list;
    }

    private static List<GeneratedAsset> PanelTextureAssets()
    {
        // The path is the key the asset is packed under, so an odd spelling such as "tex_leveup"
        // is part of it and must not be tidied here alone.
        var list = new List<GeneratedAsset>
        {
            Asset("texture/Coin/coin", UiTextures.Coin()),
            Asset("texture/Head/head", UiTextures.Head()),
            Asset("texture/UI/ClearancePopupPanel/tex_ad", UiTextures.Ad(dark: false)),
            Asset("texture/UI/ClearancePopupPanel/tex_ad_black", UiTextures.Ad(dark: true)),
            Asset("texture/UI/ClearancePopupPanel/tex_clearance", UiTextures.Clearance()),
            Asset("texture/UI/LevelUpPopupPanel/tex_leveup", FlowTextures.LevelUpCard()),
            Asset("texture/UI/LevelUpPopupPanel/tex_public", UiTextures.Burst()),
            Asset("texture/UI/LightTipPanel/common_fly_tip", UiTextures.FlyTip()),
            Asset("texture/UI/MainPanel/ad_placeholder", UiTextures.AdPlaceholder()),
        };
        for (int n = 1; n <= 5; n++) list.Add(Asset($"texture/UI/MainPanel/combo_{n}", UiTextures.Combo(n)));
        list.Add(Asset("texture/UI/SettingPopupPanel/tex_background", UiTextures.SettingsBackground()));
        list.Add(Asset("texture/UI/SettingPopupPanel/tex_gold", UiTextures.GoldPile()));
        list.Add(Asset("texture/UI/SettingPopupPanel/tex_grey_user_info", UiTextures.UserInfo(orange: false)));
        list.Add(Asset("texture/UI/SettingPopupPanel/tex_orange_user_info", UiTextures.UserInfo(orange: true)));
        list.Add(Asset("texture/UI/SwitchPopupPanel/tex_skin", UiTextures.SkinStage()));
        list.Add(Asset("texture/UIRedPacket/RedPacketPopupPanel/tex_red_pack_popup", UiTextures.RedPacketPopup()));
        return list;
    }

    private static List<GeneratedAsset> CarMeshAssets(CarModel[] skins, CarStyle[] specials)
    {
        var list = new List<GeneratedAsset>();
        for (int i = 0; i < skins.Length; i++)
        {
            string path = ArtPaths.Car(i + 1);
            Add(list, path, skins[i]);
        }
        // The style's name becomes the end of the path, and ArtPaths.TextureOf picks the texture
        // by it; a name it does not list would get "texture/Cars/1".
        foreach (CarStyle style in specials) Add(list, ArtPaths.SpecialCar(style.Name), CarBuilder.Build(style, style.Name));
        return list;

        static void Add(List<GeneratedAsset> list, string path, CarModel model)
        {
            list.Add(Asset(path, model.Body));
            list.Add(Asset(ArtPaths.Glass(path), model.Glass));
            // A model without these decals adds no entry, so the path exists only for some cars.
            if (model.DecalsBehind != null) list.Add(Asset(ArtPaths.DecalsBehind(path), model.DecalsBehind));
        }
    }

    private static List<GeneratedAsset> ArenaMeshAssets(BuildingPlan[] plans, Mesh[] buildings)
    {
        var list = new List<GeneratedAsset>();
        foreach (SceneTheme theme in SceneThemes.All)
        {
            // Ids must run from 1 to the number of plans, since s - 1 indexes both arrays: scene 6
            // reads index 5.
            int s = theme.Id;
            list.Add(Asset(ArtPaths.Ground(s), ArenaBuilder.Ground(theme, "")));
            list.Add(Asset(ArtPaths.Road(s), ArenaBuilder.Road(theme, "")));
            list.Add(Asset(ArtPaths.Startline(s), ArenaBuilder.Startline(theme, "")));
            list.Add(Asset(ArtPaths.Building(s), buildings[s - 1]));
            // ArtLayout.BuildingPieces joins the same folder and piece name for the templates, so
            // both must change together.
            foreach ((string name, Mesh mesh) in BuildingBuilder.Pieces(plans[s - 1])) list.Add(Asset(ArtPaths.BuildingCut(s) + "/" + name, mesh));
            for (int k = 1; k <= 3; k++) list.Add(Asset(ArtPaths.Decoration(s, k), DecorationBuilder.Strip(theme, k, "")));
        }
        return list;
    }

    /// <summary>The digit atlas, and each digit as a sprite of its own ("sprite/CarNumber/num_0" …), which the labels load by path.</summary>
    private static List<GeneratedAsset> CarNumberAssets()
    {
        SpriteAtlas atlas = CarNumberAtlas.Build();
        var list = new List<GeneratedAsset> { Asset(CarNumberAtlas.Path, atlas) };
        // The same sprite objects are listed again under their own paths. They skip Asset because
        // they already have the name that the path is made from.
        foreach (Sprite digit in atlas.Sprites.Values) list.Add(new GeneratedAsset(CarNumberAtlas.DigitFolder + digit.Name, digit));
        return list;
    }

    private static List<GeneratedAsset> IconAssets(CarModel[] skins, int scenes, Mesh[] buildings, Texture2D buildingTexture)
    {
        // The preview at index i belongs to skins[i], so both arrays must keep the same order and
        // length.
        Texture2D[] paint = [.. Enumerable.Range(0, skins.Length).Select(CarTextures.Preview)];
        SpriteAtlas atlas = IconAtlas.Build(skins, paint, buildings[..scenes], buildingTexture);
        var list = new List<GeneratedAsset> { Asset(IconAtlas.Path, atlas) };
        foreach (string path in IconAtlas.Paths())
        {
            string name = path[(path.LastIndexOf('/') + 1)..];
            // The last part of the path must be the name of a sprite in the atlas; a missing one
            // stops the generation instead of leaving a path without a picture.
            list.Add(new GeneratedAsset(path, atlas.GetSprite(name) ?? throw new InvalidOperationException($"the icon atlas has no sprite {name}")));
        }
        return list;
    }
}
