namespace Engine;

/// <summary>
/// Holds a shared type as one owner's world state: the owner derives a private class from it and asks
/// <see cref="World.State{T}"/> for that, so that another owner of a <typeparamref name="T"/> gets one of its own.
/// </summary>
public abstract class WorldSlot<T> : IDisposable where T : class, new()
{
    public T Value { get; } = new();

    public void Dispose() => (Value as IDisposable)?.Dispose();
}
