namespace Velmora;

/// <summary>
/// A list walked from its newest entry to its oldest while the walk's callbacks change it. A walk meets each entry at
/// most once, and neither those added nor those removed since it began. Walks do not nest.
/// </summary>
internal sealed class NewestFirstList<T> where T : class
{
    private readonly List<T> _items = [];

    // The entries below this position are still to be met.
    private int _position;

    public void Add(T item) => _items.Add(item);

    public bool Contains(T item) => _items.Contains(item);

    /// <summary>The oldest match.</summary>
    public T? Find(Predicate<T> match) => _items.Find(match);

    public void Remove(T item)
    {
        if (_items.IndexOf(item) is >= 0 and var index)
            RemoveAt(index);
    }

    public void RemoveAll<TKey>(TKey key, Func<T, TKey, bool> match)
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            if (match(_items[i], key))
                RemoveAt(i);
        }
    }

    public Walk GetEnumerator()
    {
        _position = _items.Count;
        return new Walk(this);
    }

    private void RemoveAt(int index)
    {
        _items.RemoveAt(index);
        if (index < _position)
            _position--;
    }

    public readonly struct Walk(NewestFirstList<T> list)
    {
        public T Current => list._items[list._position];

        public bool MoveNext() => --list._position >= 0;
    }
}
