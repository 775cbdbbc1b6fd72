namespace Velmora;

// The queries list a component once for each collider of its object that they find.
public static partial class EngineExtension
{
    private const float AreaTolerance = 0.01f;
    private const float GroundSearchHeight = 10000;
    private const float GroundClearance = 0.03f;

    /// <summary>Whether a point lies inside a closed polygon, seen from above.</summary>
    public static bool IsInArea(this Vector3 p, IReadOnlyList<Vector3> pos)
    {
        var isInside = false;
        for (int i = 0, previous = pos.Count - 1; i < pos.Count; previous = i++)
        {
            var (a, b) = (pos[i], pos[previous]);
            if (a.Z > p.Z != b.Z > p.Z && p.X - a.X < (p.Z - a.Z) * (b.X - a.X) / (b.Z - a.Z))
                isInside = !isInside;
        }
        return isInside;
    }

    /// <param name="radius">In spite of its name, the sphere's diameter.</param>
    public static List<T> CheckInSphere<T>(this Vector3 startPos, float radius) where T : Component =>
        [.. Probe.Sphere(startPos, radius / 2, []).Select(collider => collider.Get<T>()).OfType<T>()];

    /// <summary>What stands on a strip from one point to another, its edges included.</summary>
    public static List<T> CheckInRect<T>(this Vector3 startPos, Vector3 endPos, float width) where T : Component
    {
        var length = Vector3.Distance(startPos, endPos);
        var forward = (endPos - startPos).Normalized;
        var right = Quaternion.LookingAlong(forward) * Vector3.Right;
        var found = CheckInSphere<T>((startPos + endPos) / 2, 2 * float.Hypot(width / 2, length)).FindAll(IsOnStrip);
        found.Reverse();
        return found;

        bool IsOnStrip(T candidate)
        {
            var offset = candidate.Transform.Position - startPos;
            var ahead = Vector3.Dot(offset, forward);
            return ahead >= 0 && ahead <= length && Math.Abs(Vector3.Dot(offset, right)) <= width / 2;
        }
    }

    /// <summary>
    /// What stands in a fan that opens by <paramref name="angle"/> degrees; two triangles stand in for the sector.
    /// </summary>
    public static List<T> CheckInTriangle<T>(this Vector3 startPos, Vector3 endPos, float angle) where T : Component
    {
        var length = Vector3.Distance(startPos, endPos);
        var (left, right) = (Corner(-angle / 2), Corner(angle / 2));
        return CheckInSphere<T>(startPos, 2 * length).FindAll(candidate =>
            IsInTriangle(candidate.Transform.Position, left, endPos, startPos)
            || IsInTriangle(candidate.Transform.Position, right, endPos, startPos));

        // Turned about the vertical, so that seen from above, where the triangles are tested, each corner lies half the
        // opening off the direction whatever the heights; a turn in a tilted frame would widen the fan.
        Vector3 Corner(float turn) => startPos + Quaternion.About(Vector3.Up, turn) * (endPos - startPos);
    }

    /// <summary>The point moved to just above the highest ground on a layer; unchanged where there is none.</summary>
    public static Vector3 GetGroundPos(this Vector3 p, int groundLayer)
    {
        var reach = Vector3.Up * GroundSearchHeight;
        var hasGround = Probe.Line(p + reach, p - reach, out var hit, LayerSet.Of(groundLayer));
        return hasGround ? p.WithY(hit.Point.Y + GroundClearance) : p;
    }

    private static bool IsInTriangle(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        var parts = TriangleArea(point, a, b) + TriangleArea(point, b, c) + TriangleArea(point, c, a);
        return Math.Abs(TriangleArea(a, b, c) - parts) <= AreaTolerance;
    }

    /// <summary>Seen from above.</summary>
    private static float TriangleArea(Vector3 a, Vector3 b, Vector3 c) => Math.Abs(Vector3.Cross(b - a, c - a).Y) / 2;
}
