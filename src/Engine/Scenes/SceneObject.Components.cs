using System.Runtime.InteropServices;

namespace Engine.Scenes;

public sealed partial class SceneObject
{
    private readonly List<Component> _components;

    /// <summary>In the order they were added, the transform first.</summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(_components);

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component whose fields are already set; on a live object its first hooks run at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Owner is not null || component is Transform)
            throw new ArgumentException($"This {component.GetType().Name} cannot be added to {this}.", nameof(component));

        component.Owner = this;
        _components.Add(component);
        if (IsDestroyed)
            component.MarkDestroyed();
        component.SyncCreated();
        component.SyncEnabled();
        return component;
    }

    /// <summary><see cref="Add{T}(T)"/> for building a template in one expression.</summary>
    public SceneObject With(Component component)
    {
        Add(component);
        return this;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>For a component whose absence is a mistake in the content.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The nearest match on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Transform.Parent?.Owner.GetInParents<T>();

    /// <summary>The first match on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in Transform.Children)
        {
            if ((includeInactive || child.Owner.IsActive) && child.Owner.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every match on this object and below it, depth first, appended to <paramref name="into"/> or a new list.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (var component in _components)
        {
            if (component is T match)
                into.Add(match);
        }
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.Owner.IsActive)
                child.Owner.GetAllInChildren(includeInactive, into);
        }
        return into;
    }

    /// <summary>
    /// Calls the method named <paramref name="message"/> on each component that has one, with no parameter or one that
    /// takes <paramref name="argument"/>. An inactive object hears nothing, unless included. Answers whether anybody did.
    /// </summary>
    public bool Send(string message, object? argument = null, bool includeInactive = false) =>
        Deliver(message, argument, argument?.GetType(), includeInactive);

    /// <inheritdoc cref="Send(string, object?, bool)"/>
    /// <remarks>The value travels unboxed to a receiver that takes its type.</remarks>
    public bool Send<T>(string message, T argument, bool includeInactive = false) where T : struct =>
        Deliver(message, argument, typeof(T), includeInactive);

    private bool Deliver<T>(string message, T argument, Type? argumentType, bool includeInactive)
    {
        var received = false;
        for (var i = 0; i < _components.Count && (IsActiveInScene || includeInactive); i++)
            received |= Messages.Deliver(_components[i], message, argument, argumentType);
        return received;
    }

    internal void Remove(Component component) => _components.Remove(component);
}
