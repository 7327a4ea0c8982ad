/*
 * Records the calls of both CVSDK and CVAdSdk, because the tests register one instance under the
 * two class names; calls from either facade therefore land in a single list, in order.
 */
namespace Vellmark.Game.Tests.Business;

/// <summary>The SDK's user, analytics and ad classes in one recorder.</summary>
public sealed class FakeSdk : FakeSdkClass
{
    public string? getUserInfo() => Text(nameof(getUserInfo));

    public void onGameLoadOver() => Note(nameof(onGameLoadOver));

    public void onEvent(string eventId) => Note(nameof(onEvent), eventId);

    public void onEvent(string eventId, string jsonData) => Note(nameof(onEvent), eventId, jsonData);

    public void showAd(string adConfig) => Note(nameof(showAd), adConfig);

    public void onGameWindowShow(int source, int mode) => Note(nameof(onGameWindowShow), source, mode);
}
