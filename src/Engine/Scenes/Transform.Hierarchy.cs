using System.Runtime.InteropServices;

namespace Engine.Scenes;

public partial class Transform
{
    private List<Transform>? _children;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>A view that reparenting invalidates: copy it with <c>ToArray</c> before moving children about.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(_children);

    /// <summary>The place among the parent's children, which is the drawing order in the UI. Clamped when set.</summary>
    public int PlaceInParent
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            OnReordered();
        }
    }

    private List<Transform>? Siblings => Parent is null ? Owner.Scene?.RootList : Parent._children;

    public void MoveToLastSibling() => PlaceInParent = int.MaxValue;

    /// <summary>Moves under <paramref name="parent"/> as its last child; null moves to the root of the object's scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Owner} cannot be put under itself.");

        Relink(parent.OrNull(), parent.IsAlive() ? parent.Owner.Scene : Owner.Scene, keepWorldPlacement);
    }

    /// <summary>True for <paramref name="ancestor"/> itself and everything below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The descendant at a path of names such as "Root/Btns/ReviveBtn", active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in Children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>For a descendant whose absence is a mistake in the content.</summary>
    public SceneObject Require(string path) =>
        Find(path)?.Owner ?? throw new InvalidOperationException($"{Owner} has nothing at \"{path}\".");

    /// <inheritdoc cref="Require(string)"/>
    public T Require<T>(string path) where T : class => Require(path).Require<T>();

    internal void Relink(Transform? parent, Scene? scene, bool keepWorldPlacement)
    {
        var (position, rotation, scale) = keepWorldPlacement ? (Position, Rotation, WorldScale) : default;
        Unlink();
        Parent = parent;
        Owner.MoveTo(scene);
        (parent is null ? scene?.RootList : parent._children ??= [])?.Add(this);
        MarkStale();
        OnParentChanged();

        if (keepWorldPlacement)
            (Position, Rotation, LocalScale) = (position, rotation, Unscale(scale, parent?.WorldScale ?? Vector3.One));
        Owner.RefreshActivity();
    }

    internal void Unlink()
    {
        Siblings?.Remove(this);
        Parent = null;
    }

    private protected virtual void OnParentChanged() { }

    private protected virtual void OnReordered() { }
}
