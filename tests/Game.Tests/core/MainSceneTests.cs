/*
 * Starts the game through the harness and compares the scene it builds with the names, components,
 * tuning values and layer numbers that other code looks up. The test only reads the scene. It
 * belongs to the game-singletons collection, whose test classes xUnit does not run in parallel
 * with each other.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Engine.Rendering;
using Vellmark.Engine.UI;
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
        // The sequences are compared element by element, so a missing, extra or reordered root
        // object fails too.
        Assert.Equal([GameInitializer.UI_ROOT, MainScene.AUDIO_ROOT, MainScene.SDK_CALLBACK, MainScene.MAIN_CAMERA, "Directional Light", MainScene.GAME, MainScene.APP], scene.Roots.Select(r => r.Name));
        Assert.NotNull(scene.Find("UI Root")!.GetComponent<UIRoot>());
        Assert.NotNull(scene.Find("UI Root/Camera"));
        Assert.Same(Camera.Main(scene), scene.Find(MainScene.MAIN_CAMERA)!.GetComponent<Camera>());
        Assert.Same(game.App, scene.Find(MainScene.APP)!.GetComponent<GameApp>());
        // The splash is already switched off by now, so the lookup has to include inactive
        // objects.
        GameObject? splash = scene.FindIncludingInactive("UI Root/CarLoading");
        Assert.False(splash!.ActiveSelf);

        GameObject root = scene.Find(MainScene.GAME)!;
        var paths = MainScene.GameContainers.Concat(["GameScene/Levels", "GameScene/Ground", "SpawnPoints/Hero", "SpawnPoints/Enemy"]);
        foreach (string path in paths)
        {
            Transform t = root.Transform.Find(path)!;
            // With position, rotation and scale all neutral, a child's local placement under these
            // containers equals its world placement. LossyScale includes the parents, so a scaled
            // parent would fail as well.
            Assert.Equal((Vector3.Zero, Quaternion.Identity, Vector3.One), (t.Position, t.Rotation, t.LossyScale));
        }
        GameConfig config = root.GetComponent<GameConfig>()!;
        Assert.Equal(6, config.initialSpawnCount);
        Assert.Equal((0.025f, 0.0003f), (config.maxT, config.accelerateT));
        Assert.NotNull(root.GetComponent<GameSpawn>());
        Assert.NotNull(root.GetComponent<GameTemplet>());
        Assert.NotNull(scene.Find("Directional Light")!.GetComponent<Light>());
        Assert.Equal(ForceMode.Acceleration, config.heroForceMode);
        foreach ((int index, string name) in MainScene.Layers) Assert.Equal(index, scene.Layers.NameToLayer(name));
    }
}
