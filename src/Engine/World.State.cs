using System.Collections.Concurrent;

namespace Engine;

public sealed partial class World
{
    private readonly ConcurrentDictionary<Type, object> _state = new();

    /// <summary>
    /// The current world's one <typeparamref name="T"/>, made on first use. A static class keeps its changing fields in
    /// such an object, so that a new world is a clean start. Disposable state is disposed with the world.
    /// </summary>
    public static T State<T>() where T : class, new() => (T)Current._state.GetOrAdd(typeof(T), static _ => new T());

    /// <summary>What was given to <see cref="Provide{T}"/>, or null.</summary>
    public static T? Service<T>() where T : class => Current._state.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>Plugs in the implementation behind a seam: the game ships one, a test may script another.</summary>
    public void Provide<T>(T service) where T : class => _state[typeof(T)] = service;

    private void DisposeState()
    {
        foreach (var disposable in _state.Values.OfType<IDisposable>().Distinct())
            disposable.Dispose();
    }
}
