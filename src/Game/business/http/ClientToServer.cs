/*
 * Starts the login, video configuration and withdrawal requests. Each method creates a parameter
 * object, wraps it in its own request type and passes that same object to call, along with the
 * request name and the caller's callbacks. Nothing is kept between calls.
 */
namespace Vellmark.Game.Business;

/// <summary>The data service's three requests.</summary>
public sealed class ClientToServer
{
    public const string LOGIN_NAME = "login";
    public const string VIDEO_CONFIG_NAME = "/base/tv/config";
    public const string WITHDRAW_NAME = "/list/shops";

    public static ClientToServer Instance { get; } = new();

    /// <summary>
    /// Being private, it leaves Instance as the only object of this class.
    /// </summary>
    private ClientToServer()
    {
    }

    public void login(int index, int familyId, OnlineHttpOnSuccess? onSuccess, OnlineHttpOnFail? onFail)
    {
        var http = new LoginHttp(new LoginParams { index = index, familyId = familyId, RequestName = LOGIN_NAME });
        http.call(LOGIN_NAME, http.loginParams, onSuccess, onFail);
    }

    public void getVideoConfig(OnlineHttpOnSuccess? onSuccess, OnlineHttpOnFail? onFail)
    {
        var http = new GetVideoConfigHttp(new GetVideoConfigParams { RequestName = VIDEO_CONFIG_NAME });
        http.call(VIDEO_CONFIG_NAME, http.videoConfigParams, onSuccess, onFail);
    }

    public void withDraw(OnlineHttpOnSuccess? onSuccess, OnlineHttpOnFail? onFail)
    {
        // The phone id comes from WithdrawPhoneId, a different setting from the PhoneId that the
        // video configuration request sends.
        var http = new WithdrawHttp(new WithdrawHttpParams { phoneId = NetworkConfig.Settings.WithdrawPhoneId, RequestName = WITHDRAW_NAME });
        http.call(http.withdrawParams.RequestName, http.withdrawParams, onSuccess, onFail);
    }
}
