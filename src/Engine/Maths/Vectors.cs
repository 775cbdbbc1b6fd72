namespace Engine.Maths;

/// <summary>The engine's axes and habits, added to the <c>System.Numerics</c> vectors.</summary>
public static class Vectors
{
    private const float Tiny = 1e-5f;

    extension(Vector3 v)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>Of length 1, or zero when there is no direction to speak of.</summary>
        public Vector3 Normalized => v.Length() is > Tiny and var length ? v / length : Vector3.Zero;

        /// <summary>In the horizontal plane: y is dropped.</summary>
        public Vector3 Flat => new(v.X, 0, v.Z);

        public Vector2 XY => new(v.X, v.Y);

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
            Vector3.Distance(from, to) is var distance && distance > Math.Max(maxStep, 0)
                ? from + (to - from) * (maxStep / distance)
                : to;

        /// <summary>
        /// One step of a critically damped spring that keeps its <paramref name="velocity"/> and never overshoots.
        /// </summary>
        public static Vector3 SpringTowards(
            Vector3 from, Vector3 to, ref Vector3 velocity, float smoothTime, float maxSpeed, float seconds)
        {
            smoothTime = Math.Max(smoothTime, 1e-4f);
            var goal = Vector3.MoveTowards(from, to, maxSpeed * smoothTime);
            var stiffness = 2 / smoothTime;
            var decay = MathF.Exp(-stiffness * seconds);
            var drift = (velocity + stiffness * (from - goal)) * seconds;
            var next = goal + (from - goal + drift) * decay;
            var overshoots = Vector3.Dot(to - from, next - to) > 0;
            velocity = overshoots ? Vector3.Zero : (velocity - stiffness * drift) * decay;
            return overshoots ? to : next;
        }
    }

    extension(Vector2 v)
    {
        /// <summary>Of length 1, or zero when there is no direction to speak of.</summary>
        public Vector2 Normalized => v.Length() is > Tiny and var length ? v / length : Vector2.Zero;

        public Vector3 WithZ(float z = 0) => new(v, z);
    }
}

/// <summary>A pair of integers, such as a cell's column and row.</summary>
public readonly record struct Int2(int X, int Y)
{
    public static Int2 Zero => default;

    /// <summary>Along the axes, with no diagonal steps.</summary>
    public static int StepsBetween(Int2 a, Int2 b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y);

    public static Int2 operator +(Int2 a, Int2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Int2 operator -(Int2 a, Int2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Int2 operator -(Int2 a) => new(-a.X, -a.Y);

    public static Int2 operator *(Int2 a, int factor) => new(a.X * factor, a.Y * factor);

    public override string ToString() => FormattableString.Invariant($"({X}, {Y})");
}

/// <summary>A count along each of the three axes.</summary>
public readonly record struct Int3(int X, int Y, int Z);
