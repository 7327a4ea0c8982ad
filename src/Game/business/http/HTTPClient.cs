/*
 * Sends requests and reports each outcome through a callback. send starts doSend as a routine,
 * which runs perform on a worker thread and checks once per frame whether it has finished. perform
 * builds the message, waits for the answer and turns time-outs and network errors into a response,
 * so callers tell failures by ResponseCode and Error. doSend then logs the result and calls back.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Vellmark.Engine.Core;
using Vellmark.Game.Core;

namespace Vellmark.Game.Business;

/// <summary>
/// Performs requests on one shared HTTP client, each with its own time-out. The transfer runs off the
/// frame loop; a routine on the engine hub's host resumes when it is done and hands the response to
/// the callback on the main thread. Server certificates get the platform's ordinary checks.
/// </summary>
public sealed class HTTPClient
{
    /// <summary>How much of an answer the debug log shows.</summary>
    public const int LOGGED_TEXT_LIMIT = 512;

    /// <summary>
    /// The client lives as long as the process, so pooled connections are replaced after five
    /// minutes to pick up DNS changes.
    /// </summary>
    private static readonly HttpClient SharedClient = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
    {
        // HttpClient's own limit would apply to every request alike; it is switched off because
        // perform sets one per request.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    public static HTTPClient Instance { get; } = new();

    private HTTPClient()
    {
    }

    public void send(HTTPRequest request, HTTPResponseCallback callback)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(callback);
        Behaviour? host = GameEngine.Instance.Behaviour;
        if (host == null || !EngineObject.Exists(host) || host.StartRoutine(doSend(request, callback)) == null)
        {
            Log.Error("HTTP {0} {1}: no frame loop to resume on; not sent", request.Method, request.Url);
            // Here the callback runs before send returns, so callers must have their state ready
            // before they call send.
            callback(new HTTPResponse { ResponseCode = RespondCodeEnum.REQUEST_TIME_OUT, Error = "no frame loop", requestType = request.Method });
        }
    }

    private static IEnumerator doSend(HTTPRequest request, HTTPResponseCallback callback)
    {
        // Fractions are cut and one second is the least: 3.9 gives 3, and 0.5 gives 1.
        int timeoutSeconds = Math.Max(1, (int)request.Timeout);
        System.Threading.Tasks.Task<HTTPResponse> transfer = System.Threading.Tasks.Task.Run(() => perform(request, timeoutSeconds));
        while (!transfer.IsCompleted) yield return null;
        // The loop has seen the task complete, so Result does not block the frame.
        HTTPResponse response = transfer.Result;
        // Zero and below mean no usable answer came; any HTTP status is positive, so a 404 is
        // logged as an answer and not as a warning.
        if (response.ResponseCode <= 0)
        {
            Log.Warning("HTTP {0} {1}: {2}", request.Method, request.Url, response.Error);
        }
        else
        {
            Log.Info("HTTP {0} {1}: status {2}, {3} bytes", request.Method, request.Url, response.ResponseCode, response.Data.Length);
            Log.Debug(" jsonStr: " + truncate(response.Text));
            string? content = describeJson(response.Text);
            if (content != null) Log.Debug(truncate(content));
        }
        callback(response);
    }

    private static async System.Threading.Tasks.Task<HTTPResponse> perform(HTTPRequest request, int timeoutSeconds)
    {
        var response = new HTTPResponse();
        // The limit covers both sending and reading the body, since both calls take this token.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
        try
        {
            using HttpRequestMessage message = toMessage(request);
            using HttpResponseMessage answer = await SharedClient.SendAsync(message, HttpCompletionOption.ResponseContentRead, timeout.Token).ConfigureAwait(false);
            // An error status such as 500 throws nothing here; its code and body are passed on
            // like those of a success.
            response.ResponseCode = (long)answer.StatusCode;
            response.Data = await answer.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false);
            // Decoded as UTF-8 whatever charset the answer declares; Data keeps the raw bytes.
            response.Text = Encoding.UTF8.GetString(response.Data);
            response.setRequestType(request.Method);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            // Overwrites a status that may already be stored, so a body cut off by the time-out
            // does not pass for an answer.
            response.ResponseCode = RespondCodeEnum.REQUEST_TIME_OUT;
            response.Error = string.Format(CultureInfo.InvariantCulture, "no answer within {0} s", timeoutSeconds);
        }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or UriFormatException or IOException)
        {
            // Shares the time-out's code; only the Error text tells a refused connection or a
            // malformed address from a slow server.
            response.ResponseCode = RespondCodeEnum.REQUEST_TIME_OUT;
            response.Error = e.Message;
        }
        return response;
    }

    /// <summary>The message of a request: a body with its length (no chunked transfer) for everything but GET, then every header.</summary>
    private static HttpRequestMessage toMessage(HTTPRequest request)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        if (!request.isGET()) message.Content = new ByteArrayContent(request.PostData ?? []);
        message.Headers.TransferEncodingChunked = false;
        foreach ((string name, string value) in request.HeaderDict)
        {
            // .NET refuses content headers such as Content-Type in the message's own collection,
            // so they must go on the content.
            if (message.Content != null && isContentHeader(name))
            {
                // Removing first makes the request's value replace an existing one instead of
                // joining it.
                message.Content.Headers.Remove(name);
                message.Content.Headers.TryAddWithoutValidation(name, value);
            }
            else
            {
                // A GET has no content, so a content header set on it lands here, where TryAdd
                // returns false and the header is left out.
                message.Headers.TryAddWithoutValidation(name, value);
            }
        }
        return message;
    }

    private static bool isContentHeader(string name) =>
        name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase) || name.Equals("Expires", StringComparison.OrdinalIgnoreCase) || name.Equals("Last-Modified", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// A text of 513 characters is cut to 512 plus the ellipsis; one of 512 stays whole.
    /// </summary>
    private static string truncate(string text) => text.Length <= LOGGED_TEXT_LIMIT ? text : text[..LOGGED_TEXT_LIMIT] + "…";

    /// <summary>Each key of an object followed by its value, array elements one by one, "NULL" for a null; null when the text is not JSON.</summary>
    private static string? describeJson(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            var lines = new StringBuilder();
            describe(document.RootElement, lines);
            return lines.ToString();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Walks the tree depth first without indentation: {"a":1,"b":[null,2]} gives the lines "a: 1",
    /// "b: NULL" and "2", and a nested object continues on its key's line.
    /// </summary>
    private static void describe(JsonElement element, StringBuilder lines)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (JsonProperty property in element.EnumerateObject())
                {
                    lines.Append(property.Name).Append(": ");
                    describe(property.Value, lines);
                }
                break;
            case JsonValueKind.Array:
                foreach (JsonElement item in element.EnumerateArray()) describe(item, lines);
                break;
            // Needs its own case because ToString gives an empty text for a JSON null.
            case JsonValueKind.Null:
                lines.Append("NULL\n");
                break;
            default:
                lines.Append(element.ToString()).Append('\n');
                break;
        }
    }
}
