namespace Vellmark.Game.Business;

/// <summary>What came back: the HTTP status (0 for a failure at the network level) and the body, or the error text.</summary>
public sealed class HTTPResponse
{
    public byte[] Data = [];

    public string Text = "";

    public string Error = "";

    public long ResponseCode;

    public string requestType = "";

    public bool IsHttpGet => requestType == HTTPRequest.GET;

    public void setRequestType(string type) => requestType = type;
}
