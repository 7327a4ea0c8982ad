/*
 * Splits the requested paths into assets that are ready, which go straight into a dictionary, and
 * assets still to load, which go to the asset manager as one batch. The callbacks, flags and
 * dictionary are fields that load overwrites, so an instance serves one request at a time. With
 * nothing to load the request ends in finish. Otherwise the batch reports each asset through
 * onLoaded and ends in onComplete or onFail, which both call release before the caller's callback
 * runs.
 */
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Core;

/// <summary>
/// One UI-side load request: already loaded assets are taken at once, listed ones are loaded as one
/// batch, unlisted ones are dropped with a warning. Every asset of the request is held strongly until
/// its finish or fail callback has run, so the caller can take them there.
/// </summary>
public sealed class AssetsLoader
{
    public const float DELAY_TIME = 1.0f;
    public const string LOCK_SCREEN_KEY = "AssetsManager_LoadAssetsLockScreen";

    private readonly UIAssetsManager manager;
    private DelayTimer? delayTimer;
    private CommonCallback? finishCallback;
    private CommonCallback? failCallback;
    private Action<int, int>? progressCallback;
    private string? loadingProcessType;
    private bool holdProcess;
    private Dictionary<string, Asset?>? loadedAssetsDict;

    public AssetsLoader(UIAssetsManager manager)
    {
        this.manager = manager;
    }

    /// <summary>The assets the request holds while it runs; none once it has finished or failed.</summary>
    public IReadOnlyDictionary<string, Asset?>? LoadedAssets => loadedAssetsDict;

    public void load(List<string>? assetPaths, CommonCallback? finishCallback, LoadingFlag? loadingFlag = null, CommonCallback? failCallback = null, Action<int, int>? progressCallback = null)
    {
        this.finishCallback = finishCallback;
        this.failCallback = failCallback;
        this.progressCallback = progressCallback;
        loadedAssetsDict = new Dictionary<string, Asset?>(StringComparer.Ordinal);
        var toLoad = new List<string>();
        foreach (string path in assetPaths ?? [])
        {
            if (string.IsNullOrEmpty(path)) continue;
            // Taking the loaded assets here, before the optional collection below, keeps them
            // referenced while it runs. A path that is listed twice and not yet loaded enters the
            // batch twice but has one dictionary entry.
            if (manager.isAssetLoaded(path)) loadedAssetsDict[path] = manager.getAsset(path);
            else if (manager.hasAsset(path)) toLoad.Add(path);
            else Log.Warning("no asset config{0}", path);
        }
        LoadingFlag flag = loadingFlag ?? new LoadingFlag();
        if (toLoad.Count == 0)
        {
            // Nothing has been locked or timed yet, so this way out needs no release.
            if (flag.GC) manager.garbageCollect(finish);
            else finish();
            return;
        }
        loadingProcessType = flag.loadingProcessType;
        holdProcess = flag.holdProcess;
        if (!string.IsNullOrEmpty(loadingProcessType))
        {
            // The lock applies at once, while the indicator waits for DELAY_TIME; a request
            // released within that second never shows it.
            ShortcutUtil.lockScreen(LOCK_SCREEN_KEY);
            startLoadTimer();
        }
        if (flag.GC) manager.garbageCollect(() => loadBatch(toLoad));
        else loadBatch(toLoad);
    }

    /// <summary>Starts the indicator's one-second timer, unless the request has one.</summary>
    public void startLoadTimer()
    {
        if (delayTimer != null) return;
        delayTimer = new DelayTimer(DELAY_TIME, () => ShortcutUtil.showLoading(LoadingEnum.AssetsManager_LoadAssetsNowLoading));
        delayTimer.start();
    }

    public void stopLoadTimer()
    {
        delayTimer?.stop();
        delayTimer = null;
    }

    private void loadBatch(List<string> toLoad)
    {
        AssetManager? assets = manager.assetManager;
        if (assets == null)
        {
            Log.Error("No asset-bundle manager to load {0} assets", toLoad.Count);
            // load returns early on an empty list, so there is a first path here. Ending through
            // onFail also undoes the lock taken in load.
            onFail(toLoad[0]);
            return;
        }
        // The batch reports the total first but the caller receives the current count first: the
        // second of three loads arrives as (2, 3).
        assets.LoadAssetsAsync(toLoad, onLoaded, (total, current) => progressCallback?.Invoke(current, total), onComplete, onFail);
    }

    private void onLoaded(string path)
    {
        // Loads already running still report after the batch has failed, and by then onFail has
        // dropped the dictionary.
        if (loadedAssetsDict != null) loadedAssetsDict[path] = manager.getAsset(path);
    }

    private void onComplete()
    {
        release();
        finish();
    }

    private void onFail(string path)
    {
        release();
        failCallback?.Invoke();
        loadedAssetsDict = null;
    }

    private void release()
    {
        // Without a process type nothing was locked. With holdProcess the lock, timer and
        // indicator outlive the request.
        if (string.IsNullOrEmpty(loadingProcessType) || holdProcess) return;
        stopLoadTimer();
        ShortcutUtil.hideLoading(LoadingEnum.AssetsManager_LoadAssetsNowLoading);
        ShortcutUtil.unlockScreen(LOCK_SCREEN_KEY);
    }

    private void finish()
    {
        finishCallback?.Invoke();
        loadedAssetsDict = null;
    }
}
