namespace Engine.Physics;

/// <summary>
/// Questions to the current world's colliders, triggers included, as they stand right now. No mask means every layer.
/// A query that finds several empties the caller's list and fills it.
/// </summary>
public static class Probe
{
    /// <summary>The nearest collider along a ray, not counting one that it starts in.</summary>
    public static bool Ray(Ray ray, out Hit hit, float range = float.PositiveInfinity, LayerSet? mask = null) =>
        Nearest(ray, out hit, range, mask, flat: false);

    /// <summary><see cref="Ray"/> against the 2D colliders.</summary>
    public static bool Ray2D(Ray ray, out Hit hit, float range = float.PositiveInfinity, LayerSet? mask = null) =>
        Nearest(ray, out hit, range, mask, flat: true);

    public static bool Line(Vector3 from, Vector3 to, out Hit hit, LayerSet? mask = null) =>
        Ray(new Ray(from, to - from), out hit, Vector3.Distance(from, to), mask);

    /// <summary>Everything that a ball touches as it moves along a ray, in no particular order.</summary>
    public static List<Hit> SweepSphere(Ray ray, float radius, float range, List<Hit> hits, LayerSet? mask = null)
    {
        hits.Clear();
        foreach (var collider in PhysicsSpace.Current.Colliders)
        {
            if (Counts(collider, mask) && collider.Shape.IsHitBy(ray, radius, range, out var distance))
                hits.Add(new Hit(collider, collider.Shape.ClosestPoint(ray.PointAt(distance)), distance));
        }
        return hits;
    }

    public static List<Collider> Box(
        Vector3 center, Vector3 extents, Quaternion rotation, List<Collider> found, LayerSet? mask = null) =>
        Overlapping(Shape.Box(center, rotation, extents), found, mask);

    public static List<Collider> Sphere(Vector3 center, float radius, List<Collider> found, LayerSet? mask = null) =>
        Overlapping(Shape.Sphere(center, radius), found, mask);

    /// <summary>From now on colliders of the two layers make no contact with each other. Queries still find them.</summary>
    public static void IgnoreContacts(int layerA, int layerB) => PhysicsSpace.Current.Ignore(layerA, layerB);

    private static bool Nearest(Ray ray, out Hit hit, float range, LayerSet? mask, bool flat)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero)
            return false;

        foreach (var collider in PhysicsSpace.Current.Colliders)
        {
            if (Counts(collider, mask, flat) && collider.Shape.IsHitBy(ray, out var distance) && distance <= range)
                hit = new Hit(collider, ray.PointAt(distance), range = distance);
        }
        return hit.Collider is not null;
    }

    private static List<Collider> Overlapping(in Shape shape, List<Collider> found, LayerSet? mask)
    {
        found.Clear();
        var bounds = shape.Bounds;
        foreach (var collider in PhysicsSpace.Current.Colliders)
        {
            if (Counts(collider, mask) && collider.Bounds.Overlaps(bounds) && collider.Shape.Overlaps(shape))
                found.Add(collider);
        }
        return found;
    }

    private static bool Counts(Collider collider, LayerSet? mask, bool flat = false) =>
        (mask ?? LayerSet.All).Contains(collider.Owner.Layer) && (collider is FlatVolume) == flat
            && PhysicsSpace.IsPresent(collider);
}
