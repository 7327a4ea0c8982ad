using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// One call's way through the service: the address, the channel, and the analysis of the answer into
/// a success or an error type with its light tip.
/// </summary>
public sealed class RpcProcessor(RpcTransponder rpcTransponder)
{
    public const string TIP_NO_ANSWER = "服务器连接不稳定";
    public const string TIP_HTTP_STATUS = "Http错误提示";
    public const string TIP_BAD_ANSWER = "数据解析错误";

    public readonly RpcTransponder rpcTransponder = rpcTransponder;

    public OnlineHttpParams? requestParams;

    public OnlineHttpOnResponse? onHttpResponse;

    public string requestName = "";

    public void initExternalParams(string requestName, OnlineHttpParams requestParams, OnlineHttpOnResponse onHttpResponse)
    {
        this.requestName = requestName;
        this.requestParams = requestParams;
        this.onHttpResponse = onHttpResponse;
    }

    public void process(bool immediately)
    {
        if (requestParams == null) return;
        var channel = new HTTPChannel();
        channel.addEventListener(BaseEventNode.COMPLETE, onChannelComplete);
        string url = joinUrl(NetworkConfig.BASE_URL, requestName);
        if (requestParams.isHttpGet) url += requestParams.getUrlParameters();
        channel.send(url, requestParams.getParamsInDict(), requestParams.isHttpGet, NetworkConfig.REQUEST_TIME_OUT);
    }

    /// <summary>The base address and the request name with exactly one "/" between them.</summary>
    public static string joinUrl(string baseUrl, string requestName) => baseUrl.TrimEnd('/') + "/" + requestName.TrimStart('/');

    private void onChannelComplete(ChannelEventArgs args)
    {
        args.Target.removeEventListener(BaseEventNode.COMPLETE);
        HTTPResponse response = args.Response;
        if (response.ResponseCode == ResponseCode.kSuccess)
        {
            analyse(response);
            return;
        }
        int errType = response.ResponseCode <= 0 ? GlobalNetwork.ERROR_NO_ANSWER : GlobalNetwork.ERROR_HTTP_STATUS;
        fail(response, errType, (int)response.ResponseCode, errType == GlobalNetwork.ERROR_NO_ANSWER ? TIP_NO_ANSWER : TIP_HTTP_STATUS);
    }

    private void analyse(HTTPResponse response)
    {
        CommonResponse? answer = NetworkJson.tryDecode<CommonResponse>(response.Text);
        if (answer != null && answer.isSuccess())
        {
            onHttpResponse?.Invoke(requestName, response, GlobalNetwork.NO_ERROR, GlobalNetwork.NUMBER_NIL);
            return;
        }
        // A refusal says why in its msg; a body that is not an answer gets the generic tip and the HTTP status.
        int errCode = int.TryParse(answer?.code, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int code)
            ? code
            : (int)response.ResponseCode;
        string tip = string.IsNullOrWhiteSpace(answer?.msg) ? TIP_BAD_ANSWER : answer.msg;
        fail(response, GlobalNetwork.ERROR_BAD_ANSWER, errCode, tip);
    }

    private void fail(HTTPResponse response, int errType, int errCode, string tip)
    {
        ShortcutUtil.ShowNormalTip(tip);
        onHttpResponse?.Invoke(requestName, response, errType, errCode);
    }
}
