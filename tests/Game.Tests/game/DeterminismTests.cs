using System.Numerics;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;

namespace Vellmark.Game.Tests.Play;

[Collection(GameSingletons.Name)]
public class DeterminismTests
{
    /// <summary>A fresh start on seed 7, four launches, and every car where the run left it.</summary>
    private static List<(string, Vector3, Quaternion)> PlayScriptedRun()
    {
        using var world = new PlayWorld(seed: 7);
        foreach (float x in new[] { -1.2f, 0.4f, 1.3f, -0.3f })
        {
            world.UntilLaunchable();
            world.Launch(x);
            world.RunSeconds(1.5f);
        }
        world.RunSeconds(2);
        return [.. world.Board.Children.Select(t => (t.GameObject.Name, t.Position, t.Rotation))];
    }

    [Fact]
    public void ScriptedRun_RepeatsExactly()
    {
        List<(string, Vector3, Quaternion)> first = PlayScriptedRun(), second = PlayScriptedRun();
        Assert.NotEmpty(first);
        Assert.Equal(first, second);
    }
}
