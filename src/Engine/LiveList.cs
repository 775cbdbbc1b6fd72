namespace Engine;

/// <summary>
/// A list that may be changed while it is walked, without allocating. A walk sees the items that were there when it
/// began, in the order they were added, less those removed since.
/// </summary>
public sealed class LiveList<T> where T : class
{
    private readonly List<T?> _items = [];
    private readonly Dictionary<T, int> _places = new(ReferenceEqualityComparer.Instance);
    private int _walks;

    public void Add(T item)
    {
        if (_places.TryAdd(item, _items.Count))
            _items.Add(item);
    }

    public void Remove(T item)
    {
        if (_places.Remove(item, out var place))
            _items[place] = null;
    }

    public void Set(T item, bool isPresent)
    {
        if (isPresent)
            Add(item);
        else
            Remove(item);
    }

    public Walk GetEnumerator()
    {
        if (_walks++ == 0 && _places.Count < _items.Count)
            CloseGaps();
        return new Walk(this, _items.Count);
    }

    private void CloseGaps()
    {
        var kept = _items.IndexOf(null);
        for (var i = kept + 1; i < _items.Count; i++)
        {
            if (_items[i] is not { } item)
                continue;
            _items[kept] = item;
            _places[item] = kept++;
        }
        _items.RemoveRange(kept, _items.Count - kept);
    }

    public struct Walk(LiveList<T> list, int end) : IDisposable
    {
        private int _index = -1;

        public readonly T Current => list._items[_index]!;

        public bool MoveNext()
        {
            while (++_index < end)
            {
                if (list._items[_index] is not null)
                    return true;
            }
            return false;
        }

        public readonly void Dispose() => list._walks--;
    }
}
