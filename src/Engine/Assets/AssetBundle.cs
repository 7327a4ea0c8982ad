using System.IO.Compression;
using System.Text;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Assets;

/// <summary>
/// A loaded bundle file. Assets are found by name (their path's last part, lower case) and kind, and
/// are made on first load; a bundle holds what it has loaded until the store unloads the assets
/// nothing uses, and hands out the same object while that object lives. Assets that refer to others
/// (templates, sprites) find them in this bundle or in its dependencies, which must be loaded first.
/// </summary>
public sealed class AssetBundle
{
    private readonly AssetBundleStore _store;
    private readonly BundleManifest _manifest;
    private readonly Slot[] _slots;
    private byte[]? _file;
    private readonly int _dataStart;

    internal AssetBundle(AssetBundleStore store, string filePath, byte[] file, int dataStart, BundleManifest manifest)
    {
        _store = store;
        FilePath = filePath;
        _file = file;
        _dataStart = dataStart;
        _manifest = manifest;
        _slots = new Slot[manifest.assets.Count];
        for (int i = 0; i < _slots.Length; i++) _slots[i] = new Slot();
    }

    public string Name => _manifest.name;

    public string FilePath { get; }

    public IReadOnlyList<string> Dependencies => _manifest.depend;

    public IReadOnlyList<BundleEntry> Entries => _manifest.assets;

    public bool IsUnloaded => _file == null;

    public bool Contains(string name, Type type) => IndexOf(name, type) >= 0;

    /// <summary>The asset of that name whose kind is a <paramref name="type"/>; null, with an error, when there is none.</summary>
    public Asset? LoadAsset(string name, Type type)
    {
        if (IsUnloaded)
        {
            Log.Error("Bundle {0} is unloaded; {1} cannot be loaded from it", Name, name);
            return null;
        }
        int index = IndexOf(name, type);
        if (index < 0)
        {
            Log.Error("Bundle {0} has no {1} named {2}", Name, type.Name, name);
            return null;
        }
        return Load(index);
    }

    public T? LoadAsset<T>(string name) where T : Asset => LoadAsset(name, typeof(T)) as T;

    public AssetBundleRequest LoadAssetAsync(string name, Type type) => new(() => LoadAsset(name, type));

    /// <summary>Every asset of the bundle, loaded (those that cannot be read are left out).</summary>
    public List<Asset> LoadAllAssets()
    {
        var all = new List<Asset>();
        for (int i = 0; i < _slots.Length && !IsUnloaded; i++)
        {
            if (Load(i) is Asset a) all.Add(a);
        }
        return all;
    }

    /// <summary>
    /// Unloads the bundle; with <paramref name="unloadAllLoadedObjects"/> its loaded objects go too
    /// (template objects are destroyed, and the store reports the assets so backends free what they hold).
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (IsUnloaded) return;
        var released = new List<Asset>();
        foreach (Slot slot in _slots)
        {
            if (unloadAllLoadedObjects && slot.Get() is Asset a)
            {
                released.Add(a);
                if (a is Template t) EngineObject.DestroyImmediate(t.Root);
            }
            slot.Held = null;
            slot.Weak = null;
        }
        _file = null;
        _store.Remove(this, released);
    }

    internal void ReleaseHeld()
    {
        foreach (Slot slot in _slots) slot.Held = null;
    }

    /// <summary>An asset by path in this bundle or, failing that, in its loaded dependencies.</summary>
    internal Asset? Resolve(string path, Type wanted, HashSet<AssetBundle> visited)
    {
        if (!visited.Add(this) || IsUnloaded) return null;
        for (int i = 0; i < _slots.Length; i++)
        {
            BundleEntry e = _manifest.assets[i];
            if (e.path != path) continue;
            Asset? found = Adapt(Load(i), wanted);
            if (found != null) return found;
        }
        foreach (string dependency in _manifest.depend)
        {
            if (_store.GetLoaded(dependency)?.Resolve(path, wanted, visited) is Asset a) return a;
        }
        return null;
    }

    private static Asset? Adapt(Asset? asset, Type wanted) => asset switch
    {
        null => null,
        _ when wanted.IsInstanceOfType(asset) => asset,
        SpriteAtlas atlas when wanted == typeof(Texture2D) => atlas.Texture,
        _ => null,
    };

    private int IndexOf(string name, Type type)
    {
        for (int i = 0; i < _slots.Length; i++)
        {
            BundleEntry e = _manifest.assets[i];
            if (e.name == name && AssetCodec.KindType(e.type) is Type kind && type.IsAssignableFrom(kind)) return i;
        }
        return -1;
    }

    private Asset? Load(int index)
    {
        Slot slot = _slots[index];
        if (slot.Get() is Asset alive)
        {
            slot.Held = alive;
            return alive;
        }
        BundleEntry e = _manifest.assets[index];
        try
        {
            byte[] data = Inflate(e);
            Asset? asset = e.type == nameof(Template)
                ? new TemplateReader(_store.Components, ResolveReference).Read(e.name, Encoding.UTF8.GetString(data), t => slot.Keep(t))
                : AssetCodec.Decode(e.type, e.name, data, ResolveReference);
            if (asset != null) slot.Keep(asset);
            return asset;
        }
        catch (InvalidDataException ex)
        {
            Log.Error("Asset {0} of bundle {1} ({2}) cannot be read: {3}", e.path, Name, FilePath, ex.Message);
            return null;
        }
    }

    private Asset? ResolveReference(string path, Type wanted) => Resolve(path.ToLowerInvariant(), wanted, []);

    private byte[] Inflate(BundleEntry e)
    {
        byte[] file = _file!;
        if (e.offset < 0 || e.length < 0 || _dataStart + e.offset + e.length > file.Length) throw new InvalidDataException("its data lies outside the file");
        using var input = new MemoryStream(file, _dataStart + (int)e.offset, e.length, writable: false);
        using var deflate = new DeflateStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        deflate.CopyTo(output);
        return output.ToArray();
    }

    private sealed class Slot
    {
        public Asset? Held;
        public WeakReference<Asset>? Weak;

        public Asset? Get() => Held ?? (Weak != null && Weak.TryGetTarget(out Asset? a) ? a : null);

        public void Keep(Asset asset)
        {
            Held = asset;
            Weak = new WeakReference<Asset>(asset);
        }
    }
}
