/*
 * Plays the whole game in a PlayWorld, strips the board through TempTestUtil, and checks that the
 * old cars are destroyed, the level rises by one in both UserInfo and the running scene, and six
 * cars numbered 2 then arrive.
 */
using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;

namespace Vellmark.Game.Tests.Play;

[Collection(GameSingletons.Name)]
public sealed class BoardStripTests
{
    [Fact]
    public void StripEnemies_ClearsTheBoard_RaisesTheGameLevel_AndSpawnsAFreshBoard()
    {
        using var world = new PlayWorld();
        world.UntilHeroWaits();
        EnemyCar merged = world.Place(64, 0f, 2f);
        world.RunFrames(2);
        // Copied before the strip, since world.Cars is read again later and by then lists the
        // fresh board.
        List<GameObject> before = [.. world.Cars.Select(c => c.GameObject)];
        int level = UserInfo.Instance.GameLevel;

        TempTestUtil.test_StripEnemies();
        world.RunFrames(1);

        Assert.All(before, car => Assert.False(EngineObject.Exists(car)));
        Assert.Equal(level + 1, UserInfo.Instance.GameLevel);
        Assert.Equal(level + 1, world.Game.gameScene!.getCurSingleLevel()!.GameLevel);
        Assert.True(world.RunUntil(() => world.Cars.Count == 6, 300), "a fresh board comes");
        Assert.Equal([2, 2, 2, 2, 2, 2], world.Numbers);
        Assert.False(EngineObject.Exists(merged));
    }
}
