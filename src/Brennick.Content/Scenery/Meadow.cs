namespace Brennick.Content;

/// <summary>
/// The map of the countryside, the same in every run. Places are given as right and up the screen from its middle.
/// </summary>
internal static class Meadow
{
    private const int Seed = 12;
    private const float Side = 10;
    private const float Bottom = -15;
    private const float Top = 21;

    private static readonly Color Sunny = Color.Hex(0xA2E066);
    private static readonly Color Lush = Color.Hex(0x68C85A);

    // Near ones for the small layouts and far ones for the large, which cover the near.
    private static readonly (Prop Prop, float Right, float Up)[] Landmarks =
    [
        (Props.Pond, -2.6f, 6.3f), (Props.Cottage, 2.9f, 6.9f), (Props.Sheep, 1.5f, 5.9f),
        (Props.Windmill, 5.6f, 9.6f), (Props.Fence, -4.9f, 8.6f), (Props.Sheep, -3.9f, 10.1f), (Props.Sheep, -5.6f, 7.7f),
        (Props.Farmhouse, -5.9f, 10.8f), (Props.Blossom, 0.4f, 9.6f), (Props.PumpkinPatch, 3.2f, 10.2f),
        (Props.Fence, -2.4f, -5.9f), (Props.Sheep, -1.3f, -6.6f), (Props.Blossom, 3.6f, -4.2f), (Props.PumpkinPatch, -4.3f, -6.6f),
        (Props.Pond, -2.9f, -9.6f), (Props.Cottage, 0.5f, -9.9f), (Props.Blossom, -5.7f, -8.6f), (Props.Sheep, 2.2f, -9.2f),
    ];

    /// <summary>Solid, so that vehicles sink out of sight in the portals.</summary>
    public static Model Ground { get; } = new(() => ShapeKit.Sheet(
    [
        .. Enumerable.Range(0, 15).Select(row =>
            Enumerable.Range(0, 9).Select(column => BoardView.OnGround(3.25f * (4 - column), Bottom - 2 + 3 * row)).ToArray()),
    ]).Painted(corner => GrassAt(corner.Position)))
    { Material = Material.Unlit };

    public static List<(Prop Prop, Vector3 Position, float Scale)> Plantings { get; } = Plant();

    private static Color GrassAt(Vector3 point)
    {
        var patches = 0.22f * MathF.Sin(0.9f * point.X) * MathF.Cos(0.7f * point.Z + 1);
        return Color.Lerp(Sunny, Lush, Scalar.Saturate(point.Length() / 20 + patches));
    }

    private static List<(Prop, Vector3, float)> Plant()
    {
        var random = new Random(Seed);
        List<(Prop Prop, Vector3 Position, float Scale)> planted =
            [.. Landmarks.Select(l => (l.Prop, BoardView.OnGround(l.Right, l.Up), 1f))];
        Sow(420, Props.Trees, Woodedness);
        Sow(70, [Props.Bush, Props.Bush, Props.Stone, Props.Toadstool], _ => 0.7f);
        Sow(320, [.. Props.Flowers, Props.Tuft, Props.Tuft, Props.Tuft], _ => 1);
        return planted;

        void Sow(int seeds, Prop[] props, Func<Vector3, float> chanceAt)
        {
            for (var i = 0; i < seeds; i++)
            {
                var (prop, scale) = (props[random.Next(props.Length)], random.Between(0.85f, 1.25f));
                var spot = BoardView.OnGround(random.Between(-Side, Side), random.Between(Bottom, Top));
                var hasRoom = planted.TrueForAll(other => Vector3.Distance(other.Position, spot) > other.Prop.Radius + prop.Radius);
                if (random.NextSingle() < chanceAt(spot) && hasRoom)
                    planted.Add((prop, spot, scale));
            }
        }
    }

    /// <summary>Groves in a belt round the largest lots; beyond it they would only cost triangles behind the top bar.</summary>
    private static float Woodedness(Vector3 point) =>
        (point.Length() is > 7 and < 15 ? 0.4f : 0.2f) * (1 + MathF.Sin(0.8f * point.X + 2) * MathF.Sin(0.6f * point.Z));
}
