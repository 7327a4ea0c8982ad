using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vellmark.Game.Business;

/// <summary>Builds one request: its address, method, headers, JSON body and signature.</summary>
public sealed class HTTPChannel : BaseEventNode
{
    public const string CONTENT_TYPE = "application/json; charset=utf-8";
    public const string SIGN_HEADER = "sign";
    public const string GAME_NAME_HEADER = "x-ct-ETag";

    // Non-ASCII stays raw UTF-8 as the service expects; quotes, backslashes and control characters are escaped.
    private static readonly JsonWriterOptions BodyWriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public bool Active;

    /// <summary>Sends the request; a POST without a signing salt throws before anything is sent.</summary>
    public void send(string url, OrderedDictionary<string, string>? parameters, bool isHttpGet, float timeout)
    {
        var request = new HTTPRequest(url, isHttpGet ? HTTPRequest.GET : HTTPRequest.POST);
        if (!isHttpGet)
        {
            request.setHeader("Content-Type", CONTENT_TYPE);
            request.setHeader(SIGN_HEADER, getSign(parameters));
            request.PostData = Encoding.UTF8.GetBytes(getJsonText(parameters));
        }
        request.Timeout = timeout;
        request.setHeader(GAME_NAME_HEADER, NetworkConfig.GameName);
        Active = true;
        HTTPClient.Instance.send(request, response => dispatchEvent(COMPLETE, new ChannelEventArgs(this, response)));
    }

    /// <summary>The compact JSON object of the parameters in their order, every value a text; "{}" for none.</summary>
    public static string getJsonText(OrderedDictionary<string, string>? parameters)
    {
        if (parameters == null || parameters.Count == 0) return "{}";
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, BodyWriterOptions))
        {
            writer.WriteStartObject();
            foreach ((string key, string value) in parameters) writer.WriteString(key, value);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// MD5, in lower-case hex, of every key and value in key order followed by the salt the service
    /// shares. Throws when the settings have no salt: an unsigned request would only be refused.
    /// </summary>
    public static string getSign(OrderedDictionary<string, string>? parameters)
    {
        string salt = NetworkConfig.Settings.SignSalt;
        if (string.IsNullOrEmpty(salt))
        {
            throw new InvalidOperationException(
                $"The HTTP client has no signing salt: set SignSalt in the package's {NetworkSettings.SETTINGS_PATH} settings or the environment variable {NetworkSettings.SALT_ENVIRONMENT_VARIABLE}");
        }
        var text = new StringBuilder();
        if (parameters != null)
        {
            foreach (string key in parameters.Keys.Order(StringComparer.Ordinal)) text.Append(key).Append(parameters[key]);
        }
        text.Append(salt);
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }
}
