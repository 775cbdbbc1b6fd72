namespace Engine.Scenes;

/// <summary>
/// A named node of the hierarchy that carries components. <c>new</c> makes an object that belongs to no scene and runs no
/// hooks, which is what a template is. It comes to life when it is added to a scene or put under a live parent.
/// </summary>
public sealed partial class SceneObject : Entity
{
    private bool _isEnding;

    /// <param name="transform">A special kind of transform, such as a UI rectangle.</param>
    public SceneObject(string name, Transform? transform = null)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.Owner = this;
        _components = [Transform];
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>An index from <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>Null for a template.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The object's own switch, whatever its parents' are.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>In a scene, and switched on along with all its parents.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>Makes a live, empty object under <paramref name="parent"/>, or at the root of the active scene.</summary>
    public static SceneObject Create(string name, Transform? parent = null) => new SceneObject(name).Place(parent);

    /// <summary>Hangs <paramref name="children"/> under this object with their local values as they are.</summary>
    public SceneObject With(params ReadOnlySpan<SceneObject> children)
    {
        foreach (var child in children)
            child.Transform.SetParent(Transform, keepWorldPlacement: false);
        return this;
    }

    public void SetActive(bool active)
    {
        if (IsActive == active || IsDestroyed)
            return;

        IsActive = active;
        RefreshActivity();
    }

    /// <summary>Moves the root of this object's hierarchy out of reach of scene changes.</summary>
    public void KeepAcrossScenes() => World.Current.Scenes.Persistent.Add(Transform.Root.Owner);

    /// <summary>A deep copy with the same local values, under <paramref name="parent"/> or in the active scene.</summary>
    /// <seealso cref="AuthoredAttribute"/>
    public SceneObject Clone(Transform? parent = null) => CloneAsTemplate().Place(parent);

    /// <summary>A deep copy that stands at a given place in the world before its first hook runs.</summary>
    public SceneObject Clone(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = CloneAsTemplate();
        copy.Transform.LocalPosition = parent?.ToLocalPoint(position) ?? position;
        copy.Transform.LocalRotation = parent is null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
        return copy.Place(parent);
    }

    /// <summary>A deep copy that belongs to no scene yet, so that it can be changed before any hook runs.</summary>
    public SceneObject CloneAsTemplate() => Cloner.Clone(this);

    /// <summary>
    /// Brings this object to life under <paramref name="parent"/>, or in the active scene, with its local values.
    /// </summary>
    public SceneObject Place(Transform? parent = null)
    {
        if (parent is null)
            World.Current.Scenes.Active.Add(this);
        else
            Transform.SetParent(parent, keepWorldPlacement: false);
        return this;
    }

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.Owner}/{Name}" : Name;

    internal void MoveTo(Scene? scene)
    {
        if (Scene == scene)
            return;

        Scene = scene;
        foreach (var child in Transform.Children)
            child.Owner.MoveTo(scene);
    }

    /// <summary>
    /// Brings the hierarchy's flags up to date first, so that every hook sees the final state, then runs the hooks.
    /// </summary>
    internal void RefreshActivity()
    {
        if (!RefreshActiveFlags())
            return;

        if (IsActiveInScene)
            Visit(static c => c.SyncCreated(), childrenFirst: true, activeOnly: true);
        Visit(static c =>
        {
            c.SyncEnabled();
            if (!c.Owner.IsActiveInScene)
                c.OnLeftScene();
        }, childrenFirst: false, activeOnly: true);
    }

    internal override void DestroyNow()
    {
        if (_isEnding)
            return;

        _isEnding = true;
        RefreshActivity();
        Visit(static c => c.End(), childrenFirst: false, activeOnly: false);
        Transform.Unlink();
        MarkDestroyed();
    }

    private bool RefreshActiveFlags()
    {
        var active = IsActive && !_isEnding && Scene is not null && (Transform.Parent?.Owner.IsActiveInScene ?? true);
        if (active == IsActiveInScene)
            return false;

        IsActiveInScene = active;
        foreach (var child in Transform.Children)
            child.Owner.RefreshActiveFlags();
        return true;
    }

    // Hooks may reparent and add, so the children are walked as a snapshot and the components by index.
    private void Visit(Action<Component> visit, bool childrenFirst, bool activeOnly)
    {
        if (!childrenFirst)
            VisitComponents(visit);

        using (var children = Snapshot<Transform>.Of(Transform.Children))
        {
            foreach (var child in children.Items)
            {
                // A child that a hook has just switched off may still be owed its own disabled hooks.
                if (!activeOnly || child.Owner.IsActive || child.IsRunning)
                    child.Owner.Visit(visit, childrenFirst, activeOnly);
            }
        }

        if (childrenFirst)
            VisitComponents(visit);
    }

    private void VisitComponents(Action<Component> visit)
    {
        for (var i = 0; i < _components.Count; i++)
            visit(_components[i]);
    }

    private void MarkDestroyed()
    {
        IsDestroyed = _isEnding = true;
        Scene = null;
        foreach (var component in _components)
            component.MarkDestroyed();
        foreach (var child in Transform.Children)
            child.Owner.MarkDestroyed();
    }
}
