using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Core;

[Collection(GameSingletons.Name)]
public class MainSceneTests
{
    [Fact]
    public void Scene_HoldsTheNamedObjects_TheGameAtIdentity_AndItsTuning()
    {
        using var game = new GameHarness();
        Scene scene = game.Scene;
        foreach (string name in new[] { "UI Root/Camera", MainScene.AUDIO_ROOT, MainScene.SDK_CALLBACK, MainScene.APP })
        {
            Assert.NotNull(scene.Find(name));
        }
        GameObject? splash = scene.FindIncludingInactive("UI Root/CarLoading");
        Assert.False(splash!.ActiveSelf);

        GameObject root = scene.Find(MainScene.GAME)!;
        var paths = MainScene.GameContainers.Concat(["GameScene/Levels", "GameScene/Ground", "SpawnPoints/Hero", "SpawnPoints/Enemy"]);
        foreach (string path in paths)
        {
            Transform t = root.Transform.Find(path)!;
            Assert.Equal((Vector3.Zero, Quaternion.Identity, Vector3.One), (t.Position, t.Rotation, t.LossyScale));
        }
        GameConfig config = root.GetComponent<GameConfig>()!;
        Assert.Equal(6, config.initialSpawnCount);
        Assert.Equal(0.0002f, config.accelerateT);
        foreach ((int index, string name) in MainScene.Layers) Assert.Equal(index, scene.Layers.NameToLayer(name));
    }
}
