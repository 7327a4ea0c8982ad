using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Engine.Tweening;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;

namespace Vellmark.Game.UI;

/// <summary>
/// The registry of open panels and their open and close sequences. A panel loads its assets (with the
/// description's loading flag), is built from its template and its family (view, proxy, mediator) by
/// class name, stacks above the open panels by depth unless it keeps its own, is laid out for one
/// tween update and then animates in under the fade lock. Every open pauses play and every close
/// resumes it. A close sent while the panel still loads cancels the open; a second close of a closing
/// panel is ignored; a panel whose template is missing, or whose family is incomplete, is not opened.
/// </summary>
public sealed class PanelManager
{
    public const string LOCK_REPOSITION = "PanelManager-showPanel-AssetFinished-delayForWexel-Reposition";
    public const float ANIM_DURATION = 0.15f;

    private static PanelManager? _instance;

    private readonly Dictionary<string, BasePanel> _dict = new(StringComparer.Ordinal);
    // The open panels in the order they were built (the order of the look-ups by name).
    private readonly List<(string Id, BasePanel View)> _openOrder = [];
    private readonly Dictionary<string, PanelRecord> _records = new(StringComparer.Ordinal);

    private PanelManager()
    {
    }

    public static PanelManager Instance => _instance ??= new PanelManager();

    /// <summary>The open panels by id, from the moment a view is built until its close has finished.</summary>
    public IReadOnlyDictionary<string, BasePanel> dict => _dict;

    private static Facade? facade => GameEngine.Instance.gameAppFacade;

    /// <summary>Opens the panel the description names for the request (the global mediator's answer to SHOW_PANEL).</summary>
    public void showPanel(BasePanelVO panelVO, BasePanelArguments? panelArguments)
    {
        ArgumentNullException.ThrowIfNull(panelVO);
        string panelId = panelVO.panelId;
        Log.Info("===== panelId : {0}", panelId);
        if (_dict.ContainsKey(panelId) || _records.ContainsKey(panelId))
        {
            Log.Error("{0} already exists", panelId);
            return;
        }
        if (string.IsNullOrEmpty(panelVO.classPath))
        {
            Log.Error("{0} has no template path; it is not opened", panelId);
            return;
        }
        var record = new PanelRecord(panelVO, panelArguments);
        _records.Add(panelId, record);
        UIAssetsManager.Instance.loadAssets(
            panelVO.templetNames,
            () => onAssetsLoaded(record),
            panelVO.loadingFlag,
            () => onAssetsFailed(record),
            (current, total) => Log.Info(" current : {0} total : {1}", current, total));
    }

    /// <summary>Closes the panel (the global mediator's answer to CLOSE_PANEL).</summary>
    public void closePanel(string? panelId)
    {
        Log.Info(" closePanel ~ panelId : {0}", panelId);
        if (panelId == null || !_records.TryGetValue(panelId, out PanelRecord? record))
        {
            Log.Error("{0} don't exist.", panelId);
            return;
        }
        switch (record.state)
        {
            case PanelState.Loading:
                // Its ids were out before its assets arrived: the open is called off and the caller told at once.
                Log.Info(" closePanel ~ {0} is still loading; it will not open", panelId);
                record.state = PanelState.Cancelled;
                record.arguments?.closeCallback?.Invoke();
                return;
            case PanelState.Open:
                break;
            default:
                Log.Info(" closePanel ~ {0} is closing already", panelId);
                return;
        }
        record.state = PanelState.Closing;
        // The entry no longer owns the fade lock (a fade replaced by the exit is killed).
        record.animation = null;
        if (!record.panelVO.isShownInAnim)
        {
            onCloseFinished(record);
            return;
        }
        ShortcutUtil.lockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM);
        Sequence? exit = record.view!.showOutAnimation(ANIM_DURATION, () => onCloseFinished(record), Ease.OutQuart);
        // An exit dropped with its objects still closes the panel, so nothing stays registered, locked or paused.
        if (exit is { IsActive: true } && record.state == PanelState.Closing)
        {
            record.animation = exit;
            exit.OnKillOrDrop(() =>
            {
                if (record.animation == exit) onCloseFinished(record);
            });
        }
    }

    /// <summary>Whether a panel of exactly this name is asked for and not yet gone: loading, open or closing.</summary>
    public bool isPanelRequested(string panelName)
    {
        foreach (PanelRecord record in _records.Values)
        {
            if (record.panelVO.panelName == panelName && record.state is PanelState.Loading or PanelState.Open or PanelState.Closing) return true;
        }
        return false;
    }

    /// <summary>Whether an open panel's id contains the text (a panel name matches every instance of it, and of longer names that contain it).</summary>
    public bool hasPanel(string name) => getPanel(name) != null;

    /// <summary>The first open panel, in open order, whose id contains the text; none when nothing matches.</summary>
    public BasePanel? getPanel(string name)
    {
        foreach ((string id, BasePanel view) in _openOrder)
        {
            if (id.Contains(name, StringComparison.Ordinal)) return view;
        }
        return null;
    }

    /// <summary>Every open panel, in open order, whose id contains the text.</summary>
    public List<BasePanel> getPanelList(string name)
    {
        var list = new List<BasePanel>();
        foreach ((string id, BasePanel view) in _openOrder)
        {
            if (id.Contains(name, StringComparison.Ordinal)) list.Add(view);
        }
        return list;
    }

    /// <summary>The highest panel depth of the open panels that stack (not the overlays); 0 when there is none.</summary>
    public int getMaxDepth()
    {
        int max = 0;
        bool any = false;
        foreach ((_, BasePanel view) in _openOrder)
        {
            if (view.panelVO?.isDepthCustomized == true) continue;
            int depth = view.getMaxPanelDepth();
            max = any ? Math.Max(max, depth) : depth;
            any = true;
        }
        return max;
    }

    private void onAssetsFailed(PanelRecord record)
    {
        Log.Error("faile to load assets {0}", record.panelVO.panelName);
        if (record.state is PanelState.Loading or PanelState.Cancelled) forget(record);
    }

    private void onAssetsLoaded(PanelRecord record)
    {
        BasePanelVO vo = record.panelVO;
        if (record.state != PanelState.Loading)
        {
            forget(record);
            return;
        }
        UIAssetsManager assets = UIAssetsManager.Instance;
        assets.cacheAssets(vo.templetNames, UIAssetsManager.DEFAULT_CACHE_KEY);
        UIRoot? root = uiRoot();
        if (assets.getAsset(vo.classPath) is not Template template || root == null)
        {
            Log.Error("{0}: {1}; it is not opened", vo.panelId, root == null ? "no UI root" : "no template " + vo.classPath);
            forget(record);
            return;
        }

        GameObject instance = root.GameObject.Scene.Instantiate(template.Root, root.Transform);
        BasePanel? view = UIUtil.createPanelDynamically(vo.panelName, instance, root.GameObject);
        if (view == null)
        {
            EngineObject.DestroyImmediate(instance);
            forget(record);
            return;
        }
        record.view = view;
        record.state = PanelState.Open;
        _dict.Add(vo.panelId, view);
        _openOrder.Add((vo.panelId, view));
        instance.SetActive(false);
        view.setPanelVO(vo);
        view.setArguments(record.arguments);

        IProxy? proxy = UIUtil.createProxyDynamically(vo.panelProxyName, vo.panelProxyId);
        if (proxy == null)
        {
            abortBuild(record);
            return;
        }
        facade?.RegisterProxy(proxy);
        view.init();
        IMediator? mediator = UIUtil.creatMediatorDynamically(vo.mediatorName, view, vo.mediatorId);
        if (mediator == null)
        {
            abortBuild(record);
            return;
        }
        facade?.RegisterMediator(mediator);
        if (!vo.isDepthCustomized) view.correctPanelDepth(getMaxDepth() + 1);

        instance.SetActive(true);
        view.onAfterShowPanel();
        ShortcutUtil.lockScreen(LOCK_REPOSITION);
        // One tween update later, once the toolkit has laid the panel out.
        ShortcutUtil.delayCallGlide(() => onLaidOut(record), 0f);
    }

    private void onLaidOut(PanelRecord record)
    {
        ShortcutUtil.unlockScreen(LOCK_REPOSITION);
        // Closed in the meantime: no entry, and play is not paused again behind the close.
        if (record.state != PanelState.Open) return;
        BasePanel view = record.view!;
        if (record.panelVO.isShownInAnim)
        {
            ShortcutUtil.lockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM);
            Sequence? entry = view.showInAnimation(ANIM_DURATION, () => onEntered(record), Ease.InQuart);
            if (entry is { IsActive: true })
            {
                record.animation = entry;
                // An entry dropped with its objects gives the lock back; one replaced by the exit does not.
                entry.OnKillOrDrop(() =>
                {
                    if (record.animation != entry) return;
                    record.animation = null;
                    ShortcutUtil.unlockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM);
                });
            }
        }
        else
        {
            view.onAfterEnterAnim();
            record.arguments?.refreshFinishedCallback?.Invoke();
        }
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SET_GAME_PLAYABLE, false);
    }

    private static void onEntered(PanelRecord record)
    {
        if (record.state == PanelState.Open) record.animation = null;
        ShortcutUtil.unlockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM);
        if (record.state == PanelState.Closed) return;
        record.view!.onAfterEnterAnim();
        record.arguments?.refreshFinishedCallback?.Invoke();
    }

    private void onCloseFinished(PanelRecord record)
    {
        if (record.state == PanelState.Closed) return;
        record.state = PanelState.Closed;
        record.animation = null;
        BasePanelVO vo = record.panelVO;
        record.arguments?.closeCallback?.Invoke();
        ShortcutUtil.unlockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM);
        facade?.RemoveProxy(vo.panelProxyId);
        facade?.RemoveMediator(vo.mediatorId);
        destroyView(record);
        forget(record);
        UIAssetsManager.Instance.clearCacheAssets(UIAssetsManager.DEFAULT_CACHE_KEY);
        UIAssetsManager.Instance.assetManager?.Bundles.UnloadUnusedAssets();
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SET_GAME_PLAYABLE, true);
    }

    /// <summary>Undoes a build that a missing family member stopped: nothing of the panel stays registered or shown.</summary>
    private void abortBuild(PanelRecord record)
    {
        BasePanelVO vo = record.panelVO;
        Log.Error("{0}: its family is incomplete; it is not opened", vo.panelId);
        record.state = PanelState.Closed;
        facade?.RemoveMediator(vo.mediatorId);
        facade?.RemoveProxy(vo.panelProxyId);
        destroyView(record);
        forget(record);
    }

    private static void destroyView(PanelRecord record)
    {
        BasePanel? view = record.view;
        if (view == null) return;
        view.destroy();
        EngineObject.DestroyImmediate(view.resource);
    }

    private void forget(PanelRecord record)
    {
        string id = record.panelVO.panelId;
        if (_records.GetValueOrDefault(id) == record) _records.Remove(id);
        if (record.view != null && _dict.GetValueOrDefault(id) == record.view)
        {
            _dict.Remove(id);
            _openOrder.RemoveAll(e => e.Id == id);
        }
    }

    private static UIRoot? uiRoot() => GameEngine.Instance.uiRoot;

    /// <summary>Drops the process-wide instance (the test harness starts every game afresh).</summary>
    internal static void ResetForTests() => _instance = null;
}
