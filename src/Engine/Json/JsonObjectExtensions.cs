using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vellmark.Engine.Json;

/// <summary>
/// Typed reads of one entry of a dynamic object: the fallback when the object is null, the key is
/// missing or the value has another JSON kind. A whole number may be written with a zero fraction (2.0).
/// </summary>
public static class JsonObjectExtensions
{
    // long.MaxValue rounds up to this as a double, so it bounds the range exclusively.
    private const double TwoTo63 = 9223372036854775808.0;

    public static string GetString(this JsonObject? obj, string key, string fallback = "") =>
        TryGetElement(obj, key, out JsonElement e) && e.ValueKind == JsonValueKind.String ? e.GetString()! : fallback;

    public static bool GetBool(this JsonObject? obj, string key, bool fallback = false) =>
        TryGetElement(obj, key, out JsonElement e) && e.ValueKind is JsonValueKind.True or JsonValueKind.False ? e.GetBoolean() : fallback;

    public static long GetLong(this JsonObject? obj, string key, long fallback = 0) =>
        TryGetWhole(obj, key, long.MinValue, long.MaxValue, out long value) ? value : fallback;

    public static int GetInt(this JsonObject? obj, string key, int fallback = 0) =>
        TryGetWhole(obj, key, int.MinValue, int.MaxValue, out long value) ? (int)value : fallback;

    private static bool TryGetWhole(JsonObject? obj, string key, long min, long max, out long value)
    {
        value = 0;
        if (!TryGetElement(obj, key, out JsonElement e) || e.ValueKind != JsonValueKind.Number) return false;
        if (e.TryGetInt64(out value)) return value >= min && value <= max;
        if (!e.TryGetDouble(out double d) || d != Math.Floor(d) || d < min || d >= TwoTo63 || d > max) return false;
        value = (long)d;
        return true;
    }

    private static bool TryGetElement(JsonObject? obj, string key, out JsonElement element)
    {
        element = default;
        if (obj is null || !obj.TryGetPropertyValue(key, out JsonNode? node) || node is not JsonValue value) return false;
        // Parsed values hold an element already; values built in code are written out once to get one.
        element = value.TryGetValue(out JsonElement parsed) ? parsed : JsonSerializer.SerializeToElement(value, JsonRecords.Options);
        return true;
    }
}
