/*
 * Turns a base layout into one concrete level grid, always on a clone. Home and enemy base markers
 * are settled first, some of them becoming parking. Then the road markers are shuffled, each is
 * linked to a randomly chosen earlier one, and the parking cells along the way become road. The
 * grid that comes back no longer holds any marker codes.
 */
using System.Diagnostics.CodeAnalysis;
using static Brennick.EParkingNodeType;

namespace Brennick;

public static partial class MapsData
{
    /// <summary>Carves a playable map from a base layout: drops a home or a base or two, and joins the road markers up.</summary>
    public static class RandomMapGenerator
    {
        private const int MaxDroppedMarkers = 2;

        /// <summary>
        /// Shared with the board; the order of these offsets decides which of several equally short
        /// corridors is carved.
        /// </summary>
        private static readonly Int2[] s_dirs4 = ParkingBoardCom.s_adjacentGridOffsets;

        [return: NotNullIfNotNull(nameof(baseMap))]
        public static int[,]? BuildRandomRoadMapFromRoadPass(int[,]? baseMap)
        {
            // Painting happens on the clone, because base layouts are shared and must stay
            // reusable.
            if (baseMap?.CloneMapData() is not { } grid)
                return null;

            PreprocessRandomBasePassCells(grid);

            // Each marker joins one before it, which makes a random tree of shortest corridors.
            var markers = grid.ShuffledCells(RoadPass);
            // A lone marker skips the loop and still becomes road below.
            for (var i = 1; i < markers.Count; i++)
            {
                // Only parking is repainted, so a corridor may run through a home or base without
                // erasing it. A pair with no way between them is skipped.
                if (TryFindPath(grid, markers[i], markers[Chance.Range(0, i)], out var corridor))
                    grid.Paint(corridor.Where(cell => grid.TypeAt(cell) == Parking), Road);
            }
            // Done last, and it covers markers that no corridor reached.
            grid.Paint(markers, Road);
            return grid;
        }

        private static void PreprocessRandomBasePassCells(int[,] grid)
        {
            var homes = grid.ShuffledCells(HomePass);
            var bases = grid.ShuffledCells(EnemyBasePass);
            var (droppedHomes, droppedBases) = ChooseDrops(homes.Count, bases.Count);
            grid.Paint(homes, Home);
            grid.Paint(bases, EnemyBase);
            // Must follow the two paints above, since the dropped cells are taken from the same
            // lists.
            grid.Paint([.. homes[..droppedHomes], .. bases[..droppedBases]], Parking);
        }

        /// <summary>At least one home and one base always stay.</summary>
        private static (int Homes, int Bases) ChooseDrops(int homes, int bases)
        {
            var wanted = homes + bases > 1 ? Chance.Range(1, MaxDroppedMarkers + 1) : 1;
            var (spareHomes, spareBases) = (Math.Max(homes - 1, 0), Math.Max(bases - 1, 0));
            var total = Math.Min(wanted, spareHomes + spareBases);
            if (total == 0)
                return (0, 0);

            // The lower bound makes homes cover what the bases cannot spare. With 2 homes, 3 bases
            // and a total of 2, spares are 1 and 2, so 0 or 1 homes go and 2 or 1 bases.
            var droppedHomes = Chance.Range(Math.Max(total - spareBases, 0), Math.Min(spareHomes, total) + 1);
            return (droppedHomes, total - droppedHomes);
        }

        /// <summary>Breadth first.</summary>
        private static bool TryFindPath(int[,] grid, Int2 start, Int2 end, [NotNullWhen(true)] out List<Int2>? path)
        {
            // Doubles as the visited set; start maps to itself so no step can re-enter it.
            Dictionary<Int2, Int2> cameFrom = new() { [start] = start };
            Queue<Int2> frontier = new([start]);
            while (frontier.TryDequeue(out var cell) && cell != end)
            {
                foreach (var step in s_dirs4)
                {
                    if (CanPassForRoadPassConnect(grid.TypeAt(cell + step)) && cameFrom.TryAdd(cell + step, cell))
                        frontier.Enqueue(cell + step);
                }
            }

            path = cameFrom.ContainsKey(end) ? ParkingRoadAStar.Retrace(cameFrom, start, end) : null;
            return path is not null;
        }

        /// <summary>
        /// Obstacles and empty cells block, and TypeAt reports None outside the grid, which keeps
        /// the search inside it.
        /// </summary>
        private static bool CanPassForRoadPassConnect(EParkingNodeType type) =>
            type is Road or Parking or Home or EnemyBase or RoadPass;
    }
}
