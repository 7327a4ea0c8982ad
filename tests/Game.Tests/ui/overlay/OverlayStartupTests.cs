/*
 * Boots the game from the built package and checks that the lock overlay and the tip overlay are
 * opened by start-up itself and work together. The test first waits for both panels, then for the
 * locks taken during start-up to be released, and only then takes locks, flags and tips of its
 * own. That order matters, since a lock left from start-up would keep the collider active and
 * spoil the raycast checks.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.UI;

/// <summary>The overlays as start-up opens them from the built package.</summary>
[Collection(GameSingletons.Name)]
public sealed class OverlayStartupTests
{
    /// <summary>
    /// The panel is used without a null check, so call this only once the loading panel is open.
    /// </summary>
    private static bool IsLocked(string key) =>
        ((LoadingPanel)PanelManager.Instance.getPanel(LoadingPanelArguments.PANEL_NAME)!).panelProxy!.isLockScreenByLockEnum(key);

    [Fact]
    public void StartUp_OpensBothOverlaysFromThePackage_SoLocksFlagsAndTipsWork()
    {
        // Capture begins before the game is created, so the later count of zero errors covers
        // start-up too.
        using var log = new LogCapture();
        using var game = new GameHarness();
        PanelManager panels = PanelManager.Instance;
        Assert.True(game.RunUntil(() => panels.hasPanel(LoadingPanelArguments.PANEL_NAME) && panels.hasPanel(LightTipPanelArguments.PANEL_NAME), 60));
        // The lock overlay counts its own layout lock, given back at the next tween update.
        Assert.True(IsLocked(PanelManager.LOCK_REPOSITION));
        game.RunFrames(1);
        Assert.False(IsLocked(PanelManager.LOCK_REPOSITION));
        // The main screen, opened with them, holds the input while it fades in.
        Assert.True(game.RunUntil(() => !IsLocked(LockScreenEnum.LOCK_PANEL_FADE_ANIM), 120));
        var tips = (LightTipPanel)panels.getPanel(LightTipPanelArguments.PANEL_NAME)!;
        var locks = (LoadingPanel)panels.getPanel(LoadingPanelArguments.PANEL_NAME)!;
        Assert.Equal(locks.panelVO!.mediatorId, GameInitializer.Instance.loadingPanelMediatorId);
        // The lock overlay must lie above the tips, so that its collider also covers them.
        Assert.True(locks.getMaxPanelDepth() > tips.getMaxPanelDepth());
        Assert.Equal(0, log.Count(LogLevel.Error));

        // The templates' pictures are sprites of the common atlas.
        Assert.NotNull(locks.sprite_basePanelMask!.CurrentSprite);
        Assert.All(locks.resource.GetComponentsInChildren<UISprite>(true), s => Assert.NotNull(s.CurrentSprite));
        Assert.All(tips.resource.GetComponentsInChildren<UISprite>(true), s => Assert.NotNull(s.CurrentSprite));

        UISystem ui = UISystem.For(game.Scene);
        Vector2 centre = GameEngine.Instance.uiRoot!.DesignToScreen(Vector2.Zero);
        ShortcutUtil.lockScreen(LockScreenEnum.LOCK_COMMON_SHOW);
        // While locked, the overlay's collider is the first thing hit at the screen's centre.
        // After the release anything else may be hit there, or nothing.
        Assert.Same(locks.go_collider, ui.Raycast(centre));
        ShortcutUtil.unlockScreen(LockScreenEnum.LOCK_COMMON_SHOW);
        Assert.NotSame(locks.go_collider, ui.Raycast(centre));

        ShortcutUtil.showLoading(LoadingEnum.AssetsManager_LoadAssetsNowLoading);
        ShortcutUtil.sendNotification(LightTipPanelNotificationEnum.Show_Light_Tip, "红包已到账");
        // Fifteen frames give the spinner's background time to reach 0.6 and the tip time to size
        // its background from its text.
        game.RunFrames(15);
        Assert.True(locks.c2_nowloading!.ActiveInHierarchy);
        Assert.Equal(0.6f, locks.sprite_bg!.Alpha, 2);
        LightTipVO tip = Assert.Single(tips.tipList);
        Assert.True(tip.go.ActiveInHierarchy);
        // A width above zero shows that the text was really measured; without that check an empty
        // label with a background of 100 would pass.
        Assert.True(tip.label!.Width > 0 && tip.tex!.Width == tip.label.Width + 100);
    }
}
