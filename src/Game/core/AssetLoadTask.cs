using System.Collections;

namespace Vellmark.Game.Core;

/// <summary>One asset of a batch: loads it asynchronously and reports it loaded or failed, then is done.</summary>
public sealed class AssetLoadTask(AssetManager? manager, string assetPath, OnAssetLoaded? onLoaded, OnAssetLoadError? onError) : Task
{
    public string AssetPath => assetPath;

    public override void Start() => manager?.StartCoroutine(Run());

    private IEnumerator Run()
    {
        bool loaded = false;
        if (manager != null && !string.IsNullOrEmpty(assetPath))
        {
            yield return manager.LoadAssetAsync(assetPath);
            loaded = manager.IsAssetLoaded(assetPath);
        }
        if (loaded) onLoaded?.Invoke(assetPath);
        else onError?.Invoke(assetPath);
        IsDone = true;
    }
}
