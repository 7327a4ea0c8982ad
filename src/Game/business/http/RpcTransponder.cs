namespace Vellmark.Game.Business;

/// <summary>Hands each call to a processor of its own, so overlapping calls each keep their name, parameters and handler.</summary>
public sealed class RpcTransponder
{
    /// <summary>The processor of the latest call.</summary>
    public RpcProcessor? processor;

    public void call(string requestName, OnlineHttpParams requestParams, OnlineHttpOnResponse onHttpResponse)
    {
        var current = new RpcProcessor(this);
        processor = current;
        current.initExternalParams(requestName, requestParams, onHttpResponse);
        current.process(true);
    }

    /// <summary>Runs the latest call's processor again.</summary>
    public void doCallProcess(bool immediately) => processor?.process(immediately);
}
