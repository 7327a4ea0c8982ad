using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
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

    /// <summary>
    /// Reads a JSON object into <paramref name="record"/> field by field, as a store reads its keys: a
    /// field whose value does not fit keeps what the record had and its path is added to
    /// <paramref name="unreadable"/>; a nested record is read the same way, and a list of records keeps
    /// the elements that fit. False, with the record untouched, when the text is no JSON object at all.
    /// </summary>
    public static bool TryPopulate<T>(string? json, T record, List<string> unreadable)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(unreadable);
        if (!JsonTree.TryParse(json, out JsonNode? node) || node is not JsonObject obj) return false;
        Populate(obj, record, typeof(T), "", unreadable);
        return true;
    }

    private static void Populate(JsonObject obj, object record, Type type, string path, List<string> unreadable)
    {
        foreach (JsonPropertyInfo field in Options.GetTypeInfo(type).Properties)
        {
            if (field.Set == null || !obj.TryGetPropertyValue(field.Name, out JsonNode? node)) continue;
            string at = path.Length == 0 ? field.Name : path + "." + field.Name;
            JsonTypeInfo kind = Options.GetTypeInfo(field.PropertyType);
            if (node is JsonObject nested && kind.Kind == JsonTypeInfoKind.Object && field.Get?.Invoke(record) is { } current)
            {
                Populate(nested, current, field.PropertyType, at, unreadable);
            }
            else if (TryConvert(node, field.PropertyType, out object? value))
            {
                field.Set(record, value);
            }
            else if (node is JsonArray items && kind.Kind == JsonTypeInfoKind.Enumerable && kind.ElementType is { } element
                && Activator.CreateInstance(field.PropertyType) is System.Collections.IList list)
            {
                for (int i = 0; i < items.Count; i++)
                {
                    if (TryConvert(items[i], element, out object? item)) list.Add(item);
                    else unreadable.Add($"{at}[{i}]");
                }
                field.Set(record, list);
            }
            else
            {
                unreadable.Add(at);
            }
        }
    }

    private static bool TryConvert(JsonNode? node, Type type, out object? value)
    {
        value = null;
        try
        {
            value = node.Deserialize(type, Options);
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException or FormatException or NotSupportedException)
        {
            return false;
        }
    }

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
