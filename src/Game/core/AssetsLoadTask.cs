using System.Collections;

namespace Vellmark.Game.Core;

/// <summary>
/// A batch of asset loads: its own pool runs at most four at a time, and loads that end at once make
/// room for the next in the same frame. Every path's bundle is retained from creation until the batch
/// completes or first fails, when each is released once. After a failure no further load starts;
/// loads already running still report.
/// </summary>
public sealed class AssetsLoadTask : Task
{
    private readonly AssetManager manager;
    private readonly List<string> assetPaths;
    private readonly TaskPool taskPool = new(4);
    private readonly OnAssetLoaded? onLoad;
    private readonly OnAssetLoadProgress? onProgress;
    private readonly OnAllAssetsLoaded? onComplete;
    private readonly OnAssetLoadError? onError;
    private readonly int total;
    private int current;

    public AssetsLoadTask(AssetManager manager, List<string> assetPaths, OnAssetLoaded? onLoad, OnAssetLoadProgress? onProgress, OnAllAssetsLoaded? onComplete, OnAssetLoadError? onError)
    {
        this.manager = manager;
        this.assetPaths = [.. assetPaths];
        this.onLoad = onLoad;
        this.onProgress = onProgress;
        this.onComplete = onComplete;
        this.onError = onError;
        total = this.assetPaths.Count;
        foreach (string path in this.assetPaths) manager.RetainAssetBundleByAsset(path);
    }

    public int Total => total;

    public int Current => current;

    public override void Start()
    {
        foreach (string path in assetPaths) taskPool.AddTask(new AssetLoadTask(manager, path, OnAssetLoad, OnAssetError));
        manager.StartCoroutine(LoadAssets());
    }

    private IEnumerator LoadAssets()
    {
        onProgress?.Invoke(total, 0);
        // The loads run on the next frame, from the frame loop; each one whose bundle is readable ends at
        // once and frees its slot, so the pool is stepped again until no slot frees up: such a batch
        // loads whole in that one frame instead of four loads a frame.
        while (!IsDone)
        {
            yield return null;
            int queued;
            do
            {
                queued = taskPool.QueuedCount;
                taskPool.Update();
            }
            while (!IsDone && taskPool.QueuedCount > 0 && taskPool.QueuedCount < queued);
        }
    }

    private void OnAssetLoad(string path)
    {
        onLoad?.Invoke(path);
        current++;
        onProgress?.Invoke(total, current);
        if (current != total) return;
        if (!IsDone) ReleaseAll();
        onComplete?.Invoke();
        IsDone = true;
    }

    private void OnAssetError(string path)
    {
        if (!IsDone) ReleaseAll();
        onError?.Invoke(path);
        IsDone = true;
    }

    private void ReleaseAll()
    {
        foreach (string path in assetPaths) manager.ReleaseAssetBundleByAsset(path);
    }
}
