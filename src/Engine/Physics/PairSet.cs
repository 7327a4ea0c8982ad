namespace Vellmark.Engine.Physics;

/// <summary>
/// The pairs in contact, in the order they first met and by key among those that met in one step, so
/// events go out in the same order in every process (Jitter finds pairs in an order of its hashing),
/// found by key, and pooled so steady contact allocates nothing.
/// </summary>
internal sealed class PairSet<T> where T : ContactPair, new()
{
    private readonly Dictionary<long, T> _byKey = [];
    private readonly List<T> _pairs = [];
    private readonly Stack<T> _pool = [];

    public int Count => _pairs.Count;

    public T this[int index] => _pairs[index];

    /// <summary>A key for two ids that does not depend on their order.</summary>
    public static long KeyOf(int idA, int idB) =>
        idA < idB ? ((long)idA << 32) | (uint)idB : ((long)idB << 32) | (uint)idA;

    /// <summary>Marks the pair as seen in <paramref name="step"/>; <paramref name="firstThisStep"/> says whether it was not yet.</summary>
    public T Touch(long key, int step, out bool firstThisStep)
    {
        if (!_byKey.TryGetValue(key, out T? pair))
        {
            pair = _pool.Count > 0 ? _pool.Pop() : new T();
            pair.Key = key;
            pair.FirstStep = step;
            pair.LastStep = 0;
            _byKey.Add(key, pair);
            _pairs.Add(pair);
        }
        firstThisStep = pair.See(step);
        return pair;
    }

    /// <summary>Puts the pairs first seen in <paramref name="step"/> (the last ones) in the order of their keys.</summary>
    public void OrderNewest(int step)
    {
        int start = _pairs.Count;
        while (start > 0 && _pairs[start - 1].FirstStep == step) start--;
        for (int i = start + 1; i < _pairs.Count; i++)
        {
            T pair = _pairs[i];
            int j = i - 1;
            for (; j >= start && _pairs[j].Key > pair.Key; j--) _pairs[j + 1] = _pairs[j];
            _pairs[j + 1] = pair;
        }
    }

    /// <summary>Drops the pairs not seen for more than <paramref name="grace"/> steps, once their exits have gone out.</summary>
    public void RemoveStale(int step, int grace)
    {
        int kept = 0;
        for (int i = 0; i < _pairs.Count; i++)
        {
            T pair = _pairs[i];
            if (step - pair.LastStep <= grace)
            {
                _pairs[kept++] = pair;
                continue;
            }
            _byKey.Remove(pair.Key);
            pair.Clear();
            _pool.Push(pair);
        }
        _pairs.RemoveRange(kept, _pairs.Count - kept);
    }
}
