namespace Vellmark.Engine.Core;

/// <summary>
/// The systems of one frame phase, in the order they were added. Safe to change while it runs (a system
/// may add or remove systems from its own call): a removed system is skipped at once, an added one
/// joins from the next run. Runs go by index between <see cref="BeginRun"/> and <see cref="EndRun"/>.
/// </summary>
internal sealed class SystemList<T>
    where T : class
{
    private readonly List<T?> _items = [];
    private readonly List<T> _pending = [];
    private int _running;
    private bool _holes;

    /// <summary>The system at an index of the current run; null where one was removed during it.</summary>
    public T? this[int index] => _items[index];

    public void Add(T system)
    {
        if (_running > 0) _pending.Add(system);
        else _items.Add(system);
    }

    public void Remove(T system)
    {
        if (_pending.Remove(system)) return;
        int i = _items.IndexOf(system);
        if (i < 0) return;
        if (_running > 0)
        {
            _items[i] = null;
            _holes = true;
        }
        else
        {
            _items.RemoveAt(i);
        }
    }

    /// <summary>Starts a run; the count of systems it goes over.</summary>
    public int BeginRun()
    {
        _running++;
        return _items.Count;
    }

    /// <summary>Ends a run: removals are compacted and additions join, once no run is left.</summary>
    public void EndRun()
    {
        if (--_running > 0) return;
        if (_holes)
        {
            _items.RemoveAll(static s => s == null);
            _holes = false;
        }
        if (_pending.Count == 0) return;
        _items.AddRange(_pending);
        _pending.Clear();
    }
}
