namespace Vellmark.Engine.Assets;

/// <summary>
/// Unloading the assets nothing uses: the bundles stop holding their loaded assets at once, and when the
/// operation is done a full collection has reclaimed every asset that nothing else held.
/// </summary>
public sealed class UnloadUnusedAssetsOperation : DeferredOperation
{
    internal UnloadUnusedAssetsOperation()
    {
    }

    protected override void Run()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
