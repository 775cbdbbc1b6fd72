namespace Engine.Maths;

/// <summary>The current world's generator. Only rules draw from it, so that a seed replays a game whatever it looks like.</summary>
public static class Chance
{
    /// <summary>From 0 up to 1.</summary>
    public static float Value() => World.Current.Random.NextSingle();

    /// <summary>
    /// From <paramref name="min"/> up to but not including <paramref name="end"/>; <paramref name="min"/> when the range is
    /// empty.
    /// </summary>
    public static int Range(int min, int end) => end <= min ? min : World.Current.Random.Next(min, end);

    public static float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>Shuffles in place, from the last item down, and answers the same list.</summary>
    public static List<T> Shuffle<T>(List<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
        return items;
    }

    public static Vector2 InsideCircle() => World.Current.Random.InsideCircle();

    public static Vector3 OnSphere() => World.Current.Random.OnSphere();

    public static Vector3 InsideSphere() => World.Current.Random.InsideSphere();

    extension(Random random)
    {
        public float Between(float min, float max) => min + (max - min) * random.NextSingle();

        public Vector2 InsideCircle()
        {
            var (sin, cos) = MathF.SinCos(random.Between(0, MathF.Tau));
            return new Vector2(cos, sin) * MathF.Sqrt(random.NextSingle());
        }

        public Vector3 OnSphere()
        {
            var y = random.Between(-1, 1);
            var (sin, cos) = MathF.SinCos(random.Between(0, MathF.Tau));
            var radius = MathF.Sqrt(1 - y * y);
            return new Vector3(cos * radius, y, sin * radius);
        }

        public Vector3 InsideSphere() => random.OnSphere() * MathF.Cbrt(random.NextSingle());
    }
}
