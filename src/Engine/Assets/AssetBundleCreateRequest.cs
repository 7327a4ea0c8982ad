namespace Vellmark.Engine.Assets;

/// <summary>An asynchronous bundle load; taking <see cref="AssetBundle"/> before it is done finishes it at once.</summary>
public sealed class AssetBundleCreateRequest : DeferredOperation
{
    private readonly Func<AssetBundle?> _load;
    private AssetBundle? _bundle;

    internal AssetBundleCreateRequest(Func<AssetBundle?> load) => _load = load;

    /// <summary>The loaded bundle; null when the file could not be loaded.</summary>
    public AssetBundle? AssetBundle
    {
        get
        {
            Finish();
            return _bundle;
        }
    }

    protected override void Run() => _bundle = _load();
}
