using static Brennick.EParkingNodeDirection;

namespace Brennick;

// The four directions as steps on the grid and as vectors on the board.
public sealed partial class ParkingBoardCom
{
    /// <summary>The order in which the neighbours of a cell are tried.</summary>
    internal static readonly Int2[] s_adjacentGridOffsets = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    /// <summary>The order in which the facings of a vehicle are tried.</summary>
    private static readonly EParkingNodeDirection[] Directions = [Left, Right, Forward, Back];

    public static Int2 GetGridDeltaByDirectionEnum(EParkingNodeDirection direction)
    {
        var step = direction switch
        {
            Left => new Int2(-1, 0),
            Right => new Int2(1, 0),
            Forward => new Int2(0, 1),
            Back => new Int2(0, -1),
            _ => Int2.Zero,
        };
        if (step == Int2.Zero)
            Log.Warning($"[ParkingBoardCom] 未知方向枚举: {direction}");
        return step;
    }

    public static Vector3 GetDirectionByDirectionEnum(EParkingNodeDirection direction)
    {
        var step = GetGridDeltaByDirectionEnum(direction);
        return new Vector3(step.X, 0, step.Y);
    }

    public static EParkingNodeDirection GetOppositeDirection(EParkingNodeDirection direction) =>
        direction switch { Left => Right, Right => Left, Forward => Back, Back => Forward, _ => direction };

    /// <summary>The direction that comes closest; a diagonal counts as sideways.</summary>
    public static bool TryGetDirectionBetweenAnchors(
        ParkingSlotNodeCom? from, ParkingSlotNodeCom? to, out EParkingNodeDirection direction)
    {
        direction = Forward;
        if (!from.IsAlive() || !to.IsAlive() || from.Cell == to.Cell)
            return false;

        var (dx, dy) = to.Cell - from.Cell;
        direction = Math.Abs(dx) < Math.Abs(dy) ? (dy < 0 ? Back : Forward) : (dx < 0 ? Left : Right);
        return true;
    }

    public float GetCellStepLength(EParkingNodeDirection direction) => direction is Left or Right ? cellWidth : cellHeight;
}
