namespace Vellmark.Game.Core;

/// <summary>The now-loading flags of the HTTP client and of UI asset loading.</summary>
public static class LoadingEnum
{
    public const string OnlineHttpEx_PlayHttpLoadingAnim = "OnlineHttpEx_PlayHttpLoadingAnim";
    public const string AssetsManager_LoadAssetsNowLoading = "AssetsManager_LoadAssetsNowLoading";
}
