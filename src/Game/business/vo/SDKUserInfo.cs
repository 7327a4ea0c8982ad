namespace Vellmark.Game.Business;

/// <summary>The SDK's user: id, WeChat name and avatar address, app version.</summary>
public sealed class SDKUserInfo
{
    public string userId = "";
    public string wx_uname = "";
    public string wx_uavatar = "";
    public string app_ver = "";
}
