using Vellmark.Engine.Core;
using Vellmark.Engine.Interop;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// The facade over the SDK's ad class: videos and the ad windows of popups. A failing call is logged
/// and the operation returns normally; the video's outcome comes later as an "ad_over" or "ad_error" answer.
/// </summary>
public sealed class CVAdSdk
{
    public const string JAVA_CLASS = "com.kestrom.android.cvbusi.CVAdSdk";
    public const string REWARD_VIDEO = "reward_video";
    public const string FULL_VIDEO = "full_video";

    private static readonly CVAdSdk instance = new();

    private CVAdSdk()
    {
    }

    public static CVAdSdk Instance => instance;

    public void showAd(string adConfig)
    {
        if (string.IsNullOrEmpty(adConfig)) Log.Info(CVBusiSdk.LOG_TAG + " showAd");
        else Log.Info(CVBusiSdk.LOG_TAG + " showAd {0} ", adConfig);
        try
        {
            java().CallStatic("showAd", adConfig);
        }
        catch (Exception e)
        {
            CVSDK.logFailure(" showAd {0} | {1}", e);
        }
    }

    public void onGameWindowShow(int source, int mode)
    {
        Log.Info(CVBusiSdk.LOG_TAG + " onGameWindowOpen source:{0},mode:{1},", source, mode);
        try
        {
            java().CallStatic("onGameWindowShow", source, mode);
        }
        catch (Exception e)
        {
            CVSDK.logFailure(" onGameWindowOpen {0} | {1}", e);
        }
    }

    public void onGameWindowClose(int source, int mode)
    {
        Log.Info(CVBusiSdk.LOG_TAG + " onGameWindowClose source:{0},mode:{1},", source, mode);
        try
        {
            java().CallStatic("onGameWindowClose", source, mode);
        }
        catch (Exception e)
        {
            CVSDK.logFailure(" onGameWindowClose {0} | {1}", e);
        }
    }

    /// <summary>The video request text: {"ad_id":id,"ad_type":type,"ad_source":id}, all texts, in this order.</summary>
    public string getAdConfigJsonStr(string eventId, string adTypeEnum)
    {
        string json = ShortcutUtil.stringDictionaryToJSONStr(
        [
            new("ad_id", eventId),
            new("ad_type", adTypeEnum),
            new("ad_source", eventId),
        ]);
        Log.Info("[TEMP] UserBusiness {0}", json);
        return json;
    }

    private static JavaClass java() => new(JAVA_CLASS);
}
