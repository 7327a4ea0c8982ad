using Vellmark.Engine.Core;
using Vellmark.Game.Business;
using Vellmark.Game.Play;

namespace Vellmark.Game.Core;

/// <summary>
/// The scene the application shell starts in: "UI Root" with the UI "Camera" and the hidden splash
/// "CarLoading", "Audio Root", "CVSdkCallback", "Game" with the tuning values and the game's
/// containers (all at identity), and last the object carrying <see cref="GameApp"/>, whose wake-up
/// looks the others up.
/// </summary>
public static class MainScene
{
    public const string APP = "GameApp";
    public const string AUDIO_ROOT = "Audio Root";
    public const string SDK_CALLBACK = "CVSdkCallback";
    public const string UI_CAMERA = "Camera";
    public const string GAME = "Game";
    public const string GAME_SCENE = "GameScene";
    public const string SPAWN_POINTS = "SpawnPoints";

    /// <summary>Direct children of "Game" that hold the running game's objects.</summary>
    public static IReadOnlyList<string> GameContainers { get; } =
        ["HeroContainer", "EnemyContainer", "RushCarContainer", "CoinContainer", "StartlineContainer", "EffectContainer"];

    /// <summary>Physics layers of the game's bodies, by name.</summary>
    public static IReadOnlyList<(int Index, string Name)> Layers { get; } =
        [(8, "cars"), (9, "hero_car"), (10, "rush_car"), (11, "control_area")];

    /// <summary>Builds the scene into <paramref name="scene"/> and returns the entry component.</summary>
    public static GameApp Build(Scene scene)
    {
        foreach ((int index, string name) in Layers) scene.Layers.Define(index, name);

        var uiRoot = new GameObject(scene, GameInitializer.UI_ROOT);
        _ = new GameObject(scene, UI_CAMERA, uiRoot.Transform);
        new GameObject(scene, GameInitializer.SPLASH, uiRoot.Transform).SetActive(false);

        _ = new GameObject(scene, AUDIO_ROOT);
        new GameObject(scene, SDK_CALLBACK).AddComponent<CVSdkCallback>();

        var game = new GameObject(scene, GAME);
        Tune(game.AddComponent<GameConfig>());
        foreach (string name in GameContainers) _ = new GameObject(scene, name, game.Transform);
        var gameScene = new GameObject(scene, GAME_SCENE, game.Transform);
        _ = new GameObject(scene, "Levels", gameScene.Transform);
        _ = new GameObject(scene, "Ground", gameScene.Transform);
        var spawnPoints = new GameObject(scene, SPAWN_POINTS, game.Transform);
        _ = new GameObject(scene, "Hero", spawnPoints.Transform);
        _ = new GameObject(scene, "Enemy", spawnPoints.Transform);

        return new GameObject(scene, APP).AddComponent<GameApp>();
    }

    /// <summary>The tuning values that differ from the class defaults.</summary>
    private static void Tune(GameConfig config)
    {
        config.initialSpawnCount = 6;
        // With the class default a jump never peaks high enough to land.
        config.accelerateT = 0.0002f;
    }
}
