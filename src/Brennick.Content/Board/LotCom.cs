/*
 * Watches the board every frame and, when its cells are no longer the ones last dressed, collects
 * them again and rebuilds the plinth, its shadow, the tints, the driveways and the clearing. The
 * collected nodes double as the record of which layout is dressed.
 */
namespace Brennick.Content;

/// <summary>
/// Dresses each layout that the board builds with what no single cell can know: the plinth, the lane marks, the chequered
/// paving and the clearing in the countryside.
/// </summary>
internal sealed class LotCom : Script
{
    private static readonly Color DarkSquare = new(0.965f, 0.955f, 0.93f);

    private readonly List<ParkingNodeCom> _nodes = [];

    public ParkingBoardCom board = null!;
    public Countryside countryside = null!;

    /// <summary>
    /// One cell stands for the whole layout: if the board no longer holds that same node there, the
    /// layout has changed. An empty list counts as out of date, so an empty board is asked again
    /// next frame.
    /// </summary>
    private bool IsUpToDate => _nodes is [var first, ..] && board.NodeAt(first.Cell) == first;

    protected override void OnLateUpdate()
    {
        if (IsUpToDate)
            return;

        board.CollectNodesOfType(_nodes);
        if (_nodes.Count > 0)
            Dress();
    }

    private void Dress()
    {
        var plan = new LotPlan(board, _nodes);
        // The previous layout's plinth and shadow are this object's children, and must go before
        // the new ones are added.
        foreach (var old in Transform.Children)
            old.Owner.Destroy();
        Owner.With(
            new Model(() => plan.Plinth() + plan.RoadDetails()).Show("Plinth"),
            new Model(plan.PlinthShadow) { Material = Material.Translucent }.Show("Shadow"));

        foreach (var node in _nodes)
        {
            if (node is ParkingRoadNodeCom road)
                OpenDriveways(road);
            // Cell (2, 4) sums to 6 and is tinted; its neighbour (2, 5) sums to 7 and keeps its
            // paint.
            if ((node.gridX + node.gridY) % 2 == 0)
                node.Owner.Require<MeshView>().Tint = DarkSquare;
        }
        countryside.MakeRoomFor(_nodes);
    }

    private void OpenDriveways(ParkingRoadNodeCom road)
    {
        foreach (var direction in Enum.GetValues<EParkingNodeDirection>())
        {
            if (board.NodeAhead(road, direction) is ParkingHomeNodeCom or ParkingEnemyBaseNodeCom)
                road.ConnectTo(direction);
        }
    }
}
