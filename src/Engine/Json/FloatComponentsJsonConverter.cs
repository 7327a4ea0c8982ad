/*
 * Maps a fixed list of float component names to and from a JSON object, working through a stack
 * buffer indexed by name position. Read fills the buffer from the text and passes it to Create;
 * Write has Split fill it and then emits the names in order. A subclass must therefore use the
 * same component order in its names, Create and Split.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vellmark.Engine.Json;

/// <summary>
/// A small math value as an object of named float components ({"x":1,"y":2,"z":3}).
/// Missing components read as 0; unknown keys are skipped.
/// </summary>
public abstract class FloatComponentsJsonConverter<T> : JsonConverter<T>
{
    private readonly string[] _names;

    protected FloatComponentsJsonConverter(params string[] names) => _names = names;

    protected abstract T Create(ReadOnlySpan<float> components);

    protected abstract void Split(T value, Span<float> components);

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException($"Expected an object for {typeof(T).Name}.");
        // Starts zeroed, which is what makes a missing key read as 0; a repeated key overwrites
        // its slot, so the last one wins.
        Span<float> components = stackalloc float[_names.Length];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            int index = IndexOf(ref reader);
            // Steps from the key to its value, so the name has to be matched before this.
            reader.Read();
            // Skip passes over a whole nested object or array, so its EndObject cannot end the
            // loop early.
            if (index < 0) reader.Skip();
            else components[index] = ReadFloat(ref reader, options);
        }
        return Create(components);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        Span<float> components = stackalloc float[_names.Length];
        Split(value, components);
        writer.WriteStartObject();
        for (int i = 0; i < _names.Length; i++)
        {
            writer.WritePropertyName(_names[i]);
            // WriteNumberValue throws on NaN and infinities; the serializer writes them as strings
            // such as "NaN" when the options allow named literals.
            if (float.IsFinite(components[i])) writer.WriteNumberValue(components[i]);
            else JsonSerializer.Serialize(writer, components[i], options);
        }
        writer.WriteEndObject();
    }

    private int IndexOf(ref Utf8JsonReader reader)
    {
        for (int i = 0; i < _names.Length; i++)
        {
            if (reader.ValueTextEquals(_names[i])) return i;
        }
        return -1;
    }

    private static float ReadFloat(ref Utf8JsonReader reader, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Number ? reader.GetSingle() : JsonSerializer.Deserialize<float>(ref reader, options);
}
