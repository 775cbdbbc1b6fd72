/*
 * Builds the plants, animals and buildings that Meadow scatters and Countryside puts on the land.
 * Each piece is a recipe of painted shapes that goes through Flat, which drops the faces turned
 * from the camera; Standing adds a shadow width to that, and Tree leans the shape back first.
 * Meadow spaces the pieces by Radius, and Countryside lays a shadow where Shadow is above 0. The
 * windmill's sails are a model of their own, added to the tower as a separate object so that they
 * can turn while it stands still.
 */
using static Brennick.Content.ShapeKit;

namespace Brennick.Content;

/// <summary>A piece of scenery. It faces the camera and lacks the faces that the camera never sees.</summary>
/// <param name="Radius">How much ground it takes.</param>
/// <param name="Shadow">The width of its shadow; 0 for none.</param>
internal sealed record Prop(Model Model, float Radius, float Shadow = 0);

/// <summary>The countryside's pieces, with their fronts towards +z.</summary>
internal static class Props
{
    /// <summary>
    /// Holds only the pitch, because Countryside turns the whole prop by the board's yaw later. It
    /// is in the prop's own space, like the normals it is compared with.
    /// </summary>
    private static readonly Vector3 ToCamera = Quaternion.FromAngles(-BoardView.Pitch, 0, 0) * Vector3.Forward;

    /// <summary>
    /// Meadow picks by random index, so Fir, listed twice, comes up two times in five. Adding or
    /// removing an entry changes the whole map, even with the same seed.
    /// </summary>
    public static Prop[] Trees { get; } =
    [
        Tree(() => Oak(Color.Hex(0x2E9E4F), Color.Hex(0x84E060))),
        Tree(() => Oak(Color.Hex(0x46A838), Color.Hex(0xBCEE58)) + Apples()),
        Tree(() => Oak(Color.Hex(0x1F9560), Color.Hex(0x62D878))),
        Tree(Fir),
        Tree(Fir),
    ];

    public static Prop Blossom { get; } = Tree(() => Oak(Color.Hex(0xF57FB4), Color.Hex(0xFFD6E6)));

    public static Prop Bush { get; } = Standing(
        () => (Dome(0.3f, 7).At(x: 0.1f) + Dome(0.21f, 6).At(-0.22f, 0, 0.1f))
            .Painted(Color.Hex(0x2E9E4F), Color.Hex(0x7AD850)), 0.36f);

    public static Prop Stone { get; } = Standing(() => CellModels.Boulder(0.2f, 0.2f, seed: 11), 0.22f);

    /// <summary>
    /// OnBall works round the origin, so the spots are placed and ringed first and only then lifted
    /// by the cap's 0.13. A dome's flat facets cut inside its sphere, which leaves spots at 0.148
    /// showing on a cap of 0.15.
    /// </summary>
    public static Prop Toadstool { get; } = Standing(() => Shape.Of(
        Dome(0.15f, 6).Shaded(Paints.Coral).At(y: 0.13f),
        Disc(0.03f, 4).Painted(Paints.Snow).OnBall(0.148f, round: 20, up: 45).Ringed(3).At(y: 0.13f),
        Lathe(4, (0.07f, 0), (0.05f, 0.14f)).Painted(Paints.Cream)), 0.16f);

    /// <summary>
    /// One leg makes four: repeated from z -0.14 to 0.14, then mirrored from x 0.11 to -0.11.
    /// </summary>
    public static Prop Sheep { get; } = Standing(() => Shape.Of(
        Ball(0.23f, 7, 4).Scaled(1, 0.9f, 1.25f).Shaded(Paints.Snow).At(y: 0.27f),
        Ball(0.11f, 5, 3).Scaled(1, 1, 1.2f).Painted(Paints.Rubber.Lighter(0.1f)).At(y: 0.32f, z: 0.31f),
        Tile(0.32f, 0.05f).Painted(Paints.Rubber).At(y: 0.39f, z: 0.28f),
        Lathe(3, (0.04f, 0), (0.04f, 0.15f)).Painted(Paints.Rubber).At(x: 0.11f, z: -0.14f).Repeated(2, z: 0.28f).Paired())
        .Turned(yaw: 55), 0.3f);

    public static Prop[] Flowers { get; } = [Flat(() => Posy(Paints.Snow), 0.2f), Flat(() => Posy(Color.Hex(0xFFB3D4)), 0.2f)];

    public static Prop Tuft { get; } = Flat(() => Shape.Of(
        Blade(0.17f).Turned(roll: 28).At(x: -0.04f), Blade(0.24f), Blade(0.16f).Turned(roll: -32).At(x: 0.04f)), 0.12f);

    /// <summary>
    /// Rings colours corners by their distance from the middle, so the bending into an uneven oval
    /// has to follow it. A point at x 1.16, z 0 goes to x 1.51, z 0.24. The water ends up at height
    /// 0.01, just below the leaves at 0.02.
    /// </summary>
    public static Prop Pond { get; } = Flat(() => Shape.Of(
        Rings(16, (0, Color.Hex(0x2FB0F0)), (0.6f, Color.Hex(0x45C2F5)), (0.98f, Color.Hex(0x8CE4FA)),
                (1, Paints.Snow), (1.04f, Paints.Paving), (1.16f, Paints.Sand))
            .Bent(p => new Vector3(1.3f * p.X, 0.01f, p.Z * (0.85f + 0.15f * p.X) + 0.18f * p.X * p.X)),
        Disc(0.15f, 6).Painted(Paints.Leaf).At(0.65f, 0.02f, 0.3f),
        Disc(0.1f, 6).Painted(Paints.Lime).At(0.88f, 0.02f, 0.05f),
        Duck().Turned(yaw: 60).At(x: -0.35f)), 1.45f);

    public static Prop Cottage { get; } = Standing(() => House(Paints.Coral).Turned(yaw: 28), 0.8f);

    public static Prop Farmhouse { get; } = Standing(() => House(Paints.Royal.Lighter(0.15f)).Turned(yaw: -62), 0.8f);

    /// <summary>
    /// Goes through Flat although it stands up, and so gets no shadow. Starting at -0.675, four
    /// posts 0.45 apart are centred on the origin.
    /// </summary>
    public static Prop Fence { get; } = Flat(() => Shape.Of(
        Box(0.09f, 0.36f, 0.09f).Shaded(Paints.Wood.Lighter(0.2f)).Repeated(4, x: 0.45f).At(x: -0.675f),
        Box(1.5f, 0.07f, 0.05f).Painted(Paints.Wood.Lighter(0.35f)).At(y: 0.2f)).Turned(yaw: 20), 0.7f);

    /// <summary>
    /// The ridges lie at z -0.42, 0 and 0.42. Pumpkins take the outer two, three on each, and the
    /// stars the middle one, at 0.08 just clear of its crest at 0.07.
    /// </summary>
    public static Prop PumpkinPatch { get; } = Flat(() => Shape.Of(
        Fan(Octagon(0.01f, 1.9f, 1.4f, 0.15f)).Painted(Paints.Wood.Lighter(0.25f)),
        Gable(0.3f, 0.06f, 1.66f).Painted(Paints.Wood).Turned(yaw: 90).Repeated(3, z: 0.42f).At(y: 0.01f, z: -0.42f),
        Pumpkin().Repeated(3, x: 0.56f).At(-0.56f, 0.05f, 0.42f).Repeated(2, z: -0.84f),
        Star(0.17f, 0.08f, 5).Painted(Paints.Lime).Repeated(4, x: 0.42f).At(-0.63f, 0.08f)).Turned(yaw: 20), 1.1f);

    /// <summary>
    /// The door leans back 8 degrees to follow the wall, which narrows by 0.16 over a height of
    /// 1.1. The flat front side starts at 0.52 * cos 22.5° = 0.48, so 0.49 keeps the door just
    /// outside it.
    /// </summary>
    public static Prop Windmill { get; } = Standing(() => Shape.Of(
        Lathe(8, (0.52f, 0), (0.36f, 1.1f)).Smooth().Painted(Paints.Sand, Paints.Cream),
        Lathe(8, (0.46f, 1.08f), (0.3f, 1.4f), (0, 1.6f)).Shaded(Paints.Coral),
        Arch(0.24f, 0.36f).Painted(Paints.Wood).Upright().Turned(pitch: -8).At(z: 0.49f)), 0.75f);

    /// <summary>
    /// Laid out flat because Ringed copies round the upright axis; Upright then stands the finished
    /// cross up to face +z, which makes roll the angle that spins it.
    /// </summary>
    private static Model SailCross { get; } = new(() => Shape.Of(
        Tile(0.05f, 0.9f).Painted(Paints.Wood).At(y: 0.01f, z: 0.45f).Ringed(4),
        Tile(0.24f, 0.62f).Painted(Paints.Snow).At(0.13f, 0, 0.56f).Ringed(4),
        Cone(0.09f, 0.08f).Painted(Paints.Wood)).Upright())
    { Material = Material.Unlit };

    public static SceneObject Sails() =>
        SailCross.Show("Sails").MovedTo(y: 1.2f, z: 0.55f).TurnedTo(pitch: -20).Forever(7, t => new(Turn: new(0, 0, 360 * t)));

    /// <summary>
    /// The shadow grows with the radius: a bush of 0.36 gets one 0.94 wide.
    /// </summary>
    private static Prop Standing(Func<Shape> build, float radius) => Flat(build, radius) with { Shadow = 2.6f * radius };

    /// <summary>
    /// Faces are dropped after the recipe has made its own turns, since only then do the normals
    /// show which way they end up facing.
    /// </summary>
    private static Prop Flat(Func<Shape> build, float radius) => new(new Model(() => build().Without(FacesAway)), radius);

    // With room to spare for perspective, and for the little turn that each prop is given.
    private static bool FacesAway(Face face) => Vector3.Dot(face.Normal, ToCamera) < -0.3f;

    // It leans back, or from so high up it would be all crown and no outline.
    private static Prop Tree(Func<Shape> build) => Standing(() => build().Turned(pitch: -20).At(z: 0.1f), 0.58f);

    /// <summary>
    /// The three balls are joined before painting, so one gradient runs from the lowest to the
    /// highest of them; the trunk comes after and keeps its own colours.
    /// </summary>
    private static Shape Oak(Color shade, Color sunlit) =>
        Shape.Of(Ball(0.46f, 9, 4).At(y: 0.9f), Ball(0.3f, 6, 3).At(0.32f, 0.62f, 0.12f), Ball(0.27f, 6, 3).At(-0.35f, 0.64f, 0.1f))
            .Painted(shade, sunlit) + Trunk();

    /// <summary>
    /// Seven-sided boughs repeat every 51 degrees, so turning the middle one by 25 sets its corners
    /// between those of its neighbours.
    /// </summary>
    private static Shape Fir() => Shape.Of(
        Bough(0.27f, 0.5f).At(y: 1.1f),
        Bough(0.4f, 0.6f).Turned(yaw: 25).At(y: 0.72f),
        Bough(0.52f, 0.65f).At(y: 0.34f),
        Trunk());

    private static Shape Apples() =>
        Shape.Of(Apple(-35, 35), Apple(20, 12), Apple(40, 58)).At(y: 0.9f);

    private static Shape Apple(float round, float up) => Disc(0.06f, 5).Painted(Paints.Coral).OnBall(0.47f, round, up);

    /// <summary>
    /// The lathe leaves the top open, so a crown has to cover it at height 0.5.
    /// </summary>
    private static Shape Trunk() => Lathe(5, (0.13f, 0), (0.08f, 0.5f)).Smooth().Painted(Paints.Wood, Paints.Wood.Deeper(0.6f));

    private static Shape Bough(float radius, float height) =>
        Cone(radius, height, 7).Painted(Color.Hex(0x3FC47A), Color.Hex(0x14805A));

    private static Shape Blade(float height) =>
        Plate((0, height), (0.035f, 0), (-0.035f, 0)).Upright().Turned(pitch: -25).Bright().Painted(Paints.Leaf, Paints.Lime);

    private static Shape Posy(Color petals)
    {
        var flower = Disc(0.07f, 5).Painted(petals) + Disc(0.03f, 4).Painted(Paints.Gold).At(y: 0.01f);
        return flower.At(y: 0.05f) + flower.Scaled(0.75f).At(0.19f, 0.04f, 0.1f);
    }

    private static Shape Pumpkin() =>
        Dome(0.16f, 7).Painted(Paints.Orange, Paints.Orange.Lighter(0.25f))
        + Cone(0.04f, 0.09f, 3).Painted(Paints.Leaf).At(y: 0.14f);

    /// <summary>
    /// Bright comes last because a tilt after it would turn the normals away from the sky; the
    /// pond's later yaw does not.
    /// </summary>
    private static Shape Duck() => Shape.Of(
        Dome(0.16f, 6).Scaled(1, 1, 1.4f).Painted(Paints.Snow),
        Ball(0.1f, 6, 3).Painted(Paints.Snow).At(y: 0.25f, z: 0.16f),
        Cone(0.055f, 0.13f, 4).Painted(Paints.Orange).Turned(pitch: 90).At(y: 0.24f, z: 0.23f)).Bright();

    /// <summary>
    /// The repaint below height 0.1 of the normal catches the upright gable ends, where it is 0,
    /// and spares the slopes, where it is about 0.74.
    /// </summary>
    private static Shape House(Color roof) => Shape.Of(
        Box(0.95f, 0.55f, 1.05f).Painted(Paints.Sand, Paints.Cream),
        Gable(1.16f, 0.52f, 1.1f).Painted(roof.Deeper(0.15f), roof.Lighter(0.2f))
            .PaintedWhere(face => face.Normal.Y < 0.1f, Paints.Cream).At(y: 0.5f),
        Box(0.16f, 0.4f, 0.16f).Shaded(Paints.Stone).At(0.27f, 0.7f, -0.22f),
        Arch(0.26f, 0.38f).Painted(Paints.Wood).Upright().At(z: 0.53f),
        Disc(0.09f, 6).Painted(Paints.Sky).Upright().At(y: 0.68f, z: 0.555f),
        Tile(0.2f, 0.2f).Painted(Paints.Sky).Repeated(2, x: 0.46f).At(x: -0.23f).OnFlanks(0.95f).At(y: 0.24f));
}
