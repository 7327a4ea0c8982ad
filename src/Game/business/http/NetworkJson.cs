using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vellmark.Game.Business;

/// <summary>Decodes the service's answers into their records by field name.</summary>
public static class NetworkJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new TextOrNumberConverter() },
    };

    /// <summary>The record of a JSON object text; null when the text is not one.</summary>
    public static T? tryDecode<T>(string? text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return null;
            return document.RootElement.Deserialize<T>(Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
