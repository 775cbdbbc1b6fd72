/*
 * Checks which vehicle AutoPlayer picks, and whether WillAnswerTap foretells what a tap on it
 * does. Most tests build a tiny lot from text, begin a round and ask about one vehicle; one plays
 * a whole chapter with real clicks. Where chance plays a part, one seed feeds both the round and
 * the picks, and failure messages name it so that the run can be repeated.
 */
namespace Brennick.Tests.Board;

/// <summary>The campaign's figures stand on how the auto-player picks its taps.</summary>
public sealed class AutoPlayerTests
{
    /// <summary>
    /// Enough to keep chance within the limits: at a haste of 0.25 about 50 hasty taps are expected
    /// and 30 to 70 pass, which is over three standard deviations either way.
    /// </summary>
    private const int Taps = 200;

    // A vehicle that can leave, one that can only edge forward and one that is stuck.
    private const string Lot = "H### ^>_v XXXX";

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 0.15f, 0.35f)]
    [InlineData(1f, 1f, 1f)]
    public void A_hasty_tap_goes_to_a_vehicle_that_cannot_leave_yet(float haste, float least, float most)
    {
        var seed = TestSeed.Or(1);
        using var round = new Round(seed).Build(Lot).Begin();
        var (random, leaving) = (new Random(seed), round.VehicleAt(0, 1));

        // The round is not stepped between picks, so the board stays the same and only the random
        // numbers differ.
        var chosen = Enumerable.Range(0, Taps).Select(_ => AutoPlayer.ChooseVehicle(round.Board, random, haste: haste)).ToList();

        var hasty = chosen.Count(vehicle => vehicle != leaving) / (float)Taps;
        Assert.True(hasty >= least && hasty <= most, $"{hasty:0%} of the taps were hasty (seed {seed}).");
        // Both the vehicle that can edge forward and the stuck one must turn up, so hasty taps may
        // not all go to one of them.
        if (haste > 0)
            Assert.Equal(2, chosen.Where(vehicle => vehicle != leaving).Distinct().Count());
    }

    [Fact]
    public void A_vehicle_that_will_answer_a_tap_moves_when_the_tap_lands_a_few_frames_later()
    {
        // As long as a click through a real screen may take to arrive.
        const int FramesToLand = 4;
        var seed = TestSeed.Or(1);
        using var round = new Round(seed, Save.AtChapter(9).WithEverythingUnlocked());
        // A copy, so that raising its moving obstacles to the highest figure of any chapter leaves
        // the player's own chapter data alone.
        var row = round.Player.GetCurrentChapter()!.Data.Clone();
        row.MovingObstacle = round.Player.Chapters.Max(chapter => chapter.Data.MovingObstacle);
        round.Build(DataStatic.InitModelByDataAndInfo<ChapterModel>(row, new ChapterInfo())).Begin();
        var (random, taps) = (new Random(seed), 0);

        // The frame limit stops a round that never ends; the last assertion then fails it.
        for (var frame = 0; frame < 60 * Stage.FramesPerHandOver && !round.Board.HasRoundEnded; frame++)
        {
            round.Step();
            if (AutoPlayer.ChooseVehicle(round.Board, random) is not { } vehicle || !AutoPlayer.WillAnswerTap(vehicle, round.Board))
                continue;

            // Both are noted before the wait, so the click lands where the vehicle was when it was
            // chosen, however the board has changed in those four frames.
            var (point, parked) = (AutoPlayer.PointAt(vehicle), vehicle.Transform.Position);
            round.Step(FramesToLand);
            round.Click(point);
            round.Step();
            Assert.True(vehicle.Transform.Position != parked,
                $"{vehicle.Name} on {vehicle.Anchor?.Name} stood still after tap {taps + 1} (seed {seed}):\n{BoardPicture.Of(round.Board)}");
            taps++;
        }
        // More than 30 taps are required, so that a round which ended early, or hardly found a
        // vehicle to tap, does not pass as proof.
        Assert.True(taps > 30 && round.Board.HasRoundEnded, $"{taps} taps, and the round did not end (seed {seed}).");
    }

    [Theory]
    [InlineData(1.2f, false)]
    [InlineData(2.5f, true)]
    public void A_vehicle_driving_close_to_where_a_tap_would_land_may_get_in_front_of_it(float aside, bool willAnswer)
    {
        using var round = new Round().Build("#..... ^>____").Begin();
        var (parked, driving) = (round.VehicleAt(0, 1), round.VehicleAt(1, 1));
        // A real tap sets the neighbour driving, since the test is about a moving vehicle; only
        // then is it put at the wanted distance. At 1.2 to the right it is too close for the tap
        // to count on, at 2.5 it is clear.
        round.Click(AutoPlayer.PointAt(driving));
        round.Step();

        Assert.True(driving.isMovingVisual);
        driving.Transform.Position = parked.Transform.Position + Vector3.Right * aside;
        Assert.Equal(willAnswer, AutoPlayer.WillAnswerTap(parked, round.Board));
    }

    [Fact]
    public void A_vehicle_that_something_else_would_take_the_tap_for_does_not_answer_it()
    {
        using var round = new Round().Build("#. ^.").Begin();
        var parked = round.VehicleAt(0, 1);
        // Shows that the vehicle answers while uncovered, so the lid alone can explain the refusal
        // below.
        Assert.True(AutoPlayer.WillAnswerTap(parked, round.Board));

        var roof = parked.Owner.Require<Collider>().Bounds;
        // As large as the vehicle's collider but centred 0.1 above its roof, so it covers the
        // whole outline and stands out over it.
        SceneObject.Create("Lid").With(new BoxVolume { Center = roof.Center with { Y = roof.Max.Y + 0.1f }, Size = roof.Size });

        Assert.False(AutoPlayer.WillAnswerTap(parked, round.Board));
    }

    /// <summary>
    /// The cell ahead is free, held by another vehicle, or held by an obstacle.
    /// </summary>
    [Theory]
    [InlineData(">_", true)]
    [InlineData(">>", false)]
    [InlineData(">X", false)]
    public void A_vehicle_whose_way_is_taken_does_not_answer_a_tap(string lot, bool willAnswer)
    {
        using var round = new Round().Build(lot).Begin();

        Assert.Equal(willAnswer, AutoPlayer.WillAnswerTap(round.VehicleAt(0, 0), round.Board));
    }

    [Theory]
    [InlineData(0.7f, false)]
    [InlineData(1.2f, true)]
    public void A_vehicle_that_a_barrier_is_about_to_bar_does_not_answer_a_tap(float barrierAside, bool willAnswer)
    {
        using var round = new Round().Build(">_ __ __").Begin();
        BarrierTests.Place(round, 0, 1, new Vector3(0, 0, 0.01f), along: barrierAside - 1);
        round.Step();
        var parked = round.VehicleAt(0, 0);

        // The way does not count as blocked yet in either case, so a refusal must come from
        // looking ahead to the barrier.
        Assert.NotEqual(EFrontState.Blocked, parked.CheckFrontState(round.Board));
        Assert.Equal(willAnswer, AutoPlayer.WillAnswerTap(parked, round.Board));
    }

    [Fact]
    public void A_hasty_tap_where_every_vehicle_can_leave_is_a_sensible_one()
    {
        using var round = new Round().Build("H## ^^X").Begin();

        // At a haste of 1 a hasty pick is wanted but no vehicle fits one, so the choice has to
        // fall back on one that can leave instead of returning null.
        Assert.NotNull(AutoPlayer.ChooseVehicle(round.Board, new Random(1), haste: 1));
    }
}
