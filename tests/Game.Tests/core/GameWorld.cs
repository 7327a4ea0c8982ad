using Vellmark.Engine.Assets;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Business;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Core;

/// <summary>
/// Fresh game singletons on a test scene: the engine hub's facade with a recorder on it, the design
/// tables, a temporary data folder and fake SDK classes. For tests of the game-singletons collection.
/// </summary>
public sealed class GameWorld : IDisposable
{
    public GameWorld()
    {
        GameSingletons.Reset();
        World = new TestWorld();
        // The design tables beside the test assemblies.
        World.Scene.Package = new PackageReader(AppContext.BaseDirectory);
        Hub = World.Create<TestHub>("Hub");
        World.Create<FrameRegistryRunner>("Frames");
        GameEngine.Instance.Folders = new PlatformFolders(AppContext.BaseDirectory, Data.Path);
        GameEngine.Instance.Init(Hub, null);
        GameEngine.Instance.gameAppFacade!.RegisterMediator(Seen);
        World.Scene.Interop.RegisterClass(CVBusiSdk.JAVA_CLASS, Busi);
        World.Scene.Interop.RegisterClass(CVSDK.JAVA_CLASS, Sdk);
        World.Scene.Interop.RegisterClass(CVAdSdk.JAVA_CLASS, Sdk);
        GameMetaLoader.Instance.init();
    }

    public TestWorld World { get; }

    /// <summary>The routine host and main task pool of the asset managers.</summary>
    public TestHub Hub { get; }

    public TempFolder Data { get; } = new();

    public NotificationRecorder Seen { get; } = new();

    public FakeBusiSdk Busi { get; } = new();

    public FakeSdk Sdk { get; } = new();

    /// <summary>Sets the hub up again on the package, its file table and bundle index (the tables stay loaded).</summary>
    public AssetManager UsePackage(TestPackage package)
    {
        World.Scene.Package = new PackageReader(package.Root);
        GameEngine.Instance.Folders = new PlatformFolders(package.Root, Data.Path);
        GameEngine.Instance.Init(Hub, null);
        return GameEngine.Instance.AssetManager!;
    }

    public void Dispose()
    {
        World.Dispose();
        GameSingletons.Reset();
        Data.Dispose();
    }
}
