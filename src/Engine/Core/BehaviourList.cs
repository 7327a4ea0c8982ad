/*
 * Keeps behaviours sorted by InstanceId and calls one hook on those that are started and enabled.
 * While Run walks the list, Add parks newcomers in _pending and Remove only nulls the slot, so the
 * indexes stay put. Run's finally block then drops the holes and inserts the newcomers.
 */
namespace Vellmark.Engine.Core;

/// <summary>
/// Behaviours registered for one per-frame call, kept in creation order (instance id). Safe to change
/// while it runs: removals leave a hole that is compacted after the run, additions wait for the next run.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> _items = [];
    private readonly List<Behaviour> _pending = [];
    private bool _running;
    private int _holes;

    /// <summary>
    /// Waiting additions count and holes do not: 5 slots with 1 hole and 2 pending give 6.
    /// </summary>
    public int Count => _items.Count - _holes + _pending.Count;

    public void Add(Behaviour b)
    {
        if (_running)
        {
            _pending.Add(b);
            return;
        }
        Insert(b);
    }

    public void Remove(Behaviour b)
    {
        if (_pending.Remove(b)) return;
        int i = IndexOf(b);
        if (i < 0) return;
        if (_running)
        {
            _items[i] = null;
            _holes++;
        }
        else
        {
            _items.RemoveAt(i);
        }
    }

    public void Run(Scene scene, BehaviourHooks hook)
    {
        _running = true;
        try
        {
            int count = _items.Count;
            for (int i = 0; i < count; i++)
            {
                Behaviour? b = _items[i];
                if (b == null || !b.Started || !b.EnableCalled) continue;
                // Caught per behaviour, so one that throws is reported and the loop goes on to the
                // next.
                try
                {
                    switch (hook)
                    {
                        case BehaviourHooks.Update: b.Update(); break;
                        case BehaviourHooks.LateUpdate: b.LateUpdate(); break;
                        case BehaviourHooks.FixedUpdate: b.FixedUpdate(); break;
                    }
                }
                catch (Exception e)
                {
                    scene.ReportException(e, b);
                }
            }
        }
        finally
        {
            _running = false;
            if (_holes > 0)
            {
                // Holes must go before the inserts below, because LowerBound reads the InstanceId
                // of the slots it probes and would fail on a null.
                _items.RemoveAll(static x => x == null);
                _holes = 0;
            }
            foreach (Behaviour b in _pending) Insert(b);
            _pending.Clear();
        }
    }

    private void Insert(Behaviour b)
    {
        int n = _items.Count;
        if (n == 0 || _items[n - 1]!.InstanceId < b.InstanceId)
        {
            _items.Add(b);
            return;
        }
        int i = LowerBound(b.InstanceId);
        if (i < n && _items[i] == b) return;
        _items.Insert(i, b);
    }

    private int IndexOf(Behaviour b)
    {
        // The binary search needs a list without nulls; with holes, the linear search is used.
        if (_holes == 0)
        {
            int i = LowerBound(b.InstanceId);
            return i < _items.Count && _items[i] == b ? i : -1;
        }
        return _items.IndexOf(b);
    }

    /// <summary>
    /// First index whose id is not below the given one. With ids 3, 7, 9: 7 gives 1, 8 gives 2, and
    /// 10 gives 3, the end of the list.
    /// </summary>
    private int LowerBound(int id)
    {
        int lo = 0, hi = _items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (_items[mid]!.InstanceId < id) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
