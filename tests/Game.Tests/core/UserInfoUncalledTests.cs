/*
 * Exercises UserInfo operations on a bare singleton, without a GameWorld or init, resetting the
 * singletons before and after so no state leaks.
 */
using Vellmark.Game.Core;

namespace Vellmark.Game.Tests.Core;

[Collection(GameSingletons.Name)]
public sealed class UserInfoUncalledTests
{
    [Fact]
    public void TheRarelyUsedOperations_CountAsTheySay_AndTheExperienceShareNeverDividesByZero()
    {
        GameSingletons.Reset();
        UserInfo user = UserInfo.Instance;
        user.GameLevel = 4;
        user.Coin = 30;
        user.Score = 50;
        user.BestScore = 40;

        Assert.Equal(5, user.increaseGameLevel());
        user.onScoreChanged();
        Assert.Equal(50, user.BestScore);
        user.updateCoin(20);
        Assert.True(user.isCoinEnough(50));
        Assert.False(user.isCoinEnough(51));
        // No level goal has been loaded, yet the share must be 0, not NaN.
        Assert.Equal(0f, user.getExpPercent());
        Assert.True(user.canLevelUp());
        GameSingletons.Reset();
    }
}
