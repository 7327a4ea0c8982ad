using System.Collections;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Core;

/// <summary>
/// The manager's handle on one bundle: its loaded bundle, its reference count and the
/// handles of its assets. At creation it takes one reference on each of its dependencies' handles.
/// </summary>
public sealed class AssetBundleSurrogate
{
    private readonly string name;
    private readonly AssetManager manager;
    private readonly Dictionary<string, AssetSurrogate> assetCache = new(StringComparer.Ordinal);
    private readonly List<string> retainedDependencies = [];
    private AssetBundle? assetBundle;
    private int referenceCount;

    public AssetBundleSurrogate(string name, AssetManager manager)
    {
        this.name = name;
        this.manager = manager;
    }

    public string Name => name;

    public int ReferenceCount => referenceCount;

    public bool IsLoading { get; private set; }

    public bool IsLoaded => assetBundle is { IsUnloaded: false };

    public AssetBundle? Bundle => IsLoaded ? assetBundle : null;

    /// <summary>The dependencies this handle holds a reference on (released when the bundle is unloaded).</summary>
    public IReadOnlyList<string> RetainedDependencies => retainedDependencies;

    /// <summary>A load under way, a reference, or an asset still alive (handles of assets that are gone are dropped first).</summary>
    public bool IsAlive
    {
        get
        {
            List<string>? gone = null;
            foreach ((string path, AssetSurrogate a) in assetCache)
            {
                if (!a.IsLoaded) (gone ??= []).Add(path);
            }
            if (gone != null)
            {
                foreach (string path in gone) assetCache.Remove(path);
            }
            return IsLoading || referenceCount != 0 || assetCache.Count > 0;
        }
    }

    public void Retain() => referenceCount++;

    /// <summary>One reference less; true when none is left and no asset handle either.</summary>
    public bool Release()
    {
        referenceCount--;
        return referenceCount <= 0 && assetCache.Count == 0;
    }

    internal void RetainDependency(AssetBundleSurrogate dependency)
    {
        dependency.Retain();
        retainedDependencies.Add(dependency.Name);
    }

    public AssetSurrogate GetAssetSurrogate(string assetPath)
    {
        string lower = assetPath.ToLowerInvariant();
        if (!assetCache.TryGetValue(lower, out AssetSurrogate? a)) assetCache[lower] = a = new AssetSurrogate(this, lower);
        return a;
    }

    /// <summary>Loads the bundle now, its dependencies first.</summary>
    public bool Load()
    {
        if (!IsLoaded)
        {
            if (manager.RefuseCycle(name)) return false;
            foreach (string dependency in manager.GetAssetBundleDepends(name))
            {
                if (manager.LoadAssetBundle(dependency)) continue;
                Log.Error("AssetBundle {0} load failed", dependency);
                return false;
            }
            LoadFile();
        }
        IsLoading = false;
        return IsLoaded;
    }

    /// <summary>
    /// The routine form of <see cref="Load"/>, for callers that run it among other routines. The bundle
    /// files are in the package and readable at once, so it loads without waiting for a frame; it waits
    /// only while another routine's load of this bundle is under way.
    /// </summary>
    public IEnumerator LoadAsync()
    {
        if (IsLoaded)
        {
            IsLoading = false;
            yield break;
        }
        if (IsLoading)
        {
            while (IsLoading) yield return null;
            yield break;
        }
        if (manager.RefuseCycle(name)) yield break;
        IsLoading = true;
        foreach (string dependency in manager.GetAssetBundleDepends(name))
        {
            yield return manager.LoadAssetBundleAsync(dependency);
            if (manager.IsAssetBundleLoaded(dependency)) continue;
            Log.Error("AssetBundle {0} load failed", dependency);
            IsLoading = false;
            yield break;
        }
        if (!IsLoaded) LoadFile();
        IsLoading = false;
    }

    public IEnumerator LoadAssetAsync(string assetPath)
    {
        Log.Debug("Vellmark LoadAssetAsync (at the beginning) assetPath : " + assetPath);
        yield return LoadAsync();
        if (IsLoaded) yield return GetAssetSurrogate(assetPath).LoadAsync();
    }

    /// <summary>Unloads the bundle with every object loaded from it.</summary>
    internal void Unload()
    {
        assetBundle?.Unload(true);
        assetBundle = null;
        IsLoading = false;
        assetCache.Clear();
    }

    private void LoadFile()
    {
        string? path = manager.BundleFilePath(name);
        Log.Debug("Vellmark LoadFromFile full path " + path);
        if (path != null && manager.Bundles.LoadFromFile(path) is AssetBundle loaded) assetBundle = loaded;
    }
}
