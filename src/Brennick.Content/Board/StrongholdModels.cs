/*
 * Models the castle, its king and the lair out of primitive shapes, each painted as it is built
 * and then moved into place. The king, his crown and his arm are models of their own, because
 * NodeTemplates nests them as separate objects for KingMoves to animate. The crown's and arm's
 * origins are therefore their pivots: the arm reaches from 0.02 above its origin down to the hand,
 * so a turn swings it from the shoulder. Flat details such as gates, eyes and mouths are laid out
 * on the ground plane and then stood up or set on a ball.
 */
using static Brennick.Content.ShapeKit;

namespace Brennick.Content;

/// <summary>The king's castle and the monsters' lair. Each has a gate on every side, so that it can face the player.</summary>
internal static class StrongholdModels
{
    /// <summary>The height of the castle's terrace, where the king stands.</summary>
    public const float Terrace = 0.4f;

    /// <summary>
    /// Multiplies every other point of the crown's rim to pull it into a spike: radius 0.14 becomes
    /// 0.182 and height 0.08 becomes 0.168.
    /// </summary>
    private static readonly Vector3 CrownPoint = new(1.3f, 2.1f, 1.3f);
    private static readonly Color Masonry = Color.Hex(0xFFFAF0);
    private static readonly Color Basalt = Color.Hex(0x6A48A0);

    /// <summary>
    /// The merlons are made as a pair 0.19 apart, shifted by half of that to centre it, then
    /// repeated on all four sides. The wall's half depth is 0.38, so gates at 0.385 stand just
    /// clear of it. Only faces that look up, the terrace floor, take the blue.
    /// </summary>
    public static Model Castle { get; } = new(() => Shape.Of(
        Turret().At(0.35f, 0, 0.35f).Paired(),
        Tower().At(0.35f, 0, -0.33f).Paired(),
        Box(0.11f, 0.08f, 0.07f).Painted(Masonry).Repeated(2, x: 0.19f).At(-0.095f, Terrace, 0.335f).Ringed(4),
        Box(0.76f, Terrace, 0.76f, taper: 0.01f).Painted(Paints.Sand, Masonry)
            .PaintedWhere(face => face.Normal.Y > 0.5f, Paints.Royal.Deeper(0.3f)),
        Gate().At(z: 0.385f).Ringed(4)));

    /// <summary>
    /// The white trim is chosen by the height of each face's middle. The hem's is at 0.025 and the
    /// collar's at 0.22 and 0.27, so they turn white, while the robe between 0.05 and 0.2 has its
    /// middle at 0.125 and stays scarlet. Changing the profile's heights means checking these
    /// limits. The head is tilted because the camera looks down steeply.
    /// </summary>
    public static Model King { get; } = new(() => Shape.Of(
        Lathe(8, (0.21f, 0), (0.2f, 0.05f), (0.15f, 0.2f), (0.19f, 0.24f), (0.1f, 0.3f)).Smooth().Painted(Paints.Scarlet)
            .PaintedWhere(face => face.Center.Y is < 0.05f or > 0.2f, Paints.Snow),
        Bead(0.035f, 6).Bright().Painted(Paints.Gold).At(y: 0.11f, z: 0.17f),
        KingsHead().Turned(pitch: -24).At(y: 0.44f)));

    /// <summary>
    /// The band is an open ring, so it is two-sided to let its far inner wall show. Even points of
    /// the ten on the rim are raised, which makes five spikes.
    /// </summary>
    public static Model Crown { get; } = new(() => Shape.Of(
        Cone(0.115f, 0.06f, 10).Smooth().Painted(Paints.Scarlet).At(y: 0.04f),
        Bead(0.035f, 6).Painted(Paints.Sky).At(y: 0.05f, z: 0.125f),
        Skin(Circle(0, 0.12f, 10), [.. Circle(0.08f, 0.14f, 10).Select((rim, i) => i % 2 == 0 ? rim * CrownPoint : rim)])
            .TwoSided().Bright().Painted(Color.Hex(0xF5A000), Paints.Gold.Lighter(0.35f))))
    { Material = Material.Unlit };

    /// <summary>Hangs from the shoulder.</summary>
    public static Model KingsArm { get; } = new(() =>
        Lathe(5, (0.06f, -0.13f), (0.04f, 0.02f)).Smooth().Painted(Paints.Scarlet)
        + Ball(0.058f, 5, 3).Painted(Paints.Peach).At(y: -0.16f));

    /// <summary>A horned crag whose mouth is the way out.</summary>
    public static Model Lair { get; } = new(() => Shape.Of(
        Solid(Octagon(0, 0.92f, 0.92f, 0.16f), Octagon(0.5f, 0.7f, 0.7f, 0.12f), Octagon(0.74f, 0.5f, 0.3f, 0.1f, z: -0.05f))
            .Painted(Basalt.Deeper(0.8f), Basalt.Lighter(0.15f)),
        Lathe(5, (0.13f, 0), (0.1f, 0.2f), (0, 0.44f)).Bent(p => p with { X = p.X - 1.1f * p.Y * p.Y })
            .Painted(Paints.Cream.Deeper(0.35f), Paints.Cream).Turned(roll: -42).At(0.22f, 0.58f, -0.04f).Paired(),
        Cone(0.09f, 0.2f, 4).Painted(Basalt, Paints.Magenta).Turned(pitch: -30).At(y: 0.72f, z: -0.06f),
        Plate((0.05f, -0.01f), (0.24f, 0.08f), (0.22f, -0.06f), (0.08f, -0.08f)).Paired().Bright().Painted(Paints.Lamplight)
            .Turned(yaw: 180).Turned(pitch: 45).At(y: 0.635f, z: 0.235f),
        Maw().Upright().Turned(pitch: -12.5f).At(z: 0.467f).Ringed(4)));

    /// <summary>Low, since it stands between the king and the camera.</summary>
    private static Shape Turret() => Shape.Of(
        Lathe(8, (0.15f, 0), (0.13f, 0.4f), (0.16f, 0.43f), (0.16f, 0.52f), (0.11f, 0.52f)).Painted(Paints.Sand, Masonry),
        Cone(0.17f, 0.17f, 8).Painted(Paints.Royal, Paints.Sky).At(y: 0.52f),
        ArrowSlit().At(y: 0.22f, z: 0.137f));

    /// <summary>
    /// With its roof it reaches 1.08, against 0.69 for a turret, so the pair stands at the back,
    /// where it does not come between king and camera. The roof starts at 0.66, below the wall's
    /// top at 0.68, to leave no gap.
    /// </summary>
    private static Shape Tower() => Shape.Of(
        Lathe(8, (0.16f, 0), (0.14f, 0.68f)).Smooth().Painted(Paints.Sand, Masonry),
        ArrowSlit().At(y: 0.48f, z: 0.142f),
        Cone(0.195f, 0.42f, 8).Painted(Paints.Royal, Paints.Sky).At(y: 0.66f),
        Plate((0, 0.16f), (0, 0), (-0.2f, 0.08f)).Upright().TwoSided().Bright().Painted(Paints.Scarlet)
            .Turned(pitch: -25).At(y: 1.07f));

    private static Shape ArrowSlit() => Arch(0.06f, 0.12f).Painted(Paints.Navy).Upright();

    /// <summary>
    /// The wooden door lies 0.005 above the stone arch before both are stood up, which puts it in
    /// front. The stone shows 0.04 wide on either side.
    /// </summary>
    private static Shape Gate() =>
        (Arch(0.32f, 0.32f).Painted(Paints.Stone) + Arch(0.24f, 0.27f).Painted(Paints.Wood).At(y: 0.005f)).Upright();

    /// <summary>Finer than anything else on the board, since it is also the face of the main screen.</summary>
    private static Shape KingsHead() => Shape.Of(
        Ball(0.2f, 12, 7).WithoutUnderside().Painted(Paints.Peach).PaintedWhere(face => face.Center.Z < -0.03f, Paints.Snow),
        Ball(0.075f, 6, 3).Painted(Paints.Snow).At(0.18f, 0.04f, -0.01f).Paired(),
        Ball(0.15f, 10, 4).Scaled(1.15f, 0.95f, 0.8f).Painted(Paints.Steel, Paints.Snow).At(y: -0.14f, z: 0.1f),
        Ball(0.04f, 6, 3).Painted(Paints.Snow).Scaled(1, 2, 1).Turned(roll: 70).At(0.065f, -0.045f, 0.2f).Paired().Bright(),
        Ball(0.042f, 8, 4).Painted(Paints.Coral.Lighter(0.35f)).At(y: 0.005f, z: 0.205f),
        Plate((-0.04f, 0), (0.04f, 0), (0.022f, -0.035f), (-0.022f, -0.035f)).Painted(Paints.Scarlet.Deeper(0.5f))
            .Upright().At(y: -0.085f, z: 0.225f),
        Disc(0.032f).Painted(Paints.Coral.Lighter(0.5f)).OnBall(0.2f, round: 42, up: -2).Paired(),
        KingsEye().OnBall(0.2f, round: 23, up: 16).Paired());

    /// <summary>
    /// Drawn lying flat, with y as the distance off the skin and z as up the face. The glint's
    /// 0.003 keeps it from sharing a plane with the pupil.
    /// </summary>
    private static Shape KingsEye() => Shape.Of(
        Disc(0.027f).Scaled(1, 1, 1.3f).Painted(Paints.Ink),
        Disc(0.01f, 5).Painted(Paints.Snow).At(y: 0.003f, z: 0.013f),
        Tile(0.075f, 0.024f).Painted(Paints.Snow).Turned(yaw: -12).At(z: 0.06f));

    /// <summary>
    /// Painted before it is stood up, so z is still the height: the glow runs from magenta at 0 to
    /// dark basalt at 0.44. The layers' small y offsets become steps forward. Lair leans it back
    /// 12.5 degrees to match its wall, which draws in from 0.46 to 0.35 over a height of 0.5.
    /// </summary>
    private static Shape Maw() => Shape.Of(
        Arch(0.58f, 0.5f).Painted(Paints.Ink),
        Arch(0.48f, 0.44f).At(y: 0.005f).Bright()
            .Painted(corner => Color.Lerp(Paints.Magenta.Lighter(0.3f), Basalt.Deeper(0.5f), corner.Position.Z / 0.44f)),
        Plate((0.07f, 0.46f), (0.21f, 0.41f), (0.13f, 0.25f)).Paired().Painted(Paints.Snow).At(y: 0.012f));
}
