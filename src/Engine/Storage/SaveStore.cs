using System.Text.Json;
using System.Text.Json.Nodes;
using Vellmark.Engine.Core;
using Vellmark.Engine.Json;

namespace Vellmark.Engine.Storage;

/// <summary>
/// Keyed saved values over a folder: each file is one JSON object (name + ".json") of key to value,
/// written in the JSON shape of <see cref="JsonRecords"/>. Values are held in memory after the first
/// read; every change is on disk when the call returns, unless a batch holds it until
/// <see cref="Commit"/>. Nothing ordinary throws: an unreadable file is set aside and reads as
/// empty, a value of another type reads as the default, a failed write is logged and kept for the
/// next one. Main thread only.
/// </summary>
public sealed class SaveStore
{
    public const string DefaultFileName = "Default";
    public const string FileExtension = ".json";

    private readonly Dictionary<string, SaveFile> _files = new();
    private int _batchDepth;

    public SaveStore(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
    }

    public string Folder { get; }

    /// <summary>The stored value, or the default when the key is absent, null, or holds another type (with a warning).</summary>
    public T Get<T>(string key, T defaultValue, string? file = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        SaveFile? target = Resolve(file);
        if (target == null || !target.Values.TryGetPropertyValue(key, out JsonNode? node) || node == null) return defaultValue;
        try
        {
            T? value = node.Deserialize<T>(JsonRecords.Options);
            return value ?? defaultValue;
        }
        catch (JsonException e)
        {
            Log.Warning("Saved value {0} in {1} is not a {2} ({3}); the default is used", key, target.Name, typeof(T).Name, e.Message);
            return defaultValue;
        }
    }

    /// <summary>Stores the value; true when it is on disk, or held by the open batch.</summary>
    public bool Set<T>(string key, T value, string? file = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        SaveFile? target = Resolve(file);
        if (target == null) return false;
        target.Values[key] = JsonSerializer.SerializeToNode(value, JsonRecords.Options);
        return Changed(target);
    }

    public bool HasKey(string key, string? file = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        SaveFile? target = Resolve(file);
        return target != null && target.Values.ContainsKey(key);
    }

    /// <summary>Removes the key; true when the file on disk no longer holds it (or the batch holds the change).</summary>
    public bool DeleteKey(string key, string? file = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        SaveFile? target = Resolve(file);
        if (target == null) return false;
        return !target.Values.Remove(key) || Changed(target);
    }

    /// <summary>Holds writes until the matching <see cref="Commit"/>, so a save of everything writes each file once. Batches nest.</summary>
    public void BeginBatch() => _batchDepth++;

    /// <summary>Ends a batch; the outermost one writes every changed file. True when all are on disk.</summary>
    public bool Commit()
    {
        if (_batchDepth > 0) _batchDepth--;
        return _batchDepth > 0 || Flush();
    }

    /// <summary>Writes every file with changes not yet on disk; true when all are written.</summary>
    public bool Flush()
    {
        bool ok = true;
        foreach (SaveFile file in _files.Values)
        {
            if (file.Dirty) ok &= file.Write();
        }
        return ok;
    }

    private bool Changed(SaveFile file)
    {
        file.Dirty = true;
        return _batchDepth > 0 || file.Write();
    }

    private SaveFile? Resolve(string? name)
    {
        name ??= DefaultFileName;
        if (_files.TryGetValue(name, out SaveFile? file)) return file;
        string? path = PathInFolder(name);
        if (path == null)
        {
            Log.Error("Save file name \"{0}\" refused: it must be a plain file name inside the save folder", name);
            return null;
        }
        file = new SaveFile(name, path);
        _files.Add(name, file);
        return file;
    }

    private string? PathInFolder(string name)
    {
        if (name.Length == 0 || name == "." || name == ".." || Path.IsPathRooted(name)) return null;
        if (name.IndexOfAny(['/', '\\']) >= 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) return null;
        string path = Path.GetFullPath(Path.Combine(Folder, name + FileExtension));
        return Path.GetDirectoryName(path) == Folder ? path : null;
    }
}
