/*
 * Starts a whole world on a chosen CarList setting, draws a thousand hero numbers and checks which
 * ones turn up. A separate test covers a merge jump whose start and landing place are the same.
 */
using System.Numerics;
using Vellmark.BusinessSdk.Settings;
using Vellmark.Engine.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Play;

/// <summary>The hero car's number comes by weight from the SDK's list; a jump's landing point is always a number.</summary>
[Collection(GameSingletons.Name)]
public class HeroNumberTests
{
    /// <summary>
    /// The settings file is written before the world is created on that folder, so that the list is
    /// in place at start. Entries are number_weight, joined by a bar.
    /// </summary>
    private static PlayWorld WithCarList(TempFolder folder, string carList)
    {
        File.WriteAllText(folder.File(SdkSettingsFile.FileName), "{\"CarList\":\"" + carList + "\"}");
        var world = new PlayWorld(folder.Path);
        world.UntilHeroWaits();
        return world;
    }

    [Theory]
    [InlineData("4_1", new[] { 4 })]
    [InlineData("2_0|4_0", new[] { 8 })]
    [InlineData("2_50|4_30|8_20", new[] { 2, 4, 8 })]
    public void HeroNumbers_FollowTheSdkWeights(string carList, int[] numbers)
    {
        using var folder = new TempFolder();
        using var world = WithCarList(folder, carList);
        HeroSpawn spawn = world.Spawn.heroSpawn!;
        var drawn = new Dictionary<int, int>();
        for (int i = 0; i < 1000; i++)
        {
            int n = spawn.getRandomCarNumber();
            drawn[n] = drawn.GetValueOrDefault(n) + 1;
        }
        Assert.Equal(numbers, drawn.Keys.Order());
        Assert.Contains(world.Hero!.carNumber, numbers);
        // The weights add up to 100, so 2 is expected 500 times in 1000; the band leaves room for
        // chance.
        if (numbers.Length == 3) Assert.InRange(drawn[2], 440, 560);
    }

    [Fact]
    public void LandingPoint_OfAJumpOntoItsOwnPlace_IsWhereTheCarIs_NeverNotANumber()
    {
        using var world = new PlayWorld();
        world.UntilHeroWaits();
        EnemyCar car = world.Place(4, 0.3f, 6);
        // The same transform three times makes the distance zero, where normalising a direction
        // would give NaN. The result keeps X and Z and sets Y to 0.
        Vector3 at = world.Spawn.mergedEnemySpawn!.getRealWorldPos(car.Transform, car.Transform, car.Transform);
        Assert.Equal(new Vector3(car.Transform.Position.X, 0, car.Transform.Position.Z), at);
    }
}
