/*
 * Turns the player's chosen skins into loaded assets for the spawners and the scene. Most methods
 * ask AssetPathManager for a path, or use a fixed asset name, and pass it to the private templet
 * helper, which loads it and unwraps the root object. The car and scene ids are read from UserInfo
 * on each call and nothing is stored here, so a changed skin takes effect at the next request.
 */
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Game.Core;

namespace Vellmark.Game.Play;

/// <summary>On "Game": resolves every car and scene template by the player's car and scene skin, through the asset cache.</summary>
public sealed class GameTemplet : Behaviour
{
    public const int CAR_TEXTURE_COUNT = 11;
    public const int DECORATION_COUNT = 3;

    /// <summary>The 11 number textures; entry i belongs to ladder index i.</summary>
    public Texture2D?[] getCarTextures()
    {
        var textures = new Texture2D?[CAR_TEXTURE_COUNT];
        // Path indices start at 1 and array slots at 0: path 1 fills slot 0 and path 11 fills slot
        // 10. An asset that is not a texture leaves null in its slot, so the other positions do
        // not shift.
        for (int k = 1; k <= CAR_TEXTURE_COUNT; k++) textures[k - 1] = UIAssetsManager.Instance.getAsset(AssetPathManager.Instance.getCarTexPathByIndex(k)) as Texture2D;
        return textures;
    }

    public string getCarAssetPath() => getCarAssetPathByCarId(UserInfo.Instance.CarId);

    public string getCarAssetPathByCarId(int carId) => AssetPathManager.Instance.getCarAssetPathByCarId(carId);

    /// <summary>
    /// The red car flag overrides the skin; other board cars share the template of the normal hero
    /// car.
    /// </summary>
    public GameObject? getEnemyTemplet(EnemyKeyInfo info) => templet(info.IsRedCar ? GlobalAssetName.g_Cars_Other_cars_red_car : getCarAssetPath());

    /// <summary>
    /// A value outside the four kinds gives null, which HeroSpawn logs before giving up the spawn.
    /// </summary>
    public GameObject? getHeroTempletByCarType(HeroCarType type) => type switch
    {
        HeroCarType.normalCar => templet(getCarAssetPath()),
        HeroCarType.bombCar => templet(GlobalAssetName.g_Cars_Other_cars_bomb_car),
        HeroCarType.doubleCar => templet(GlobalAssetName.g_Cars_Other_cars_double_car),
        HeroCarType.redCar => templet(GlobalAssetName.g_Cars_Other_cars_red_car),
        _ => null,
    };

    public GameObject? getRushCarTemplet() => templet(GlobalAssetName.g_Cars_Other_cars_rush_car);

    /// <summary>The one level template, whatever the scene.</summary>
    public GameObject? getCurLevelTemplet() => templet(GlobalAssetName.g_GameScene_single_level);

    public GameObject? getCurGroundTemplet() => templet(AssetPathManager.Instance.getGroundPathBySceneId(UserInfo.Instance.SceneId));

    public List<GameObject?> getDecorativeTemplets()
    {
        var list = new List<GameObject?>(DECORATION_COUNT);
        // Missing decorations are added as null, so the list keeps its length and entry k - 1
        // still belongs to index k.
        for (int k = 1; k <= DECORATION_COUNT; k++) list.Add(templet(AssetPathManager.Instance.getDecorativeTempletPathBySceneIdAndIndex(UserInfo.Instance.SceneId, k)));
        return list;
    }

    public GameObject? getCurLevelBuilding() => templet(AssetPathManager.Instance.getBuildingPathBySceneId(UserInfo.Instance.SceneId));

    public GameObject? getCurLevelBuildingCut() => templet(AssetPathManager.Instance.getLevelBuildingCutPathBySceneId(UserInfo.Instance.SceneId));

    public GameObject? getRoadTemplet() => templet(AssetPathManager.Instance.getRoadPathBySceneId(UserInfo.Instance.SceneId));

    public GameObject? getStartlineTemplet() => templet(AssetPathManager.Instance.getStartlineBySceneId(UserInfo.Instance.SceneId));

    /// <summary>
    /// Gives null when the asset is absent or not a Template, so callers have to check. The root is
    /// a pattern to instantiate, as GameScene and HeroSpawn do, not an object to place directly.
    /// </summary>
    private static GameObject? templet(string path) => (UIAssetsManager.Instance.getAsset(path) as Template)?.Root;
}
