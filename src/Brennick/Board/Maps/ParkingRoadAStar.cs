using System.Diagnostics.CodeAnalysis;

namespace Brennick;

/// <summary>
/// The shortest way between two cells. Which of several equally short ways it finds never varies. Whoever searches often
/// keeps an instance, for the sake of its buffers.
/// </summary>
public sealed class ParkingRoadAStar
{
    private readonly OpenSet _open = new();
    private readonly HashSet<Int2> _closed = [];
    private readonly Dictionary<Int2, Int2> _cameFrom = [];
    private readonly Dictionary<Int2, int> _steps = [];

    public static bool TryHasPath(Int2 start, Int2 end, IReadOnlySet<Int2>? passable) => TryFindPath(start, end, passable, out _);

    public static bool TryFindPath(
        Int2 start, Int2 end, IReadOnlySet<Int2>? passable, [NotNullWhen(true)] out List<Int2>? path) =>
        (path = passable is null ? null : new ParkingRoadAStar().Find(start, end, passable)) is not null;

    /// <summary>The path includes both ends, which need not be passable themselves. Null when there is none.</summary>
    public List<Int2>? Find(Int2 start, Int2 end, IReadOnlySet<Int2> passable)
    {
        _open.Clear();
        _closed.Clear();
        _cameFrom.Clear();
        _steps.Clear();
        _steps[start] = 0;
        _open.Put(start, Int2.StepsBetween(start, end));

        while (_open.TryTakeCheapest(out var current))
        {
            if (current == end)
                return Retrace(_cameFrom, start, end);

            _closed.Add(current);
            var steps = _steps[current] + 1;
            foreach (var offset in ParkingBoardCom.s_adjacentGridOffsets)
            {
                var next = current + offset;
                var isWalkable = next == end || passable.Contains(next);
                if (!isWalkable || _closed.Contains(next) || steps >= _steps.GetValueOrDefault(next, int.MaxValue))
                    continue;

                (_cameFrom[next], _steps[next]) = (current, steps);
                _open.Put(next, steps + Int2.StepsBetween(next, end));
            }
        }
        return null;
    }

    internal static List<Int2> Retrace(Dictionary<Int2, Int2> cameFrom, Int2 start, Int2 end)
    {
        var length = 1;
        for (var cell = end; cell != start; cell = cameFrom[cell])
            length++;

        var path = new List<Int2>(length) { end };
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
            var slot = _slots.Count - 1;
            while (slot >= 0 && _slots[slot]?.Cell != cell)
                slot--;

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
                Clear();
            return true;
        }

        public void Clear()
        {
            _slots.Clear();
            _vacated.Clear();
        }
    }
}
