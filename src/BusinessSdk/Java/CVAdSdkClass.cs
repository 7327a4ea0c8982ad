using Vellmark.BusinessSdk.Services;
using Vellmark.Engine.Core;

namespace Vellmark.BusinessSdk.Java;

/// <summary>The SDK's ad class "com.kestrom.android.cvbusi.CVAdSdk" (Java method names).</summary>
internal sealed class CVAdSdkClass(SdkServices sdk)
{
    public void showAd(string? adConfig) => sdk.Ads.ShowAd(adConfig);

    // Ad windows carry no ad in this build: noted only.
    public void onGameWindowShow(int source, int mode) => Log.Info("Business SDK ad window {0} shown (mode {1})", source, mode);

    public void onGameWindowClose(int source, int mode) => Log.Info("Business SDK ad window {0} closed (mode {1})", source, mode);
}
