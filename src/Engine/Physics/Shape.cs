namespace Engine.Physics;

/// <summary>A turned box or a sphere in world space. A sphere is a box of no size with a radius.</summary>
internal readonly record struct Shape(Vector3 Center, Quaternion Rotation, Vector3 Extents, float Radius)
{
    public static Shape Box(Vector3 center, Quaternion rotation, Vector3 extents) => new(center, rotation, Vector3.Abs(extents), 0);

    public static Shape Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, Vector3.Zero, Math.Abs(radius));

    public Bounds Bounds =>
        LocalBox.Transformed(Matrix4x4.CreateFromQuaternion(Rotation) with { Translation = Center }).Grown(Radius);

    private bool IsSphere => Extents == Vector3.Zero;
    private Bounds LocalBox => new(Vector3.Zero, 2 * Extents);

    /// <summary>Zero or less for a point inside.</summary>
    public float DistanceTo(Vector3 point) => Vector3.Distance(point, ClosestCorePoint(point)) - Radius;

    public Vector3 ClosestPoint(Vector3 point) => Vector3.MoveTowards(ClosestCorePoint(point), point, Radius);

    public bool Overlaps(in Shape other) =>
        IsSphere ? other.DistanceTo(Center) <= Radius
        : other.IsSphere ? DistanceTo(other.Center) <= other.Radius
        : !IsSeparatedFrom(other);

    /// <summary>A ray that starts inside does not hit.</summary>
    public bool IsHitBy(Ray ray, out float distance)
    {
        if (!IsSphere)
            return LocalBox.IsHitBy(new Ray(ToLocal(ray.Origin - Center), ToLocal(ray.Direction)), out distance) && distance >= 0;

        var toCenter = Center - ray.Origin;
        var along = Vector3.Dot(toCenter, ray.Direction);
        distance = along - MathF.Sqrt(Radius * Radius - (toCenter - along * ray.Direction).LengthSquared());
        return distance >= 0;
    }

    /// <summary>Whether a ball rolled along the ray touches this within a range; one that starts touching does, at 0.</summary>
    public bool IsHitBy(Ray ray, float radius, float range, out float distance)
    {
        const float Touching = 1e-4f;
        const int MostSteps = 64;

        // The ball can always advance by the gap without passing through, and a convex shape that recedes never returns.
        distance = 0;
        var lastGap = float.PositiveInfinity;
        for (var step = 0; step < MostSteps && distance <= range; step++)
        {
            var gap = DistanceTo(ray.PointAt(distance)) - radius;
            if (gap <= Touching)
                return true;
            if (gap >= lastGap)
                break;
            distance += lastGap = gap;
        }
        return false;
    }

    private Vector3 ToLocal(Vector3 direction) => Quaternion.Conjugate(Rotation) * direction;

    private Vector3 ClosestCorePoint(Vector3 point) => Center + Rotation * LocalBox.ClosestPoint(ToLocal(point - Center));

    // Two boxes are apart exactly when their shadows are on one of their six axes or the nine crossings of those.
    private bool IsSeparatedFrom(in Shape other)
    {
        var (mine, theirs) = (Matrix4x4.CreateFromQuaternion(Rotation), Matrix4x4.CreateFromQuaternion(other.Rotation));
        for (var i = 0; i < 3; i++)
        {
            var axis = mine[i].AsVector3();
            if (IsSeparatedAlong(axis, other) || IsSeparatedAlong(theirs[i].AsVector3(), other))
                return true;
            for (var j = 0; j < 3; j++)
            {
                if (IsSeparatedAlong(Vector3.Cross(axis, theirs[j].AsVector3()).Normalized, other))
                    return true;
            }
        }
        return false;
    }

    private bool IsSeparatedAlong(Vector3 axis, in Shape other) =>
        Math.Abs(Vector3.Dot(other.Center - Center, axis)) > Reach(axis) + other.Reach(axis);

    private float Reach(Vector3 axis) => Vector3.Dot(Vector3.Abs(ToLocal(axis)), Extents);
}
