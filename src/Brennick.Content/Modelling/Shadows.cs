/*
 * Makes the dark patches that lie under props: two textures are painted once at start-up, and each
 * shadow is a flat one-unit tile showing one of them, stretched to size. Round and Square differ
 * only in the patch they hand to Lay.
 */
namespace Brennick.Content;

/// <summary>Soft ground shadows, two triangles each.</summary>
internal static class Shadows
{
    private const int Texels = 32;
    private const float Lift = 0.012f;

    /// <summary>
    /// Has to stay above the two patches: static initialisers run in the order written, and Patch
    /// reads it.
    /// </summary>
    private static readonly Color Tone = Color.Hex(0x0A3050);
    private static readonly Model RoundPatch = Patch(squareness: 2, core: 0.55f, strength: 0.27f);
    private static readonly Model SquarePatch = Patch(squareness: 5, core: 0.6f, strength: 0.42f);

    /// <summary>Where the shadow of something one unit high falls, in world space.</summary>
    public static Vector3 Fall { get; } = new(-0.24f, 0, 0.07f);

    public static SceneObject Round(float width, Vector3 offset = default) => Lay(RoundPatch, width, width, offset);

    public static SceneObject Square(float width, float length, Vector3 offset = default) =>
        Lay(SquarePatch, width, length, offset);

    private static SceneObject Lay(Model patch, float width, float length, Vector3 offset)
    {
        // The small lift keeps the patch from sharing a plane with the ground, where the two would
        // flicker.
        var shadow = patch.Show("Shadow").MovedTo(offset + Vector3.Up * Lift);
        shadow.Transform.LocalScale = new Vector3(width, 1, length);
        return shadow;
    }

    private static Model Patch(float squareness, float core, float strength)
    {
        var texture = new Texture(Texels, Texels);
        for (var i = 0; i < texture.Pixels.Length; i++)
        {
            // Dividing by Texels - 1 puts the outermost texels exactly on 1: column 0 gives |0 -
            // 1| and column 31 gives |62 / 31 - 1|.
            var from = Vector2.Abs(new Vector2(i % Texels, i / Texels) * 2 / (Texels - 1) - Vector2.One);
            // An exponent of 2 measures a circle and a higher one a rounded square: the point
            // (0.7, 0.7) reaches 0.99 with 2 but only 0.80 with 5.
            var reach = MathF.Pow(MathF.Pow(from.X, squareness) + MathF.Pow(from.Y, squareness), 1 / squareness);
            texture.Pixels[i] = Color.FromVector(Tone.ToVector() * strength * Motion.Ramp(reach, 1, core));
        }
        return new Model(() => ShapeKit.Tile(1, 1).Mapped())
        {
            Material = new Material { IsLit = false, Blend = Blend.Alpha, Texture = texture },
        };
    }
}
