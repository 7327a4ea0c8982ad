using Vellmark.Engine.Core;
using Vellmark.Engine.Interop;

namespace Vellmark.Game.Business;

/// <summary>
/// The facade over the SDK's user, page, load-over and analytics class. A failing call is logged and
/// the operation returns normally (<see cref="getUserInfo"/> then gives none), except
/// <see cref="startLocalPage"/>, whose failure reaches the caller.
/// </summary>
public sealed class CVSDK
{
    public const string JAVA_CLASS = "com.kestrom.android.cvbusi.CVSdk";

    /// <summary>The SDK page the business facade opens for the daily bonus.</summary>
    public const string DAILY_BONUS_PAGE = "com.kestrom.android.sdk.DailyBonusActivity";

    private static readonly CVSDK instance = new();

    private CVSDK()
    {
    }

    public static CVSDK Instance => instance;

    public SDKUserInfo? getUserInfo()
    {
        Log.Info(CVBusiSdk.LOG_TAG + " getUserInfo");
        try
        {
            return SdkJson.decode<SDKUserInfo>(java().CallStatic<string>("getUserInfo"));
        }
        catch (Exception e)
        {
            logFailure(" getUserInfo {0} | {1}", e);
            return null;
        }
    }

    public void startLocalPage(string pageName) => java().CallStatic("startLocalPage", pageName);

    public void onGameLoadOver()
    {
        Log.Info(CVBusiSdk.LOG_TAG + " onGameLoadOver");
        try
        {
            java().CallStatic("onGameLoadOver");
        }
        catch (Exception e)
        {
            logFailure(" onGameLoadOver {0} | {1}", e);
        }
    }

    public void onEvent(string eventId)
    {
        Log.Info(CVBusiSdk.LOG_TAG + " onEvent {0}", eventId);
        try
        {
            java().CallStatic("onEvent", eventId);
        }
        catch (Exception e)
        {
            logFailure(" onEvent {0} | {1}", e);
        }
    }

    public void onEvent(string eventId, string jsonData)
    {
        if (string.IsNullOrEmpty(jsonData)) Log.Info(CVBusiSdk.LOG_TAG + " onEvent {0}", eventId);
        else Log.Info(CVBusiSdk.LOG_TAG + " onEvent {0}  jsonData {1}", eventId, jsonData);
        try
        {
            java().CallStatic("onEvent", eventId, jsonData);
        }
        catch (Exception e)
        {
            logFailure(" onEvent {0} | {1}", e);
        }
    }

    internal static void logFailure(string line, Exception e) => Log.Info(CVBusiSdk.LOG_TAG + line, e.Message, e.StackTrace);

    private static JavaClass java() => new(JAVA_CLASS);
}
