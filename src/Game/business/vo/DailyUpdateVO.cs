namespace Vellmark.Game.Business;

/// <summary>The SDK's daily information text for the main screen.</summary>
public sealed class DailyUpdateVO : BaseActionCallbackVO
{
    public int code;
    public string daily_info = "";
    public string msg = "";
}
