using static Brennick.Content.ShapeKit;

namespace Brennick.Content;

/// <summary>
/// Works out the pieces that depend on a cell's neighbours. Each is modelled for a cell's forward side and turned.
/// </summary>
internal sealed class LotPlan(ParkingBoardCom board, List<ParkingNodeCom> nodes)
{
    /// <summary>How far the lot stands above the grass.</summary>
    public const float Height = 0.2f;

    private static readonly Trim Rim = new(
        (0.17f, -Height, Paints.Sand.Deeper(0.5f)),
        (0.16f, -0.05f, Paints.Sand.Deeper(0.12f)),
        (0.12f, -0.002f, Paints.Cream),
        (0, -0.002f, Paints.Paving));

    private static readonly Trim Shade = new(
        (0.5f, 0.015f - Height, Paints.Leaf.Deeper(0.9f).WithAlpha(0)),
        (0.15f, 0.015f - Height, Paints.Leaf.Deeper(0.9f).WithAlpha(0.55f)));

    private static readonly Shape LaneMark = Tile(0.05f, 0.24f).Painted(Paints.Steel).At(y: 0.005f, z: 0.25f);
    private static readonly Shape BendFiller = CellModels.KerbCorner.At(new Vector3(1, 0, 1) * (1 - CellModels.KerbWidth) / 2);

    private IEnumerable<Side> Sides =>
        from node in nodes from side in Enumerable.Range(0, 4) select new Side(board, node, 90 * side);

    public Shape Plinth() => Border(Rim);

    public Shape PlinthShadow() => Border(Shade).At(Shadows.Fall * Height);

    public Shape RoadDetails() => Assemble(Sides.Where(side => side.Node is ParkingRoadNodeCom && IsPaved(side.Ahead)), side =>
    {
        var opensRight = IsPaved(side.Right) && IsPaved(side.AheadRight);
        var opensLeft = IsPaved(side.Left) && IsPaved(side.AheadLeft);

        // Where roads run side by side they make a square, which has no lanes.
        var lane = opensRight || opensLeft ? Shape.Nothing : LaneMark;
        return IsPaved(side.Right) && !opensRight ? lane + BendFiller : lane;
    });

    private static bool IsPaved(ParkingNodeCom? node) => ParkingBoardCom.IsRoadLikeNode(node);

    private static Shape Assemble(IEnumerable<Side> sides, Func<Side, Shape> pieceFor) =>
        Shape.Of(sides.Select(side => pieceFor(side).Turned(yaw: side.Yaw).At(side.Node.Position)));

    // A cell draws the edge ahead of it, and the corner on its right where the outline turns outwards.
    private Shape Border(Trim trim) => Assemble(
        Sides.Where(side => side.Ahead is null),
        side => side is { Right: null, AheadRight: null } ? trim.Edge + trim.Corner : trim.Edge);

    /// <summary>A cell and its neighbours, for somebody who stands on it and faces one way.</summary>
    private readonly record struct Side(ParkingBoardCom Board, ParkingNodeCom Node, float Yaw)
    {
        public ParkingNodeCom? Ahead => Towards(0);
        public ParkingNodeCom? AheadRight => Towards(45);
        public ParkingNodeCom? Right => Towards(90);
        public ParkingNodeCom? AheadLeft => Towards(-45);
        public ParkingNodeCom? Left => Towards(-90);

        private ParkingNodeCom? Towards(float degrees)
        {
            var step = Heading(Yaw + degrees);
            return Board.NodeAt(Node.Cell + new Int2(Scalar.Round(step.X), Scalar.Round(step.Z)));
        }
    }

    /// <summary>A moulding round the lot, from its outer foot inwards.</summary>
    private sealed class Trim(params (float Reach, float Y, Color Color)[] profile)
    {
        public Shape Edge { get; } = Sweep(profile, (-0.5f, 0), (0.5f, 0));
        public Shape Corner { get; } = Sweep(profile, (0.5f, 0), (0.5f, 30), (0.5f, 60), (0.5f, 90));

        private static Shape Sweep((float Reach, float Y, Color Color)[] profile, params (float X, float Yaw)[] stations)
        {
            var rows = Array.ConvertAll(profile, point =>
                Array.ConvertAll(stations, station => new Vector3(station.X, point.Y, 0.5f) + Heading(station.Yaw) * point.Reach));
            return Sheet(rows).Painted(corner => profile[Array.FindIndex(rows, row => row.Contains(corner.Position))].Color);
        }
    }
}
