/*
 * Checks car ranks, the clean-up of saved cars and two placement helpers against a running game.
 * Each test builds its own PlayWorld and waits until the hero is ready before it places cars or
 * moves anything.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;

namespace Vellmark.Game.Tests.Play;

[Collection(GameSingletons.Name)]
public sealed class LadderRanksTests
{
    [Fact]
    public void BoardRanks_AreTheDistinctPoolRanks_AndANewMaximumRanksAboveThemAll_AndAForeignSavedNumberGoes()
    {
        using var world = new PlayWorld();
        world.UntilHeroWaits();
        world.Place(8, -1f, 3f);
        world.Place(16, 1f, 3f);
        world.Place(4, 0f, 4.5f);
        world.RunFrames(1);

        // Ranks count powers of two from zero: 2 is 0, 4 is 1, 8 is 2 and 16 is 3. By the same
        // count 2048 is 10, and as the maximum car it takes 11, one above.
        Assert.Equal([0, 1, 2, 3], world.Data.getCarRankList());
        Assert.Equal(11, world.Data.getSingleCarRank(2048, isMaxCar: true));
        Assert.Equal(10, world.Data.getSingleCarRank(2048, isMaxCar: false));

        world.Data.saveEnemyContainerSnapShot(true);
        List<EnemyKeyInfo> saved = world.Data.EnemyKeyInfoList!;
        int count = saved.Count;
        saved[^1].carNumber = 3;
        saved[^2].carNumber = 5;
        world.Data.removeIllegalEnemyInfo();
        Assert.Equal(count - 1, saved.Count);
        Assert.Equal(5, saved[^1].carNumber);
    }

    [Fact]
    public void ThrowAndTestPlacement_ThrowANewCarUpwards_AndPutTheHeroAgainstTheRightWall()
    {
        using var world = new PlayWorld();
        world.UntilHeroWaits();
        GameObject spot = new(world.Scene, "spot");
        spot.Transform.Position = new System.Numerics.Vector3(0, 0.5f, 3f);

        ForceUtil.addRandomForceToNewEnemy(64, spot.Transform);
        world.RunFrames(2);
        EnemyCar thrown = Assert.Single(world.Cars, c => c.carNumber == 64);
        Assert.True(thrown.GetComponent<Rigidbody>()!.Velocity.Y > 0, "thrown upwards");

        HeroCar hero = world.Hero!;
        world.Spawn.heroSpawn!.tempTest();
        BoxCollider box = hero.GetComponent<BoxCollider>()!;
        Assert.True(box.IsTrigger);
        // The hero's centre stands half its scaled box width inside the right limit, so a box 1
        // wide at scale 2 would stop 1 unit short of it.
        Assert.Equal(world.Data.RightMostPosX - box.Size.X * hero.Transform.LocalScale.X / 2, hero.Transform.Position.X, 3);

        GameObject? smoke = CarUtil.getCarSmoke();
        Assert.NotNull(smoke);
    }
}
