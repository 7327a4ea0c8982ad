using System.Collections;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Core;

/// <summary>The handle on one asset of a bundle; it holds the loaded asset only weakly.</summary>
public sealed class AssetSurrogate
{
    private readonly AssetBundleSurrogate assetBundleSurrogate;
    private readonly string assetName;
    private readonly Type type;
    private WeakReference<Asset>? assetRef;

    public AssetSurrogate(AssetBundleSurrogate bundle, string assetPath)
    {
        assetBundleSurrogate = bundle;
        string lower = assetPath.ToLowerInvariant();
        assetName = lower[(lower.LastIndexOf('/') + 1)..];
        type = AssetManager.GetAssetType(lower);
    }

    public string AssetName => assetName;

    public Type Type => type;

    public bool IsLoaded => Asset != null;

    public Asset? Asset => assetRef != null && assetRef.TryGetTarget(out Asset? a) ? a : null;

    /// <summary>The asset: the one still held, else loaded from the bundle now.</summary>
    public Asset? Load()
    {
        Asset? asset = Asset;
        if (asset == null && assetBundleSurrogate.Load()) asset = assetBundleSurrogate.Bundle!.LoadAsset(assetName, type);
        if (asset != null && asset != Asset) assetRef = new WeakReference<Asset>(asset);
        return asset;
    }

    /// <summary>The routine form of <see cref="Load"/> for a loaded bundle; the asset is read at once, without waiting for a frame.</summary>
    public IEnumerator LoadAsync()
    {
        if (IsLoaded || !assetBundleSurrogate.IsLoaded) yield break;
        Log.Debug("Vellmark  LoadAsync assetName : " + assetName);
        Load();
    }
}
