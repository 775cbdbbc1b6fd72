/*
 * Follows single vehicles from a tap to their end: through the slots, onto the road or over the
 * edge of the board, and then to a base, a home, a fight or a stop. Each test draws a board,
 * begins the round, taps, and runs frames until a state flag such as isDying is set or a set time
 * has passed. Where a vehicle is judged by its picture, its slot on the grid counts; where by its
 * position, the visual that travels behind it. Vehicle type, hit points and the board's edge
 * behaviour are set by hand before the tap when a case depends on them.
 */
namespace Brennick.Tests.Board;

public sealed class DrivingTests
{
    [Fact]
    public void A_tapped_vehicle_drives_through_the_lot_and_up_the_road_without_a_pause_and_dies_at_the_base()
    {
        using var round = new Round().Build("...B ...# >__# ...H").Begin();
        var start = Time.Now;

        var vehicle = round.Tap(0, 2);
        // The vehicle holds the next slot as soon as it is tapped, before its visual has covered
        // the way there.
        Assert.Equal("...B ...# _>_# ...H", round.Picture);
        round.RunUntil(() => !vehicle.isMovingVisual);

        Assert.True(vehicle.isDying);
        Assert.Equal(round.NodeAt(3, 0).Position, vehicle.Transform.Position);
        // Three cells right to column 3 and two up to row 0 make five cells. Three frames of slack
        // leave no room for a pause at the change from slot to road.
        Assert.Equal(5 * vehicle.MoveDurationPerCell, Time.Now - start, 3 * Stage.FrameSeconds);
        round.RunUntil(() => !vehicle.IsAlive(), withinSeconds: 1);
    }

    [Theory]
    [InlineData(">__^#", "__>^#")]
    [InlineData(">__X#", "__>X#")]
    [InlineData(">^__#", ">^__#")]
    public void A_vehicle_stops_behind_what_is_in_its_way(string before, string after)
    {
        using var round = new Round().Build(before).Begin();

        var vehicle = round.Tap(0, 0);
        round.Run(1);

        Assert.Equal(after, round.Picture);
        Assert.Equal(vehicle.Anchor!.Position, vehicle.Transform.Position);
        Assert.IsType<VehicleIdleState>(vehicle.GetCurrentState());
    }

    [Fact]
    public void Two_vehicles_never_start_into_the_same_slot()
    {
        // Both vehicles want slot (1,0). The first tap claims it at once, so the second finds it
        // taken although the first vehicle has not yet arrived.
        using var round = new Round().Build(">_X .^.").Begin();

        round.Tap(0, 0);
        round.Tap(1, 1);
        round.Run(1);

        Assert.Equal("_>X .^.", round.Picture);
    }

    [Fact]
    public void A_drive_with_anchors_takes_its_slots_along_and_stops_at_a_vehicle()
    {
        using var round = new Round().Build(">___^").Begin();
        var vehicle = round.VehicleAt(0, 0);
        List<ParkingSlotNodeCom> anchors = [.. round.Board.GetAllParkingSlotNodes().OrderBy(slot => slot.gridX)];
        vehicle.syncPlacementDuringMoveVisual = true;

        // The waypoints leave out the slot the vehicle stands on while the anchors include it, so
        // waypoint i belongs to anchor i + 1. The last waypoint is the occupied slot 4, which is
        // why the drive has to end on slot 3.
        vehicle.ChangeState(new VehicleOnRoadKillEnemyState(vehicle, anchors[1..].ConvertAll(slot => slot.Position), anchors));
        round.Run(1);

        Assert.Equal(("___>^", anchors[3].Position), (round.Picture, vehicle.Transform.Position));
        Assert.IsType<VehicleIdleState>(vehicle.GetCurrentState());
    }

    [Fact]
    public void A_tap_does_nothing_before_the_round_or_through_the_interface()
    {
        using var round = new Round().Build(">_#B");
        Assert.False(round.Tap(0, 0).isMovingVisual);

        // The round has begun by the time of the second tap, so it is the sheet that keeps the tap
        // from the vehicle.
        new SceneObject("Sheet", new UiRect()).With(new Canvas()).With(new UiImage()).Place();
        Assert.False(round.Begin().Tap(0, 0).isMovingVisual);
    }

    [Fact]
    public void An_obstacle_with_a_collider_stops_a_vehicle_whose_probe_touches_it()
    {
        using var round = new Round().Build(">_# .X.").Begin();
        // A box of 1.4 reaches 0.7 from its centre, thus 0.2 into slot (1,0). That slot is free on
        // the grid, so it is the collider that blocks.
        round.NodeAt(1, 1).Owner.Add(new BoxVolume { Size = new(1.4f) });

        Assert.Equal(EFrontState.Blocked, round.VehicleAt(0, 0).CheckFrontState(round.Board));
    }

    [Theory]
    [InlineData(EVehicleOutOfBoardBehavior.Die, EVehicleType.Attack)]
    [InlineData(EVehicleOutOfBoardBehavior.PortalToHomeRoadRush, EVehicleType.Gold)]
    [InlineData(EVehicleOutOfBoardBehavior.SkillChargeWave, EVehicleType.Gold)]
    public void Over_the_edge_a_vehicle_that_is_not_saved_dies_one_cell_on(EVehicleOutOfBoardBehavior behavior, EVehicleType type)
    {
        using var round = new Round().Build("<H#B").Begin();
        round.Board.vehicleOutOfBoardBehavior = behavior;
        round.VehicleAt(0, 0).SetVehicleType(type);

        var vehicle = round.Tap(0, 0);
        round.RunUntil(() => vehicle.isDying);

        // There is no node at this spot: it is one cell left of column 0.
        Assert.Equal(round.NodeAt(0, 0).Position + Vector3.Left, vehicle.Transform.Position);
    }

    [Fact]
    public void The_portal_lets_vehicles_up_beside_each_home_in_turn_and_leaves_nothing_behind()
    {
        // The vehicles face up, off the board. The exits alternate between road 1, beside the left
        // home, and road 3, beside the right one; the third vehicle gets road 1 again. From there
        // each drives to the base at column 2.
        using var round = new Round().Build("^^^^. H#B#H").Begin();
        round.Step();
        var objects = round.Board.Transform.Children.Length;

        foreach (var (slot, road) in new[] { (0, 1), (1, 3), (2, 1) })
        {
            var vehicle = round.Tap(slot, 0);
            round.RunUntil(() => vehicle.isRoadAttackVisual);
            Assert.InRange(Vector3.Distance(round.NodeAt(road, 1).Position, vehicle.Transform.Position), 0, 0.2f);
            round.RunUntil(() => vehicle.isDying);
            Assert.Equal(round.NodeAt(2, 1).Position, vehicle.Transform.Position);
        }
        round.Run(2);

        // The three vehicles are the sole difference, so nothing that was put on the board for
        // their trips remains.
        Assert.Equal(objects - 3, round.Board.Transform.Children.Length);
    }

    [Fact]
    public void A_vehicle_dies_on_its_slot_when_the_road_ahead_leads_nowhere()
    {
        // The gap at column 2 cuts the road off from the base. No frame is run after the tap, so
        // the vehicle is given up within the tap itself.
        using var round = new Round().Build(">#.B").Begin();

        var vehicle = round.Tap(0, 0);

        Assert.True(vehicle.isDying);
        Assert.Equal(round.NodeAt(0, 0).Position, vehicle.Transform.Position);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Gold_is_delivered_unless_an_enemy_is_on_the_way_home(int enemies, bool isDelivered)
    {
        // The vehicle drives down onto the base and then along the same road that the enemy took.
        // The two seconds before the tap give the enemy time to appear and get ahead of it.
        using var round = new Round().Build("v...... B#####H", row => row.MaxEnemyAmount = enemies).Begin();
        List<Vector3> deliveries = [];
        round.Board.AddCoinDeliveredToHomeListener((_, origin) => deliveries.Add(origin));
        round.VehicleAt(0, 0).SetVehicleType(EVehicleType.Gold);
        round.Run(2);

        var carrier = round.Tap(0, 0);
        round.RunUntil(() => carrier.isDying);

        Assert.Equal(isDelivered ? [round.Home.Position] : [], deliveries);
        Assert.Equal(isDelivered, round.World.Scenes.Find("CoinShow") is not null);
        // The enemy that stopped the carrier is still there: a gold vehicle is lost without taking
        // the enemy with it.
        Assert.Equal(enemies, round.Board.Enemies.Count);
    }

    [Theory]
    [InlineData(4, 0, 0)]
    [InlineData(6, 2, 0)]
    [InlineData(1, 0, 3)]
    public void In_a_fight_both_lose_the_hit_points_of_the_weaker(int vehicleHp, int vehicleLeft, int enemyLeft)
    {
        const int Skeleton = 3;
        using var round = new Round().Build(".....v. B#####H", row => (row.MaxEnemyAmount, row.EnemyIds) = (1, [Skeleton])).Begin();
        var wounds = round.Heard<ParkingUnitDamagedEvent>();
        round.Run(1);
        var (vehicle, enemy) = (round.VehicleAt(5, 0), round.Board.Enemies[0]);
        (vehicle.hp, enemy.hp) = (vehicleHp, 4);

        round.Tap(vehicle);
        round.RunUntil(() => vehicle.isDying);

        // Each side loses the smaller of the two values: 6 against 4 leaves 2 and 0, and 1 against
        // 4 leaves 0 and 3. A vehicle that wins drives on and dies at the base, so waiting for
        // isDying covers each case.
        Assert.Equal((vehicleLeft, enemyLeft, enemyLeft == 0), (vehicle.hp, enemy.hp, enemy.IsDying));
        // The damage events carry the hit points left after the blow, so they add up to what both
        // sides have left.
        Assert.Equal(vehicleLeft + enemyLeft, wounds.Sum(wound => wound.CurrentHp));
    }

    [Fact]
    public void A_vehicle_that_comes_up_right_under_an_enemy_fights_it()
    {
        using var round = new Round().Build("^^.. B##H", row => row.MaxEnemyAmount = 1).Begin();
        // Two cells from the base is column 2, the road beside the home, where the vehicle comes
        // up. Disabling the enemy holds it on that spot until then.
        round.RunUntil(() => round.Board.Enemies is [var only] && only.GetProgress() >= 2);
        round.Board.SetAllSpawnedEnemyEnabled(false);

        var vehicle = round.Tap(0, 0);
        round.RunUntil(() => vehicle.isDying);

        Assert.Empty(round.Board.Enemies);
    }

    [Theory]
    [InlineData(true, EVehicleType.Video)]
    [InlineData(false, EVehicleType.Attack)]
    public void A_video_vehicle_keeps_its_power_only_when_the_video_was_watched_before_the_tap(bool isWatched, EVehicleType type)
    {
        using var round = new Round(save: Save.AtChapter(0)).Build(">_X").Begin();
        var vehicle = round.VehicleAt(0, 0);
        var (hp, restScale) = (vehicle.hp, vehicle.videoMesh!.Transform.LocalScale);
        vehicle.SetVehicleType(EVehicleType.Video);
        // Lets the video mesh animate away from its rest scale, so that the last assertion can
        // show the scale being restored.
        round.Run(0.3f);
        Assert.NotEqual(restScale, vehicle.videoMesh.Transform.LocalScale);

        if (isWatched)
            vehicle.OnWatchedVideo();
        round.Tap(vehicle);

        // Watching first keeps the type and multiplies the hit points by eight. Without it the tap
        // turns the vehicle into a plain attacker with the hit points it had.
        Assert.Equal((type, isWatched ? 8 * hp : hp), (vehicle.vehicleType, vehicle.hp));
        Assert.Equal((isWatched, restScale), (vehicle.videoMesh.IsActive, vehicle.videoMesh.Transform.LocalScale));
    }
}
