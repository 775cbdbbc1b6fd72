namespace Engine.Physics;

/// <summary>
/// A volume that queries find while it is running. Two of them make contact when at least one has a <see cref="Body"/>.
/// </summary>
public abstract class Collider : Component
{
    private Shape _shape;
    private Bounds _bounds;
    private Body? _body;
    private int _version = -1;

    /// <summary>In the object's own space.</summary>
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    public bool IsTrigger { get; set; }
    public Surface? Surface { get; set; }

    /// <summary>The body on this object or the nearest above it.</summary>
    public Body? Body => Refreshed()._body;

    public Bounds Bounds => Refreshed()._bounds;

    internal ref readonly Shape Shape => ref Refreshed()._shape;

    internal void Invalidate() => _version = -1;

    private protected abstract Shape ShapeAt(Vector3 center);

    private protected override void OnRunningChanged() => PhysicsSpace.Current.Colliders.Set(this, IsRunning);

    private protected void Reshape<T>(ref T field, T value)
    {
        field = value;
        Invalidate();
    }

    private Collider Refreshed()
    {
        if (_version == Transform.Version)
            return this;

        _version = Transform.Version;
        _shape = ShapeAt(Transform.ToWorldPoint(Center));
        _bounds = _shape.Bounds;
        _body = GetInParents<Body>() is { IsRunning: true } body ? body : null;
        return this;
    }
}

public class BoxVolume : Collider
{
    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    private protected override Shape ShapeAt(Vector3 center) =>
        Shape.Box(center, Transform.Rotation, Size * Transform.WorldScale / 2);
}

public sealed class SphereVolume : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    private protected override Shape ShapeAt(Vector3 center)
    {
        var scale = Vector3.Abs(Transform.WorldScale);
        return Shape.Sphere(center, Radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z)));
    }
}

/// <summary>
/// A 2D rectangle in its object's x-y plane. It meets only its own kind, at any depth, and only <see cref="Probe.Ray2D"/>
/// finds it.
/// </summary>
public sealed class FlatVolume : BoxVolume
{
    private protected override Shape ShapeAt(Vector3 center)
    {
        var box = base.ShapeAt(center);
        return box with { Extents = box.Extents with { Z = 1e-3f } };
    }
}
