/*
 * Checks the counters of the top bar, the coins and gems that fly to them, and the pile that
 * collects the online reward. xUnit makes a new instance of the class for each test, so each
 * starts its own game at chapter 4 with 100 coins and 10 gems, and Dispose ends it. The tests
 * change the player's purse or trigger events, step the game, and read the result from the bar.
 * Clones in flight are found as the children of the bar's float layer.
 */
namespace Brennick.Tests.Flow;

public sealed class TopBarTests : IDisposable
{
    private readonly Game _game = Game.Start(Save.AtChapter(4).WithCoins(100).WithGems(10));

    private TopPanelCom Bar => _game.Panel<TopPanel>().panel;

    private TopPanelOnLineRewardBtnCom Pile => Bar.OnlineRewardCom;

    /// <summary>
    /// Copied to an array at each read, so a clone that lands and is removed does not disturb a
    /// loop over the others.
    /// </summary>
    private Transform[] Flying => Bar.FloatLayerTrans.Children.ToArray();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Gains_fly_to_their_counter_and_losses_only_change_its_number()
    {
        // From 100 to 40 coins and from 10 to 3 gems are losses, so the float layer must stay
        // empty.
        _game.Player.SetCoin(40);
        _game.Player.SetGem(3);
        Assert.Equal(("40", "3", 0), (Bar.CoinNumTxt.Text, Bar.GemNumTxt.Text, Flying.Length));

        _game.Player.SetCoin(41, coinEffNum: 3);
        _game.Player.SetGem(4, gemEffNum: 3);
        // Clones are grouped by the part of their name before the underscore, and the groups come
        // in the order in which they first appear in the layer. Both gains are of 1 and both calls
        // pass 3, yet one kind is expected to show ten clones.
        Assert.Equal([3, 10], Flying.CountBy(clone => clone.Name.Split('_')[0]).Select(kind => kind.Value));

        _game.Run(1);
        Assert.Empty(Flying);
    }

    [Fact]
    public void Coins_fly_smaller_than_their_counter_and_land_matching_it()
    {
        var icon = Bar.CoinIconImg.Rect.ScreenArea;
        _game.Player.SetCoin(140, coinEffNum: 5);

        // Each coin's drawn width when first seen, and when last seen before it reached the counter.
        Dictionary<Transform, (float First, float Last)> widths = [];
        _game.RunUntil(() =>
        {
            // Brings the layout up to date, so that the width read below belongs to this frame.
            UiLayout.UpdateNow();
            foreach (var coin in Flying.Where(coin => coin.Name.StartsWith("CoinFly_", StringComparison.Ordinal)))
            {
                var width = ((UiRect)coin).ScreenArea.Width;
                // The first width is kept and the last is overwritten in each frame: widths of 20,
                // 30 and 45 leave (20, 45).
                widths[coin] = (widths.TryGetValue(coin, out var seen) ? seen.First : width, width);
            }

            return Flying.Length == 0;
        }, withinSeconds: 2);

        Assert.Equal(5, widths.Count);
        Assert.All(widths.Values, width => Assert.InRange(width.First, icon.Width * 0.4f, icon.Width * 0.75f));
        // For an icon 50 wide, a coin must start between 20 and 37.5 and end between 45 and 51.
        Assert.All(widths.Values, width => Assert.InRange(width.Last, icon.Width * 0.9f, icon.Width * 1.02f));
    }

    [Fact]
    public void The_pile_grows_with_the_reward()
    {
        // The pairs sit on both sides of each step: 59 and 60 coins, then 119 and 120. The last
        // shows that the largest pile stays.
        foreach (var (coins, pile) in ((int, int)[])[(59, 0), (60, 1), (119, 1), (120, 2), (9000, 2)])
        {
            // Claiming empties the pile first, so each case starts from nothing. The reward is
            // added in seconds at two coins each, hence the division.
            _game.Player.ClaimOnlineReward();
            _game.Player.AddOnlineReward(coins / 2f);

            Assert.Equal([Pile.rewardMeshes[pile]], Pile.rewardMeshes.Where(mesh => mesh.IsActive));
        }
    }

    [Fact]
    public void A_double_click_claims_once_with_coins_that_fly_from_the_button()
    {
        _game.Click(Pile.openOnlineRewardBtn);
        _game.Settle();
        var claim = _game.Element<OnlineRewardPanel>("Root/Btns/ClaimBtn");
        // Both are read before the click, which closes in on the state they describe: the pile is
        // emptied by the claim.
        var (point, piledUp) = (_game.CenterOf(claim), _game.Player.GetOnlineRewardCoin());

        _game.DoubleClick(claim);

        // The pile may grow by one coin before the click arrives. A second claim would also show
        // in the number of coins in flight.
        Assert.InRange(_game.Coins - 100, piledUp, piledUp + 1);
        Assert.Equal(10, Flying.Length);
        Assert.All(Flying, coin => Assert.InRange(Vector2.Distance(_game.CenterOf(coin.Owner), point), 0, Screen.Width / 8f));
    }

    [Theory]
    [InlineData("Shop")]
    [InlineData("Upgrade")]
    [InlineData(null)]
    public void Each_video_adds_two_minutes_but_brings_the_button_only_onto_the_chapter_screen(string? tab)
    {
        if (tab is null)
            _game.StartRound();
        else
            _game.OpenTab(tab);
        _game.Settle();
        var before = _game.Player.GetOnlineRewardCoin();

        for (var videos = 0; videos < 2; videos++)
        {
            // Only the rewarded video may count. Two of them give 2 × 120 s at two coins a second,
            // 480 coins; the few above that come from the time that passes in the test.
            EventManager.Trigger(new ADRewardVideoClosedEvent(RVEvents.ShopBuyGem, "", isRewarded: true));
            EventManager.Trigger(new ADRewardVideoClosedEvent(RVEvents.ShopBuyGem, "", isRewarded: false));
            _game.Run(0.7f);
            Assert.False(Pile.isShowing || Pile.adRewardTxt.LocalScale.X > 0, "the button stays off a screen that is not the chapter's");
        }
        _game.Run(1);
        Assert.InRange(_game.Player.GetOnlineRewardCoin() - before, 480, 490);
        if (tab is null)
            return;

        _game.OpenTab("Game");
        // The third video brings the sum to 3 × 240 = 720 coins, and now the button may show, as
        // the chapter screen is open.
        EventManager.Trigger(new ADRewardVideoClosedEvent(RVEvents.ShopBuyGem, "", isRewarded: true));
        _game.Run(1);
        Assert.True(_game.CanClick(Pile.openOnlineRewardBtn.Owner) && Pile.adRewardTxt.LocalScale.X > 0.9f);
        _game.Run(1);
        Assert.InRange(_game.Player.GetOnlineRewardCoin() - before, 720, 740);
    }

    [Fact]
    public void The_pile_that_slides_away_as_a_round_begins_opens_nothing_under_the_finger()
    {
        _game.Click<ChapterPanel>("Root/ChapterStartBtn");
        // After these few frames the round has begun while the button is still sliding and can be
        // hit, which the next assert makes sure of.
        _game.Step(4);
        Assert.True(_game.Main.IsPlayingChapter && _game.CanClick(Pile.openOnlineRewardBtn.Owner));

        _game.Click(Pile.openOnlineRewardBtn);
        _game.Settle();

        Assert.False(_game.IsOpen<OnlineRewardPanel>());
        Assert.Equal(1, Time.Scale);
    }
}
