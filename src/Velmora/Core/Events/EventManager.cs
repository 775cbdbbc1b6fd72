namespace Velmora;

/// <summary>
/// The typed event bus, for the main thread. An event goes at once, in registration order, to the handlers of exactly the
/// type it is raised as. Handlers added or removed during a delivery count from the next one, and nothing is caught.
/// </summary>
public static class EventManager
{
    private static Dictionary<Type, Delegate?> EventHandlerList => World.State<Table>().Handlers;

    public static void AddListener<T>(Action<T>? handler) where T : BaseEvent =>
        EventHandlerList[typeof(T)] = Delegate.Combine(EventHandlerList.GetValueOrDefault(typeof(T)), Exactly(handler));

    /// <summary>Removes the occurrence that was added last.</summary>
    public static void RemoveListener<T>(Action<T>? handler) where T : BaseEvent
    {
        if (Delegate.Remove(EventHandlerList.GetValueOrDefault(typeof(T)), Exactly(handler)) is { } rest)
            EventHandlerList[typeof(T)] = rest;
        else
            RemoveAllListenerOfType<T>();
    }

    public static void Trigger<T>(T evt) where T : BaseEvent
    {
        if (!EventHandlerList.TryGetValue(typeof(T), out var handlers))
            return;

        if (handlers is Action<T> deliver)
            deliver(evt);
        else
            Log.Error("Handler is not of type Action<T>");
    }

    public static bool HasEvent<T>() where T : BaseEvent => EventHandlerList.ContainsKey(typeof(T));

    public static void RemoveAllListenerOfType<T>() where T : BaseEvent => EventHandlerList.Remove(typeof(T));

    public static void RemoveAllListeners() => EventHandlerList.Clear();

    // A handler of a base event type may stand for an Action<T>, but Combine and Remove join delegates of one type only.
    // Bound again as an Action<T> to the same function and target, it stays equal to every other handler of that function.
    private static Action<T>? Exactly<T>(Action<T>? handler) where T : BaseEvent
    {
        if (handler is null || handler.GetType() == typeof(Action<T>))
            return handler;

        var calls = handler.GetInvocationList();
        for (var i = 0; i < calls.Length; i++)
            calls[i] = Delegate.CreateDelegate(typeof(Action<T>), calls[i].Target, calls[i].Method);
        return (Action<T>?)Delegate.Combine(calls);
    }

    private sealed class Table
    {
        public readonly Dictionary<Type, Delegate?> Handlers = [];
    }
}
