/*
 * Checks when the loading overlay blocks input and when it shows its spinner. The constructor
 * opens the overlay and puts a button beneath it at the screen's centre, so a tap there tells
 * whether input gets through. Locks and loading flags are sent as notifications and counted by the
 * panel's proxy: either kind blocks input, but only loading flags bring up the spinner. Locks are
 * freed by one release however often they were taken, whereas each loading flag needs as many
 * hides as shows.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.UI;

[Collection(GameSingletons.Name)]
public sealed class LoadingPanelTests : IDisposable
{
    private readonly PanelRig _rig = new();
    private readonly LoadingPanel _overlay;
    private readonly UICorvaneButton _below;
    /// <summary>
    /// Counts the taps that reached the button below, so it stays unchanged while the overlay
    /// blocks.
    /// </summary>
    private int _clicks;

    public LoadingPanelTests()
    {
        _rig.Preload(GlobalAssetName.g_UI_LoadingPanel_LoadingPanel, PanelRig.MaskPath);
        var request = _rig.Open(new LoadingPanelArguments());
        _overlay = (LoadingPanel)_rig.Panels.dict[request.panelVO!.panelId];
        var button = new GameObject(_rig.Scene, "btn_below", _rig.UiRoot.Transform);
        // Depth 10 lies far below the overlay's 9000, so the overlay's collider takes the tap
        // whenever it is active.
        button.AddComponent<UIPanel>().Depth = 10;
        UISprite sprite = button.AddComponent<UISprite>();
        sprite.Width = sprite.Height = 200;
        button.AddComponent<UIBoxCollider>().AutoSize = true;
        _below = button.AddComponent<UICorvaneButton>();
        _below.customClickCD = 0f;
        UIClickListener.Get(button).OnClick.Add(_ => _clicks++);
        _rig.Run(2);
    }

    public void Dispose() => _rig.Dispose();

    private LoadingPanelProxy Proxy => _overlay.panelProxy!;

    /// <summary>
    /// The collider object alone decides whether input is blocked; the spinner is a separate
    /// object.
    /// </summary>
    private bool Blocked => _overlay.go_collider!.ActiveSelf;

    private bool Spinning => _overlay.c2_nowloading!.ActiveSelf;

    [Fact]
    public void Overlay_StartsIdle_AboveEverythingAndWithoutItsMask()
    {
        Assert.False(Blocked || Spinning);
        Assert.False(_overlay.btn_basePanelMask!.GameObject.ActiveSelf);
        Assert.Equal(9000, _overlay.getMaxPanelDepth());
        Assert.Equal(0f, _overlay.sprite_bg!.Alpha);
        _rig.Tap(Vector2.Zero);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void Lock_TakenTwice_BlocksInput_AndOneReleaseFreesIt()
    {
        using var log = new LogCapture();
        ShortcutUtil.lockScreen("A");
        ShortcutUtil.lockScreen("A");
        Assert.True(Blocked && Proxy.isLockScreenByLockEnum("A"));
        Assert.True(log.Has(LogLevel.Info, "This LockScreen Type Count = 2  :  A"));
        _rig.Tap(Vector2.Zero);
        Assert.Equal(0, _clicks);

        // Two locks were counted under "A", yet this single release removes the key entirely.
        ShortcutUtil.unlockScreen("A");
        Assert.False(Blocked || Proxy.isLockScreenByLockEnum("A"));
        _rig.Tap(Vector2.Zero);
        Assert.Equal(1, _clicks);
        // Releasing a key that is not held is only logged and leaves no entry in the map.
        ShortcutUtil.unlockScreen("A");
        Assert.True(log.Has(LogLevel.Info, "There Is No LockScreen  :  A"));
        Assert.Empty(Proxy.lockScreenMap);
    }

    [Fact]
    public void LoadingFlags_CountOneByOne_AndTheSpinnerFollowsOnlyThem()
    {
        ShortcutUtil.lockScreen("L");
        Assert.True(Blocked);
        Assert.False(Spinning);
        ShortcutUtil.showLoading("F");
        ShortcutUtil.showLoading("F");
        Assert.True(Spinning);
        _rig.RunFor(0.25f);
        // The background's fade ends at 0.6, not at 1, so the screen behind stays partly visible;
        // the spinner's picture becomes fully opaque.
        Assert.Equal((0.6f, 1f), (_overlay.sprite_bg!.Alpha, _overlay.quill_nowloading!.Alpha));

        ShortcutUtil.hideLoading("F");
        ShortcutUtil.unlockScreen("L");
        // "F" was shown twice and hidden once, so one count remains and keeps both the block and
        // the spinner although the lock is gone.
        Assert.True(Blocked && Spinning && _overlay.curNowLoading);
        ShortcutUtil.hideLoading("F");
        // Input is free as soon as the last flag goes, while the spinner needs its fade-out before
        // it is switched off.
        Assert.False(Blocked);
        _rig.RunFor(0.15f);
        Assert.False(Spinning);
        Assert.Equal(0f, _overlay.sprite_bg.Alpha);
        ShortcutUtil.hideLoading("F");
        Assert.Empty(Proxy.nowLoadingFlagMap);
    }

    [Fact]
    public void Flag_HiddenDuringTheSpinnersFadeIn_FadesOutFromWhereItGot()
    {
        ShortcutUtil.showLoading("F");
        // Four frames stop the fade partway, below its final 0.6.
        _rig.Run(4);
        float reached = _overlay.sprite_bg!.Alpha;
        Assert.InRange(reached, 0.1f, 0.59f);
        ShortcutUtil.hideLoading("F");
        _rig.Run(2);
        // The fade-out has to begin at the value reached; a jump to 0.6 first would exceed the
        // upper bound.
        Assert.InRange(_overlay.sprite_bg.Alpha, 0.01f, reached);
        _rig.RunFor(0.15f);
        Assert.False(Spinning);
    }

    [Fact]
    public void LockOrFlag_WhoseBodyIsNotText_ChangesNothing()
    {
        // One body is a number and the other is null; both must be ignored without leaving a lock
        // or a flag.
        ShortcutUtil.sendNotification(GameAppNotificationEnum.LOCK_SCREEN, 5);
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SHOW_LOADING, null);
        Assert.False(Blocked || Spinning);
        Assert.Empty(Proxy.lockScreenFlagList);
    }

    [Fact]
    public void LoadersIndicator_ShowsTheSpinnerAfterItsDelay()
    {
        var loader = new AssetsLoader(UIAssetsManager.Instance);
        loader.startLoadTimer();
        _rig.RunFor(0.9f);
        // Nothing shows at 0.9 seconds and the spinner is up by 1.05, so the delay lies between
        // the two.
        Assert.False(Spinning);
        _rig.RunFor(0.15f);
        Assert.True(Spinning);
        Assert.True(Proxy.isNowLoading());
    }

    [Fact]
    public void PanelOpenedWhileTheOverlayIsUp_IsBlockedDuringItsEntry()
    {
        _rig.Preload(PanelRig.PopupPath);
        var popup = _rig.Open(new TestPopupPanelArguments());
        _rig.Run();
        // The test sends no lock itself; opening the popup takes this one, and it must be given
        // back within the limit below.
        Assert.True(Proxy.isLockScreenByLockEnum(LockScreenEnum.LOCK_PANEL_FADE_ANIM) && Blocked);
        Assert.True(_rig.RunUntil(() => !Blocked, 60));
        Assert.True(_rig.Panels.hasPanel(popup.panelName));
    }
}
