/*
 * Checks that a skin change rebuilds what already stands in the game. Each test starts a whole
 * PlayWorld, waits for the hero car, writes the new id to the shared UserInfo and only then sends
 * the notification, which carries no id itself. The outcome is read from mesh names, so the tests
 * tell which model was loaded, not how it looks.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Tests.Play;

/// <summary>Car and scene skin changes rebuild the board and the arena in the new skin.</summary>
[Collection(GameSingletons.Name)]
public class SkinTests
{
    private static string MeshOf(GameObject go) => go.GetComponent<MeshRenderer>()!.Mesh!.Name;

    [Fact]
    public void CarSkinChange_SpawnsTheBoardAgainInTheNewSkin_KeepingNumbersAndPlaces()
    {
        using var world = new PlayWorld();
        world.UntilHeroWaits();
        world.ClearBoard();
        world.Place(4, -1.5f, 6);
        world.Place(64, 1.5f, 9);
        world.RunSeconds(1);
        GameObject oldHero = world.Hero!.GameObject;
        UserInfo.Instance.CarId = 5;
        ShortcutUtil.sendNotification(GameAppNotificationEnum.CHANGE_ENEMY_SKIN);
        // Right after the send the board must not be playable with both cars on it, so the respawn
        // takes further frames and the wait below is needed before the cars are inspected.
        Assert.False(world.Playable && world.Cars.Count == 2);
        world.UntilHeroWaits();
        Assert.Equal([4, 64], world.Numbers);
        Assert.All(world.Cars, c => Assert.Equal("car_5", MeshOf(c.GameObject)));
        // The 64 car must be back near x 1.5, z 9; the 0.1 tolerance leaves room for a little
        // movement by physics.
        Assert.Contains(world.Cars, c => MathF.Abs(c.Transform.Position.X - 1.5f) < 0.1f && MathF.Abs(c.Transform.Position.Z - 9) < 0.1f);
        Assert.NotSame(oldHero, world.Hero!.GameObject);
        Assert.Equal("car_5", MeshOf(world.Hero.GameObject));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(7, 1)]
    public void SceneSkinChange_RebuildsGroundBuildingRoadsStartLineAndScenery(int sceneId, int shown)
    {
        using var world = new PlayWorld();
        world.UntilHeroWaits();
        UserInfo.Instance.SceneId = sceneId;
        ShortcutUtil.sendNotification(GameAppNotificationEnum.CHANGE_SCENE_SKIN);
        world.RunFrames(2);
        // The id is read back after the change: 2 stays 2, while 7 comes back as 1, and the mesh
        // names below must follow the id that was read back.
        Assert.Equal(shown, UserInfo.Instance.SceneId);
        string map = "map" + shown;
        GameObject ground = world.Game.gameScene!.goGround!.Transform.GetChild(0).GameObject;
        Assert.Equal(map + "_ground", MeshOf(ground));
        foreach (SingleLevel level in world.Game.gameScene.singleLevelList)
        {
            Assert.Equal(map + "_building1", MeshOf(level.goStaticLevelBuilding!));
            Assert.True(level.goStaticLevelBuilding!.ActiveSelf);
            Assert.False(level.goLevelBuilding!.ActiveSelf);
            Assert.Equal(map + "_road1", MeshOf(level.goRoads!.Transform.Find("map_road_2")!.GetChild(0).GameObject));
            Assert.Equal(3, level.goDecorativeObjects!.Transform.ChildCount);
        }
        Assert.Equal(map + "_startline", MeshOf(world.Game.goStartLine!));
    }
}
