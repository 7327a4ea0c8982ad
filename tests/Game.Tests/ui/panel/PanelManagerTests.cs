/*
 * Checks how the panel manager opens, stacks and closes panels, using a fresh PanelRig for each
 * test. Most tests send a request through the rig's Open, advance the world by frames or seconds,
 * then compare the open-panel dictionary, the facade's proxies and mediators, and what the rig's
 * Recorder heard. The Recorder shows which screen locks are held and the order of the playable
 * sends: false when a panel enters, true when one closes. Calling Preload first lets a panel be
 * built inside Open; without it the panel is still loading when Open returns, and some tests
 * depend on that.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.UI;

/// <summary>
/// The rig resets and refills process-wide singletons, so this class shares a collection with the
/// other tests that use them; xUnit does not run tests of one collection in parallel.
/// </summary>
[Collection(GameSingletons.Name)]
public sealed class PanelManagerTests : IDisposable
{
    private const string Fade = LockScreenEnum.LOCK_PANEL_FADE_ANIM;
    private const string Reposition = PanelManager.LOCK_REPOSITION;
    private const string LoadLock = AssetsLoader.LOCK_SCREEN_KEY;

    /// <summary>
    /// xUnit creates a new instance of this class for each test, so each test gets its own world,
    /// package and recorder, and Dispose resets the singletons afterwards.
    /// </summary>
    private readonly PanelRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Reads the dictionary by id and throws if the panel is not built yet or is already gone.
    /// Tests that look at a view after closing it therefore fetch it before the close.
    /// </summary>
    private TestPopupPanel Popup(BasePanelArguments request) => (TestPopupPanel)_rig.Panels.dict[request.panelVO!.panelId];

    private TestPopupPanelMediator MediatorOf(BasePanelArguments request) =>
        (TestPopupPanelMediator)_rig.Facade.RetrieveMediator(request.panelVO!.mediatorId)!;

    /// <summary>
    /// Nothing is preloaded here, so the stages can be seen one at a time: loading under the load
    /// lock, built under the reposition lock, entering under the fade lock, then finished with no
    /// fade lock.
    /// </summary>
    [Fact]
    public void ShowPanel_LoadsItsAssets_BuildsTheFamily_ThenEntersAfterOneLayoutUpdate()
    {
        int finished = 0;
        var request = new TestPopupPanelArguments { refreshFinishedCallback = () => finished++ };
        _rig.Open(request);
        BasePanelVO vo = request.panelVO!;
        Assert.StartsWith("TestPopupPanel", vo.panelId);
        // The slices cut off the part that makes an id unique: "TestPopupPanelMediator" is 14 + 8
        // = 22 characters and "TestPopupPanelProxy" is 14 + 5 = 19.
        Assert.Equal(("TestPopupPanelMediator", "TestPopupPanelProxy"), (vo.mediatorId[..22], vo.panelProxyId[..19]));
        Assert.False(_rig.Panels.hasPanel(TestPopupPanelArguments.PANEL_NAME));
        Assert.Contains(LoadLock, _rig.Recorder.HeldLocks);

        Assert.True(_rig.RunUntil(() => _rig.Panels.hasPanel(TestPopupPanelArguments.PANEL_NAME)));
        TestPopupPanel view = Popup(request);
        Assert.DoesNotContain(LoadLock, _rig.Recorder.HeldLocks);
        Assert.True(_rig.Facade.HasProxy(vo.panelProxyId) && _rig.Facade.HasMediator(vo.mediatorId));
        Assert.Same(vo, view.panelProxy!.panelVO);
        Assert.Equal(["refreshUI", "onAfterShowPanel"], view.Calls);
        Assert.True(view.resource.ActiveInHierarchy);
        Assert.Same(_rig.UiRoot.Transform, view.resourceTrans.Parent);
        Assert.Contains(Reposition, _rig.Recorder.HeldLocks);
        // The pause is not sent when the panel is built. It comes with the entry, one frame later,
        // which is why the list is still empty here and holds one false after the next Run.
        Assert.Empty(_rig.Recorder.Playable);

        _rig.Run();
        Assert.DoesNotContain(Reposition, _rig.Recorder.HeldLocks);
        Assert.Contains(Fade, _rig.Recorder.HeldLocks);
        Assert.Equal([false], _rig.Recorder.Playable);
        Assert.True(_rig.RunUntil(() => finished == 1, 60));
        Assert.DoesNotContain(Fade, _rig.Recorder.HeldLocks);
        Assert.Equal("onAfterEnterAnim", view.Calls[^1]);
    }

    /// <summary>
    /// With both assets held in the cache, Open returns a finished view and the load lock is never
    /// taken. The body keeps its full scale until the next update, when the entry starts it from
    /// about zero.
    /// </summary>
    [Fact]
    public void ShowPanel_WithItsAssetsLoaded_IsBuiltBeforeItReturns_AndEntersNoSoonerThanTheNextUpdate()
    {
        _rig.Preload(PanelRig.PopupPath, PanelRig.MaskPath);
        var request = _rig.Open(new TestPopupPanelArguments());
        TestPopupPanel view = Popup(request);
        Assert.Equal(["refreshUI", "onAfterShowPanel"], view.Calls);
        Assert.Equal(new System.Numerics.Vector3(1, 1, 1), view.c2_main_trans!.LocalScale);
        // Each log entry has one leading character before the lock's name, so it is cut off before
        // comparing.
        Assert.DoesNotContain(LoadLock, _rig.Recorder.LockLog.Select(l => l[1..]));
        _rig.Run();
        Assert.Equal(0f, view.c2_main_trans!.LocalScale.X, 2);
    }

    [Fact]
    public void OpenPanels_StackAboveEachOtherByDepth_AndKeepTheirOrderWhenOneCloses()
    {
        _rig.Preload(PanelRig.ScreenPath, PanelRig.PopupPath, PanelRig.MaskPath);
        var screen = _rig.Open(new TestScreenPanelArguments());
        var popup = _rig.Open(new TestPopupPanelArguments());
        // Passing true includes inactive objects. Without it the screen's inactive "inner5" panel
        // would be missing and the list would hold two depths instead of three.
        int[] Depths(BasePanelArguments r) => [.. _rig.Panels.dict[r.panelVO!.panelId].resource.GetComponentsInChildren<UIPanel>(true).Select(p => p.Depth)];
        // Template depths {0, 1, 5} from 1 + 5; the popup's {0, 2} above them.
        Assert.Equal([6, 7, 8], Depths(screen));
        Assert.Equal([9, 10], Depths(popup));
        Assert.Equal(10, _rig.Panels.getMaxDepth());

        // Closing the lower panel must not renumber the popup. The popup's 10 is still the highest
        // depth, so the next popup starts at 11 and the depths the screen used are not filled
        // again.
        _rig.Panels.closePanel(screen.panelVO!.panelId);
        _rig.RunFor(0.3f);
        var second = _rig.Open(new TestPopupPanelArguments());
        Assert.Equal([9, 10], Depths(popup));
        Assert.Equal([11, 12], Depths(second));
    }

    [Fact]
    public void DepthCustomizedPanels_KeepTheirDepths_AndDoNotRaiseTheStack()
    {
        _rig.Preload(PanelRig.ScreenPath, PanelRig.PopupPath, PanelRig.MaskPath);
        var request = new TestScreenPanelArguments();
        BasePanelVO vo = UIUtil.createPanelVODynamically("TestScreenPanelVO")!;
        // The flag has to be set before showPanel, because with preloaded assets the panel is
        // built during that call. The rig's Open creates its own description, so this test makes
        // one by hand.
        vo.isDepthCustomized = true;
        request.panelVO = vo;
        _rig.Panels.showPanel(vo, request);
        Assert.Equal(0, _rig.Panels.getMaxDepth());
        var popup = _rig.Open(new TestPopupPanelArguments());
        // The new popup's own template depths {0, 2} take part: it stacks from 3.
        Assert.Equal([3, 4], _rig.Panels.dict[popup.panelVO!.panelId].resource.GetComponentsInChildren<UIPanel>(true).Select(p => p.Depth));
        Assert.Equal([0, 1, 5], _rig.Panels.dict[vo.panelId].resource.GetComponentsInChildren<UIPanel>(true).Select(p => p.Depth));
    }

    [Fact]
    public void TwoInstances_HaveTheirOwnIds_AndAnswerOnlyTheirOwnClicks()
    {
        _rig.Preload(PanelRig.PopupPath, PanelRig.MaskPath);
        var first = _rig.Open(new TestPopupPanelArguments());
        var second = _rig.Open(new TestPopupPanelArguments());
        _rig.RunFor(0.6f);
        Assert.NotEqual(first.panelVO!.panelId, second.panelVO!.panelId);

        // The second sits on top; its button is over the first one's.
        _rig.Tap(_rig.DesignPoint(Popup(second).btn_ok!.GameObject));
        // A click's Type carries the mediator id of the panel it came from. That is how two popups
        // sharing the same notification names are told apart.
        INotification click = Assert.Single(MediatorOf(second).Heard);
        Assert.Equal((TestPopupPanelNotificationEnum.Click_TestPopupPanel_btn_ok, second.panelVO.mediatorId), (click.Name, click.Type));
        Assert.Empty(MediatorOf(first).Heard);

        // Away from the buttons the top popup's mask takes the touch.
        _rig.Tap(new System.Numerics.Vector2(0, 400));
        Assert.Equal(TestPopupPanelNotificationEnum.Click_BasePanel_Mask, MediatorOf(second).Heard[^1].Name);
        Assert.Empty(MediatorOf(first).Heard);

        ShortcutUtil.sendNotification(TestPopupPanelNotificationEnum.PING);
        ShortcutUtil.sendNotification(TestPopupPanelNotificationEnum.PING, null, first.panelVO.mediatorId);
        ShortcutUtil.sendGlobalNotification(TestPopupPanelNotificationEnum.PING);
        // The second mediator already holds two clicks, so a total of 3 means it took one of the
        // three pings. The first holds no clicks and took two, the extra one being the ping
        // addressed to its id.
        Assert.Equal(2, MediatorOf(first).Heard.Count);
        Assert.Equal(3, MediatorOf(second).Heard.Count);
        Assert.Equal(2, _rig.Panels.getPanelList(TestPopupPanelArguments.PANEL_NAME).Count);
        // The shorter name "TestPopup" also finds the panel, and with two instances open the one
        // opened first is returned.
        Assert.Same(Popup(first), _rig.Panels.getPanel("TestPopup"));
    }

    [Fact]
    public void ClosePanel_RunsItsCallback_RemovesTheFamily_DestroysTheInstance_AndReleasesTheAssets()
    {
        var order = new List<string>();
        var request = new TestPopupPanelArguments { closeCallback = () => order.Add("closed") };
        _rig.Open(request);
        Assert.True(_rig.RunUntil(() => _rig.Panels.dict.Count == 1));
        _rig.RunFor(0.6f);
        TestPopupPanel view = Popup(request);
        Assert.True(UIAssetsManager.Instance.CacheAssets.ContainsKey(UIAssetsManager.DEFAULT_CACHE_KEY));

        _rig.Panels.closePanel(request.panelVO!.panelId);
        // The close takes the fade lock again for the exit animation and switches the mask off at
        // once. The callback, the removal from the dictionary and the destruction wait until the
        // animation ends.
        Assert.Contains(Fade, _rig.Recorder.HeldLocks);
        Assert.False(view.btn_basePanelMask!.GameObject.ActiveSelf);
        Assert.Empty(order);
        Assert.True(_rig.RunUntil(() => order.Count == 1, 60));
        Assert.Empty(_rig.Panels.dict);
        Assert.False(EngineObject.Exists(view.resource));
        Assert.False(_rig.Facade.HasMediator(request.panelVO.mediatorId) || _rig.Facade.HasProxy(request.panelVO.panelProxyId));
        // The panel's assets are cached under the default key while it is open, and closing it
        // removes that key.
        Assert.False(UIAssetsManager.Instance.CacheAssets.ContainsKey(UIAssetsManager.DEFAULT_CACHE_KEY));
        Assert.Empty(_rig.Recorder.HeldLocks);
        Assert.Equal([false, true], _rig.Recorder.Playable);
        Assert.Equal("onBeforeDestroy", view.Calls[^1]);
    }

    [Fact]
    public void ClosePanel_WithoutExitAnimation_FinishesBeforeItReturns()
    {
        _rig.Preload(PanelRig.PopupPath, PanelRig.MaskPath);
        int closed = 0;
        var request = _rig.Open(new TestPopupPanelArguments { closeCallback = () => closed++ });
        _rig.Run();
        // Clearing this flag skips the exit animation, so the callback and the removal happen
        // inside closePanel and no frames are run before the checks.
        request.panelVO!.isShownInAnim = false;
        _rig.Panels.closePanel(request.panelVO.panelId);
        Assert.Equal(1, closed);
        Assert.Empty(_rig.Panels.dict);
        Assert.Equal([false, true], _rig.Recorder.Playable);
    }

    [Fact]
    public void EveryOpenPausesAndEveryCloseResumes_WhateverElseIsOpen()
    {
        _rig.Preload(PanelRig.ScreenPath, PanelRig.PopupPath, PanelRig.MaskPath);
        var a = _rig.Open(new TestScreenPanelArguments());
        var b = _rig.Open(new TestPopupPanelArguments());
        _rig.RunFor(0.6f);
        _rig.Panels.closePanel(b.panelVO!.panelId);
        _rig.RunFor(0.6f);
        // The sends are not counted against each other: two opens give two false, and closing the
        // popup gives true although the screen is still open.
        Assert.Equal([false, false, true], _rig.Recorder.Playable);
        Assert.True(_rig.Panels.hasPanel(a.panelVO!.panelName));
    }

    [Fact]
    public void ClosePanel_Twice_ClosesOnce()
    {
        int closed = 0;
        _rig.Preload(PanelRig.PopupPath, PanelRig.MaskPath);
        var request = _rig.Open(new TestPopupPanelArguments { closeCallback = () => closed++ });
        _rig.RunFor(0.6f);
        using var log = new LogCapture();
        _rig.Panels.closePanel(request.panelVO!.panelId);
        // This call arrives while the exit animation is running and must not start a second close.
        // The one after RunFor finds no such panel and leads to the logged error.
        _rig.Panels.closePanel(request.panelVO.panelId);
        _rig.RunFor(0.6f);
        _rig.Panels.closePanel(request.panelVO.panelId);
        Assert.Equal(1, closed);
        Assert.Equal([false, true], _rig.Recorder.Playable);
        Assert.True(log.Has(LogLevel.Error, request.panelVO.panelId + " don't exist."));
    }

    /// <summary>
    /// Without Preload the close arrives during loading. The callback runs at once, the panel is
    /// never built, and as it never entered, neither a pause nor a resume is sent.
    /// </summary>
    [Fact]
    public void ClosePanel_WhileItsAssetsLoad_CancelsTheOpen()
    {
        int closed = 0;
        var request = _rig.Open(new TestPopupPanelArguments { closeCallback = () => closed++ });
        _rig.Panels.closePanel(request.panelVO!.panelId);
        Assert.Equal(1, closed);
        _rig.RunFor(0.5f);
        Assert.Empty(_rig.Panels.dict);
        Assert.False(_rig.Facade.HasMediator(request.panelVO.mediatorId));
        Assert.Empty(_rig.UiRoot.GameObject.GetComponentsInChildren<UIPanel>(true));
        Assert.Empty(_rig.Recorder.HeldLocks);
        Assert.Empty(_rig.Recorder.Playable);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void ClosePanel_DuringItsLayoutUpdate_SkipsTheEntryAndDoesNotPauseAgain()
    {
        _rig.Preload(PanelRig.PopupPath, PanelRig.MaskPath);
        var request = _rig.Open(new TestPopupPanelArguments());
        // The panel is built but its entry is still waiting for the layout update. Closing without
        // animation removes it first, so the later frames must not run the entry; only the close's
        // true is recorded, with no false before it.
        request.panelVO!.isShownInAnim = false;
        _rig.Panels.closePanel(request.panelVO.panelId);
        _rig.Run(3);
        Assert.Empty(_rig.Recorder.HeldLocks);
        Assert.Equal([true], _rig.Recorder.Playable);
    }

    [Fact]
    public void PanelDestroyedBehindTheRegistry_DuringItsExit_StillClosesAndUnlocks()
    {
        int closed = 0;
        _rig.Preload(PanelRig.PopupPath, PanelRig.MaskPath);
        var request = _rig.Open(new TestPopupPanelArguments { closeCallback = () => closed++ });
        _rig.RunFor(0.6f);
        TestPopupPanel view = Popup(request);
        _rig.Panels.closePanel(request.panelVO!.panelId);
        // Destroying the object directly leaves the manager's entry in place with its exit
        // unfinished. The close must still complete within two frames, or the fade lock would stay
        // held and the callback would never run.
        EngineObject.Destroy(view.resource);
        _rig.Run(2);
        Assert.Equal(1, closed);
        Assert.Empty(_rig.Panels.dict);
        Assert.Empty(_rig.Recorder.HeldLocks);
        Assert.Equal([false, true], _rig.Recorder.Playable);
    }

    [Fact]
    public void PanelDestroyedBehindTheRegistry_DuringItsEntry_GivesTheFadeLockBack()
    {
        _rig.Preload(PanelRig.PopupPath, PanelRig.MaskPath);
        var request = _rig.Open(new TestPopupPanelArguments());
        // The first frame is the layout update that starts the entry, so after two frames the
        // animation is running and holds the fade lock.
        _rig.Run(2);
        Assert.Contains(Fade, _rig.Recorder.HeldLocks);
        EngineObject.Destroy(Popup(request).resource);
        _rig.Run(2);
        Assert.Empty(_rig.Recorder.HeldLocks);
    }

    /// <summary>
    /// Each row pairs a panel name with the text expected among the error entries. The cases fail
    /// at different points: no path, a path without a template, a bundle that cannot be read, and
    /// an incomplete family.
    /// </summary>
    public static TheoryData<string, string> Unopenable => new()
    {
        { "NoPathPanel", "has no template path" },
        { "NoTemplatePanel", "no template " + PanelRig.MissingPath },
        { "UnreadablePanel", "faile to load assets UnreadablePanel" },
        { "NoMediatorPanel", "family is incomplete" },
    };

    [Theory]
    [MemberData(nameof(Unopenable))]
    public void Panel_ThatCannotBeBuilt_IsNotOpened_AndLeavesNothingBehind(string panelName, string error)
    {
        _rig.Preload(PanelRig.ScreenPath, PanelRig.MaskPath);
        using var log = new LogCapture();
        var request = _rig.Open(new BasePanelArguments(panelName));
        _rig.RunFor(0.3f);
        Assert.True(log.Has(LogLevel.Error, error), string.Join("\n", log.Entries.Select(e => e.Message)));
        Assert.Empty(_rig.Panels.dict);
        Assert.False(_rig.Facade.HasProxy(request.panelVO!.panelProxyId) || _rig.Facade.HasMediator(request.panelVO.mediatorId));
        // The rig puts a camera object under the UI root, so one child is expected and subtracted;
        // any other child would be a leftover of the failed panel.
        Assert.Equal(0, _rig.UiRoot.Transform.ChildCount - 1);
        Assert.Empty(_rig.Recorder.HeldLocks);
        Assert.Empty(_rig.Recorder.Playable);
    }

    [Fact]
    public void ShowPanel_WithADescriptionAlreadyOpen_IsRefused()
    {
        _rig.Preload(PanelRig.PopupPath, PanelRig.MaskPath);
        var request = _rig.Open(new TestPopupPanelArguments());
        using var log = new LogCapture();
        // Reuses the description, and so the panel id, of the open panel. The manager logs an
        // error and keeps the single existing entry.
        _rig.Panels.showPanel(request.panelVO!, request);
        Assert.True(log.Has(LogLevel.Error, request.panelVO!.panelId + " already exists"));
        Assert.Single(_rig.Panels.dict);
    }
}
