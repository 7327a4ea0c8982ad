using Vellmark.BusinessSdk.Services;

namespace Vellmark.BusinessSdk.Java;

/// <summary>The SDK's user, page, load-over and analytics class "com.kestrom.android.cvbusi.CVSdk" (Java method names).</summary>
internal sealed class CVSdkClass(SdkServices sdk)
{
    public string getUserInfo() => sdk.Account.UserInfoText();

    public void startLocalPage(string? pageName) => sdk.Pages.OpenLocal(pageName);

    /// <summary>Start-up is over: the game learns the cash, the red dot and the level, and on the first day gets the new-user packet.</summary>
    public void onGameLoadOver()
    {
        sdk.Pushes.Cash();
        sdk.Pushes.RedDot(always: true);
        sdk.Progress.PushLevel();
        sdk.RedPackets.OfferNewUserPacket();
    }

    public void onEvent(string? eventId) => sdk.Analytics.Record(eventId, null);

    public void onEvent(string? eventId, string? jsonData) => sdk.Analytics.Record(eventId, jsonData);
}
