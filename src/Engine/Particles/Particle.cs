namespace Engine.Particles;

/// <summary>A value drawn afresh for each particle. A single number converts to a range of no width.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw(Random random) => random.Between(Min, Max);
}

/// <summary>One particle. The public fields are what to draw, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public float Size;
    public Color Color;

    /// <summary>For a particle that faces the camera, a roll about z.</summary>
    public Quaternion Rotation;

    internal Vector3 Velocity;
    internal Vector3 SpinAxis;
    internal float SpinRate;
    internal float Age;
    internal float Lifetime;
    internal float BornSize;
    internal float BornAlpha;
}
