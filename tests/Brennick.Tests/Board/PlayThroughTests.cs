/*
 * Deals complete rounds and lets an AutoPlayer tap them to the end, checking that the lot starts
 * well filled, that it can be emptied, and that vehicles do not drive through enemies. Deal builds
 * and begins a round from a grid's position and a seed, and the theories then hand its board to
 * the player. The base class is abstract, so its theories run in the nested classes, once with
 * each save.
 */
namespace Brennick.Tests.Board;

/// <summary>Whole rounds on every layout, played by taps.</summary>
public abstract class PlayThroughTests(Save save)
{
    private const int SeedsPerLayout = 2;

    public static TheoryData<int> Layouts { get; } = [.. Enumerable.Range(0, Grids.Count())];

    /// <summary>
    /// Theory cases are positions in this sequence, so a change of order changes which layouts 1, 7
    /// and 15 are below.
    /// </summary>
    private static IEnumerable<int[,]> Grids => [.. MapsData.CommonChapters, .. MapsData.RewardChapters, .. MapsData.RandomBaseMap];

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_lot_is_well_filled_and_can_be_cleared(int layout)
    {
        List<float> filled = [];
        // Seed 1 sets MovingObstacle to 1 and seed 2 sets it to 0, so a layout is played both
        // ways.
        for (var seed = 1; seed <= SeedsPerLayout; seed++)
        {
            using var round = Deal(layout, seed, row => row.MovingObstacle = seed % 2);
            using var player = new AutoPlayer(round, round.Board) { SecondsPerTap = 0.1f, Carelessness = 0.2f };
            var slots = round.Board.GetAllParkingSlotNodes();
            filled.Add(slots.Average(slot => slot.OccupiedBy is null ? 0f : 1));

            player.PlayRound();

            Assert.Empty(round.Board.Vehicles);
            round.CheckLog();
        }
        Assert.InRange(filled.Average(), 0.85f, 1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(15)]
    public void A_vehicle_never_passes_through_an_enemy(int layout)
    {
        using var round = Deal(layout, seed: 1, row => (row.MaxEnemyAmount, row.EnemyIds) = (-1, [0, 2]));
        using var player = new AutoPlayer(round, round.Board) { SecondsPerTap = 0.3f };
        // With this many hit points the home outlasts the enemies that reach it, and the round
        // goes on.
        round.Nodes<ParkingHomeNodeCom>().ForEach(home => home.SetMaxHp(9999));
        var wounds = round.Heard<ParkingUnitDamagedEvent>();
        HashSet<(VehicleCom Vehicle, EnemyCom Enemy)> met = [];

        // Driving 0.14 a frame, a vehicle cannot get past an enemy without being seen this near to it.
        player.PlayUntil(() =>
        {
            met.UnionWith(
                from vehicle in round.Board.Vehicles
                from enemy in round.Board.Enemies
                where vehicle.isRoadAttackVisual || vehicle.isCoinRoadVisual
                where Vector3.Distance(vehicle.Transform.Position, enemy.Transform.Position) < 0.5f
                select (vehicle, enemy));
            // A pair once seen within 0.5 must not be more than 0.8 apart while the vehicle is not
            // dying and the enemy is still on the board.
            Assert.DoesNotContain(met, pair => !pair.Vehicle.isDying && round.Board.Enemies.Contains(pair.Enemy)
                && Vector3.Distance(pair.Vehicle.Transform.Position, pair.Enemy.Transform.Position) > 0.8f);
            return round.Board.HasRoundEnded;
        });

        // Shows that something was hit, so that the check above did not pass for want of
        // encounters.
        Assert.NotEmpty(wounds);
    }

    // Carving leaves a grid without markers as it is.
    private Round Deal(int layout, int seed, Action<ChapterData> setUp) => new Round(100 * layout + seed, save)
        .Build(
            Round.Chapter(setUp + (row => row.RandGoldVehicleNum = 4)),
            MapsData.RandomMapGenerator.BuildRandomRoadMapFromRoadPass(Grids.ElementAt(layout)))
        .Begin();

    public sealed class WithOneKind() : PlayThroughTests(Save.AtChapter(0));

    public sealed class WithEveryKind() : PlayThroughTests(Save.AtChapter(0).WithEverythingUnlocked());
}
