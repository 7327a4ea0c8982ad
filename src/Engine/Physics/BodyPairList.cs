namespace Vellmark.Engine.Physics;

/// <summary>
/// The pairs one body gathers contacts for, with their keys side by side, so finding a pair reads
/// only the keys and no pair that is not the one.
/// </summary>
internal sealed class BodyPairList
{
    private long[] _keys = new long[8];
    private BodyPair[] _pairs = new BodyPair[8];
    private int _count;

    public BodyPair? Find(long key)
    {
        long[] keys = _keys;
        for (int i = 0; i < _count; i++)
        {
            if (keys[i] == key) return _pairs[i];
        }
        return null;
    }

    public void Add(BodyPair pair)
    {
        if (_count == _keys.Length)
        {
            Array.Resize(ref _keys, _count * 2);
            Array.Resize(ref _pairs, _count * 2);
        }
        _keys[_count] = pair.Key;
        _pairs[_count++] = pair;
    }

    public void Remove(BodyPair pair)
    {
        for (int i = 0; i < _count; i++)
        {
            if (_pairs[i] != pair) continue;
            _count--;
            _keys[i] = _keys[_count];
            _pairs[i] = _pairs[_count];
            _pairs[_count] = null!;
            return;
        }
    }
}
