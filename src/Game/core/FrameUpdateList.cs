namespace Vellmark.Game.Core;

/// <summary>
/// One list of per-frame functions. Functions run from a snapshot: one added during a run first runs
/// on the next run; one removed during a run still runs if it was in the snapshot. A registration
/// made after removals takes the most recently freed place (the dictionary's free list), so a timer
/// restarted from its own callback keeps its place.
/// </summary>
public sealed class FrameUpdateList
{
    private readonly Stack<List<(int id, FrameUpdateFunc func)>> _spareSnapshots = new();

    public int id { get; private set; }

    public int count { get; private set; }

    public Dictionary<int, FrameUpdateFunc> dict { get; private set; } = [];

    /// <summary>The id of the registration whose function the innermost run is calling now; 0 outside a call.</summary>
    public int callingId { get; private set; }

    /// <summary>Registers a function; returns the callback that removes it, or null when no function is given.</summary>
    public CommonCallback? add(FrameUpdateFunc? func)
    {
        if (func == null) return null;
        int myId = register(func);
        Dictionary<int, FrameUpdateFunc> owner = dict;
        return () => remove(myId, owner);
    }

    /// <summary>
    /// Registers a function and returns its id, for owners that register again and again (a timer's
    /// restarts) and keep one removal of their own rather than a new callback per registration.
    /// </summary>
    public int register(FrameUpdateFunc func)
    {
        id += 1;
        count += 1;
        dict[id] = func;
        return id;
    }

    public void remove(int removeId)
    {
        if (dict.Remove(removeId)) count -= 1;
    }

    /// <summary>
    /// Removes a registration made while <paramref name="owner"/> was the list's table: after a clear the
    /// id may be given out again, and the old owner must not remove the new one.
    /// </summary>
    public void remove(int removeId, Dictionary<int, FrameUpdateFunc> owner)
    {
        if (ReferenceEquals(owner, dict)) remove(removeId);
    }

    public void run(float deltaTime, float unscaledDeltaTime)
    {
        if (dict.Count == 0) return;
        // One snapshot buffer per nesting level, reused frame after frame.
        List<(int id, FrameUpdateFunc func)> snapshot = _spareSnapshots.Count > 0 ? _spareSnapshots.Pop() : new List<(int, FrameUpdateFunc)>(dict.Count);
        int outerCall = callingId;
        try
        {
            foreach (KeyValuePair<int, FrameUpdateFunc> entry in dict) snapshot.Add((entry.Key, entry.Value));
            foreach ((int entryId, FrameUpdateFunc f) in snapshot)
            {
                callingId = entryId;
                f(deltaTime, unscaledDeltaTime);
            }
        }
        finally
        {
            callingId = outerCall;
            snapshot.Clear();
            _spareSnapshots.Push(snapshot);
        }
    }

    public void clear()
    {
        id = 0;
        count = 0;
        dict = [];
    }
}
