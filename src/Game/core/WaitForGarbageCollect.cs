using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Core;

/// <summary>The wait of a garbage collection: done when the engine's unloading of unused assets is.</summary>
public sealed class WaitForGarbageCollect(AssetManager assetManager, UnloadUnusedAssetsOperation unloadRequest) : IAsyncOperation
{
    public AssetManager AssetManager => assetManager;

    public bool IsDone => unloadRequest.IsDone;
}
