namespace Brennick.Tests.Board;

/// <summary>The campaign's figures stand on how the auto-player picks its taps.</summary>
public sealed class AutoPlayerTests
{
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

        var chosen = Enumerable.Range(0, Taps).Select(_ => AutoPlayer.ChooseVehicle(round.Board, random, haste: haste)).ToList();

        var hasty = chosen.Count(vehicle => vehicle != leaving) / (float)Taps;
        Assert.True(hasty >= least && hasty <= most, $"{hasty:0%} of the taps were hasty (seed {seed}).");
        if (haste > 0)
            Assert.Equal(2, chosen.Where(vehicle => vehicle != leaving).Distinct().Count());
    }

    [Fact]
    public void A_hasty_tap_where_every_vehicle_can_leave_is_a_sensible_one()
    {
        using var round = new Round().Build("H## ^^X").Begin();

        Assert.NotNull(AutoPlayer.ChooseVehicle(round.Board, new Random(1), haste: 1));
    }
}
