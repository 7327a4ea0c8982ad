using System.Text;
using Vellmark.Engine.Core;
using Vellmark.Engine.Json;

namespace Vellmark.Engine.Assets;

/// <summary>
/// The loaded bundles of one run: loads bundle files (at once or on the next frame), finds loaded
/// bundles by name, and unloads the assets nothing uses. Main thread only.
/// </summary>
public sealed class AssetBundleStore(ComponentRegistry? components = null)
{
    private readonly Dictionary<string, AssetBundle> _loaded = new(StringComparer.Ordinal);

    /// <summary>The component classes templates are built with.</summary>
    public ComponentRegistry Components { get; } = components ?? ComponentRegistry.Shared;

    public IReadOnlyCollection<AssetBundle> Loaded => _loaded.Values;

    /// <summary>Raised when a bundle is unloaded, with the loaded objects that went with it.</summary>
    public event Action<AssetBundle, IReadOnlyList<Asset>>? Unloaded;

    public AssetBundle? GetLoaded(string name) => _loaded.GetValueOrDefault(name);

    /// <summary>The bundle of a file; null, with an error, when the file is missing, is not a bundle or is loaded already.</summary>
    public AssetBundle? LoadFromFile(string path)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("Bundle file {0} cannot be read: {1}", path, e.Message);
            return null;
        }
        if (!TryReadHeader(file, out BundleManifest? manifest, out int dataStart, out string? problem))
        {
            Log.Error("Bundle file {0} is not a bundle: {1}", path, problem);
            return null;
        }
        if (_loaded.TryGetValue(manifest.name, out AssetBundle? existing))
        {
            Log.Error("Bundle {0} of {1} is loaded already (from {2})", manifest.name, path, existing.FilePath);
            return null;
        }
        var bundle = new AssetBundle(this, path, file, dataStart, manifest);
        _loaded[manifest.name] = bundle;
        return bundle;
    }

    public AssetBundleCreateRequest LoadFromFileAsync(string path) => new(() => LoadFromFile(path));

    public UnloadUnusedAssetsOperation UnloadUnusedAssets()
    {
        foreach (AssetBundle bundle in _loaded.Values) bundle.ReleaseHeld();
        return new UnloadUnusedAssetsOperation();
    }

    internal void Remove(AssetBundle bundle, List<Asset> released)
    {
        if (_loaded.GetValueOrDefault(bundle.Name) == bundle) _loaded.Remove(bundle.Name);
        Unloaded?.Invoke(bundle, released);
    }

    private static bool TryReadHeader(byte[] file, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out BundleManifest? manifest, out int dataStart, out string? problem)
    {
        manifest = null;
        dataStart = 0;
        int magic = BundleWriter.Magic.Length;
        if (file.Length < magic + 8 || Encoding.ASCII.GetString(file, 0, magic) != BundleWriter.Magic)
        {
            problem = "it does not start with " + BundleWriter.Magic;
            return false;
        }
        int version = BitConverter.ToInt32(file, magic);
        int length = BitConverter.ToInt32(file, magic + 4);
        if (version != BundleWriter.Version)
        {
            problem = $"format version {version}, expected {BundleWriter.Version}";
            return false;
        }
        dataStart = magic + 8 + length;
        if (length < 0 || dataStart > file.Length)
        {
            problem = "its manifest is cut short";
            return false;
        }
        if (!JsonRecords.TryDeserialize(Encoding.UTF8.GetString(file, magic + 8, length), out manifest) || manifest.name.Length == 0 || manifest.assets == null || manifest.depend == null)
        {
            problem = "its manifest cannot be read";
            manifest = null;
            return false;
        }
        problem = null;
        return true;
    }
}
