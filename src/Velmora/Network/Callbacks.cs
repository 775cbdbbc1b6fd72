namespace Velmora;

/// <summary>Those who wait for one thing, told in the order they came. One that throws is logged and the rest go on.</summary>
public sealed class Callbacks<T>
{
    private readonly List<Action<T>> _callbacks = [];

    public Callbacks(Action<T>? first = null) => Add(first);

    /// <summary>An absent callback is skipped.</summary>
    public void Add(Action<T>? callback)
    {
        if (callback is not null)
            _callbacks.Add(callback);
    }

    /// <summary>Like <see cref="Add"/>, but an equal callback gives up its earlier place.</summary>
    public void AddOnce(Action<T>? callback)
    {
        _callbacks.Remove(callback!);
        Add(callback);
    }

    public bool Contains(Action<T>? callback) => _callbacks.Contains(callback!);

    public void Clear() => _callbacks.Clear();

    // By index, since a callback may add to the list or clear it.
    public void Invoke(T value)
    {
        for (var i = 0; i < _callbacks.Count; i++)
            Guarded.Run(_callbacks[i], value);
    }
}
