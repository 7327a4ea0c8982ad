namespace Vellmark.Engine.Assets;

/// <summary>An asynchronous load of one asset of a bundle; taking <see cref="Asset"/> before it is done finishes it at once.</summary>
public sealed class AssetBundleRequest : DeferredLoad<Asset>
{
    internal AssetBundleRequest(Func<Asset?> load)
        : base(load)
    {
    }

    /// <summary>The loaded asset; null when the bundle has no such asset.</summary>
    public Asset? Asset => Result;
}
