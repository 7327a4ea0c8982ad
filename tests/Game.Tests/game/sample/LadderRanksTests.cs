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
}
