using static Brennick.Content.ShapeKit;

namespace Brennick.Content;

/// <summary>Works out the pieces that depend on a cell's neighbours. Each is modelled for a cell's forward side and turned.</summary>
internal sealed class LotPlan(List<ParkingNodeCom> nodes)
{
    /// <summary>How far the lot stands above the grass.</summary>
    public const float Height = 0.2f;

    private static readonly Trim Rim = new(
        (0.17f, -Height, Paints.Sand.Deeper(0.5f)), (0.16f, -0.05f, Paints.Sand.Deeper(0.12f)), (0.12f, -0.002f, Paints.Cream), (0, -0.002f, Paints.Paving));

    private static readonly Trim Shade = new(
        (0.5f, 0.015f - Height, Paints.Leaf.Deeper(0.9f).WithAlpha(0)), (0.15f, 0.015f - Height, Paints.Leaf.Deeper(0.9f).WithAlpha(0.55f)));

    private static readonly Shape LaneMark = Tile(0.05f, 0.24f).Painted(Paints.Cream.Deeper(0.1f)).At(y: 0.005f, z: 0.25f);
    private static readonly Shape BendFiller = CellModels.KerbCorner.At(new Vector3(1, 0, 1) * (1 - CellModels.KerbWidth) / 2);

    private readonly Dictionary<Int2, ParkingNodeCom> _cells = nodes.ToDictionary(node => new Int2(node.gridX, node.gridY));

    public ParkingNodeCom? Beside(ParkingNodeCom node, Vector3 step) =>
        _cells.GetValueOrDefault(new Int2(node.gridX + Scalar.RoundToInt(step.X), node.gridY + Scalar.RoundToInt(step.Z)));

    public Shape Plinth() => Border(Rim);

    public Shape PlinthShadow() => Border(Shade).At(Shadows.Fall * Height);

    public Shape RoadDetails() => EverySide((node, ahead, right, _) =>
        node is not ParkingRoadNodeCom || !ParkingBoardCom.IsRoadLikeNode(ahead) ? []
        : ParkingBoardCom.IsRoadLikeNode(right) ? [LaneMark, BendFiller]
        : [LaneMark]);

    // A cell draws the edge ahead of it, and the corner on its right where the outline turns outwards.
    private Shape Border(Trim trim) => EverySide((_, ahead, right, diagonal) =>
        ahead is not null ? []
        : right is null && diagonal is null ? [trim.Edge, trim.Corner]
        : [trim.Edge]);

    private Shape EverySide(Func<ParkingNodeCom, ParkingNodeCom?, ParkingNodeCom?, ParkingNodeCom?, Shape[]> piecesFor) => Shape.Of(
        from node in nodes
        from side in Enumerable.Range(0, 4)
        let ahead = Heading(90 * side)
        let right = Heading(90 * side + 90)
        from piece in piecesFor(node, Beside(node, ahead), Beside(node, right), Beside(node, ahead + right))
        select piece.Turned(yaw: 90 * side).At(node.Transform.Position));

    /// <summary>A moulding round the lot, from its outer foot inwards.</summary>
    private sealed class Trim(params (float Reach, float Y, Color Color)[] profile)
    {
        public Shape Edge { get; } = Sweep(profile, (-0.5f, 0), (0.5f, 0));
        public Shape Corner { get; } = Sweep(profile, (0.5f, 0), (0.5f, 30), (0.5f, 60), (0.5f, 90));

        private static Shape Sweep((float Reach, float Y, Color Color)[] profile, params (float X, float Yaw)[] stations)
        {
            var rows = profile.Select(p => stations.Select(s => new Vector3(s.X, p.Y, 0.5f) + Heading(s.Yaw) * p.Reach).ToArray()).ToArray();
            return Sheet(rows).Painted(corner => profile[Array.FindIndex(rows, row => row.Contains(corner.Position))].Color);
        }
    }
}
