using System.Text.Json.Nodes;
using Vellmark.Engine.Core;
using Vellmark.Engine.Json;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// Reads the SDK's JSON texts into records by field name. The SDK is outside input: an absent text,
/// "null", or text that does not fit the record gives none (with a warning for text that does not fit).
/// </summary>
internal static class SdkJson
{
    public static T? decode<T>(string? text) where T : class
    {
        if (!ShortcutUtil.isValidJsonStr(text)) return null;
        try
        {
            return JsonRecords.Deserialize<T>(text);
        }
        catch (ArgumentException e)
        {
            // A text with an unpaired surrogate cannot be read as UTF-8.
            Log.Warning("SDK text for {0} not read: {1}", typeof(T).Name, e.Message);
            return null;
        }
    }

    /// <summary>Each element of a JSON array, decoded in order; an empty list for anything else. Elements that do not fit are left out.</summary>
    public static List<T> decodeList<T>(string? text) where T : class
    {
        var list = new List<T>();
        if (!ShortcutUtil.isValidJsonStr(text)) return list;
        if (!tryParse(text, out JsonNode? node) || node is not JsonArray array)
        {
            Log.Warning("SDK list of {0} is not a JSON array; read as empty", typeof(T).Name);
            return list;
        }
        foreach (JsonNode? element in array)
        {
            T? item = element is JsonObject ? JsonRecords.Deserialize<T>(element.ToJsonString()) : null;
            if (item != null) list.Add(item);
        }
        return list;
    }

    private static bool tryParse(string? text, out JsonNode? node)
    {
        try
        {
            return JsonTree.TryParse(text, out node);
        }
        catch (ArgumentException)
        {
            node = null;
            return false;
        }
    }
}
