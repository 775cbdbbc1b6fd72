/*
 * Builds each body as one Shape from the common parts in VehicleParts, coloured by the Livery
 * passed in. VehicleKind holds these methods as delegates, calls one for each livery it needs and
 * lays the arrow on the result. Numbers here are tied to those in VehicleKind: a cabin's top is
 * also the arrow's height there, and its place and size are echoed by the CabinBox used for taps.
 */
using static Brennick.Content.ShapeKit;
using static Brennick.Content.VehicleParts;

namespace Brennick.Content;

/// <summary>The bodies, each centred on its own middle. The roof arrow is the kind's, laid on afterwards.</summary>
internal static class VehicleBodies
{
    /// <summary>
    /// Nose and lights sit at half the hull's length, 0.88 / 2 = 0.44, and take its width and top,
    /// so a change to the hull must reach them too. The axle's 0.75 lets the wheels show 0.035 on
    /// either side of the hull.
    /// </summary>
    public static Shape Hatchback(Livery livery) => Shape.Of(
        Cabin(livery, 0.6f, 0.64f, floor: 0.29f, top: 0.52f).At(z: -0.075f),
        Hull(livery, 0.68f, 0.88f, top: 0.31f, corner: 0.13f),
        Nose(livery, 0.68f, top: 0.31f).At(z: 0.44f),
        TailLights(0.68f, top: 0.31f).At(z: -0.44f),
        Axle(livery, 0.75f).At(z: -0.24f).Repeated(2, z: 0.48f));

    /// <summary>
    /// Chequers are centred in x before OnFlanks, which turns x into the vehicle's length; height
    /// is given only afterwards, since OnFlanks would turn it into depth. The roof sign reaches
    /// forward to z -0.25, behind the arrow's tail at 0.005 - 0.43 / 2 = -0.21.
    /// </summary>
    public static Shape Taxi(Livery livery) => Shape.Of(
        Gable(0.1f, 0.1f, 0.36f).Bright().Painted(Paints.Orange).Turned(yaw: 90).At(y: 0.48f, z: -0.3f),
        Cabin(livery, 0.58f, 0.62f, floor: 0.28f, top: 0.5f, rake: 0.06f).At(z: -0.03f),
        Hull(livery, 0.66f, 0.92f, top: 0.3f, corner: 0.07f),
        Chequers(7).At(x: -0.3f).OnFlanks(0.66f).At(y: 0.2f),
        Nose(livery, 0.68f, top: 0.3f).At(z: 0.46f),
        TailLights(0.68f, top: 0.3f).At(z: -0.46f),
        Axle(livery, 0.72f, radius: 0.105f).At(z: -0.28f).Repeated(2, z: 0.56f));

    public static Shape Pickup(Livery livery) => Shape.Of(
        Cabin(livery, 0.6f, 0.54f, floor: 0.33f, top: 0.58f, rake: 0.06f).At(z: 0.1f),
        Tile(0.52f, 0.26f).Painted(livery.Shade.Deeper(0.6f)).At(y: 0.35f + Decal, z: -0.28f),
        Box(0.22f, 0.14f, 0.2f).Shaded(Color.Hex(0xE6AC68)).Turned(yaw: 8).At(-0.13f, 0.35f, -0.29f),
        Box(0.18f, 0.09f, 0.18f).Shaded(Paints.Wood.Lighter(0.2f)).Turned(yaw: -10).At(0.14f, 0.35f, -0.3f),
        Hull(livery, 0.66f, 0.93f, top: 0.35f, corner: 0.06f),
        Nose(livery, 0.68f, top: 0.35f).At(z: 0.465f),
        Axle(livery, 0.82f, radius: 0.155f).At(z: -0.26f).Repeated(2, z: 0.53f));

    /// <summary>
    /// The window posts lean with the glass, whose half width shrinks by 0.03 between y 0.32 and
    /// 0.56: atan(0.03 / 0.24) is about 7 degrees. At y 0.44 the glass is 0.67 wide, so 0.675 keeps
    /// them just outside it.
    /// </summary>
    public static Shape Bus(Livery livery) => Shape.Of(
        Box(0.4f, 0.06f, 0.36f, taper: 0.03f).Painted(livery.Shade, livery.Paint.Lighter(0.25f)).At(y: 0.6f, z: -0.56f),
        Tile(0.26f, 0.04f).Painted(livery.Shade).Repeated(3, z: 0.08f).At(y: 0.66f + Decal, z: -0.64f),
        Cabin(livery, 0.7f, 1.76f, floor: 0.32f, top: 0.6f, rake: 0.1f).At(z: -0.02f),
        Tile(0.06f, 0.24f).Painted(livery.Paint).Repeated(4, x: 0.34f).At(x: -0.5f).Turned(pitch: 7).OnFlanks(0.675f).At(y: 0.44f),
        Hull(livery, 0.74f, 1.88f, top: 0.34f, corner: 0.08f),
        Tile(1.68f, 0.05f).Painted(livery.Trim).OnFlanks(0.74f).At(y: 0.26f),
        Nose(livery, 0.74f, top: 0.34f).At(z: 0.94f),
        TailLights(0.74f, top: 0.34f).At(z: -0.94f),
        Axle(livery, 0.8f).At(z: -0.58f).Repeated(2, z: 1.16f));

    /// <summary>
    /// Tracks replace the axles. They reach back to z -0.08 - 0.38 = -0.46 and the blade's foot
    /// forward to 0.36 + 0.12 = 0.48, so the whole stays within one cell.
    /// </summary>
    public static Shape Bulldozer(Livery livery) => Shape.Of(
        Cabin(livery, 0.6f, 0.55f, floor: 0.33f, top: 0.6f, rake: 0.03f).At(z: -0.155f),
        Hull(livery, 0.54f, 0.74f, top: 0.35f, corner: 0.05f).At(z: -0.06f),
        Cylinder(0.04f, 0.2f, 4).Painted(Paints.Rubber).At(0.15f, 0.35f, 0.19f),
        Track(livery).At(x: 0.33f, z: -0.08f).Paired(),
        Blade(livery).At(z: 0.36f));

    /// <summary>
    /// The cab's foot ends at z 0.2 and the tank at 0.18. The ladder stops at -0.42 + 0.48 = 0.06,
    /// which leaves the cab's roof to the arrow.
    /// </summary>
    public static Shape FireTruck(Livery livery) => Shape.Of(
        Cabin(livery, 0.7f, 0.7f, floor: 0.32f, top: 0.6f, rake: 0.07f).At(z: 0.55f),
        Box(0.2f, 0.1f, 0.11f, taper: 0.02f).Bright().Painted(Paints.Royal, Paints.Sky).At(0.19f, 0.52f, 0.13f).Paired(),
        Ladder().At(y: 0.6f, z: -0.42f),
        Box(0.7f, 0.22f, 1.08f, taper: 0.025f).Painted(livery.Shade, livery.Paint).At(y: 0.32f, z: -0.36f),
        Tile(0.26f, 0.14f).Painted(Paints.Steel).Repeated(3, x: 0.33f).At(x: -0.69f).Turned(pitch: 6).OnFlanks(0.68f).At(y: 0.43f),
        Hull(livery, 0.74f, 1.88f, top: 0.34f, corner: 0.07f),
        Tile(1.7f, 0.05f).Painted(livery.Trim).OnFlanks(0.74f).At(y: 0.26f),
        Nose(livery, 0.74f, top: 0.34f).At(z: 0.94f),
        Axle(livery, 0.82f, radius: 0.135f).At(z: -0.56f).Repeated(2, z: 1.12f));

    /// <summary>The king's own: it never parks, so it wears a crown in place of an arrow.</summary>
    public static Shape RoyalRam(Livery livery) => Shape.Of(
        StrongholdModels.Crown.Shape.Scaled(1.5f).At(y: 0.58f, z: -0.14f),
        Cabin(livery, 0.6f, 0.56f, floor: 0.34f, top: 0.58f).At(z: -0.11f),
        Hull(livery, 0.7f, 0.86f, top: 0.36f),
        Cone(0.11f, 0.3f, 5).Painted(Paints.Steel, Paints.Snow).Turned(pitch: 90).At(-0.22f, 0.24f, 0.4f).Repeated(3, x: 0.22f),
        Axle(livery, 0.84f, radius: 0.16f).At(z: -0.24f).Repeated(2, z: 0.48f));

    /// <summary>
    /// The row starts at x 0: seven tiles have their middles from 0 to 0.6, so the caller shifts it
    /// by -0.3.
    /// </summary>
    private static Shape Chequers(int count) => Shape.Of(
        from i in Enumerable.Range(0, count)
        select Tile(0.1f, 0.09f).Painted(i % 2 == 0 ? Paints.Ink : Paints.Cream).At(x: 0.1f * i));

    private static Shape Track(Livery livery) => Shape.Of(
        Skin(Oblong(0, 0.2f, 0.56f), Oblong(0.12f, 0.2f, 0.76f)).Painted(Paints.Rubber),
        Solid(Oblong(0.12f, 0.2f, 0.76f), Oblong(0.25f, 0.2f, 0.6f)).Painted(Paints.Rubber),
        Tile(0.2f, 0.045f).Painted(Paints.Asphalt).Repeated(4, z: 0.15f).At(y: 0.25f + Decal, z: -0.225f),
        Tile(0.5f, 0.08f).Painted(livery.Paint).Upright().Turned(yaw: 90).At(0.1f + Decal, 0.125f));

    private static Shape Blade(Livery livery) =>
        Solid(Oblong(0.02f, 0.88f, 0.16f, z: 0.04f), Oblong(0.16f, 0.88f, 0.07f), Oblong(0.34f, 0.84f, 0.07f, z: 0.01f))
            .Painted(Paints.Stone, Paints.Steel).PaintedWhere(face => face.Normal.Z < -0.5f, livery.Shade);

    /// <summary>
    /// Paired and At bind before the plus, so only the rungs are shifted: they run from z -0.38 to
    /// 0.38, inside rails that reach 0.48.
    /// </summary>
    private static Shape Ladder() =>
        Gable(0.06f, 0.04f, 0.96f).Painted(Paints.Stone).At(x: 0.12f).Paired()
        + Tile(0.22f, 0.04f).Painted(Paints.Stone).Repeated(5, z: 0.19f).At(y: 0.01f, z: -0.38f);
}
