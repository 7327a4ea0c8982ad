namespace Vellmark.Game.Business;

/// <summary>One request as the channel builds it. Headers keep the order they were set in.</summary>
public sealed class HTTPRequest(string url, string method)
{
    public const string GET = "GET";
    public const string POST = "POST";

    public string Url = url;

    public string Method = method;

    public readonly OrderedDictionary<string, string> HeaderDict = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Seconds the request may take.</summary>
    public float Timeout = 3f;

    /// <summary>Server certificates are always checked; this changes nothing.</summary>
    public bool IsCertificateIgnored;

    public byte[]? PostData;

    public bool Retry;

    public void setHeader(string name, string value) => HeaderDict[name] = value;

    public bool isGET() => Method == GET;
}
