/*
 * Models the monsters in code from simple solids and flat plates. EnemyKind passes these methods
 * to its models as delegates, with the joint at which each limb hangs, so a body and its joints
 * must be changed together. Most heads are modelled round their own centre, with features laid on
 * by angle, and then lifted as one piece. The top of each body also matters elsewhere:
 * EnemyTemplates sizes the ice block from the mesh's bounds, so a taller hat or horn makes taller
 * ice.
 */
using static Brennick.Content.ShapeKit;

namespace Brennick.Content;

/// <summary>
/// The monsters, facing +z, and the right one of each pair of limbs around its joint. Faces sit high on big heads,
/// since the camera looks down on them.
/// </summary>
internal static class EnemyBodies
{
    private static readonly Color GoblinSkin = Color.Hex(0x8FDC3C);
    private static readonly Color BatFur = Color.Hex(0xE8549A);
    /// <summary>
    /// Shared by the skeleton and by the ogre's horns and tusks, so a change shows on both.
    /// </summary>
    private static readonly Color Bone = Color.Hex(0xFFF8E8);
    private static readonly Color Granite = Color.Hex(0xE6BC8C);
    private static readonly Color OgreSkin = Color.Hex(0xF2604A);
    private static readonly Color Gullet = Color.Hex(0x5A1440);

    /// <summary>
    /// The profile is radius and height pairs, from the ground to a point at 0.72. It isn't a ball,
    /// so the face is laid on an imagined one of about 0.37 centred 0.19 up, which lies close to
    /// the skin there. Change the profile and the eyes, grin and glint may sink in or float.
    /// </summary>
    public static Shape Slime() => Shape.Of(
        Lathe(12, (0.31f, 0), (0.38f, 0.13f), (0.35f, 0.32f), (0.23f, 0.5f), (0.08f, 0.59f), (0, 0.72f))
            .Smooth().Painted(Paints.Purple.Deeper(0.45f), Paints.Purple.Lighter(0.4f)),
        Eyes(0.365f, apart: 23, up: 30, size: 0.105f, brow: Paints.Purple.Deeper(1)).At(y: 0.19f),
        Grin(0.18f).OnBall(0.372f, up: 6).At(y: 0.19f),
        Disc(0.05f, 5).Scaled(1.5f, 1, 1).Bright().Painted(Paints.Snow).OnBall(0.378f, round: 42, up: 57).At(y: 0.21f));

    /// <summary>
    /// The first group is the head, in coordinates round its own centre until it is lifted by 0.53;
    /// the rest is measured from the ground. The hands are placed one by one instead of with
    /// Paired, because only the right one holds a blade.
    /// </summary>
    public static Shape Goblin() => Shape.Of(
        Shape.Of(
            Ball(0.27f, 8, 4).WithoutUnderside().Scaled(1.08f, 1, 1).Shaded(GoblinSkin),
            Cone(0.11f, 0.3f, 3).Painted(GoblinSkin, Paints.Peach).Turned(roll: -68).At(0.22f, 0.02f).Paired(),
            Cone(0.2f, 0.3f).Smooth().Shaded(Paints.Scarlet).Turned(pitch: -48).At(y: 0.13f, z: -0.11f),
            Eyes(0.265f, apart: 25, up: 32, size: 0.085f, brow: Paints.Leaf.Deeper(1), white: Paints.Lamplight),
            Cone(0.05f, 0.13f, 3).Painted(GoblinSkin.Deeper(0.3f)).OnBall(0.23f, up: 14),
            Grin(0.17f).OnBall(0.26f, up: -6)).At(y: 0.53f),
        Lathe(6, (0.21f, 0.09f), (0.14f, 0.36f)).Smooth().Shaded(Paints.Wood),
        Shape.Of(
            Bead(0.07f).Painted(GoblinSkin),
            Lathe(4, (0.03f, 0), (0.06f, 0.12f), (0, 0.34f)).Painted(Paints.Steel, Paints.Snow).Turned(pitch: 25, roll: -25))
            .At(0.25f, 0.27f, 0.1f),
        Bead(0.07f).Painted(GoblinSkin).At(-0.24f, 0.25f, 0.04f));

    public static Shape GoblinFoot() => Foot(0.085f, Paints.Wood.Deeper(0.5f));

    /// <summary>
    /// The whole body is raised by 0.58 so that it hovers. The wing joint in EnemyKind, at a height
    /// of 0.6, is given separately and must follow if this changes.
    /// </summary>
    public static Shape Bat() => Shape.Of(
        Ball(0.25f, 8, 5).WithoutUnderside().Shaded(BatFur),
        Cone(0.11f, 0.26f, 4).Painted(BatFur.Deeper(0.3f), BatFur.Lighter(0.5f)).Turned(pitch: -22, roll: -22)
            .At(0.11f, 0.16f, -0.05f).Paired(),
        Eyes(0.248f, apart: 25, up: 32, size: 0.085f, brow: BatFur.Deeper(1)),
        Grin(0.15f).OnBall(0.25f, up: 3)).At(y: 0.58f);

    /// <summary>
    /// The outline lies flat, in x and z, with the joint at the origin. The corner at x = -0.04
    /// reaches inwards past the joint into the body, so no gap opens as the wing beats. Colour goes
    /// by corner: the two with z above 0 take the fur colour and the rest the purple, which blends
    /// across the membrane.
    /// </summary>
    public static Shape BatWing() =>
        Plate((0.17f, 0.2f), (0.4f, -0.03f), (0.28f, -0.02f), (0.24f, -0.17f), (0.14f, -0.08f), (0.05f, -0.17f), (-0.04f, 0.05f))
            .Painted(corner => corner.Position.Z > 0 ? BatFur.Deeper(0.3f) : Paints.Purple.Lighter(0.25f))
            .TwoSided().Turned(pitch: 15);

    /// <summary>
    /// The dark gap under the ribs is the profile's band from 0.2 to 0.25, whose faces centre near
    /// 0.225; the neighbouring bands centre near 0.16 and 0.28 and stay bone. Move those profile
    /// points and the PaintedWhere range must move too. The teeth stand at z = 0.265, just ahead of
    /// the jaw's front at 0.16 + 0.1 = 0.26, or they would be hidden in it.
    /// </summary>
    public static Shape Skeleton() => Shape.Of(
        Shape.Of(
            Ball(0.25f, 10, 4).WithoutUnderside().Shaded(Bone),
            (Disc(0.08f, 9).Painted(Paints.Ink) + Disc(0.03f, 6).Bright().Painted(Paints.Coral).At(y: 0.006f))
                .OnBall(0.243f, 25, 33).Paired(),
            Plate((0, 0.03f), (0.03f, -0.02f), (-0.03f, -0.02f)).Painted(Paints.Ink).OnBall(0.25f, up: 11),
            Box(0.24f, 0.11f, 0.2f).Painted(Bone).At(y: -0.19f, z: 0.16f),
            Tile(0.018f, 0.1f).Painted(Paints.Ink).Repeated(3, x: 0.06f).Upright().At(0.06f, -0.13f, 0.265f)).At(y: 0.62f),
        Lathe(6, (0.12f, 0.12f), (0.16f, 0.2f), (0.16f, 0.25f), (0.17f, 0.31f), (0.13f, 0.42f)).Smooth().Painted(Bone)
            .PaintedWhere(face => face.Center.Y is > 0.2f and < 0.25f, Paints.Ink),
        Shape.Of(
            Lathe(4, (0.05f, 0), (0.06f, 0.36f), (0, 0.48f)).Painted(Paints.Steel, Paints.Ice),
            Box(0.2f, 0.04f, 0.06f).Painted(Paints.Wood)).Turned(pitch: 32, roll: -10).At(0.29f, 0.3f, 0.06f),
        (Disc(0.18f).Painted(Paints.Steel).TwoSided() + Cone(0.14f, 0.05f).Painted(Paints.Scarlet)).Turned(pitch: 50, yaw: -35)
            .At(-0.25f, 0.3f, 0.12f));

    public static Shape SkeletonFoot() => Foot(0.08f, Bone);

    /// <summary>
    /// The legs are part of this mesh, since the kind's one pair of limbs is its arms. The head
    /// narrows by 0.035 over a height of 0.28, a slope of about 7 degrees, which is why the visor
    /// and eyes are pitched by -7. They are layered at z = 0.136 and 0.144 so that each shows in
    /// front of the one behind.
    /// </summary>
    public static Shape Golem() => Shape.Of(
        Solid(Octagon(0.14f, 0.36f, 0.32f, 0.08f), Octagon(0.52f, 0.62f, 0.48f, 0.12f), Octagon(0.68f, 0.46f, 0.32f, 0.09f))
            .Shaded(Granite),
        Shape.Of(
            Box(0.38f, 0.28f, 0.3f, taper: 0.035f).Shaded(Granite.Lighter(0.2f)),
            Tile(0.3f, 0.11f).Painted(Paints.Ink).Upright().Turned(pitch: -7).At(y: 0.16f, z: 0.136f),
            Plate((0.03f, 0.01f), (0.12f, 0.04f), (0.12f, -0.035f), (0.03f, -0.035f)).Paired().Upright().Bright()
                .Painted(Color.Hex(0x5FFBFF)).Turned(pitch: -7).At(y: 0.16f, z: 0.144f),
            Cone(0.15f, 0.05f, 5).Painted(Paints.Lime).At(0.03f, 0.28f, -0.02f)).Turned(pitch: -24).At(y: 0.56f, z: 0.17f),
        Crystal(0.3f).Turned(pitch: -25, roll: -25).At(0.17f, 0.6f, -0.1f),
        Crystal(0.22f).Turned(pitch: -30, roll: 30).At(-0.15f, 0.6f, -0.12f),
        Box(0.17f, 0.17f, 0.24f, taper: 0.02f).Shaded(Granite.Deeper(0.3f)).At(x: 0.13f, z: 0.04f).Paired());

    /// <summary>
    /// The origin is the shoulder: the arm hangs to -0.44 and rises 0.11 above it, so a turn swings
    /// it from there. With the joint at 0.56, the fist ends about 0.12 above the ground.
    /// </summary>
    public static Shape GolemArm() =>
        Lathe(5, (0.11f, -0.44f), (0.15f, -0.3f), (0.09f, -0.14f), (0.13f, 0), (0, 0.11f)).Shaded(Granite)
            .Turned(pitch: -16, roll: 8);

    /// <summary>
    /// The lowest band, from 0.1 to 0.27, is painted as clothing by its face centres. The grin is
    /// turned by 180 degrees while still flat, which puts its wide edge below and points the teeth
    /// up. The horns are bent before they are turned, because the bend is measured along their own
    /// upright axis: at the tip, 0.32 up, it shifts x by 1.6 × 0.32² ≈ 0.16. The club is in the
    /// right hand only, so it comes after the paired parts.
    /// </summary>
    public static Shape Ogre() => Shape.Of(
        Lathe(8, (0.3f, 0.1f), (0.37f, 0.27f), (0.39f, 0.45f), (0.3f, 0.7f), (0, 0.8f)).Smooth().Shaded(OgreSkin)
            .PaintedWhere(face => face.Center.Y < 0.27f, Paints.Wood.Deeper(0.5f)),
        Shape.Of(
            Ball(0.27f, 8, 4).WithoutUnderside().Scaled(1.1f, 1, 1).Shaded(OgreSkin.Lighter(0.15f)),
            Eyes(0.265f, apart: 23, up: 34, size: 0.075f, brow: Paints.Ink, white: Paints.Lamplight),
            Grin(0.26f).Turned(yaw: 180).OnBall(0.27f, up: -2),
            Cone(0.04f, 0.16f, 3).Bright().Painted(Bone).Turned(pitch: 18).At(0.13f, -0.07f, 0.27f).Paired(),
            Lathe(4, (0.09f, 0), (0.07f, 0.16f), (0, 0.32f)).Bent(p => p with { X = p.X - 1.6f * p.Y * p.Y })
                .Painted(Bone.Deeper(0.2f), Bone).Turned(pitch: -15, roll: -62).At(0.19f, 0.13f, -0.03f).Paired())
            .At(y: 0.88f, z: 0.13f),
        Lathe(5, (0.19f, 0), (0.13f, 0.1f), (0.04f, 0.13f), (0, 0.25f)).Painted(Paints.Rubber, Paints.Steel).Turned(roll: -40)
            .At(0.3f, 0.62f).Paired(),
        Bead(0.13f, 5).Painted(OgreSkin).At(0.44f, 0.42f, 0.12f).Paired(),
        Lathe(5, (0.04f, 0), (0.14f, 0.55f), (0, 0.66f)).Smooth().Shaded(Paints.Wood).Turned(pitch: 28, roll: -8)
            .At(0.45f, 0.4f, 0.12f));

    public static Shape OgreFoot() => Foot(0.14f, OgreSkin.Deeper(0.35f));

    /// <summary>A scowling pair on a head of that radius, placed in degrees.</summary>
    private static Shape Eyes(float head, float apart, float up, float size, Color brow, Color? white = null) => Shape.Of(
        Disc(1, 12).Painted(white ?? Paints.Snow),
        Disc(0.58f, 9).Painted(Paints.Ink).At(0.16f, 0.06f, -0.12f),
        Disc(0.18f, 5).Painted(Paints.Snow).At(0.3f, 0.1f, 0.05f),
        Plate((-1.1f, 1.25f), (1.1f, 0.7f), (1.05f, 0.25f), (-1.1f, 0.85f)).Painted(brow).At(y: 0.12f))
        .Scaled(size).OnBall(head, apart, up).Bright().Paired();

    /// <summary>
    /// Drawn one unit wide and then scaled, so the argument is the real width. The teeth lie 0.04
    /// above the mouth before scaling, which leaves about 0.007 at a width of 0.18, enough to keep
    /// the two plates apart.
    /// </summary>
    private static Shape Grin(float width) => Shape.Of(
        Plate((-0.5f, 0.15f), (0.5f, 0.15f), (0.25f, -0.25f), (-0.25f, -0.25f)).Painted(Gullet),
        Plate((0.1f, 0.15f), (0.38f, 0.15f), (0.24f, -0.15f)).Painted(Paints.Snow).At(y: 0.04f).Paired()).Scaled(width);

    /// <summary>
    /// The sole is at y = 0 with the origin in its middle, so a joint at height 0 stands on the
    /// ground. A radius of 0.14 gives a height of 0.182 and a reach of up to 0.21 along z.
    /// </summary>
    private static Shape Foot(float radius, Color color) =>
        Lathe(5, (radius, 0), (0, radius * 1.3f)).Smooth().Scaled(1, 1, 1.5f).Painted(color);

    /// <summary>
    /// Only the height varies and the radii stay fixed, so a shorter crystal looks stouter. The
    /// widest point is at 65 percent, or 0.195 for a height of 0.3.
    /// </summary>
    private static Shape Crystal(float height) =>
        Lathe(4, (0.05f, 0), (0.08f, height * 0.65f), (0, height)).Painted(Paints.Sky, Paints.Ice.Lighter(0.4f));
}
