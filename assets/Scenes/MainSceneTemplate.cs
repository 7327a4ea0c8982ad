using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Engine.Rendering;
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.Scenes;

/// <summary>
/// The start scene: "UI Root" with the UI "Camera" and the hidden splash "CarLoading", "Audio Root",
/// "CVSdkCallback", the main camera, "Game" with the tuning values and the game's containers (all at
/// identity: the game places its objects by their local poses), and last the entry object.
/// </summary>
public sealed class MainSceneTemplate : ITemplateSource
{
    public void Define(TemplateCatalog catalog) => catalog.Add(MainScene.TEMPLATE_PATH, Build);

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject scene = ctx.Create("Main");

        GameObject uiRoot = ctx.Create(GameInitializer.UI_ROOT, scene.Transform);
        uiRoot.AddComponent<UIRoot>();
        ctx.Create(UIRoot.CameraChildName, uiRoot.Transform);
        ctx.Create(GameInitializer.SPLASH, uiRoot.Transform).SetActive(false);

        ctx.Create(MainScene.AUDIO_ROOT, scene.Transform);
        ctx.Create(MainScene.SDK_CALLBACK, scene.Transform).AddComponent<CVSdkCallback>();

        // Behind the start area, looking down the board.
        GameObject camera = ctx.Create(MainScene.MAIN_CAMERA, scene.Transform);
        camera.Transform.LocalPosition = new Vector3(0, 9, -9);
        camera.Transform.LocalRotation = EulerMath.FromEuler(40, 0, 0);
        camera.AddComponent<Camera>().IsMain = true;

        GameObject game = ctx.Create(MainScene.GAME, scene.Transform);
        Tune(game.AddComponent<GameConfig>());
        foreach (string name in MainScene.GameContainers) ctx.Create(name, game.Transform);
        GameObject gameScene = ctx.Create("GameScene", game.Transform);
        ctx.Create("Levels", gameScene.Transform);
        ctx.Create("Ground", gameScene.Transform);
        GameObject spawnPoints = ctx.Create("SpawnPoints", game.Transform);
        ctx.Create("Hero", spawnPoints.Transform);
        ctx.Create("Enemy", spawnPoints.Transform);

        ctx.Create(MainScene.APP, scene.Transform).AddComponent<GameApp>();
        return scene;
    }

    /// <summary>The tuning values that differ from the class defaults.</summary>
    private static void Tune(GameConfig config)
    {
        config.initialSpawnCount = 6;
        // With the class default a jump never peaks high enough to land.
        config.accelerateT = 0.0002f;
        // The class default (a force of 5 on a 500 kg car) would never bring the car to the board.
        config.heroForceMode = ForceMode.Acceleration;
        config.heroCarSpeed = 20f;
    }
}
