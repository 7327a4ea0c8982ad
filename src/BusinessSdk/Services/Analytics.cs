using System.Text.Json.Nodes;
using Vellmark.Engine.Core;
using Vellmark.Engine.Json;

namespace Vellmark.BusinessSdk.Services;

/// <summary>The game's analytics events, appended as JSON lines {"ts","eventId","data"} to a file in the data folder.</summary>
internal sealed class Analytics(string dataDir, ISdkClock clock)
{
    public const string FileName = "business-sdk-events.jsonl";

    private bool _warned;

    public string FilePath { get; } = Path.Combine(dataDir, FileName);

    /// <summary>Appends one event; data that is JSON is kept as such, any other text as a string.</summary>
    public void Record(string? eventId, string? data)
    {
        JsonNode? value = null;
        if (data != null && !(JsonTree.TryParse(data, out value) && value != null)) value = JsonValue.Create(data);
        var line = new JsonObject
        {
            ["ts"] = clock.Now.ToString("O", System.Globalization.CultureInfo.InvariantCulture),
            ["eventId"] = eventId ?? "",
            ["data"] = value,
        };
        try
        {
            File.AppendAllText(FilePath, line.ToJsonString(JsonRecords.Options) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_warned) return;
            _warned = true;
            Log.Warning("Business SDK events cannot be written to {0}: {1}", FilePath, e.Message);
        }
    }
}
