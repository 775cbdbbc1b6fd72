using Brennick;

namespace Harness;

/// <summary>
/// A board as text, a line for each row and row 0 first: <c>#</c> road, <c>_</c> free slot, <c>X</c> obstacle, <c>H</c> home,
/// <c>B</c> enemy base, <c>.</c> nothing, and <c>&lt; &gt; v ^</c> for the slots of a vehicle that faces that way.
/// </summary>
public static class BoardPicture
{
    // In the order of EParkingNodeType and of EParkingNodeDirection.
    private const string Cells = ".#_XHB";
    private const string Arrows = "<>v^";

    public static string Of(ParkingBoardCom board)
    {
        List<ParkingNodeCom> nodes = [];
        board.CollectNodesOfType(nodes);
        var cols = nodes.Max(node => node.gridX) + 1;
        return string.Join('\n',
            from row in Enumerable.Range(0, nodes.Max(node => node.gridY) + 1)
            select string.Concat(Enumerable.Range(0, cols).Select(col => Sign(board.NodeAt(new Int2(col, row))))));
    }

    /// <summary>Rows may also be separated by blanks.</summary>
    internal static List<(Int2 Cell, EParkingNodeType Type, EParkingNodeDirection? Vehicle)> Read(string picture) =>
    [
        .. from row in picture.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries).Index()
           from sign in row.Item.Index()
           let arrow = Arrows.IndexOf(sign.Item)
           select (
               new Int2(sign.Index, row.Index),
               arrow < 0 ? (EParkingNodeType)Cells.IndexOf(sign.Item) : EParkingNodeType.Parking,
               arrow < 0 ? (EParkingNodeDirection?)null : EParkingNodeDirection.Left + arrow),
    ];

    private static char Sign(ParkingNodeCom? node) => node switch
    {
        ParkingSlotNodeCom { OccupiedBy: { } vehicle } => Arrows[vehicle.CurrentDirection - EParkingNodeDirection.Left],
        ParkingSlotNodeCom => '_',
        ParkingRoadNodeCom => '#',
        ParkingObstacleNodeCom => 'X',
        ParkingHomeNodeCom => 'H',
        ParkingEnemyBaseNodeCom => 'B',
        _ => '.',
    };
}
