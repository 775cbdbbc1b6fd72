namespace Brennick.Content;

/// <summary>
/// The pieces every model is made of. Solids stand on the origin and have no underside, balls are centred on it, and flat
/// pieces lie on it facing the sky. All come white. Outlines run clockwise as seen from above.
/// </summary>
internal static class ShapeKit
{
    /// <summary>A box with sharp edges, whose top is narrower by <paramref name="taper"/> all round.</summary>
    public static Shape Box(float width, float height, float length, float taper = 0) =>
        Solid(Oblong(0, width, length), Oblong(height, width - 2 * taper, length - 2 * taper));

    /// <summary>A box with cut corners and a rounded top edge: the toy look.</summary>
    public static Shape Block(float width, float height, float length, float bevel = 0.05f, float corner = 0.09f) => Solid(
        Octagon(0, width, length, corner),
        Octagon(height - bevel, width, length, corner),
        Octagon(height, width - 2 * bevel, length - 2 * bevel, Math.Max(corner - bevel / 2, 0.01f))).Smooth();

    /// <summary>The rounded top of a <see cref="Block"/> alone.</summary>
    public static Shape Lid(float width, float height, float length, float corner = 0.07f) => Solid(
        Octagon(0, width, length, corner),
        Octagon(height, width - 1.4f * height, length - 1.4f * height, corner * 0.8f)).Smooth();

    /// <summary>A profile, from the bottom up, spun round the upright axis; open where its radius is not 0.</summary>
    public static Shape Lathe(int sides, params (float Radius, float Y)[] profile) =>
        Skin([.. profile.Select(point => Circle(point.Y, point.Radius, sides))]);

    public static Shape Cylinder(float radius, float height, int sides = 8) =>
        Lathe(sides, (radius, 0), (radius, height)).Smooth() + Disc(radius, sides).At(y: height);

    public static Shape Cone(float radius, float height, int sides = 6) => Lathe(sides, (radius, 0), (0, height));

    public static Shape Ball(float radius, int sides = 8, int bands = 5) => Cap(radius, sides, bands, 180);

    public static Shape Dome(float radius, int sides = 8, int bands = 2) => Cap(radius, sides, bands, 90);

    /// <summary>The cheapest lump there is: hands, pebbles, berries.</summary>
    public static Shape Bead(float radius, int sides = 4) => Ball(radius, sides, 2);

    /// <summary>A gabled roof whose ridge runs forward.</summary>
    public static Shape Gable(float width, float height, float length) => Skin(Oblong(0, width, length), Oblong(height, 0, length));

    public static Shape Tile(float width, float length) => Fan(Oblong(0, width, length));

    public static Shape Disc(float radius, int sides = 8) => Fan(Circle(0, radius, sides));

    /// <summary>A flat piece; every corner of its outline must be in sight of the first.</summary>
    public static Shape Plate(params (float X, float Z)[] outline) => Fan([.. outline.Select(p => new Vector3(p.X, 0, p.Z))]);

    /// <summary>A doorway or window, standing on the origin once it is upright.</summary>
    public static Shape Arch(float width, float height) =>
        Plate((-0.5f, 0), (-0.5f, 0.62f), (-0.27f, 0.92f), (0, 1), (0.27f, 0.92f), (0.5f, 0.62f), (0.5f, 0))
            .Scaled(width, 1, height);

    public static Shape Star(float radius, float waist, int points) => Fan(
    [
        Vector3.Zero,
        .. Enumerable.Range(0, 2 * points + 1).Select(i => Heading(180f * i / points) * (i % 2 == 0 ? radius : waist)),
    ]);

    /// <summary>Flat rings from the middle outwards, each blending into the next: halos, ripples, vortices.</summary>
    public static Shape Rings(int sides, params (float Radius, Color Color)[] rings) =>
        Lathe(sides, [.. Enumerable.Reverse(rings).Select(ring => (ring.Radius, 0f))])
            .Painted(corner => rings.MinBy(ring => Math.Abs(ring.Radius - corner.Position.Length())).Color);

    /// <summary>Walls through the outlines, from the bottom up, and a lid on the last.</summary>
    public static Shape Solid(params Vector3[][] outlines) => Skin(outlines) + Fan(outlines[^1]);

    /// <summary>Walls through closed outlines of equal length.</summary>
    public static Shape Skin(params Vector3[][] outlines) =>
        Sheet([.. outlines.Select(outline => (Vector3[])[.. outline, outline[0]])]);

    /// <summary>A surface through open rows of equal length.</summary>
    public static Shape Sheet(params Vector3[][] rows) => Shape.Of(
        from row in Enumerable.Range(1, rows.Length - 1)
        from i in Enumerable.Range(1, rows[0].Length - 1)
        select Fan(rows[row - 1][i - 1], rows[row - 1][i], rows[row][i], rows[row][i - 1]));

    public static Shape Fan(params Vector3[] corners) => new(Enumerable.Range(2, corners.Length - 2)
        .Select(i => Face.Between(corners[0], corners[i - 1], corners[i]))
        .Where(face => face.HasArea));

    public static Vector3[] Oblong(float y, float width, float length, float z = 0)
    {
        var (side, front, back) = (width / 2, z + length / 2, z - length / 2);
        return [new(side, y, front), new(side, y, back), new(-side, y, back), new(-side, y, front)];
    }

    public static Vector3[] Octagon(float y, float width, float length, float corner, float z = 0)
    {
        var (side, front, back) = (width / 2, z + length / 2, z - length / 2);
        return
        [
            new(side - corner, y, front), new(side, y, front - corner), new(side, y, back + corner), new(side - corner, y, back),
            new(corner - side, y, back), new(-side, y, back + corner), new(-side, y, front - corner), new(corner - side, y, front),
        ];
    }

    /// <summary>With a flat side, not a corner, to the front.</summary>
    public static Vector3[] Circle(float y, float radius, int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => Heading(360f * (i + 0.5f) / sides) * radius + Vector3.Up * y)];

    /// <summary>The level direction so many degrees clockwise from forward.</summary>
    public static Vector3 Heading(float degrees) => new(float.SinPi(degrees / 180), 0, float.CosPi(degrees / 180));

    private static Shape Cap(float radius, int sides, int bands, float degrees) => Lathe(sides,
    [
        .. Enumerable.Range(0, bands + 1).Select(i => Heading(degrees * (bands - i) / bands) * radius).Select(p => (p.X, p.Z)),
    ]).Smooth();
}
