namespace Engine.Scenes;

/// <summary>
/// A piece of a <see cref="SceneObject"/>. Its hooks run inside the call that activates, deactivates or destroys it; one
/// that throws is logged and the call goes on. Derive from <see cref="Script"/> to take part in the frame.
/// </summary>
public abstract class Component : Entity
{
    private bool _isCreated;
    private bool _isEnding;

    public SceneObject Owner { get; internal set; } = null!;
    public Transform Transform => Owner.Transform;
    public string Name => Owner.Name;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (_isCreated)
                SyncEnabled();
        }
    } = true;

    /// <summary>Between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>: enabled, on an object active in a scene.</summary>
    public bool IsRunning { get; private set; }

    public T? Get<T>() where T : class => Owner.Get<T>();
    public T? GetInParents<T>() where T : class => Owner.GetInParents<T>();
    public T? GetInChildren<T>(bool includeInactive = false) where T : class => Owner.GetInChildren<T>(includeInactive);

    public override string ToString() => $"{GetType().Name} on {Owner}";

    /// <summary>Once, when the object is first active in a scene; fields are set, and active children are created.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The engine's own bookkeeping, kept apart so that an override need not call its base.</summary>
    private protected virtual void OnRunningChanged() { }

    /// <summary>The object was deactivated, or this component is going.</summary>
    internal virtual void OnLeftScene() { }

    internal void SyncCreated()
    {
        if (_isCreated || _isEnding || !Owner.IsActiveInScene)
            return;

        _isCreated = true;
        Guarded.Run(static c => c.OnCreated(), this);
    }

    internal void SyncEnabled()
    {
        var shouldRun = _isCreated && !_isEnding && Enabled && Owner.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        OnRunningChanged();
        Guarded.Run(shouldRun ? static c => c.OnEnabled() : static c => c.OnDisabled(), this);
    }

    internal override void DestroyNow()
    {
        if (_isEnding)
            return;

        End();
        Owner.Remove(this);
        MarkDestroyed();
    }

    /// <summary>Runs the last hooks, which still see this component and its object as alive.</summary>
    internal void End()
    {
        if (_isEnding)
            return;

        _isEnding = true;
        SyncEnabled();
        OnLeftScene();
        if (_isCreated)
            Guarded.Run(static c => c.OnDestroyed(), this);
    }

    internal void MarkDestroyed() => IsDestroyed = true;
}
