namespace Vellmark.Engine.Desktop.Rendering;

/// <summary>
/// The GPU copies made of assets, each with a weak hold on its asset: once the asset is collected
/// nothing can draw it any more, and <see cref="Sweep"/> frees its copy. Without this, every texture
/// of a popup shown and let go stays on the GPU until the window closes.
/// </summary>
internal sealed class WeakUploads<TAsset, THandle>(Action<THandle> unload) where TAsset : class where THandle : struct
{
    private readonly List<(WeakReference<TAsset> Owner, GpuHandle<THandle> Gpu)> _items = [];

    public int Count => _items.Count;

    public void Add(TAsset owner, GpuHandle<THandle> gpu) => _items.Add((new WeakReference<TAsset>(owner), gpu));

    /// <summary>Frees one copy now (its asset changed and is uploaded again).</summary>
    public void Free(GpuHandle<THandle> gpu)
    {
        int i = _items.FindIndex(item => item.Gpu == gpu);
        if (i < 0) return;
        unload(gpu.Handle);
        _items.RemoveAt(i);
    }

    /// <summary>Frees the copies whose assets are gone.</summary>
    public void Sweep()
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            if (_items[i].Owner.TryGetTarget(out _)) continue;
            unload(_items[i].Gpu.Handle);
            _items[i] = _items[^1];
            _items.RemoveAt(_items.Count - 1);
        }
    }

    public void FreeAll()
    {
        foreach ((_, GpuHandle<THandle> gpu) in _items) unload(gpu.Handle);
        _items.Clear();
    }
}
