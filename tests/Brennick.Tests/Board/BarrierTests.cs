/*
 * Checks moving barriers on boards built by Round: where they are laid out, how they travel, and
 * what they stop. Pictures list rows from the top, separated by spaces, and NodeAt, Tap and Place
 * take the column before the row. The first two tests read barriers that the board creates from
 * its chapter row; the next two put one on a chosen seam with Place. The last test skips barriers
 * and drives the seam blocking on the board directly.
 */
namespace Brennick.Tests.Board;

public sealed class BarrierTests
{
    private static List<MovingParkingBarrierCom> Barriers => MovingParkingBarrierCom.ActiveInstances;

    [Fact]
    public void Barriers_travel_two_to_four_cells_between_slots_that_no_other_barrier_sweeps()
    {
        using var round = new Round();
        for (var i = 0; i < 20; i++)
        {
            round.Build(Round.Chapter(row => (row.MapId, row.MovingObstacle) = (10, 4)));
            var swept = Barriers.SelectMany(SweptNodes).ToList();

            Assert.InRange(Barriers.Count, 1, 4);
            Assert.All(Barriers, barrier => Assert.InRange(barrier.localEndOffset.Length(), 2, 4));
            // A trip of length L covers L + 1 positions with a slot on either side, so length 2
            // sweeps 6 slots. Distinct counts a slot shared by two barriers once, which would
            // leave the right side short of the sum.
            Assert.Equal(Barriers.Sum(barrier => 2 * (barrier.localEndOffset.Length() + 1)),
                swept.OfType<ParkingSlotNodeCom>().Distinct().Count());
        }

        IEnumerable<ParkingNodeCom> SweptNodes(MovingParkingBarrierCom barrier)
        {
            // The box spans the trip. Growing it by 0.6 takes in slot centres half a cell off the
            // seam, but not the next ones along the travel, a full cell past either end.
            var way = new Bounds(barrier.Transform.Position + barrier.localEndOffset / 2, Vector3.Abs(barrier.localEndOffset));
            return round.Nodes<ParkingNodeCom>().Where(node => way.Grown(0.6f).Contains(node.Position));
        }
    }

    [Fact]
    public void A_barrier_moves_while_time_stands_still_and_starts_the_round_from_its_place()
    {
        // Five barriers are asked for, but two columns by three rows have room for one: the
        // shortest trip, two cells along the rows, uses up the six slots.
        using var round = new Round().Build(Round.Chapter(row => row.MovingObstacle = 5), MapsData.Parse("22 22 22"));
        var barrier = Assert.Single(Barriers);
        var start = barrier.Transform.Position;
        Time.Scale = 0;
        round.Run(1);
        Assert.Equal(1, Vector3.Distance(start, barrier.Transform.Position), 0.05f);

        // Starting the round puts the barrier back at its start. Had it gone on from the cell it
        // had reached, one full trip time would leave it on its way back, not at the far end.
        round.Begin().Run(barrier.oneWayDuration);

        Assert.InRange(Vector3.Distance(start + barrier.localEndOffset, barrier.Transform.Position), 0, 0.05f);
    }

    [Fact]
    public void A_barrier_bars_a_step_across_its_seam_until_it_has_moved_on_but_none_along_it()
    {
        // The barrier runs between columns 0 and 1 from row 0 to row 2. It stops the step from
        // (0,0) to (1,0), while the vehicle in row 1 drives down beside the seam to row 2. After
        // 1.2 seconds the barrier has left row 0, and the same tap succeeds.
        using var round = new Round().Build(">_X v_. __. X..").Begin();
        Place(round, 0, 0, new Vector3(0, 0, 2));
        round.Step();

        round.Tap(0, 0);
        round.Tap(0, 1);
        round.Run(1.2f);
        Assert.Equal(">_X __. v_. X..", round.Picture);

        round.Tap(0, 0);
        Assert.Equal("_>X __. v_. X..", round.Picture);
    }

    [Theory]
    [InlineData(EVehicleType.Gold, 2)]
    [InlineData(EVehicleType.Attack, 4)]
    public void A_barrier_across_the_road_wrecks_a_gold_carrier_and_lets_a_tapped_attacker_by(EVehicleType type, int diesAtColumn)
    {
        using var round = new Round().Build(">###B ....H").Begin();
        // A travel of 0.1 keeps the barrier practically still across the road between columns 2
        // and 3.
        Place(round, 2, 0, new Vector3(0, 0, 0.1f));
        round.VehicleAt(0, 0).SetVehicleType(type);

        var vehicle = round.Tap(0, 0);
        round.RunUntil(() => vehicle.isDying);

        Assert.Equal(round.NodeAt(diesAtColumn, 0).Position.X, vehicle.Transform.Position.X, 0.4f);
    }

    [Fact]
    public void A_seam_stays_blocked_until_all_who_blocked_it_have_let_go()
    {
        using var round = new Round().Build("__");
        var (a, b) = (round.Board.GetAllParkingSlotNodes()[0], round.Board.GetAllParkingSlotNodes()[1]);

        // The seam behaves like a count: 0, 1, 2, 1, 0. The release at the start must not take it
        // below zero, or the first block after it would leave the seam open. Asking with the slots
        // swapped shows that their order does not matter.
        foreach (var (blocks, isBlocked) in new[] { (false, false), (true, true), (true, true), (false, true), (false, false) })
        {
            round.Board.SetTemporaryBlockedBetweenSlots(a, b, blocks);
            Assert.Equal(isBlocked, round.Board.IsMovingBarrierBlockingStepBetweenNodes(b, a));
        }
    }

    /// <summary>On the right edge of a cell, or that far from it along the travel.</summary>
    internal static void Place(Round round, int col, int row, Vector3 travel, float along = 0) => round.Board.movingBarrierPrefab!
        .Clone(round.NodeAt(col, row).Position + Vector3.Right / 2 + travel.Normalized * along, Quaternion.Identity,
            round.Board.Transform)
        .Require<MovingParkingBarrierCom>().ConfigureTravel(travel);
}
