using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Core;

/// <summary>
/// The scene the application starts in, read from the package: the template <see cref="TEMPLATE_PATH"/>
/// holds the scene's root objects as the children of its root, in order, the object carrying
/// <see cref="GameApp"/> last, since its wake-up looks the others up.
/// </summary>
public static class MainScene
{
    public const string TEMPLATE_PATH = "templet/Scenes/Main";
    public const string APP = "GameApp";
    public const string AUDIO_ROOT = "Audio Root";
    public const string SDK_CALLBACK = "CVSdkCallback";
    public const string MAIN_CAMERA = "Main Camera";
    public const string GAME = "Game";

    /// <summary>Direct children of "Game" that hold the running game's objects.</summary>
    public static IReadOnlyList<string> GameContainers { get; } =
        ["HeroContainer", "EnemyContainer", "RushCarContainer", "CoinContainer", "StartlineContainer", "EffectContainer"];

    /// <summary>The named layers of the game's bodies.</summary>
    public static IReadOnlyList<(int Index, string Name)> Layers { get; } =
        [(8, "cars"), (9, "hero_car"), (10, "rush_car"), (11, "control_area")];

    /// <summary>
    /// Names the layers, gives the hub the platform's folders and creates the scene's objects from the
    /// package; returns the entry component, or null (with an error) when the package has no scene.
    /// </summary>
    public static GameApp? Load(Scene scene, PlatformFolders folders)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(folders);
        foreach ((int index, string name) in Layers) scene.Layers.Define(index, name);
        GameEngine.Instance.Folders = folders;
        ComponentRegistry.Shared.Register(typeof(GameApp).Assembly);

        Template? template = ReadTemplate(scene, folders);
        if (template == null)
        {
            Log.Error("The package has no start scene {0}; nothing can start", TEMPLATE_PATH);
            return null;
        }
        GameApp? app = null;
        foreach (Transform child in template.Root.Transform.Children)
        {
            GameObject root = scene.Instantiate(child.GameObject);
            app ??= root.GetComponent<GameApp>();
        }
        if (app == null) Log.Error("The start scene {0} has no {1}", TEMPLATE_PATH, nameof(GameApp));
        return app;
    }

    private static Template? ReadTemplate(Scene scene, PlatformFolders folders)
    {
        Scene? previous = Scene.Active;
        Scene.Active = scene;
        try
        {
            var hub = new SceneLoadHub();
            hub.FileManager = new VirtualFileManager(folders);
            hub.FileManager.Init(hub);
            var assets = new AssetManager();
            assets.Init(hub);
            return assets.GetTemplet(TEMPLATE_PATH);
        }
        finally
        {
            Scene.Active = previous;
        }
    }
}
