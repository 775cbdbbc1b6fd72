/*
 * Buys from the shop as a player does, and checks the purse, the face of an offer's button and the
 * message shown. Each test starts through InShop on a chapter 3 save, finds offers by price and
 * goods with Offer, and clicks them with Buy. Wait moves the clock where an offer rests between
 * purchases. FaceOf and Toast read their texts off the screen, so the tests cover what is
 * displayed as well as the balances.
 */
namespace Brennick.Tests.Screens;

public class ShopTests
{
    [Fact]
    public void The_daily_gift_is_free_once_then_rests_then_costs_an_ad_and_is_free_again_the_next_day()
    {
        using var game = InShop(Save.AtChapter(3).WithGems(0));
        var gift = Offer(game, ECostType.Free, EShopItemType.Gem);
        var gems = (int)gift.Offer!.GetRes0Num();
        Assert.Equal("Free", FaceOf(gift));

        Buy(game, gift);
        // The purse began at 0, so it now holds one gift, and null means that no ad was opened.
        Assert.Equal((gems, null), (game.Gems, game.Ad));

        // Five minutes end the rest but do not bring the free gift back: on the same day the next
        // one costs an ad.
        Wait(game, TimeSpan.FromMinutes(5));
        Assert.Equal("Ad", FaceOf(gift));
        Buy(game, gift);
        game.WatchAd();
        Assert.Equal(2 * gems, game.Gems);

        Wait(game, TimeSpan.FromDays(1));
        // The shop is left and opened again, and the offer is looked up anew, before its button is
        // read.
        Assert.Equal("Free", FaceOf(Offer(game.OpenTab("Game").OpenTab("Shop"), ECostType.Free, EShopItemType.Gem)));
    }

    [Fact]
    public void An_ad_offer_rests_for_five_minutes_also_across_a_restart()
    {
        using var before = InShop(Save.AtChapter(3).WithCoins(0));
        Buy(before, Offer(before, ECostType.AD, EShopItemType.Coin));
        before.WatchAd();

        using var game = before.Restart().OpenTab("Shop");
        var offer = Offer(game, ECostType.AD, EShopItemType.Coin);
        // The ad and the restart take time of their own, so the wait is reckoned from the
        // purchase. At 269.5 of 300 seconds about 30.5 are left, which the button shows as
        // "00:30".
        Wait(game, offer.Offer!.GetLastBoughtTime().AddSeconds(269.5) - Time.UtcDate);
        Assert.Equal("00:30", FaceOf(offer));
        // A click during the rest opens no ad and leaves the coins at the single grant from before
        // the restart.
        Buy(game, offer);
        Assert.Equal(((int)offer.Offer.GetRes0Num(), null), (game.Coins, game.Ad));

        Wait(game, TimeSpan.FromSeconds(30));
        Assert.Equal(("Ad", true), (FaceOf(offer), offer.buyBtn!.AcceptsInput));
    }

    [Fact]
    public void A_skipped_ad_grants_nothing_and_starts_no_rest()
    {
        using var game = InShop(Save.AtChapter(3).WithGems(0));
        var offer = Offer(game, ECostType.AD, EShopItemType.Gem);

        Buy(game, offer);
        game.SkipAd();

        // The button still offers the ad instead of counting down, so a skipped ad has not used
        // the offer up.
        Assert.Equal((0, "Ad"), (game.Gems, FaceOf(offer)));
        Assert.Equal("Purchase failed\nAd reward was not granted.", Toast(game));
    }

    [Theory]
    [InlineData(ECostType.Gem, EShopItemType.Coin, "Not enough gems.")]
    [InlineData(ECostType.Coin, EShopItemType.Gem, "Not enough coins.")]
    public void A_price_is_paid_in_full_or_not_at_all(ECostType currency, EShopItemType goods, string refusal)
    {
        using var game = InShop(Save.AtChapter(3).WithCoins(0).WithGems(0));
        var offer = Offer(game, currency, goods);
        var price = (int)offer.Offer!.GetCostNum();
        // The purse is the currency paid and the goods the one received, so the two rows of data
        // swap the places of gems and coins.
        Action<int> setPurse = currency == ECostType.Gem ? gems => game.Player.SetGem(gems) : coins => game.Player.SetCoin(coins);
        (int Purse, int Goods) Balances() => currency == ECostType.Gem ? (game.Gems, game.Coins) : (game.Coins, game.Gems);

        // One short of the price must be refused with nothing taken; the exact price must then be
        // enough and leave 0.
        setPurse(price - 1);
        Buy(game, offer);
        Assert.Equal((price - 1, 0), Balances());
        Assert.Equal($"Purchase failed\n{refusal}", Toast(game));

        setPurse(price);
        Buy(game, offer);
        Assert.Equal((0, (int)offer.Offer.GetRes0Num()), Balances());
    }

    [Fact]
    public void A_double_click_buys_once()
    {
        using var game = InShop(Save.AtChapter(3).WithGems(10_000));
        var offer = Offer(game, ECostType.Gem, EShopItemType.Coin);

        // Clicked directly and not through Buy, whose Settle would let the first purchase finish
        // before the second click.
        game.Click(offer.buyBtn!);
        game.Run(0.3f);
        game.Click(offer.buyBtn!);

        Assert.Equal(10_000 - (int)offer.Offer!.GetCostNum(), game.Gems);
    }

    [Fact]
    public void No_ads_is_bought_once_brings_what_its_banner_shows_and_makes_ad_offers_pay_at_once()
    {
        using var game = InShop(Save.AtChapter(3).WithCoins(0).WithGems(10_000));
        var (noAds, adOffer) = (Offer(game, ECostType.Gem, EShopItemType.NoAds), Offer(game, ECostType.AD, EShopItemType.Gem));
        var bomb = game.Player.GetSkill(ESkillType.Bomb)!;
        // The coins and bombs both start at 0, so what the player holds afterwards is exactly what
        // the banner has to show.
        bomb.SetNum(0);

        Buy(game, noAds);
        // The second purchase meets an offer already owned, and the price must be gone from the
        // purse only once.
        Buy(game, noAds);
        Assert.Equal(("Owned", 10_000 - (int)noAds.Offer!.GetCostNum()), (FaceOf(noAds), game.Gems));
        Assert.Equal(noAds.secondResNumTxt!.Text, $"{game.Coins}");
        Assert.Equal(noAds.Transform.Require<Label>("Root/Bombs/NumTxt").Text, $"×{bomb.GetNum()}");

        var gems = game.Gems;
        // The ad offer now pays with no ad in between, and after its rest the button reads "Free"
        // where it would have read "Ad".
        Buy(game, adOffer);
        Assert.Equal((gems + (int)adOffer.Offer!.GetRes0Num(), null), (game.Gems, game.Ad));
        Wait(game, TimeSpan.FromMinutes(5));
        Assert.Equal("Free", FaceOf(adOffer));
    }

    [Fact]
    public void Every_offer_shows_its_goods_its_picture_and_the_currency_of_its_price()
    {
        using var game = InShop(Save.AtChapter(3));

        Assert.Equal(["Special offer", "Gems", "Coins"], game.Shown<ShopPanelGroupCom>().Select(section => section.titleTxt.Text));
        // Each row gives the id, the amount, the picture, the icon of the price and the text, in
        // the order on the screen. The price icon is null where it is hidden, as with the free and
        // ad offers.
        Assert.Equal(
        [
            ("no_ads", "2000", "ic_noads", "ic_gem", "No more ads, ever!\nPlus coins and skills:"),
            ("gems_daily", "20", "ic_gem_0", null, "Daily gift"),
            ("gems_ad", "25", "ic_gem_1", null, "Gem pouch"),
            ("gems_chest", "60", "ic_gem_2", "ic_gold", "Gem chest"),
            ("coins_ad", "300", "ic_coin_0", null, "Coin pile"),
            ("coins_bag", "1.20K", "ic_coin_1", "ic_gem", "Coin bag"),
            ("coins_chest", "3.50K", "ic_coin_2", "ic_gem", "Coin chest"),
        ],
        game.Shown<ShopPanelItemCom>().Select(offer => (
            offer.Offer!.GetShopId(), offer.secondResNumTxt?.Text ?? offer.resNumTxt!.Text, offer.productIcon!.Sprite?.Name,
            offer.priceResIcon!.Owner.IsActiveInScene ? offer.priceResIcon.Sprite?.Name : null, offer.productInfoTxt!.Text)));
        // Exactly one offer carries a best icon, and it has to be visible.
        Assert.Equal([true], game.Shown<ShopPanelItemCom>().Where(offer => offer.bestIcon is not null)
            .Select(offer => offer.bestIcon!.Owner.IsActiveInScene));
    }

    [Fact]
    public void An_offer_without_a_way_to_pay_is_refused_with_a_reason_and_grants_nothing()
    {
        using var game = InShop(Save.AtChapter(3).WithGems(10_000));
        var offer = Offer(game, ECostType.Gem, EShopItemType.Coin);
        // Changed only after the lookup, because Offer finds its item by cost type. The full purse
        // rules out a refusal for want of gems.
        offer.Offer!.Data.CostType = (int)ECostType.None;

        Buy(game, offer);

        Assert.Equal((10_000, 0), (game.Gems, game.Coins));
        Assert.Equal("Purchase failed\nInvalid product configuration.", Toast(game));
    }

    [Fact]
    public void Leaving_the_shop_takes_its_offers_off_the_screen()
    {
        using var game = InShop(Save.AtChapter(3));
        // Shows that the lookup does find offers while the shop is open; without this the empty
        // result below would prove nothing.
        Assert.NotEmpty(game.Shown<ShopPanelItemCom>());

        game.OpenTab("Game").Settle();

        Assert.Empty(game.Shown<ShopPanelItemCom>());
    }

    private static Game InShop(Save save) => Game.Start(save).OpenTab("Shop");

    /// <summary>
    /// Takes the first match on the screen and throws if there is none: of the two offers that sell
    /// coins for gems, that is coins_bag and not coins_chest.
    /// </summary>
    private static ShopPanelItemCom Offer(Game game, ECostType cost, EShopItemType goods) =>
        game.Shown<ShopPanelItemCom>()
            .First(item => item.Offer!.GetCostType() == cost && item.Offer.GetMainShopItemType() == goods);

    /// <summary>
    /// With an offer that costs an ad, the purchase is still open after this, and the test has to
    /// go on with WatchAd or SkipAd.
    /// </summary>
    private static void Buy(Game game, ShopPanelItemCom offer)
    {
        game.Click(offer.buyBtn!);
        game.Settle();
    }

    /// <summary>
    /// Jumps the clock in one go instead of running the game for that long. The two frames after it
    /// let the shop take in the new time.
    /// </summary>
    private static void Wait(Game game, TimeSpan span)
    {
        game.Host.Clock.Advance(span);
        game.Step(2);
    }

    /// <summary>What the player sees on the offer's button.</summary>
    private static string FaceOf(ShopPanelItemCom offer) =>
        offer.adIcon!.Owner.IsActiveInScene ? "Ad" : Assert.Single(offer.buyBtn!.Owner.GetAllInChildren<Label>()).Text;

    /// <summary>
    /// Requires exactly one label on the tip panel, so two messages at once fail the test.
    /// </summary>
    private static string Toast(Game game) => Assert.Single(game.Panel<TipPanel>().m_go.GetAllInChildren<Label>()).Text;
}
