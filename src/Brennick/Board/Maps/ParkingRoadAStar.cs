using System.Diagnostics.CodeAnalysis;

namespace Brennick;

/// <summary>The shortest way between two cells. Which of several equally short ways it finds never varies.</summary>
public static class ParkingRoadAStar
{
    public static bool TryHasPath(Int2 start, Int2 end, IReadOnlySet<Int2>? passable) => TryFindPath(start, end, passable, out _);

    /// <summary>The path includes both ends, which need not be passable themselves.</summary>
    public static bool TryFindPath(Int2 start, Int2 end, IReadOnlySet<Int2>? passable, [NotNullWhen(true)] out List<Int2>? path)
    {
        path = null;
        if (passable is null)
            return false;

        var open = new OpenSet();
        HashSet<Int2> closed = [];
        Dictionary<Int2, Int2> cameFrom = [];
        Dictionary<Int2, int> steps = new() { [start] = 0 };
        open.Put(start, Int2.StepsBetween(start, end));

        while (open.TryTakeCheapest(out var current))
        {
            if (current == end)
            {
                path = Retrace(cameFrom, start, end);
                return true;
            }

            closed.Add(current);
            var stepsToNext = steps[current] + 1;
            foreach (var offset in ParkingBoardCom.s_adjacentGridOffsets)
            {
                var next = current + offset;
                var isWalkable = next == end || passable.Contains(next);
                if (!isWalkable || closed.Contains(next) || stepsToNext >= steps.GetValueOrDefault(next, int.MaxValue))
                    continue;

                cameFrom[next] = current;
                steps[next] = stepsToNext;
                open.Put(next, stepsToNext + Int2.StepsBetween(next, end));
            }
        }
        return false;
    }

    internal static List<Int2> Retrace(Dictionary<Int2, Int2> cameFrom, Int2 start, Int2 end)
    {
        List<Int2> path = [end];
        while (path[^1] != start)
            path.Add(cameFrom[path[^1]]);
        path.Reverse();
        return path;
    }

    /// <summary>
    /// A list of slots in which a new cell takes the slot vacated last, and the lowest slot wins a tie. That order decides
    /// which roads the traffic of every layout uses, so a priority queue would change the game.
    /// </summary>
    private sealed class OpenSet
    {
        private readonly List<(Int2 Cell, int Cost)?> _slots = [];
        private readonly Stack<int> _vacated = [];

        public void Put(Int2 cell, int cost)
        {
            var slot = _slots.FindIndex(entry => entry?.Cell == cell);
            if (slot >= 0 || _vacated.TryPop(out slot))
                _slots[slot] = (cell, cost);
            else
                _slots.Add((cell, cost));
        }

        public bool TryTakeCheapest(out Int2 cell)
        {
            (cell, var lowestCost, var taken) = (Int2.Zero, int.MaxValue, -1);
            for (var slot = 0; slot < _slots.Count; slot++)
            {
                if (_slots[slot] is { } entry && entry.Cost < lowestCost)
                    (cell, lowestCost, taken) = (entry.Cell, entry.Cost, slot);
            }
            if (taken < 0)
                return false;

            _slots[taken] = null;
            _vacated.Push(taken);
            if (_vacated.Count == _slots.Count)
            {
                _slots.Clear();
                _vacated.Clear();
            }
            return true;
        }
    }
}
