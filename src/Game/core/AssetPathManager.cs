/*
 * Builds asset path strings from car and scene ids and gathers the lists of assets to preload. It
 * loads nothing and does not check that a path exists; AssetManager resolves the paths and ignores
 * their case. getPreloadAssetPaths joins the smaller lists, and getGameScenePaths among them reads
 * the current car and scene from UserInfo. The class keeps no state of its own, so a result
 * depends only on the arguments and on UserInfo at the time of the call.
 */
using System.Globalization;

namespace Vellmark.Game.Core;

/// <summary>Builders of the asset paths that depend on a car or scene id, and of the preload lists.</summary>
public sealed class AssetPathManager
{
    private static readonly AssetPathManager instance = new();

    /// <summary>
    /// Private, so that Instance is the way to reach the builders.
    /// </summary>
    private AssetPathManager()
    {
    }

    public static AssetPathManager Instance => instance;

    /// <summary>
    /// Car 12 gives "templet/Cars/play_cars/car_12". The leading "templet" matters, because
    /// AssetManager.GetAssetType picks the asset's type from it.
    /// </summary>
    public string getCarAssetPathByCarId(int carId) => "templet/Cars/play_cars/car_" + n(carId);

    /// <summary>
    /// getGameScenePaths passes the car id as the index, so car 12 takes "texture/Cars/12".
    /// </summary>
    public string getCarTexPathByIndex(int index) => "texture/Cars/" + n(index);

    public string getBuildingPathBySceneId(int sceneId) => "templet/Maps/map" + n(sceneId) + "_building1";

    public string getLevelBuildingCutPathBySceneId(int sceneId) => "templet/Maps/map" + n(sceneId) + "_building1_cut";

    public string getGroundPathBySceneId(int sceneId) => "templet/Maps/map" + n(sceneId) + "_ground";

    public string getRoadPathBySceneId(int sceneId) => "templet/Maps/map" + n(sceneId) + "_road1";

    public string getStartlineBySceneId(int sceneId) => "templet/Maps/map" + n(sceneId) + "_startline";

    /// <summary>
    /// Scene 2 with index 3 gives "templet/Maps/decorative_map_2/decorative3".
    /// </summary>
    public string getDecorativeTempletPathBySceneIdAndIndex(int sceneId, int index) =>
        "templet/Maps/decorative_map_" + n(sceneId) + "/decorative" + n(index);

    public string getCarIconByCarId(int carId, bool isBig) => icon("sprite/Car/", "/icon_car_", carId, isBig);

    public string getBuildingIconBySceneId(int sceneId, bool isBig) => icon("sprite/Building/", "/icon_building_", sceneId, isBig);

    /// <summary>Everything start-up loads before the game is built, for the player's current car and scene.</summary>
    public List<string> getPreloadAssetPaths()
    {
        // A new list on each call, so the caller may change it freely. It is a snapshot: a later
        // change of car or scene does not show in it.
        var paths = new List<string>();
        paths.AddRange(getCommonIconPaths());
        paths.AddRange(getCommonTexPaths());
        paths.AddRange(getMainPanelPaths());
        paths.AddRange(getLoadingPanelPaths());
        paths.AddRange(getLightTipPanelPaths());
        // An asset left out here is still loaded on demand by AssetManager's getters, at the cost
        // of a synchronous load at that moment.
        paths.Add(GlobalAssetName.g_UI_TutorialPopupPanel_TutorialPopupPanel);
        paths.AddRange(getGameScenePaths());
        paths.AddRange(getSoundPaths());
        paths.AddRange(getEffectPaths());
        paths.Add(GlobalAssetName.g_Common_startline);
        paths.Add(GlobalAssetName.g_Common_CarNumber_numbers);
        paths.Add(GlobalAssetName.g_Game_CarNumberDigit);
        return paths;
    }

    public List<string> getCommonIconPaths() =>
    [
        GlobalAssetName.g_Icon_icon_bomb,
        GlobalAssetName.g_Icon_icon_double_car,
        GlobalAssetName.g_Icon_icon_gold,
        GlobalAssetName.g_Icon_icon_play_video,
        GlobalAssetName.g_Icon_icon_red_pack,
    ];

    public List<string> getCommonTexPaths() =>
    [
        GlobalAssetName.g_Maps_building,
        GlobalAssetName.g_Maps_road,
        GlobalAssetName.g_Maps_startline,
        GlobalAssetName.g_Coin_coin,
        GlobalAssetName.g_Cars_bomb_car,
        GlobalAssetName.g_Cars_red_car,
        GlobalAssetName.g_Cars_rush_car,
    ];

    public List<string> getMainPanelPaths() => [GlobalAssetName.g_UI_MainPanel_MainPanel];

    public List<string> getLoadingPanelPaths() => [GlobalAssetName.g_UI_LoadingPanel_LoadingPanel];

    public List<string> getLightTipPanelPaths() => [GlobalAssetName.g_UI_LightTipPanel_LightTipPanel];

    /// <summary>The current car's template and texture and the current scene's buildings, ground and decorations (its road and start line are loaded later).</summary>
    public List<string> getGameScenePaths()
    {
        // Read at call time, so the player's car and scene must be set in UserInfo before this is
        // called; otherwise the paths name whatever ids it holds then.
        int carId = UserInfo.Instance.CarId;
        int sceneId = UserInfo.Instance.SceneId;
        // Decorations 1 to 3 are requested for whichever scene is current, so a new scene needs
        // all three in the index or their loads fail with an error.
        return
        [
            getCarAssetPathByCarId(carId),
            getCarTexPathByIndex(carId),
            getBuildingPathBySceneId(sceneId),
            getLevelBuildingCutPathBySceneId(sceneId),
            getGroundPathBySceneId(sceneId),
            getDecorativeTempletPathBySceneIdAndIndex(sceneId, 1),
            getDecorativeTempletPathBySceneIdAndIndex(sceneId, 2),
            getDecorativeTempletPathBySceneIdAndIndex(sceneId, 3),
        ];
    }

    /// <summary>
    /// Fixed paths that do not depend on the player, as in the icon, texture, panel and effect
    /// lists.
    /// </summary>
    public List<string> getSoundPaths() =>
    [
        GlobalAssetName.g_Audio_BGM,
        GlobalAssetName.g_Audio_Car_Hit_01,
        GlobalAssetName.g_Audio_car_merge_blast_01,
        GlobalAssetName.g_Audio_car_merge_blast_02,
        GlobalAssetName.g_Audio_car_merge_blast_03,
        GlobalAssetName.g_Audio_Car_Synthesis_01,
        GlobalAssetName.g_Audio_Car_Synthesis_02,
        GlobalAssetName.g_Audio_Car_Synthesis_03,
        GlobalAssetName.g_Audio_click,
        GlobalAssetName.g_Audio_gold_down,
        GlobalAssetName.g_Audio_HongBaoLaiLa,
        GlobalAssetName.g_Audio_ItemGet,
        GlobalAssetName.g_Audio_LevelUp,
        GlobalAssetName.g_Audio_rock_destroyed_01,
        GlobalAssetName.g_Audio_rock_destroyed_02,
    ];

    public List<string> getEffectPaths() =>
    [
        GlobalAssetName.g_Effects_BombFuse,
        GlobalAssetName.g_Effects_CarCrash,
        GlobalAssetName.g_Effects_CarNitrogen,
        GlobalAssetName.g_Effects_CarSmoke,
        GlobalAssetName.g_Effects_CarSynthesis,
        GlobalAssetName.g_Effects_ConfettiCannon,
    ];

    private static string icon(string folder, string file, int id, bool isBig)
    {
        // The size word appears twice in the path, as a folder and as the file's suffix, so both
        // must change together.
        string size = isBig ? "big" : "small";
        // Car 3 with isBig gives "sprite/Car/" + "big" + "/icon_car_" + "3" + "_big", that is
        // "sprite/Car/big/icon_car_3_big".
        return folder + size + file + n(id) + "_" + size;
    }

    /// <summary>
    /// Keeps the digits and sign independent of the device's language, since the path must match
    /// the index exactly.
    /// </summary>
    private static string n(int value) => value.ToString(CultureInfo.InvariantCulture);
}
