using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Json;

/// <summary>
/// Plain records to and from JSON text, keyed by public field name. Properties are left out unless
/// marked [JsonInclude], so a computed property never reaches the text. Missing keys keep what the
/// constructor set; a list the constructor filled is replaced by the one in the text, never appended to.
/// </summary>
public static class JsonRecords
{
    /// <summary>Nesting limit for text from outside (files, the SDK); deeper input is refused.</summary>
    public const int DefaultMaxDepth = 32;

    /// <summary>The shared settings; use them with JsonNode and JsonSerializer calls so every text agrees.</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>The record read from the text, or null (the type's default) with a warning when the text does not fit.</summary>
    public static T? Deserialize<T>(string? json)
    {
        if (TryRead(json, out T? value, out string? error)) return value;
        Log.Warning("JSON for {0} not read: {1}", typeof(T).Name, error);
        return default;
    }

    /// <summary>Like <see cref="Deserialize{T}"/> without the warning; false for bad text and for a JSON null.</summary>
    public static bool TryDeserialize<T>(string? json, [NotNullWhen(true)] out T? value) => TryRead(json, out value, out _);

    private static bool TryRead<T>(string? json, [NotNullWhen(true)] out T? value, out string? error)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "empty text";
            return false;
        }
        try
        {
            value = JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            // ArgumentException: text that is not valid UTF-16 (an unpaired surrogate) cannot be transcoded.
            error = e.Message;
            return false;
        }
        error = value is null ? "null" : null;
        return value is not null;
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PreferredObjectCreationHandling = JsonObjectCreationHandling.Replace,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            MaxDepth = DefaultMaxDepth,
            // The text goes to files, the log and the SDK bridge, never into HTML: keep CJK readable.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFieldsOnly } },
            Converters = { new Vector3JsonConverter(), new QuaternionJsonConverter() },
        };
        options.MakeReadOnly();
        return options;
    }

    private static void KeepFieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].AttributeProvider is PropertyInfo property && !property.IsDefined(typeof(JsonIncludeAttribute), inherit: true))
                info.Properties.RemoveAt(i);
        }
    }
}
