/*
 * Checks how the board finds rings of vehicles that block each other, reports them, and breaks
 * them by turning a vehicle. The tests listen for the cycle and cleared events, let the board step
 * so that it can look for rings, and compare event counts and pictures. TryResolveDeadlockCycle is
 * called directly with the vehicles in column order, except where AutoPlayer plays a whole round.
 */
namespace Brennick.Tests.Board;

public sealed class DeadlockTests
{
    [Fact]
    public void A_ring_is_reported_once_everything_stands_still_without_the_vehicles_that_only_queue_for_it()
    {
        // The vehicle at (3,1) drives to (2,1) and closes the ring (1,0), (2,0), (2,1), (1,1). The
        // one at (0,0) faces into the ring, but nothing in the ring waits for it, so it is left
        // out. The vehicle from row 2 is still driving, which holds the report back.
        using var round = new Round().Build(">>v. .^_< >##B").Begin();
        var reports = round.Heard<ParkingVehicleDeadlockCycleEvent>();

        var leaving = round.Tap(0, 2);
        round.Tap(3, 1);
        round.RunUntil(() => leaving.isDying);
        Assert.Empty(reports);
        round.Run(1);

        var report = Assert.Single(reports);
        Assert.Equal([round.VehicleAt(1, 0), round.VehicleAt(1, 1), round.VehicleAt(2, 0), round.VehicleAt(2, 1)],
            report.CycleVehicles.OrderBy(vehicle => (vehicle.Anchor!.gridX, vehicle.Anchor.gridY)));
        Assert.Equal((round.NodeAt(1, 0).Position + round.NodeAt(2, 1).Position) / 2, report.CenterWorldPos);
    }

    [Fact]
    public void The_same_ring_is_reported_after_every_tap_but_not_logged_again_at_once()
    {
        using var round = new Round().Build("><").Begin();
        var (reports, ends) = (round.Heard<ParkingVehicleDeadlockCycleEvent>(), round.Heard<ParkingVehicleDeadlockClearedEvent>());
        round.Step();

        round.Tap(0, 0);

        // The tap cannot move the vehicle, yet it ends the first report and brings a second, while
        // the error log stays at one entry. The pattern wants the chain of names to close on the
        // vehicle it began with.
        Assert.Equal((2, 1), (reports.Count, ends.Count));
        Assert.Matches(@"卡死: (\w+#\d+)->\w+#\d+->\1$", Assert.Single(round.Errors));
    }

    /// <summary>
    /// In "&gt;&gt;&lt;_" the second vehicle cannot turn left, since it would then face the first
    /// one head-on, so it turns down.
    /// </summary>
    [Theory]
    [InlineData("_><_", "_<<_")] // The first other direction of the first vehicle,
    [InlineData("X_><_", "X_v<_")] // unless an obstacle is anywhere in its line,
    [InlineData(">><_", ">v<_")] // or it makes another ring.
    [InlineData("X#><_", "X#<<_")] // The line ends at the road.
    [InlineData(".X.. X><_ .X..", ".X.. X>>_ .X..")] // Another vehicle is turned rather than one stranded,
    [InlineData(".XX. X><X .XX.", ".XX. X<<X .XX.")] // which is the last resort.
    public void Resolving_turns_one_vehicle(string before, string after)
    {
        using var round = new Round().Build(before).Begin();
        var (reports, ends) = (round.Heard<ParkingVehicleDeadlockCycleEvent>(), round.Heard<ParkingVehicleDeadlockClearedEvent>());
        round.Step();

        // Sorting by column fixes which vehicle counts as the first. The step after this gives the
        // board a chance to report again, so a count of one shows that the turn left no ring.
        Assert.True(round.Board.TryResolveDeadlockCycle([.. reports[0].CycleVehicles.OrderBy(vehicle => vehicle.Anchor!.gridX)]));
        round.Step();

        Assert.Equal((after, 1, 1), (round.Picture, reports.Count, ends.Count));
    }

    [Fact]
    public void Two_rings_at_once_are_broken_one_after_the_other()
    {
        using var round = new Round().Build(">< ><").Begin();
        // Declared after the round, so it is disposed before the round it plays on.
        using var player = new AutoPlayer(round, round.Board);

        player.PlayRound(withinSeconds: 20);

        Assert.Equal(2, player.Deadlocks);
    }

    [Theory]
    [InlineData("_><_ ._..", true, "_^<< .^..")]
    [InlineData("_><_", true, "<<<<")]
    [InlineData("X_><_X", false, "X>><<X")]
    public void A_long_vehicle_turns_about_its_nose_or_failing_that_its_tail(string before, bool isResolved, string after)
    {
        using var round = new Round().Build(before);
        List<VehicleCom> pair = [.. round.Board.Vehicles.OrderBy(vehicle => vehicle.Anchor!.gridX)];
        foreach (var vehicle in pair)
        {
            // The second cell lies one behind the nose. SetPos has to follow, because the slots
            // held still match the old one-cell shape.
            vehicle.shapeOffsets = [new(0, 0), new(0, -1)];
            vehicle.SetPos(vehicle.Anchor);
        }
        var ends = round.Heard<ParkingVehicleDeadlockClearedEvent>();
        round.Begin().Step();

        Assert.Equal(isResolved, round.Board.TryResolveDeadlockCycle(pair));
        // In the first case the nose stays at (1,0) and the tail swings down to (1,1). In the
        // second there is no room for that, so nose and tail swap within the same two slots. The
        // cleared event comes once even when nothing could be turned.
        Assert.Equal((after, 1), (round.Picture, ends.Count));
    }
}
