namespace Velmora;

/// <summary>A grid whose every second line can run backwards, so that consecutive cells are always neighbours.</summary>
public class SShapeGridLayoutGroup : GridLayout
{
    public const int LineEnd = 0, Forward = 1, Backward = 2;

    /// <summary>For each cell of a snake, how the path goes on from it.</summary>
    [RunState] public readonly List<int> s_direction = [];

    /// <summary>Run in each snake pass once the directions are complete, just before the last cell is placed.</summary>
    public readonly List<Action?> callBack = [];

    public bool isSShape { get; set => Set(ref field, value); }

    protected override void Arrange(Axis axis)
    {
        s_direction.Clear();
        base.Arrange(axis);
    }

    protected override Int2 CellOf(int index, int cellsPerLine, Int2 used)
    {
        var cell = base.CellOf(index, cellsPerLine, used);
        if (!isSShape)
            return cell;

        var (line, place) = Math.DivRem(index, cellsPerLine);
        var (runsBack, isLast) = (line % 2 == 1, index == Items.Count - 1);
        s_direction.Add(isLast || place == cellsPerLine - 1 ? LineEnd : runsBack ? Backward : Forward);
        if (isLast)
            RunCallbacks();

        if (!runsBack)
            return cell;
        return StartAxis == Axis.Horizontal ? cell with { X = used.X - 1 - cell.X } : cell with { Y = used.Y - 1 - cell.Y };
    }

    private void RunCallbacks()
    {
        foreach (var callback in callBack.ToArray())
            callback?.Invoke();
    }
}
