namespace Vellmark.Game.Business;

/// <summary>The video configuration is asked for with fixed placeholder values from the settings.</summary>
public sealed class GetVideoConfigParams : OnlineHttpParams
{
    public override OrderedDictionary<string, string> getParamsInDict()
    {
        NetworkSettings config = NetworkConfig.Settings;
        dict["amount"] = "0";
        dict["mobileInfo"] = config.MobileInfo;
        dict["pass"] = config.Pass;
        dict["phoneId"] = config.PhoneId;
        dict["taskId"] = "0";
        dict["type"] = "0";
        dict["withdrawId"] = "0";
        return dict;
    }
}
