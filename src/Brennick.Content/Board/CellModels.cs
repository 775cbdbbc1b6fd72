using static Brennick.Content.ShapeKit;

namespace Brennick.Content;

/// <summary>What lies flat on the board, one cell at a time, and the rocks that stand on it.</summary>
internal static class CellModels
{
    public const float KerbWidth = 0.07f;

    private const float KerbHeight = 0.04f;

    private static readonly Color KerbStone = Color.Hex(0xE9EDF5);

    /// <summary>The joint is a frame round the slab and not a sheet under it, so no pixel is drawn twice.</summary>
    public static Model Slab { get; } = new(() =>
        Skin(Oblong(0, 1, 1), Oblong(0, 0.94f, 0.94f)).Painted(Paints.Sand) + Tile(0.94f, 0.94f).Painted(Paints.Paving));

    public static Model Asphalt { get; } = new(() => Tile(1, 1).Painted(Paints.Asphalt));

    /// <summary>Runs along x with the road behind it.</summary>
    public static Model Kerb { get; } = new(() =>
        Box(1, KerbHeight, KerbWidth).Without(face => Math.Abs(face.Normal.X) > 0.5f).Painted(KerbStone)
        + Tile(1, 0.1f).At(y: 0.003f, z: -0.085f).Painted(corner => Paints.Asphalt.Deeper(corner.Position.Z > -0.08f ? 0.45f : 0)));

    /// <summary>Fills the notch where two kerbs meet on the inside of a bend.</summary>
    public static Shape KerbCorner { get; } = Box(KerbWidth, KerbHeight, KerbWidth).Painted(KerbStone);

    public static Model[] Rocks { get; } =
    [
        new(() => Boulder(0.4f, 0.52f, seed: 1) + Boulder(0.14f, 0.16f, seed: 2).At(-0.28f, 0, 0.3f)),
        new(() => Boulder(0.32f, 0.56f, seed: 3).At(0.1f, 0, -0.1f) + Boulder(0.24f, 0.3f, seed: 4).At(-0.2f, 0, 0.19f)),
        new(() => Shape.Of(
            Boulder(0.3f, 0.46f, seed: 5).At(-0.12f, 0, -0.12f),
            Boulder(0.22f, 0.32f, seed: 6).At(0.23f, 0, 0.1f),
            Boulder(0.17f, 0.2f, seed: 7).At(-0.12f, 0, 0.27f))),
    ];

    public static Shape Boulder(float radius, float height, int seed)
    {
        var random = new Random(seed);
        return Solid(Rough(0, 0.92f), Rough(0.5f, 1), Rough(0.9f, 0.6f))
            .Painted(Paints.Stone.Deeper(0.4f), Paints.Stone.Lighter(0.4f));

        Vector3[] Rough(float level, float girth) =>
        [
            .. Circle(0, radius * girth, 6)
                .Select(point => point * random.Between(0.85f, 1.1f) + Vector3.Up * height * level * random.Between(0.9f, 1.12f)),
        ];
    }
}
