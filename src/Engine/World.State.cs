using System.Collections.Concurrent;

namespace Engine;

public sealed partial class World
{
    private readonly ConcurrentDictionary<Type, object> _state = new(), _services = new();

    /// <summary>
    /// The current world's one <typeparamref name="T"/>, made on first use. A static class keeps its changing fields in
    /// such an object, so that a new world is a clean start. Disposable state is disposed with the world.
    /// <typeparamref name="T"/> is a private class of the state's owner (see <see cref="WorldSlot{T}"/>), so that no other
    /// code can ask for the same object by accident.
    /// </summary>
    public static T State<T>() where T : class, new()
    {
        if (!Owned<T>.IsPrivate)
            throw new ArgumentException($"World state is kept in a private class of its owner, which {typeof(T)} is not.");
        return (T)Current._state.GetOrAdd(typeof(T), static _ => new T());
    }

    /// <summary>What was given to <see cref="Provide{T}"/>, or null.</summary>
    public static T? Service<T>() where T : class => Current._services.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>Plugs in the implementation behind a seam: the game ships one, a test may script another.</summary>
    public void Provide<T>(T service) where T : class => _services[typeof(T)] = service;

    private void DisposeState()
    {
        foreach (var disposable in _state.Values.Concat(_services.Values).OfType<IDisposable>().Distinct())
            disposable.Dispose();
    }

    // Asked once for each type rather than on every call.
    private static class Owned<T>
    {
        public static readonly bool IsPrivate = typeof(T).IsNestedPrivate;
    }
}
