/*
 * Checks how a fresh board is filled with vehicles: which kinds it takes, which way they face,
 * which slots stay empty, and which vehicles carry gold. The filling is random, so several tests
 * build many boards on one round and check rules that must hold for each, or a share over the lot.
 * LineOf gives the nodes ahead of a vehicle and serves both the facing rules and the choice of
 * gold carriers. The footprint test places a wide vehicle by hand instead.
 */
namespace Brennick.Tests.Board;

public sealed class FillTests
{
    private static readonly Save EveryKind = Save.AtChapter(0).WithEverythingUnlocked();

    [Fact]
    public void The_kinds_take_turns_and_no_vehicle_faces_an_obstacle_or_an_oncoming_one()
    {
        using var round = new Round(save: EveryKind);
        for (var i = 0; i < 20; i++)
        {
            var vehicles = round.Build(Round.Chapter(row => (row.MapId, row.RandObstacle) = (8, 1))).Board.Vehicles;
            var (kinds, names) = (round.Player.Vehicles.Count, vehicles.Select(vehicle => vehicle.Name).ToList());

            Assert.Equal(kinds, names.Distinct().Count());
            // Compares the list with itself shifted by one full turn, which holds only if the
            // order repeats. With three kinds, A B C A B gives A B on both sides.
            Assert.Equal(names[..^kinds], names[kinds..]);
            Assert.All(vehicles, vehicle =>
            {
                // Each slot the vehicle lists must name that vehicle as its occupant, or two
                // footprints would overlap.
                Assert.Equal(vehicle.shapeOffsets.Count, vehicle.OccupiedSlots.Count(slot => slot.OccupiedBy == vehicle));
                var oncoming = ParkingBoardCom.GetOppositeDirection(vehicle.CurrentDirection);
                // An empty slot gives null here, which equals no direction and so passes.
                Assert.DoesNotContain(LineOf(vehicle), node =>
                    node is ParkingObstacleNodeCom || (node as ParkingSlotNodeCom)?.OccupiedBy?.CurrentDirection == oncoming);
            });
        }
    }

    [Fact]
    public void A_fresh_lot_holds_no_deadlock()
    {
        using var round = new Round();
        var deadlocks = round.Heard<ParkingVehicleDeadlockCycleEvent>();

        // Thirty slots without a road or an obstacle leave many chances for a ring. One step is
        // enough, as a ring present from the start is reported then.
        for (var i = 0; i < 30; i++)
            round.Build(Round.Chapter(), MapsData.Parse("222222 222222 222222 222222 222222")).Begin().Step();

        Assert.Empty(deadlocks);
    }

    [Fact]
    public void One_in_five_vehicles_that_have_the_choice_faces_the_road()
    {
        using var round = new Round();

        var facingRoad = Enumerable.Range(0, 500).Count(_ => round.Build(null, MapsData.Parse("21")).Picture == ">#");

        // A fifth of 500 is 100. The margin of 25 is about 2.8 standard deviations, wide enough
        // for chance but far from the 250 of an even choice.
        Assert.InRange(facingRoad, 75, 125);
    }

    [Fact]
    public void A_slot_that_nothing_could_leave_stays_empty()
    {
        using var round = new Round();
        var counts = round.Heard<ParkingBoardFriendlyVehicleCountChangedEvent>();

        // The slot at (1,1) has a 3 on each of its four sides, so it stays empty and is counted in
        // the warning. The slot at (3,0) gets the one vehicle.
        round.Build(null, MapsData.Parse("0302 3230 0300"));

        Assert.Contains("剩余空车位: 1", Assert.Single(round.Warnings));
        Assert.Equal([(1, 1)], counts.Select(count => (count.InitialTotal, count.CurrentCount)));
    }

    [Theory]
    [InlineData(EChapterType.Common, 3)]
    [InlineData(EChapterType.Common, 999)]
    [InlineData(EChapterType.Common, -1)]
    [InlineData(EChapterType.Reward, -1)]
    public void Gold_goes_to_vehicles_that_can_reach_a_road_or_to_all_of_a_reward_chapter(EChapterType type, int gold)
    {
        using var round = new Round()
            .Build(Round.Chapter(row => (row.ChapterType, row.MapId, row.RandGoldVehicleNum) = ((int)type, 3, gold)));
        var eligible = round.Board.Vehicles
            .Where(vehicle => type == EChapterType.Reward || LineOf(vehicle).Any(ParkingBoardCom.IsRoadLikeNode)).ToList();
        var carriers = round.Board.Vehicles.Where(vehicle => vehicle.vehicleType == EVehicleType.Gold).ToList();

        // The amount is limited to the vehicles that qualify: 999 gives gold to each of them and
        // -1 to none. A reward chapter ignores the amount.
        Assert.Equal(type == EChapterType.Reward ? eligible.Count : Math.Clamp(gold, 0, eligible.Count), carriers.Count);
        Assert.Empty(carriers.Except(eligible));
        // A vehicle is offered only while one that qualifies is still without gold.
        Assert.Equal(carriers.Count < eligible.Count, round.Board.TryGetRandomRoadFacingVehicle(out var offered));
        Assert.DoesNotContain(offered, carriers);
    }

    [Theory]
    [InlineData(EParkingNodeDirection.Forward, 1, 0)]
    [InlineData(EParkingNodeDirection.Left, 0, 1)]
    [InlineData(EParkingNodeDirection.Right, 0, -1)]
    [InlineData(EParkingNodeDirection.Back, -1, 0)]
    public void A_footprint_turns_with_its_unit_and_moves_only_where_it_fits(EParkingNodeDirection facing, int x, int y)
    {
        using var round = new Round().Build("___ _>_ ___");
        var wide = round.VehicleAt(1, 1);
        wide.shapeOffsets = [new(0, 0), new(1, 0)];
        wide.SetDirection(facing);

        Assert.True(wide.SetPos(wide.Anchor));
        // Standing on its own second cell, the vehicle would need one more beyond it: facing
        // forward, (2,1) would call for (3,1), off the board. The refused move must leave the old
        // slots in place, as the next assertion shows.
        Assert.False(wide.SetPos(wide.OccupiedSlots[1]));
        Assert.Equal([new(1, 1), new Int2(1 + x, 1 + y)], wide.OccupiedSlots.Select(slot => slot.Cell));
    }

    /// <summary>
    /// Works for a placed vehicle only, since it needs both its board and its anchor.
    /// </summary>
    private static IEnumerable<ParkingNodeCom> LineOf(VehicleCom vehicle) =>
        vehicle.currentBoard!.LineAhead(vehicle.Anchor!, vehicle.CurrentDirection);
}
