using static Brennick.Content.ShapeKit;

namespace Brennick.Content;

/// <summary>What the vehicles have in common. A vehicle faces +z, and one cell is one unit.</summary>
internal static class VehicleParts
{
    /// <summary>How far a marking floats over the panel it is painted on.</summary>
    public const float Decal = 0.006f;

    private const float Clearance = 0.09f;

    public static Shape Hull(Livery livery, float width, float length, float top, float corner = 0.11f) =>
        Block(width, top - Clearance, length, bevel: 0.055f, corner).Painted(livery.Shade, livery.Paint.Lighter(0.1f))
            .At(y: Clearance);

    /// <summary>Glass between four pillars, under a painted roof. The windscreen leans back by the rake.</summary>
    public static Shape Cabin(Livery livery, float width, float length, float floor, float top, float rake = 0.09f)
    {
        const float roof = 0.04f;
        var setBack = 0.01f - rake / 2;
        var eaves = Octagon(top - roof, width - 0.06f, length - rake - 0.02f, 0.05f, setBack);
        var glass = Skin(Octagon(floor, width, length, 0.06f), eaves)
            .Painted(livery.Glass, Color.Lerp(livery.Glass, Paints.Sky, 0.35f))
            .PaintedWhere(face => face.Normal.Z > 0.3f, Color.Lerp(livery.Glass, Paints.Sky.Lighter(0.5f), 0.85f))
            .PaintedWhere(face => Math.Abs(face.Normal.X) > 0.3f && Math.Abs(face.Normal.Z) > 0.3f, livery.Paint);
        var lid = Lid(width - 0.04f, roof, length - rake, 0.055f).Painted(livery.Paint.Lighter(0.35f), livery.Paint);
        return glass + lid.At(y: top - roof, z: setBack);
    }

    /// <summary>The one thing that must read on the largest board, so it is edged and as big as the roof allows.</summary>
    public static Shape Arrow(Livery livery, float length, float width = 0.44f)
    {
        // Two markings up, so that a gold carrier's coin fits under it.
        return Outline(0.022f).Painted(livery.ArrowEdge).At(y: 3 * Decal) + Outline(0).Painted(livery.Arrow).At(y: 4 * Decal);

        Shape Outline(float grown)
        {
            var (tip, neck, tail) = (length / 2 + 1.4f * grown, length / 2 - width * 0.55f - grown, -length / 2 - grown);
            var (wing, shaft) = (width / 2 + 2.2f * grown, width * 0.18f + grown);
            return Plate((0, tip), (wing, neck), (-wing, neck))
                + Plate((shaft, neck), (shaft, tail), (-shaft, tail), (-shaft, neck));
        }
    }

    /// <summary>Both wheels as one roller through the hull, which saves the faces nobody would see.</summary>
    public static Shape Axle(Livery livery, float width, float radius = 0.125f)
    {
        var tread = Lathe(8, (radius, -width / 2), (radius, width / 2)).Smooth().Painted(Paints.Rubber);
        var side = Disc(radius).Painted(Paints.Rubber) + Disc(radius * 0.52f, 5).Painted(livery.Trim).At(y: Decal);
        return (tread.Turned(roll: 90).WithoutUnderside() + side.At(y: width / 2).Turned(roll: 90).Paired()).At(y: radius * 0.92f);
    }

    /// <summary>Round lamps on the bonnet's edge and a bumper: what tells the nose from the tail.</summary>
    public static Shape Nose(Livery livery, float width, float top) => Shape.Of(
        Cone(0.075f, 0.045f, 8).Bright().Painted(Paints.Lamplight, Paints.Snow).Turned(pitch: 48)
            .At(width / 2 - 0.15f, top - 0.022f, -0.016f).Paired(),
        Box(width - 0.14f, 0.07f, 0.07f, taper: 0.012f).Without(face => face.Normal.Z < -0.5f).Shaded(livery.Trim)
            .At(y: 0.08f, z: 0.005f));

    public static Shape TailLights(float width, float top) =>
        Tile(0.11f, 0.06f).Painted(Color.Hex(0xB0122B)).Turned(pitch: -60).At(width / 2 - 0.17f, top - 0.04f, 0.004f).Paired();

    /// <summary>A flat piece on both flanks, with its width along the vehicle.</summary>
    public static Shape OnFlanks(this Shape marking, float width) =>
        marking.Upright().At(z: width / 2 + Decal).Turned(yaw: 90).Paired();

    /// <summary>What a gold carrier carries, flat on the roof: the arrow is laid over it and stays whole.</summary>
    public static Shape Coin(float radius) => Shape.Of(
        Disc(radius, 12).Painted(Livery.Golden.Shade.Deeper(0.5f)).At(y: Decal),
        Disc(radius - 0.04f, 12).Painted(Livery.Golden.Shade).At(y: 2 * Decal));

    /// <summary>The rockets strapped to a powered-up vehicle.</summary>
    public static Shape Boosters() => Shape.Of(
        Lathe(5, (0.085f, 0), (0.085f, 0.26f), (0, 0.42f)).Smooth().Painted(Paints.Snow)
            .PaintedWhere(face => face.Center.Y > 0.27f, Paints.Sky),
        Cone(0.08f, 0.24f, 5).Turned(pitch: 180).Bright().Painted(Paints.Orange, Paints.Lamplight))
        .Turned(pitch: 90).At(0.37f, 0.36f, -0.24f).Paired();
}
