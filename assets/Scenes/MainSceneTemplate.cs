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

        // Behind the start area, looking down the board: the hero car at the bottom, the building at the top.
        GameObject camera = ctx.Create(MainScene.MAIN_CAMERA, scene.Transform);
        camera.Transform.LocalPosition = new Vector3(0, 11.5f, -7.6f);
        camera.Transform.LocalRotation = EulerMath.FromEuler(50, 0, 0);
        Camera view = camera.AddComponent<Camera>();
        view.IsMain = true;
        view.FieldOfView = 56f;
        view.ClearColor = new Color(0.55f, 0.78f, 0.98f);

        // Afternoon sun from behind the camera's left shoulder.
        GameObject sun = ctx.Create("Directional Light", scene.Transform);
        sun.Transform.LocalRotation = EulerMath.FromEuler(50, 25, 0);
        Light light = sun.AddComponent<Light>();
        light.Intensity = 1.05f;
        light.Color = new Color(1f, 0.97f, 0.9f);
        light.AmbientColor = new Color(0.5f, 0.52f, 0.58f);

        GameObject game = ctx.Create(MainScene.GAME, scene.Transform);
        Tune(game.AddComponent<GameConfig>());
        game.AddComponent<GameSpawn>();
        game.AddComponent<GameTemplet>();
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
        // The class default of 0 starts a fresh board empty.
        config.initialSpawnCount = 6;
        // With the class defaults (0.02, 0.0005) the jump parameter turns back at 0.41 and the car hovers:
        // these pass the top and land in about a second (47 physics steps).
        config.maxT = 0.025f;
        config.accelerateT = 0.0003f;
        // The class default (10) lifts a car from the back of the board above the top of a portrait window.
        config.highestHeight = 6f;
        // The class default (a force of 5 on a 500 kg car) would never bring the car to the board.
        config.heroForceMode = ForceMode.Acceleration;
        config.heroCarSpeed = 14f;
        // A merge shoves its neighbours aside, low so they slide rather than flip; the class default
        // (1000 on 500 kg, from 10 m below) moves nothing.
        config.mergeExplosionPower = 120_000f;
        config.mergeUpLift = 1f;
        // The class defaults (2,000,000 on 500 kg, from 30 m below, over 10 m) fling cars through the walls and
        // high over each other, so they land on their sides and roofs: a bomb or a red car throws the cars
        // around it aside, low, over the nearer half of the board, so they slide and stay on their wheels.
        config.powerUpExplosionPower = 200_000f;
        config.powerUpExplosionRadius = 6f;
        config.powerUpLift = 1f;
        config.redCarsExplosionPower = 200_000f;
        config.redCarsExplosionRadius = 6f;
        config.redCarsUpLift = 1f;
        config.kickAllCarsExplosionPower = 600_000f;
        // The pieces of a broken building (80 kg) hardly stir at the class default of 200.
        config.levelBuildingExplosionPower = 20_000f;
    }
}
