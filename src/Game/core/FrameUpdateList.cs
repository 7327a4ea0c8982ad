namespace Vellmark.Game.Core;

/// <summary>
/// One list of per-frame functions. Functions run from a snapshot: one added during a run first runs
/// on the next run; one removed during a run still runs if it was in the snapshot. A registration
/// made after removals takes the most recently freed place (the dictionary's free list), so a timer
/// restarted from its own callback keeps its place.
/// </summary>
public sealed class FrameUpdateList
{
    private readonly Stack<List<FrameUpdateFunc>> _spareSnapshots = new();

    public int id { get; private set; }

    public int count { get; private set; }

    public Dictionary<int, FrameUpdateFunc> dict { get; private set; } = [];

    /// <summary>Registers a function; returns the callback that removes it, or null when no function is given.</summary>
    public CommonCallback? add(FrameUpdateFunc? func)
    {
        if (func == null) return null;
        id += 1;
        count += 1;
        int myId = id;
        Dictionary<int, FrameUpdateFunc> owner = dict;
        dict[myId] = func;
        return () =>
        {
            // After a clear the id may be given out again; the old callback must not remove the new one.
            if (ReferenceEquals(owner, dict)) remove(myId);
        };
    }

    public void remove(int removeId)
    {
        if (dict.Remove(removeId)) count -= 1;
    }

    public void run(float deltaTime, float unscaledDeltaTime)
    {
        if (dict.Count == 0) return;
        // One snapshot buffer per nesting level, reused frame after frame.
        List<FrameUpdateFunc> snapshot = _spareSnapshots.Count > 0 ? _spareSnapshots.Pop() : new List<FrameUpdateFunc>(dict.Count);
        try
        {
            foreach (FrameUpdateFunc f in dict.Values) snapshot.Add(f);
            foreach (FrameUpdateFunc f in snapshot) f(deltaTime, unscaledDeltaTime);
        }
        finally
        {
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
