namespace Vellmark.Game.Business;

/// <summary>The parameters of one request; subclasses fill the map, which keeps its insertion order.</summary>
public class OnlineHttpParams
{
    private OrderedDictionary<string, string>? _dict;

    /// <summary>No input lock and no loading view while the request runs.</summary>
    public bool silence;

    public string priority = SendingPriority.kNormal;

    public string RequestName = "";

    public bool isHttpGet;

    public OrderedDictionary<string, string> dict => _dict ??= new OrderedDictionary<string, string>(StringComparer.Ordinal);

    public virtual OrderedDictionary<string, string> getParamsInDict() => dict;

    /// <summary>The query text appended to a GET request's address.</summary>
    public virtual string getUrlParameters() => "";
}
