using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Core;

/// <summary>
/// The game's front for assets by path: synchronous gets, batch loads with an optional screen lock and
/// a delayed now-loading indicator, and keep-alive caches by group. The asset-bundle manager holds
/// assets only weakly; a group holds its assets strongly until it is cleared.
/// </summary>
public sealed class UIAssetsManager
{
    /// <summary>The group the panel registry keeps open panels' assets in.</summary>
    public const string DEFAULT_CACHE_KEY = "Default";

    private static UIAssetsManager? instance;

    private readonly Dictionary<string, Dictionary<string, Asset?>> cacheAssetsDict = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Asset?> globalCacheAssetsDict = new(StringComparer.Ordinal);

    private AssetManager? ownAssetManager;

    private UIAssetsManager()
    {
    }

    public static UIAssetsManager Instance => instance ??= new UIAssetsManager();

    /// <summary>The asset-bundle manager behind every call: the engine hub's, unless another is set.</summary>
    public AssetManager? assetManager
    {
        get => ownAssetManager ?? GameEngine.Instance.AssetManager;
        set => ownAssetManager = value;
    }

    public IReadOnlyDictionary<string, Dictionary<string, Asset?>> CacheAssets => cacheAssetsDict;

    public Asset? getAsset(string path)
    {
        if (assetManager != null) return assetManager.GetAsset(path);
        Log.Warning("No asset-bundle manager yet; {0} is not loaded", path);
        return null;
    }

    public bool hasAsset(string path) => assetManager?.HasAsset(path) ?? false;

    public bool isAssetLoaded(string path) => assetManager?.IsAssetLoaded(path) ?? false;

    public void garbageCollect(CommonCallback? callback)
    {
        if (assetManager != null) assetManager.GarbageCollect(callback == null ? null : () => callback());
        else callback?.Invoke();
    }

    /// <summary>
    /// Loads the paths as one request. <paramref name="progressCallback"/> gets (loaded so far, number to
    /// load), first (0, n); a request with nothing left to load finishes before this returns.
    /// </summary>
    public void loadAssets(List<string>? assetPaths, CommonCallback? finishCallback, LoadingFlag? loadingFlag = null, CommonCallback? failCallback = null, Action<int, int>? progressCallback = null) =>
        new AssetsLoader(this).load(assetPaths, finishCallback, loadingFlag, failCallback, progressCallback);

    /// <summary>Holds the paths' assets under the group until <see cref="clearCacheAssets"/>; a path without an asset is held as none.</summary>
    public void cacheAssets(List<string>? pathList, string key)
    {
        if (pathList == null) return;
        if (!cacheAssetsDict.TryGetValue(key, out Dictionary<string, Asset?>? group))
        {
            group = new Dictionary<string, Asset?>(StringComparer.Ordinal);
            cacheAssetsDict[key] = group;
        }
        foreach (string path in pathList)
        {
            if (!group.ContainsKey(path)) group[path] = getAsset(path);
        }
        Log.Info("[temp] final");
    }

    public void clearCacheAssets(string key)
    {
        if (!cacheAssetsDict.Remove(key, out Dictionary<string, Asset?>? group)) return;
        group.Clear();
    }

    /// <summary>Holds the paths' assets for the rest of the run.</summary>
    public void cacheGlobalAssets(List<string>? pathList)
    {
        if (pathList == null) return;
        foreach (string path in pathList)
        {
            if (!globalCacheAssetsDict.ContainsKey(path)) globalCacheAssetsDict[path] = getAsset(path);
        }
    }

    /// <summary>Drops the process-wide instance (the test harness starts every game afresh).</summary>
    internal static void ResetForTests() => instance = null;
}
