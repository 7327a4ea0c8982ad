using System.Text.Json;
using System.Text.Json.Nodes;
using Vellmark.Engine.Core;
using Vellmark.Engine.Json;

namespace Vellmark.Engine.Storage;

/// <summary>One file of the save store: a JSON object of key to value, read on first use and kept in memory.</summary>
internal sealed class SaveFile
{
    private JsonObject? _values;

    public SaveFile(string name, string path)
    {
        Name = name;
        Path = path;
    }

    public string Name { get; }

    public string Path { get; }

    /// <summary>Changes not yet on disk (held by a batch, or a write that failed).</summary>
    public bool Dirty { get; set; }

    public JsonObject Values => _values ??= Load();

    public bool Write()
    {
        try
        {
            AtomicFile.WriteAllBytes(Path, JsonSerializer.SerializeToUtf8Bytes(Values, JsonRecords.Options));
            Dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Dirty = true;
            Log.Error("Saved file {0} not written: {1}", Path, e.Message);
            return false;
        }
    }

    private JsonObject Load()
    {
        string? error;
        try
        {
            if (!File.Exists(Path)) return new JsonObject();
            if (JsonTree.TryParse(File.ReadAllText(Path), out JsonNode? node) && node is JsonObject values) return values;
            error = "not a JSON object";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
        }
        string? aside = AtomicFile.SetAside(Path);
        Log.Warning("Saved file {0} cannot be read ({1}); moved to {2}, its keys read as defaults", Path, error, aside ?? "nowhere");
        return new JsonObject();
    }
}
