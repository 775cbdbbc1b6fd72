/*
 * Checks the curve helpers by numbers that can be worked out by hand, and the coin flight by
 * running it on a stage. Bezier and Radar are plain calculations over a time in seconds.
 * CoinFlyAnimCom works on coins the caller owns, so its tests look at what remains after one
 * flight takes over from another or the caller changes a coin.
 */
namespace Velmora.Tests;

public class CurveTests
{
    [Fact]
    public void Curves_run_from_start_to_end_over_their_time()
    {
        var (start, end) = (Vector3.Zero, new Vector3(10, 0, 0));
        var arch = start.GetRadarPath(end);
        // The two control points come after the end. Halfway, at second 1 of 2, they weigh 3/8
        // each and the end 1/8: x = 30/8 + 10/8 = 5, y = 24/8 = 3 and z = 3. Times outside 0 to 2
        // give the nearer end.
        var cubic = new Bezier(start, end, new Vector3(0, 8, 0), new Vector3(10, 0, 8), 2);

        Assert.Equal((11, start, new Vector3(5, 4.25f, 0), end), (arch.Length, arch[0], arch[5], arch[10]));
        Assert.Equal((start, new Vector3(5, 3, 3), end), (cubic.GetPointAt(-1), cubic.GetPointAt(1), cubic.GetPointAt(3)));
    }

    [Fact]
    public void A_throw_lands_on_time_and_gives_zero_for_what_it_never_reaches()
    {
        var end = new Vector3(4, 0, 0);
        // The height follows 10t - 5t², which is 5 at second 1 and 0 at second 2.
        var flight = new Radar(Vector3.Zero, end, 2);

        Assert.Equal((end, new Vector3(2, 5, 0)), (flight.GetPointAt(2), flight.GetVertex()));
        // Height 3.75 is passed at 0.5 and at 1.5 seconds; the later time, on the way down, is
        // returned.
        Assert.Equal((1.5f, -1), (flight.GetSecAroundY(3.75f), flight.GetSecAroundY(5)));
        Assert.Equal((Vector3.Zero, Vector3.Zero), (flight.GetPointAroundY(5), flight.GetPointAroundZ(1)));
        // Average speeds over half a second: 3.75 / 0.5 = 7.5 from the ground, and (5 - 3.75) /
        // 0.5 = 2.5 next to the top.
        Assert.Equal((7.5f, 2.5f), (flight.GetSpeedAt(0, 0.5f).Y, flight.GetSpeedAt(1, 0.5f).Y));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Coins_reach_the_latest_target_while_time_stands_still_and_only_that_call_completes(bool autoDestroy)
    {
        using var stage = new Stage();
        var (purse, target) = (SceneObject.Create("Purse"), new Vector3(30, 40, 0));
        (purse.Transform.Position, purse.Transform.LocalScale) = (Vector3.One, new Vector3(2));
        SceneObject[] coins = [purse.CreateObject("A"), purse.CreateObject("B"), purse.CreateObject("C")];
        var ownScale = new Vector3(1.5f);
        Array.ForEach(coins, coin => coin.Transform.LocalScale = ownScale);
        List<string> completed = [];
        Time.Scale = 0;

        CoinFlyAnimCom.BoomAndFlyTo(-target, coins, 5, 1, () => completed.Add("first"));
        stage.Run(0.6f);
        CoinFlyAnimCom.BoomAndFlyTo(target, coins, 5, 1, () => completed.Add("second"), autoDestroy);
        // 1.3 seconds after the first call and 0.7 after the second: the first flight would have
        // completed by now had it not been replaced.
        stage.Run(0.7f);
        Assert.Empty(completed);
        stage.Run(0.4f);

        Assert.Equal(["second"], completed);
        Assert.All(coins, coin => Assert.True(autoDestroy ? coin.IsDestroyed : coin.Transform.Position.IsInRange(target, 0.01f)));

        // Taken over while small, a coin still lands at the size it had before its first flight.
        Assert.All(coins, coin => Assert.True(autoDestroy || coin.Transform.LocalScale == ownScale));
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum CoinChange { ScaledBetweenFlights, ResetMidFlight, ScaledMidFlight }

    /// <summary>The coins are the caller's: each ends at the scale that the caller gave it last.</summary>
    [Theory]
    [InlineData(CoinChange.ScaledBetweenFlights, 3)]
    [InlineData(CoinChange.ResetMidFlight, 2)]
    [InlineData(CoinChange.ScaledMidFlight, 3)]
    public void A_coin_ends_at_the_scale_it_was_last_given(CoinChange change, float scale)
    {
        using var stage = new Stage();
        var coin = SceneObject.Create("Coin");
        coin.Transform.LocalScale = new Vector3(2);
        CoinFlyAnimCom.BoomAndFlyTo(Vector3.One, [coin], 1, 1, null, autoDestroy: false);
        // 1.1 seconds outlast the flight; 0.5 catches the coin in the middle of it.
        stage.Run(change == CoinChange.ScaledBetweenFlights ? 1.1f : 0.5f);

        if (change == CoinChange.ResetMidFlight)
        {
            coin.Get<CoinFlyAnimCom>()!.Reset();
        }
        else
        {
            coin.Transform.LocalScale = new Vector3(3);
            if (change == CoinChange.ScaledBetweenFlights)
                CoinFlyAnimCom.BoomAndFlyTo(Vector3.Zero, [coin], 1, 1, null, autoDestroy: false);
            stage.Run(1.1f);
        }

        Assert.Equal(new Vector3(scale), coin.Transform.LocalScale);
    }
}
