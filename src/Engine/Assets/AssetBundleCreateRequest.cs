namespace Vellmark.Engine.Assets;

/// <summary>An asynchronous bundle load; taking <see cref="AssetBundle"/> before it is done finishes it at once.</summary>
public sealed class AssetBundleCreateRequest : DeferredLoad<AssetBundle>
{
    internal AssetBundleCreateRequest(Func<AssetBundle?> load)
        : base(load)
    {
    }

    /// <summary>The loaded bundle; null when the file could not be loaded.</summary>
    public AssetBundle? AssetBundle => Result;
}
