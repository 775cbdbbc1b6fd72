/*
 * Checks how a grid of codes becomes nodes, and how paths are found on them. The path search is
 * compared with PlainSearch, a slow version written to give the same path among equally short
 * ones, on random grids. Other tests build small maps whose nodes, names and warnings can be
 * worked out by hand, or carve random maps and check that they stay connected. The rest replace
 * cells on a finished board or ask for a map that does not exist.
 */
using CsCheck;

namespace Brennick.Tests.Board;

public sealed class MapTests
{
    [Fact]
    public void Of_equally_short_paths_the_search_finds_the_one_that_slot_order_gives()
    {
        var cell = Gen.Select(Gen.Int[0, 6], Gen.Int[0, 6], (x, y) => new Int2(x, y));
        Properties.Check(Gen.Select(cell, cell, cell.List[0, 18]), (start, end, walls) =>
        {
            // Numbers 0 to 48 become the cells of a 7 by 7 grid. Start and end may themselves be
            // walls, so both searches have to agree on that too.
            var passable = Enumerable.Range(0, 49).Select(i => new Int2(i % 7, i / 7)).Except(walls).ToHashSet();
            ParkingRoadAStar.TryFindPath(start, end, passable, out var path);
            // The result flag is not needed: when there is no way, both paths are null.
            Assert.Equal(PlainSearch(start, end, passable), path);
        }, iterations: 2000);
    }

    [Fact]
    public void The_nearest_target_by_road_wins_then_the_lower_column_and_a_path_may_cross_other_targets()
    {
        using var round = new Round().Build(".B.. B#B# .H.B").Begin();
        var road = round.NodeAt(1, 1);

        Assert.True(round.Board.TryFindPathAlongRoadToNearestAliveEnemyBase(road, out _, out var nearest));
        // Three bases are one step away, at (1,0), (0,1) and (2,1); column 0 is the lowest.
        Assert.Equal(new Int2(0, 1), nearest.Cell);

        // Leaves the base at (3,2) as the sole target. The way there leads through (2,1), whose
        // base is disabled but whose cell can still be crossed.
        round.Nodes<ParkingEnemyBaseNodeCom>()[..^1].ForEach(lair => lair.Enabled = false);
        Assert.True(round.Board.TryFindPathAlongRoadToNearestAliveEnemyBase(road, out var path, out _));
        Assert.Equal([new(1, 1), new(2, 1), new(3, 1), new Int2(3, 2)], path.Select(node => node.Cell));
    }

    [Fact]
    public void A_grid_is_centred_its_kerbs_open_between_roads_and_its_homes_face_a_road()
    {
        using var round = new Round().Build(null, MapsData.Parse("141a 0012"));

        // With four columns and two rows the middle is at (1.5, 0.5), so cell (2,0) lies at 0.5
        // and -0.5.
        Assert.Equal(new Vector3(0.5f, 0, -0.5f), round.NodeAt(2, 0).Position);
        // The name has the row before the column, the reverse of NodeAt.
        Assert.Equal("Road_0_2", round.NodeAt(2, 0).Name);
        Assert.Equal(90, round.Home.Transform.Angles.Y, 0.01f);
        Assert.False(round.Board.TryGetNode(3, 0, out _));
        Assert.Contains("RoadPass", Assert.Single(round.Warnings));

        var road = (ParkingRoadNodeCom)round.NodeAt(2, 0);
        // The road's one road neighbour is (2,1), towards greater Z. The home on its left does not
        // open a kerb.
        var opening = Assert.Single(road.sideRoads, kerb => !kerb.IsActive);
        Assert.True(opening.Transform.Position.Z > road.Position.Z);
    }

    [Fact]
    public void A_carved_map_keeps_a_home_and_a_base_and_joins_them_all_by_road()
    {
        using var round = new Round();
        foreach (var layout in MapsData.RandomBaseMap)
        {
            // The array holds plain numbers, so the clone is a full copy that shows whether
            // carving changed the shared layout.
            var original = (int[,])layout.Clone();
            var markers = Count(layout, EParkingNodeType.HomePass) + Count(layout, EParkingNodeType.EnemyBasePass);
            for (var i = 0; i < 10; i++)
            {
                round.Build(Round.Chapter(), MapsData.RandomMapGenerator.BuildRandomRoadMapFromRoadPass(layout));
                var (homes, lairs) = (round.Nodes<ParkingHomeNodeCom>(), round.Nodes<ParkingEnemyBaseNodeCom>());

                // Carving drops one or two of the marked homes and bases.
                Assert.InRange(markers - homes.Count - lairs.Count, 1, 2);
                Assert.NotEmpty(lairs);
                // With at least one base in the list, homes[0] is reached and throws if no home
                // was kept, so this covers the homes too.
                Assert.All(homes.Concat<ParkingNodeCom>(lairs),
                    end => Assert.True(round.Board.TryFindPathAlongRoad(homes[0], end, out _)));
            }
            Assert.Equal(original, layout);
        }

        static int Count(int[,] grid, EParkingNodeType type) => grid.Cast<int>().Count(code => code == (int)type);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(7, 1)]
    public void Only_the_first_chapter_gets_more_than_one_random_obstacle(int chapterId, int obstacles)
    {
        using var round = new Round().Build(Round.Chapter(row => (row.Id, row.RandObstacle, row.SizeOfView) = (chapterId, 3, 21)));

        Assert.Equal(obstacles, round.Nodes<ParkingObstacleNodeCom>().Count);
        Assert.Equal(21, Camera.Main!.FieldOfView);
        // Read after the build, so it would also catch a random obstacle written back into the
        // shared grid.
        Assert.DoesNotContain((int)EParkingNodeType.Obstacle, MapsData.CommonChapters[0].Cast<int>());
    }

    [Fact]
    public void A_cell_registered_again_holds_its_new_node_alone()
    {
        using var round = new Round().Build("H#B");
        var (home, lair) = (round.Home, round.NodeAt(2, 0));
        // Gives the old home hit points, so that its being dead below comes from the replacement
        // and not from having none.
        home.SetMaxHp(1);

        // Takes the row before the column: (0, 2) is the cell that NodeAt calls (2, 0).
        round.Board.TryRegisterMapCellNode(EParkingNodeType.Road, 0, 0);
        ((ParkingHomeNodeCom)round.Board.TryRegisterMapCellNode(EParkingNodeType.Home, 0, 2)!).SetMaxHp(1);
        round.Board.FinalizeMapConstruction();
        round.Step();

        var road = round.NodeAt(1, 0);
        Assert.True(round.Board.TryFindPathAlongRoadToNearestAliveHome(road, out _, out var target));
        Assert.Equal(new Int2(2, 0), target.Cell);
        Assert.False(round.Board.TryFindPathAlongRoadToNearestAliveEnemyBase(road, out _, out _));
        Assert.False(home.IsAlive() || lair.IsAlive());
        Assert.Equal("##H", round.Picture);
    }

    [Theory]
    [InlineData(EChapterType.Reward, 5)]
    [InlineData(EChapterType.Common, -1)]
    public void A_map_id_that_names_no_grid_is_logged_and_leaves_the_board_as_it_was(EChapterType type, int mapId)
    {
        using var round = new Round().Build(Round.Chapter());
        var before = round.Picture;

        round.Build(Round.Chapter(row => (row.ChapterType, row.MapId) = ((int)type, mapId)));

        Assert.Contains("names no grid", Assert.Single(round.Errors));
        Assert.Equal(before, round.Picture);
    }

    // A hash set enumerates in slot order, and reuses the slot that was vacated last.
    private static List<Int2>? PlainSearch(Int2 start, Int2 end, HashSet<Int2> passable)
    {
        HashSet<Int2> open = [start];
        Dictionary<Int2, List<Int2>> ways = new() { [start] = [start] };
        while (open.Count > 0)
        {
            // MinBy keeps the first of equal cells, so the order of the set decides ties. A way
            // counts its cells, one more than its steps, which shifts each sum alike and changes
            // no comparison.
            var current = open.MinBy(cell => ways[cell].Count + Int2.StepsBetween(cell, end));
            if (current == end)
                return ways[end];

            open.Remove(current);
            // A new set fills its slots from the front again, while the emptied one would reuse
            // the vacated slots and so order later ties differently.
            if (open.Count == 0)
                open = [];
            // The order of these steps decides which slot each neighbour gets, and so which of two
            // equal ways wins.
            foreach (var next in new Int2[] { new(1, 0), new(-1, 0), new(0, 1), new(0, -1) }.Select(step => current + step))
            {
                // An unknown cell gives null, the comparison is then false, and the cell is taken.
                // From a way of 3 cells, a neighbour already reached in 4 keeps its way, and one
                // reached in 5 gets the shorter one. The end may be entered even if it is a wall.
                if ((passable.Contains(next) || next == end) && !(ways.GetValueOrDefault(next)?.Count <= ways[current].Count + 1))
                {
                    ways[next] = [.. ways[current], next];
                    open.Add(next);
                }
            }
        }
        return null;
    }
}
