namespace Engine.Graphics;

/// <summary>The light of one frame, as a value that can be compared with the last frame's.</summary>
internal readonly record struct Lighting(Vector3 TowardsSun, Vector3 Sun, Vector3 SkyFill, Vector3 GroundFill)
{
    private static readonly Lighting Noon = Of(new Sunlight(), Vector3.Up);

    /// <summary>The first running <see cref="Sunlight"/>, or one straight overhead where a scene has none.</summary>
    public static Lighting Current
    {
        get
        {
            foreach (var light in Sunlight.Shining)
                return Of(light, -light.Transform.Forward);
            return Noon;
        }
    }

    /// <summary>What a surface's colour is multiplied by.</summary>
    public Vector3 On(Vector3 normal) =>
        Vector3.Lerp(GroundFill, SkyFill, normal.Y * 0.5f + 0.5f) + Sun * float.MaxNative(Vector3.Dot(normal, TowardsSun), 0);

    private static Lighting Of(Sunlight light, Vector3 towardsSun) =>
        new(towardsSun, Rgb(light.Color), Rgb(light.SkyFill), Rgb(light.GroundFill));

    private static Vector3 Rgb(Color color) => color.ToVector().AsVector3();
}
