using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;

namespace Vellmark.Game.Tests.Play;

/// <summary>The desktop business SDK follows the player's merges in a headless session.</summary>
[Collection(GameSingletons.Name)]
public class SdkProgressTests
{
    [Fact]
    public void Merges_MoveTheSdksScoreAnd2048Count_AndItsLevelReachesTheProfile()
    {
        using var world = new PlayWorld();
        world.UntilHeroWaits();
        world.ClearBoard();
        CVBusiSdk sdk = CVBusiSdk.Instance;
        int score = sdk.GetScore(), made2048 = sdk.Get2048Count();

        // Two 1024s make a 2048, which the SDK counts; the combo's score reaches it 1.1 s later.
        world.Place(1024, -1.6f, 5);
        world.Place(1024, -0.65f, 5);
        Assert.True(world.RunUntil(() => world.Screen.Count(GameAppNotificationEnum.MERGE_ENEMY) == 1, 120));
        Assert.True(world.RunUntil(() => GameManager.comboCarNumInfos.Count == 0, 200));
        world.RunFrames(2);
        Assert.Equal(made2048 + 1, sdk.Get2048Count());
        Assert.Equal(score + 11, sdk.GetScore());

        // Each merge checked with the SDK (as the main screen does on a merge) counts towards its level,
        // which the SDK pushes back to the running game's profile.
        int level = world.Harness.Sdk.Level;
        for (int i = 0; i < 40 && world.Harness.Sdk.Level == level; i++) sdk.SyntheticCheck();
        Assert.True(world.Harness.Sdk.Level > level, "the SDK's level did not move");
        Assert.True(world.RunUntil(() => UserInfo.Instance.PlayerLevel == world.Harness.Sdk.Level, 120));
    }
}
