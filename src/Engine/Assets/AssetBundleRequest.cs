namespace Vellmark.Engine.Assets;

/// <summary>An asynchronous load of one asset of a bundle; taking <see cref="Asset"/> before it is done finishes it at once.</summary>
public sealed class AssetBundleRequest : DeferredOperation
{
    private readonly Func<Asset?> _load;
    private Asset? _asset;

    internal AssetBundleRequest(Func<Asset?> load) => _load = load;

    /// <summary>The loaded asset; null when the bundle has no such asset.</summary>
    public Asset? Asset
    {
        get
        {
            Finish();
            return _asset;
        }
    }

    protected override void Run() => _asset = _load();
}
