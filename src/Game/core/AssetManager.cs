/*
 * Maps asset paths to bundles and loads, counts and unloads those bundles. Init reads the index
 * into two tables; a load then goes from path to bundle name, to an AssetBundleSurrogate, to an
 * AssetSurrogate that does the reading. The surrogates call back here for dependencies, file paths
 * and the cycle check. Bundles stay cached until UnloadAssetBundle removes them, usually through
 * Collect, which GarbageCollect runs after the managed heap has been collected. Init must come
 * before loading, since without the index no path is known.
 */
using System.Collections;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Core;

/// <summary>
/// The asset-bundle manager: reads the bundle index through the file table, serves assets by path
/// (lower-cased) at once or in batches through the task pool, loads bundles with their dependencies,
/// counts references to bundles, holds loaded assets only weakly, and unloads bundles nothing uses when
/// a garbage collection is asked for. A bundle whose dependencies lead back to it is never loaded.
/// </summary>
public class AssetManager : BaseManager, IAssetManager
{
    public const string ConfigFilename = "assetbundles/asset.json";
    public const string BundleCategory = "assetbundles";

    /// <summary>
    /// Keyed by the index's filename, compared case-sensitively; it is matched against the real
    /// paths of the file table.
    /// </summary>
    private readonly Dictionary<string, AssetBundleEntryConfig> name2bundle = new(StringComparer.Ordinal);
    /// <summary>
    /// Keys are lower-cased asset paths, and values are keys of name2bundle.
    /// </summary>
    private readonly Dictionary<string, string> asset2bundle = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AssetBundleSurrogate> assetBundleCache = new(StringComparer.Ordinal);
    /// <summary>
    /// Strong references to the assets of persistent bundles, by real path. The surrogates hold
    /// assets weakly, so this list is what keeps them from being collected.
    /// </summary>
    private readonly Dictionary<string, List<Asset>> persistentCache = new(StringComparer.Ordinal);
    /// <summary>
    /// Remembers the cycle check's answer per bundle, whether true or false. It depends on the
    /// index, so it has to be cleared along with it.
    /// </summary>
    private readonly Dictionary<string, bool> cyclic = new(StringComparer.Ordinal);

    public AssetManager(AssetBundleStore? bundles = null)
    {
        Bundles = bundles ?? new AssetBundleStore();
    }

    /// <summary>The engine's loaded bundles (the panel registry unloads unused assets through it).</summary>
    public AssetBundleStore Bundles { get; }

    public IReadOnlyDictionary<string, AssetBundleSurrogate> AssetBundleCache => assetBundleCache;

    public override bool Init(IEngineHub engine)
    {
        base.Init(engine);
        InitAssetBundleConfig();
        return true;
    }

    /// <summary>
    /// Rebuilds the lookup tables but leaves the cached bundles and persistent assets alone. A
    /// cached bundle still releases the dependencies it retained under the earlier index, because
    /// it keeps its own list of them.
    /// </summary>
    public void ReloadAssetConfig()
    {
        name2bundle.Clear();
        asset2bundle.Clear();
        cyclic.Clear();
        InitAssetBundleConfig();
    }

    /// <summary>The kind of asset a path names, by its top folder.</summary>
    public static Type GetAssetType(string assetPath)
    {
        // Only the start of the path counts, whatever its case: "Sprite/Car/big/icon_car_3_big"
        // gives Sprite. AssetSurrogate passes this type to the bundle when it reads the asset.
        string p = (assetPath ?? "").ToLowerInvariant();
        if (p.StartsWith("templet", StringComparison.Ordinal)) return typeof(Template);
        if (p.StartsWith("sprite", StringComparison.Ordinal)) return typeof(Sprite);
        if (p.StartsWith("texture", StringComparison.Ordinal)) return typeof(Texture2D);
        if (p.StartsWith("audio", StringComparison.Ordinal)) return typeof(AudioClip);
        if (p.StartsWith("shader", StringComparison.Ordinal)) return typeof(Shader);
        return typeof(Asset);
    }

    public virtual Template? GetTemplet(string assetPath) => LoadAsset<Template>(assetPath);

    public virtual Texture2D? GetTexture2D(string assetPath) => LoadAsset<Texture2D>(assetPath);

    public Shader? GetShader(string assetPath) => LoadAsset<Shader>(assetPath);

    public virtual Sprite? GetSprite(string assetPath) => LoadAsset<Sprite>(assetPath);

    public virtual AudioClip? GetAudioClip(string assetPath) => LoadAsset<AudioClip>(assetPath);

    public virtual Asset? GetAsset(string assetPath) => LoadAsset<Asset>(assetPath);

    public virtual bool HasAsset(string assetPath) => asset2bundle.ContainsKey(Lower(assetPath));

    /// <summary>
    /// Never loads anything: a path that is not indexed, or whose bundle has no handle yet, is
    /// simply not loaded. It also turns false once the weakly held asset has been collected.
    /// </summary>
    public virtual bool IsAssetLoaded(string assetPath)
    {
        string path = Lower(assetPath);
        if (!asset2bundle.TryGetValue(path, out string? bundleName) || !assetBundleCache.TryGetValue(bundleName, out AssetBundleSurrogate? bundle)) return false;
        return bundle.GetAssetSurrogate(path).IsLoaded;
    }

    public T? LoadAsset<T>(string assetPath) where T : Asset
    {
        string path = Lower(assetPath);
        if (!asset2bundle.TryGetValue(path, out string? bundleName))
        {
            Log.Error("cannot find assetBundleName for {0}", path);
            return null;
        }
        AssetBundleSurrogate bundle = GetAssetBundleSurrogate(bundleName);
        // T does not choose what is read, since the path's prefix does that; it only casts the
        // result. An asset of another type therefore gives null and the same error as a missing
        // one.
        T? result = bundle.Load() ? bundle.GetAssetSurrogate(path).Load() as T : null;
        if (result == null) Log.Error("cannot find asset for {0} at {1}", path, bundleName);
        return result;
    }

    /// <summary>
    /// The name is looked up as given while the keys are lower case, so pass a lower-cased path. An
    /// unlisted name gives null.
    /// </summary>
    public string? GetAssetBundleFilename(string assetName) => asset2bundle.GetValueOrDefault(assetName);

    /// <summary>
    /// Returns the entry's own list, not a copy, so callers must not change it. A bundle without an
    /// index entry counts as having no dependencies.
    /// </summary>
    public List<string> GetAssetBundleDepends(string name) => name2bundle.TryGetValue(name, out AssetBundleEntryConfig? e) ? e.depend : [];

    public bool LoadAssetBundle(string name) => GetAssetBundleSurrogate(name).Load();

    public bool IsAssetBundleLoaded(string name) => GetAssetBundleSurrogate(name).IsLoaded;

    /// <summary>The handle of a bundle, made on first need (taking one reference on each dependency's handle).</summary>
    public AssetBundleSurrogate GetAssetBundleSurrogate(string name)
    {
        if (assetBundleCache.TryGetValue(name, out AssetBundleSurrogate? bundle)) return bundle;
        bundle = new AssetBundleSurrogate(name, this);
        // Cached before its dependencies are followed, so a later request for the same name finds
        // this handle instead of making a second one.
        assetBundleCache[name] = bundle;
        // A bundle in a dependency cycle takes no references, so making handles never goes round the cycle.
        if (RefuseCycle(name)) return bundle;
        // Making a handle loads nothing. If A needs B and C, asking for A also makes their handles
        // where missing and adds one to the count of each.
        foreach (string dependency in GetAssetBundleDepends(name)) bundle.RetainDependency(GetAssetBundleSurrogate(dependency));
        return bundle;
    }

    public void LoadAssetsAsync(List<string> assetPaths, OnAssetLoaded? onLoad, OnAssetLoadProgress? onProgress, OnAllAssetsLoaded? onComplete, OnAssetLoadError? onError)
    {
        // Checked before anything is queued, so a bad batch throws at the caller and none of its
        // paths start loading.
        if (assetPaths == null || assetPaths.Count == 0 || assetPaths.Exists(string.IsNullOrEmpty))
            throw new ArgumentException("a batch needs at least one path and no empty path", nameof(assetPaths));
        TaskPool pool = Engine?.MainTaskPool ?? throw new InvalidOperationException("The asset manager has no engine hub; call Init first");
        pool.AddTask(new AssetsLoadTask(this, assetPaths, onLoad, onProgress, onComplete, onError));
    }

    /// <summary>
    /// Failure does not throw: the routine just ends, so callers check IsAssetLoaded afterwards, as
    /// AssetLoadTask does.
    /// </summary>
    public IEnumerator LoadAssetAsync(string assetPath)
    {
        string path = Lower(assetPath);
        if (!asset2bundle.TryGetValue(path, out string? bundleName))
        {
            Log.Error("cannot find assetBundleName for {0}", path);
            yield break;
        }
        yield return GetAssetBundleSurrogate(bundleName).LoadAssetAsync(path);
    }

    public IEnumerator LoadAssetBundleAsync(string assetBundleName)
    {
        AssetBundleSurrogate bundle = GetAssetBundleSurrogate(assetBundleName);
        if (bundle.IsLoaded) yield break;
        yield return bundle.LoadAsync();
    }

    /// <summary>
    /// Counts a reference even when the bundle is not loaded yet, making its handle if needed; it
    /// does not load it. An unlisted path is ignored.
    /// </summary>
    public void RetainAssetBundleByAsset(string assetPath)
    {
        if (asset2bundle.TryGetValue(Lower(assetPath), out string? name)) GetAssetBundleSurrogate(name).Retain();
    }

    /// <summary>
    /// Only lowers the count; the bundle itself goes in a later Collect. Pair each call with one
    /// retain, because IsAlive takes any count other than zero as in use.
    /// </summary>
    public void ReleaseAssetBundleByAsset(string assetPath)
    {
        if (asset2bundle.TryGetValue(Lower(assetPath), out string? name) && assetBundleCache.TryGetValue(name, out AssetBundleSurrogate? bundle)) bundle.Release();
    }

    /// <summary>Unloads a bundle nothing uses (any bundle when forced) with its objects, then releases its dependencies, unloading those left unused.</summary>
    public void UnloadAssetBundle(string name, bool force)
    {
        if (!assetBundleCache.TryGetValue(name, out AssetBundleSurrogate? bundle)) return;
        // IsAlive covers a load under way, a reference or a living asset. Forcing skips all three,
        // so objects still in use are unloaded too.
        if (!force && bundle.IsAlive) return;
        bundle.Unload();
        assetBundleCache.Remove(name);
        Log.Info("AssetBundle {0} unloaded", name);
        // Walks what this handle actually retained, not the current index, so the counts still
        // balance after a reload of the index.
        foreach (string dependency in bundle.RetainedDependencies)
        {
            // If only A held B, B's count goes from 1 to 0 and B is unloaded as well, then its own
            // dependencies in turn; if C also holds B, it goes from 2 to 1 and B stays.
            if (GetAssetBundleSurrogate(dependency).Release()) UnloadAssetBundle(dependency, false);
        }
    }

    public void Collect()
    {
        // Loops over a copy, because unloading removes entries from the cache.
        foreach (AssetBundleSurrogate bundle in assetBundleCache.Values.ToList())
        {
            // An earlier unload in this loop may already have taken this bundle with it as a
            // dependency, hence the second look in the cache.
            if (assetBundleCache.ContainsKey(bundle.Name) && !bundle.IsAlive) UnloadAssetBundle(bundle.Name, false);
        }
    }

    /// <summary>Unloads the engine's unused assets, collects the managed heap, unloads the bundles nothing uses, then calls back.</summary>
    public void GarbageCollect(Action? onComplete) => StartCoroutine(GarbageCollectRoutine(onComplete));

    public void LoadAssetBundlePersistent(string assetBundleName)
    {
        // Callers give the virtual name, but handles and the index go by real path, so it is
        // translated first.
        string realPath = Engine?.FileManager?.GetRealPathByVirtualName(BundleCategory + "/" + assetBundleName) ?? "";
        // A repeated call changes nothing, so a persistent bundle holds one reference from here
        // however often it is requested.
        if (persistentCache.ContainsKey(realPath)) return;
        AssetBundleSurrogate bundle = GetAssetBundleSurrogate(realPath);
        if (!bundle.Load()) return;
        // Load returned true, which means the bundle is loaded, so Bundle is not null here.
        persistentCache[realPath] = bundle.Bundle!.LoadAllAssets();
        bundle.Retain();
    }

    public void ClearPersistentBundle(string assetBundleName)
    {
        string realPath = Engine?.FileManager?.GetRealPathByVirtualName(BundleCategory + "/" + assetBundleName) ?? "";
        // Releases only if the bundle was in the persistent list, so clearing it twice does not
        // lower the count twice. The unloading is left to Collect.
        if (persistentCache.Remove(realPath) && assetBundleCache.TryGetValue(realPath, out AssetBundleSurrogate? bundle)) bundle.Release();
    }

    /// <summary>The full path of a bundle file inside the package; null, with an error, when there is no package or the name leaves it.</summary>
    internal string? BundleFilePath(string name)
    {
        PackageReader? package = Scene.Active?.Package;
        string? path = package?.Resolve(name);
        if (path == null) Log.Error("AssetBundle {0} has no file in the package", name);
        return path;
    }

    /// <summary>True, with an error, when the bundle's dependencies lead back to it; such a bundle is never loaded.</summary>
    internal bool RefuseCycle(string name)
    {
        // The search runs once per bundle and index; the error below is logged on each refusal.
        if (!cyclic.TryGetValue(name, out bool isCyclic)) cyclic[name] = isCyclic = Reaches(name, name, []);
        if (isCyclic) Log.Error("AssetBundle {0} load failed: its dependencies lead back to it", name);
        return isCyclic;
    }

    /// <summary>
    /// Depth-first search for target among the dependencies of from. The visited set ends it on
    /// loops that miss the target: with A to B, B to C and C to B, the search for A stops at the
    /// second B and gives false, while B is found cyclic. A still fails to load, because B is
    /// refused.
    /// </summary>
    private bool Reaches(string from, string target, HashSet<string> visited)
    {
        foreach (string dependency in GetAssetBundleDepends(from))
        {
            if (dependency == target) return true;
            if (visited.Add(dependency) && Reaches(dependency, target, visited)) return true;
        }
        return false;
    }

    private IEnumerator GarbageCollectRoutine(Action? onComplete)
    {
        yield return new WaitForGarbageCollect(this, Bundles.UnloadUnusedAssets());
        // Weak references keep returning a dead asset until the heap is collected, so Collect has
        // to follow this step to see which bundles are free.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Collect();
        onComplete?.Invoke();
    }

    private void InitAssetBundleConfig()
    {
        VirtualFileManager? files = Engine?.FileManager;
        // The file table may know the index under another path; without a table or a match the
        // plain name is used.
        string configPath = files?.getPossibleMd5FilePath(ConfigFilename, false) ?? ConfigFilename;
        Log.Debug("Vellmark configPath: " + configPath + " ConfigFilename : " + ConfigFilename);
        AssetBundleConfig config = AssetBundleConfig.CreateFromFile(configPath);
        foreach (AssetBundleEntryConfig entry in config.bundle)
        {
            if (!name2bundle.TryAdd(entry.filename, entry)) Log.Error("Bundle index lists {0} twice; the first entry is kept", entry.filename);
        }
        // Without a file table the bundle names are known but no asset path is mapped, so asset
        // lookups find nothing.
        if (files == null) return;
        foreach (VirtualFile file in files.FindFilesByCategory(BundleCategory))
        {
            // The index sits in the same category as the bundles but is not one itself.
            if (file.VirtualName == ConfigFilename) continue;
            if (!name2bundle.TryGetValue(file.RealPath, out AssetBundleEntryConfig? entry))
            {
                Log.Error("AssetBundle {0} config not found", file.RealPath);
                continue;
            }
            foreach (string asset in entry.asset)
            {
                // The first bundle in file-table order keeps a doubly listed asset, whatever the
                // order in the index.
                if (!asset2bundle.TryAdd(Lower(asset), entry.filename))
                    Log.Error("Asset {0} is listed in {1} and {2}; {1} serves it", asset, asset2bundle[Lower(asset)], entry.filename);
            }
        }
    }

    private static string Lower(string? path) => (path ?? "").ToLowerInvariant();
}
