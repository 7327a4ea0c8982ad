/*
 * Pins the asset paths that AssetPathManager builds from car and scene ids, the lists it makes for
 * a game scene and for preloading, and the naming rule of the GlobalAssetName table. The two lists
 * take no arguments: they depend on the user's current car and scene, so those tests bring up a
 * GameWorld and set both first.
 */
using Vellmark.Game.Core;

namespace Vellmark.Game.Tests.Core;

[Collection(GameSingletons.Name)]
public class AssetPathManagerTests
{
    private static readonly AssetPathManager Paths = AssetPathManager.Instance;

    [Fact]
    public void Builders_MakeTheIdPaths()
    {
        Assert.Equal(
        [
            "templet/Cars/play_cars/car_12", "texture/Cars/12", "templet/Maps/map6_road1", "templet/Maps/map6_startline",
            "sprite/Car/big/icon_car_5_big", "sprite/Car/small/icon_car_5_small", "sprite/Building/big/icon_building_2_big", "sprite/Building/small/icon_building_2_small",
        ],
        [
            Paths.getCarAssetPathByCarId(12), Paths.getCarTexPathByIndex(12), Paths.getRoadPathBySceneId(6), Paths.getStartlineBySceneId(6),
            Paths.getCarIconByCarId(5, true), Paths.getCarIconByCarId(5, false), Paths.getBuildingIconBySceneId(2, true), Paths.getBuildingIconBySceneId(2, false),
        ]);
    }

    [Fact]
    public void GameSceneList_IsTheCurrentCarAndScene_WithoutRoadAndStartLine()
    {
        using var game = new GameWorld();
        UserInfo.Instance.CarId = 3;
        UserInfo.Instance.SceneId = 2;
        Assert.Equal(
        [
            "templet/Cars/play_cars/car_3", "texture/Cars/3", "templet/Maps/map2_building1", "templet/Maps/map2_building1_cut",
            "templet/Maps/map2_ground", "templet/Maps/decorative_map_2/decorative1", "templet/Maps/decorative_map_2/decorative2", "templet/Maps/decorative_map_2/decorative3",
        ], Paths.getGameScenePaths());
    }

    [Fact]
    public void PreloadList_HasItsTenGroupsInOrder_AndEveryFixedPathIsInTheTable()
    {
        using var game = new GameWorld();
        UserInfo.Instance.CarId = 1;
        UserInfo.Instance.SceneId = 1;
        List<string> list = Paths.getPreloadAssetPaths();

        // The groups sum to 48, and the positions checked below follow from their sizes. The first
        // five take 5 + 7 + 1 + 1 + 1 = 15, so index 15 is the single entry of the sixth. The
        // eight car and scene paths start at 16, and the next group at 24.
        Assert.Equal(5 + 7 + 1 + 1 + 1 + 1 + 8 + 15 + 6 + 3, list.Count);
        Assert.Equal("sprite/Icon/icon_bomb", list[0]);
        Assert.Equal("templet/UI/TutorialPopupPanel/TutorialPopupPanel", list[15]);
        Assert.Equal("templet/Cars/play_cars/car_1", list[16]);
        Assert.Equal("audio/BGM", list[24]);
        Assert.Equal(["templet/Common/startline", "templet/Common/CarNumber/numbers", "templet/Game/CarNumberDigit"], list[^3..]);
        Assert.Equal(list.Count, list.Distinct().Count());
        Assert.All(list, p => Assert.Contains(p, GlobalAssetName.Rows.Values));
    }

    [Fact]
    public void AssetNameTable_Has287UniquePaths_EachNamedByTheRule()
    {
        Assert.Equal(287, GlobalAssetName.Rows.Count);
        Assert.Equal(287, GlobalAssetName.Rows.Values.Distinct().Count());
        var byTop = GlobalAssetName.Rows.Values.GroupBy(p => p[..p.IndexOf('/')]).ToDictionary(g => g.Key, g => g.Count());
        // The four counts add up to the 287 rows, so no path lies under any other top folder.
        Assert.Equal(new Dictionary<string, int> { ["templet"] = 136, ["texture"] = 74, ["audio"] = 31, ["sprite"] = 46 }, byTop);
        foreach ((string name, string path) in GlobalAssetName.Rows) Assert.Equal(NameOf(path), name);
        Assert.Equal("templet/UI/RedPacketRewardPopupPanel/RedpacketRewardPopupPanel", GlobalAssetName.getPathByName("g_UI_RedPacketRewardPopupPanel_RedpacketRewardPopupPanel"));
        Assert.Null(GlobalAssetName.getPathByName("g_UI_MainPanel_Atlas"));
    }

    /// <summary>
    /// Rebuilds a row's name from its path: the top folder is dropped, the other folders get a
    /// capital first letter, and the last part stays as it is. A path of only two parts keeps its
    /// top folder, so "audio/BGM" becomes "g_Audio_BGM", while "texture/Cars/12" becomes
    /// "g_Cars_12".
    /// </summary>
    private static string NameOf(string path)
    {
        string[] parts = path.Split('/');
        string[] folders = parts.Length > 2 ? parts[1..^1] : [parts[0]];
        return "g_" + string.Concat(folders.Select(f => char.ToUpperInvariant(f[0]) + f[1..] + "_")) + parts[^1];
    }
}
