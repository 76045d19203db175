using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>
/// The pairs of colliders that touch (or overlap, for triggers), keyed by their serials. Each physics step marks
/// the pairs it still finds; the unmarked ones have ended.
/// </summary>
internal sealed class PairTable
{
    struct Entry
    {
        public ColliderProxy First;
        public ColliderProxy Second;
        public int Seen;
    }

    readonly Dictionary<long, Entry> _entries = new();
    readonly List<long> _ended = new();

    public static long Key(ColliderProxy a, ColliderProxy b)
    {
        var (lo, hi) = a.Serial < b.Serial ? (a.Serial, b.Serial) : (b.Serial, a.Serial);
        return ((long)lo << 32) | (uint)hi;
    }

    public bool Contains(long key) => _entries.ContainsKey(key);

    /// <summary>Marks a known pair as seen in this step; false when the pair is new.</summary>
    public bool TryMark(long key, int stamp)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, key);
        if (Unsafe.IsNullRef(ref entry)) return false;
        entry.Seen = stamp;
        return true;
    }

    public void Add(long key, ColliderProxy first, ColliderProxy second, int stamp)
    {
        if (!_entries.TryAdd(key, new Entry { First = first, Second = second, Seen = stamp })) return;
        first.PairCount++;
        second.PairCount++;
    }

    public void Remove(long key)
    {
        if (!_entries.Remove(key, out var entry)) return;
        entry.First.PairCount--;
        entry.Second.PairCount--;
    }

    public void RemoveAllOf(ColliderProxy p)
    {
        _ended.Clear();
        foreach (var (key, entry) in _entries)
            if (entry.First == p || entry.Second == p) _ended.Add(key);
        foreach (var key in _ended) Remove(key);
    }

    /// <summary>
    /// Removes the pairs for which <paramref name="apart"/> holds, in key order, and hands each to
    /// <paramref name="ended"/>.
    /// </summary>
    public void RemoveWhere(Func<ColliderProxy, ColliderProxy, bool> apart, List<(ColliderProxy First, ColliderProxy Second)>? ended)
    {
        _ended.Clear();
        foreach (var (key, entry) in _entries)
            if (apart(entry.First, entry.Second)) _ended.Add(key);
        RemoveEnded(ended);
    }

    /// <summary>Removes the pairs not seen in this step, in key order, and hands each to <paramref name="ended"/>.</summary>
    public void RemoveUnseen(int stamp, List<(ColliderProxy First, ColliderProxy Second)>? ended)
    {
        _ended.Clear();
        foreach (var (key, entry) in _entries)
            if (entry.Seen != stamp) _ended.Add(key);
        RemoveEnded(ended);
    }

    // the pairs gathered in _ended, in key order
    void RemoveEnded(List<(ColliderProxy First, ColliderProxy Second)>? ended)
    {
        if (_ended.Count == 0) return;
        _ended.Sort();
        foreach (var key in _ended)
        {
            var entry = _entries[key];
            Remove(key);
            ended?.Add((entry.First, entry.Second));
        }
    }
}
