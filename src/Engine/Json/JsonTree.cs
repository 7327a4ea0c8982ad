using System.Text.Json;
using System.Text.Json.Nodes;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Json;

/// <summary>
/// Dynamic JSON from outside text: trailing commas and comments are tolerated, nesting is limited,
/// and a repeated key makes the text invalid (a node with one would throw on first use).
/// </summary>
public static class JsonTree
{
    /// <summary>The value of the text, without a log line; false for text that is not JSON. A JSON null gives true and null.</summary>
    public static bool TryParse(string? json, out JsonNode? node, int maxDepth = JsonRecords.DefaultMaxDepth) =>
        TryParse(json, out node, maxDepth, out _);

    /// <summary>The object of the text, or null with a warning when the text is not JSON or not an object.</summary>
    public static JsonObject? ParseObject(string? json, int maxDepth = JsonRecords.DefaultMaxDepth)
    {
        if (!TryParse(json, out JsonNode? node, maxDepth, out string? error))
        {
            Log.Warning("JSON text not read: {0}", error);
            return null;
        }
        if (node is JsonObject obj) return obj;
        Log.Warning("JSON text is not an object but {0}", node is null ? "null" : node.GetValueKind().ToString());
        return null;
    }

    private static bool TryParse(string? json, out JsonNode? node, int maxDepth, out string? error)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxDepth);
        node = null;
        error = null;
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "empty text";
            return false;
        }
        var options = new JsonDocumentOptions
        {
            MaxDepth = maxDepth,
            AllowTrailingCommas = true,
            CommentHandling = JsonCommentHandling.Skip,
            AllowDuplicateProperties = false,
        };
        try
        {
            node = JsonNode.Parse(json, documentOptions: options);
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            // ArgumentException: text that is not valid UTF-16 (an unpaired surrogate) cannot be transcoded.
            error = e.Message;
            return false;
        }
    }
}
