using System.Collections;

namespace Quirvel.Engine;

/// <summary>
/// The newest entries of a stream that never stops, oldest first: once full, each new entry pushes
/// the oldest out, so a long session holds a fixed amount however much it writes.
/// </summary>
public sealed class RecentWindow<T> : IReadOnlyList<T>
{
    private readonly T[] _items;
    private int _start;

    public RecentWindow(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _items = new T[capacity];
    }

    public int Capacity => _items.Length;
    public int Count { get; private set; }

    /// <summary>Every entry ever added, the ones pushed out included.</summary>
    public long Total { get; private set; }

    public T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return _items[(_start + index) % _items.Length];
        }
    }

    public void Add(T item)
    {
        Total++;
        if (Count < _items.Length)
        {
            _items[(_start + Count) % _items.Length] = item;
            Count++;
            return;
        }
        _items[_start] = item;
        _start = (_start + 1) % _items.Length;
    }

    /// <summary>The position of the oldest entry that matches, or -1.</summary>
    public int FindIndex(Predicate<T> match)
    {
        for (int i = 0; i < Count; i++) if (match(this[i])) return i;
        return -1;
    }

    public bool Exists(Predicate<T> match) => FindIndex(match) >= 0;

    public void Clear()
    {
        Array.Clear(_items);
        _start = 0;
        Count = 0;
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
