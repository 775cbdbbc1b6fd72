namespace Engine.Maths;

/// <summary>A rectangle by its lower left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    /// <summary>What both cover; empty when they are apart.</summary>
    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>Whether the two cover some area together; rectangles that only touch do not.</summary>
    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    /// <summary>From the point to the nearest point of the rectangle; 0 inside it.</summary>
    public float DistanceTo(Vector2 point) => Vector2.Distance(point, Vector2.Clamp(point, Min, Max));

    /// <summary>The smallest rectangle that covers both.</summary>
    public Rect Union(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public override string ToString() => FormattableString.Invariant($"({X}, {Y}, {Width} x {Height})");
}

/// <summary>A half line; its direction is made of length 1.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 PointAt(float distance) => Origin + Direction * distance;
}

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    /// <summary>Larger by <paramref name="margin"/> on every side.</summary>
    public Bounds Grown(float margin) => this with { Size = Size + new Vector3(2 * margin) };

    public bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), Extents);

    public bool Overlaps(Bounds other) => Vector3.LessThanOrEqualAll(Vector3.Abs(other.Center - Center), Extents + other.Extents);

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public const int CornerCount = 8;

    /// <summary>One of the <see cref="CornerCount"/> corners, each for a number from 0.</summary>
    public Vector3 Corner(int index) => Min + Size * new Vector3(index & 1, index >> 1 & 1, index >> 2);

    /// <summary>The bounds of this box once it has been moved, turned and scaled.</summary>
    public Bounds Transformed(in Matrix4x4 m) => new(
        Vector3.Transform(Center, m),
        Vector3.Abs(m.X.AsVector3()) * Size.X + Vector3.Abs(m.Y.AsVector3()) * Size.Y + Vector3.Abs(m.Z.AsVector3()) * Size.Z);

    /// <param name="distance">Where the ray enters; negative when it starts inside.</param>
    public bool IsHitBy(Ray ray, out float distance)
    {
        distance = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var (toMin, toMax) = (Min - ray.Origin, Max - ray.Origin);
        for (var axis = 0; axis < 3; axis++)
        {
            var speed = ray.Direction[axis];
            if (Math.Abs(speed) < 1e-9f)
            {
                if (toMin[axis] > 0 || toMax[axis] < 0)
                    return false;
                continue;
            }

            var (a, b) = (toMin[axis] / speed, toMax[axis] / speed);
            distance = Math.Max(distance, Math.Min(a, b));
            exit = Math.Min(exit, Math.Max(a, b));
        }
        return distance <= exit && exit >= 0;
    }

    public override string ToString() => FormattableString.Invariant($"{Size} at {Center}");
}
