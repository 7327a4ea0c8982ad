namespace Vellmark.Game.Business;

/// <summary>The way down to the service: the online transponder (there is no offline one) and the error registry.</summary>
public sealed class RpcManager
{
    public static RpcManager Instance { get; } = new();

    public readonly RpcTransponder online = new();

    public readonly RpcTransponder? offline = null;

    public readonly RpcHandler rpcHandler = RpcHandler.Instance;

    private RpcManager()
    {
        GlobalNetwork.init();
        foreach (int errType in new[] { GlobalNetwork.ERROR_HTTP_STATUS, GlobalNetwork.ERROR_BAD_ANSWER, GlobalNetwork.ERROR_RESERVED_4, GlobalNetwork.ERROR_RESERVED_5 })
        {
            rpcHandler.registerErrorHandler(errType, (_, _) => true);
        }
    }

    public void sendOnlineRequest(string requestName, OnlineHttpParams requestParams, OnlineHttpOnResponse onHttpResponse) =>
        online.call(requestName, requestParams, onHttpResponse);

    public void sendOfflineRequest()
    {
    }
}
