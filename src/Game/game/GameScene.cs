/*
 * Builds the arena and answers which level stands where. The init method caches the template
 * source and the config, finds the two containers and then fills them: first a row of SingleLevel
 * objects starting at the player's current level, then the ground. The list of levels is shared by
 * the lookups, which go by level number, and by onSceneChanged, which rebuilds the ground and
 * passes the change on to the levels without creating them again.
 */
using System.Globalization;
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>The arena: a row of level instances under "GameScene/Levels" and the ground under "GameScene/Ground".</summary>
public sealed class GameScene
{
    public const int MAX_SCENE_ID = 6;

    public static readonly Vector3 GROUND_POSITION = new(0, -0.7f, -8);

    public static readonly Vector3 GROUND_SCALE = new(50, 1, 120);

    private GameTemplet? gameTemplet;
    private GameConfig? gameConfig;

    public GameObject? goGameScene { get; private set; }

    public GameObject? goLevels { get; private set; }

    public GameObject? goGround { get; private set; }

    public List<SingleLevel> singleLevelList { get; } = [];

    /// <summary>Where the rush car ends: the next level's hero spawn point.</summary>
    public GameObject? rushEndPoint { get; private set; }

    public void init()
    {
        gameTemplet = ShortcutUtil.getGameTemplet();
        gameConfig = ShortcutUtil.getGameConfig();
        goGameScene = Vellmark.Instance.goGameScene;
        // A missing scene root leaves both containers null, and the two build methods then return
        // without doing anything.
        goLevels = goGameScene?.FindScenelet("Levels");
        goGround = goGameScene?.FindScenelet("Ground");
        initLevels();
        initGround();
    }

    /// <summary>
    /// GameLevel is read at call time, so the answer moves on as soon as the player's level
    /// changes, with no rebuild. The result is null when that number is not in the row.
    /// </summary>
    public SingleLevel? getCurSingleLevel() => getSingleLevel(UserInfo.Instance.GameLevel);

    public SingleLevel? getNextSingleLevel() => getSingleLevel(UserInfo.Instance.GameLevel + 1);

    public SingleLevel? getSingleLevel(int gameLevel)
    {
        foreach (SingleLevel level in singleLevelList)
        {
            if (level.GameLevel == gameLevel) return level;
        }
        return null;
    }

    /// <summary>The ground first, then every level's scenery, for the current scene skin.</summary>
    public void onSceneChanged()
    {
        initGround();
        foreach (SingleLevel level in singleLevelList) level.onSceneChanged();
    }

    public void setRushEndPoint(GameObject point) => rushEndPoint = point;

    /// <summary>
    /// Places level i at z = i * deltaLevelDistance and numbers it firstLevel + i. With GameLevel 4
    /// and totalLevels 3, levels 4, 5 and 6 stand at 0, 1 and 2 distances.
    /// </summary>
    private void initLevels()
    {
        if (goLevels == null) return;
        UIUtil.clearContainer(goLevels);
        // Emptied together with the container, so that lookups cannot return a level whose object
        // was cleared.
        singleLevelList.Clear();
        GameObject? templet = gameTemplet!.getCurLevelTemplet();
        if (templet == null)
        {
            Log.Error("No level template");
            return;
        }
        int firstLevel = UserInfo.Instance.GameLevel;
        for (int i = 0; i < gameConfig!.totalLevels; i++)
        {
            GameObject go = goLevels.Scene.Instantiate(templet, goLevels.Transform);
            go.Transform.LocalPosition = new Vector3(0, 0, gameConfig.deltaLevelDistance * i);
            go.Transform.LocalRotation = Quaternion.Identity;
            go.Transform.LocalScale = Vector3.One;
            int level = i + firstLevel;
            go.Name = SingleLevel.LEVEL_PREFIX + level.ToString(CultureInfo.InvariantCulture);
            singleLevelList.Add(new SingleLevel(go, level));
        }
        // Needs the filled list: the next level is the second in the row, so with fewer than two
        // levels this is null.
        rushEndPoint = getNextSingleLevel()?.heroSpawnPoint?.GameObject;
    }

    private void initGround()
    {
        // The container is cleared before the template is checked, so a skin without a ground
        // template leaves no ground rather than the old one.
        if (goGround == null) return;
        UIUtil.clearContainer(goGround);
        GameObject? templet = gameTemplet!.getCurGroundTemplet();
        if (templet == null) return;
        GameObject ground = goGround.Scene.Instantiate(templet, goGround.Transform);
        ground.Transform.LocalPosition = GROUND_POSITION;
        ground.Transform.LocalScale = GROUND_SCALE;
    }
}
