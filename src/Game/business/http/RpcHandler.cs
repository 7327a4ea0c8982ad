namespace Vellmark.Game.Business;

/// <summary>Handlers per error type, by the type in decimal.</summary>
public sealed class RpcHandler
{
    public static RpcHandler Instance { get; } = new();

    public readonly Dictionary<string, List<HTTPResponseErrorCallback>> errorDict = new(StringComparer.Ordinal);

    private RpcHandler()
    {
    }

    public void registerErrorHandler(int errType, HTTPResponseErrorCallback callback)
    {
        string key = errType.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!errorDict.TryGetValue(key, out List<HTTPResponseErrorCallback>? list)) errorDict[key] = list = [];
        list.Add(callback);
    }

    /// <summary>Calls every handler of the type; false (no handler takes the error over).</summary>
    public bool handleError(int errType, int errCode, object? extraData)
    {
        if (errorDict.TryGetValue(errType.ToString(System.Globalization.CultureInfo.InvariantCulture), out List<HTTPResponseErrorCallback>? list))
        {
            foreach (HTTPResponseErrorCallback callback in list.ToArray()) callback(errCode, extraData);
        }
        return false;
    }
}
