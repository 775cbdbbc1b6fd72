namespace Engine.Scenes;

/// <summary>Where an object is, and its place in the hierarchy. y is up, +z forward and +x right; angles are in degrees.</summary>
public partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private bool _isStale = true;
    private int _version;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            MoveLocally(value);
            OnLocalPositionSet();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>The product of the scales from the root down; exact unless a rotated object sits under an uneven scale.</summary>
    public Vector3 WorldScale => Parent is null ? _localScale : Parent.WorldScale * _localScale;

    /// <summary>Pitch, yaw and roll, each read from 0 to 360.</summary>
    public Vector3 LocalAngles
    {
        get => _localRotation.Angles;
        set => LocalRotation = Quaternion.FromAngles(value);
    }

    /// <inheritdoc cref="LocalAngles"/>
    public Vector3 Angles
    {
        get => Rotation.Angles;
        set => Rotation = Quaternion.FromAngles(value);
    }

    public Vector3 Forward => Rotation * Vector3.Forward;
    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (_isStale)
                Recompute();
            return ref _localToWorld;
        }
    }

    /// <summary>Changes whenever <see cref="LocalToWorld"/> may have, so that what is derived from it can be cached.</summary>
    public int Version
    {
        get
        {
            if (_isStale)
                Recompute();
            return _version;
        }
    }

    /// <summary>Turns +z along a world direction. A zero direction leaves the rotation alone.</summary>
    public void LookAlong(Vector3 direction, Vector3? up = null)
    {
        if (direction.Normalized != Vector3.Zero)
            Rotation = Quaternion.LookingAlong(direction, up);
    }

    public void LookAt(Vector3 point, Vector3? up = null) => LookAlong(point - Position, up);

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>An axis squashed to nothing has no inverse, and reads as 0.</summary>
    public Vector3 ToLocalPoint(Vector3 world) =>
        Unscale(Quaternion.Conjugate(_localRotation) * ((Parent?.ToLocalPoint(world) ?? world) - _localPosition), _localScale);

    public Vector3 ToWorldDirection(Vector3 local) => Rotation * local;

    public Vector3 ToLocalDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    /// <summary>The copy for a clone: the same local values, with no owner, parent or children.</summary>
    internal Transform Duplicate()
    {
        var copy = CreateCopy();
        (copy._localPosition, copy._localRotation, copy._localScale) = (_localPosition, _localRotation, _localScale);
        return copy;
    }

    /// <summary>A derived transform answers a new one of its kind with its own values.</summary>
    private protected virtual Transform CreateCopy() => new();

    /// <summary>For a derived transform that works out its own position: moves without <see cref="OnLocalPositionSet"/>.</summary>
    private protected void MoveLocally(Vector3 position) => Change(ref _localPosition, position);

    private protected virtual void OnLocalPositionSet() { }

    private void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;

        field = value;
        MarkStale();
    }

    // Below a stale transform everything is already stale.
    private void MarkStale()
    {
        if (_isStale)
            return;

        _isStale = true;
        foreach (var child in Children)
            child.MarkStale();
    }

    private void Recompute()
    {
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = _localPosition;
        _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        _isStale = false;
        _version++;
    }

    private static Vector3 Unscale(Vector3 v, Vector3 scale) =>
        new(scale.X == 0 ? 0 : v.X / scale.X, scale.Y == 0 ? 0 : v.Y / scale.Y, scale.Z == 0 ? 0 : v.Z / scale.Z);
}
