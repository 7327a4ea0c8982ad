/*
 * Supplies the text that LOCK_SCREEN and UNLOCK_SCREEN notifications can carry as their body;
 * LoadingPanelMediator hands it to its proxy as the key, so a release has to name the same
 * constant as its lock.
 */
namespace Vellmark.Game.UI;

/// <summary>Input-lock keys that are constants; each value is its name.</summary>
public static class LockScreenEnum
{
    public const string LOCK_HTTP_REQUEST = "LOCK_HTTP_REQUEST";
    public const string AssetsManager_LoadAssetsLockScreen = "AssetsManager_LoadAssetsLockScreen";
    public const string LOCK_COMMON_SHOW = "LOCK_COMMON_SHOW";
    public const string LOCK_LEVEL_EXPLOSION = "LOCK_LEVEL_EXPLOSION";
    public const string LOCK_HERO_CAR_COUNT_0 = "LOCK_HERO_CAR_COUNT_0";
    public const string LOCK_PANEL_FADE_ANIM = "LOCK_PANEL_FADE_ANIM";
    public const string LOCK_LEVEL_ANIM_PLAYING = "LOCK_LEVEL_ANIM_PLAYING";
}
