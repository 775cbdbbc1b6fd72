/*
 * Exercises the player's coins and gems, unlocks, upgrades, skills, shop offers and online reward
 * against a PlayerModel loaded in a Stage. xUnit builds the class anew for each test case, so the
 * constructor gives each case its own stage and progress, and Dispose ends them. A typical test
 * subscribes with Heard, changes the model, and then compares the return values, the events heard
 * and the record read back through Stored. Tests of elapsed time move the host's clock by hand
 * instead of waiting.
 */
using System.Globalization;

namespace Brennick.Tests.Progress;

public sealed class EconomyTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly PlayerModel _player;

    public EconomyTests() => _player = _stage.LoadProgress();

    /// <summary>
    /// Loads through a new SaveManager at each use, so an assertion sees what has been stored and
    /// not what the live model holds.
    /// </summary>
    private static PlayerInfo Stored => new SaveManager().Load<PlayerInfo>();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Parts after the second are ignored and a space before the number is accepted, so "1_ -1_9"
    /// gives currency 1 and amount -1. A text that fails falls back to currency 1 and amount 0 with
    /// one logged error; 99999999999 fails because it does not fit an int.
    /// </summary>
    [Theory]
    [InlineData("2_30", 2, 30, null)]
    [InlineData("1_ -1_9", 1, -1, null)]
    [InlineData("", 1, 0, null)]
    [InlineData("500", 1, 0, "资源消耗格式应为「类型_数量」，当前: 500")]
    [InlineData("x_5", 1, 0, "解析资源消耗失败: x_5, ")]
    [InlineData("2_99999999999", 1, 0, "解析资源消耗失败: 2_99999999999, ")]
    public void A_cost_text_is_a_currency_and_an_amount(string text, int type, int amount, string? error)
    {
        Assert.Equal(((EResourceType)type, amount), GameDataManager.ParseResourceCost(text));
        Assert.Equal(error is null ? 0 : 1, _stage.Errors.Count);
        // Assert.All passes on an empty list, so the null error of the valid cases is never used.
        // What follows the expected beginning of a message is left unchecked.
        Assert.All(_stage.Errors, logged => Assert.StartsWith(error!, logged));
    }

    [Fact]
    public void A_balance_stops_at_zero_and_announces_only_real_changes()
    {
        var heard = _stage.Heard<PlayerCoinChangedEvent>();

        // SetCoin takes the new balance, not a difference, and stops it at 0. Setting -5 on a
        // balance of 0 therefore changes nothing and raises no event, while the -5 below takes 10
        // down to 0 and reports -10.
        _player.SetCoin(-5);
        _player.SetCoin(10, Vector3.One, 4);
        // The second call runs only because the first returned false. Both refusals must leave the
        // balance alone and raise no event, since just two events are expected at the end.
        Assert.False(_player.TryConsumeResource(EResourceType.Gold, 11) || _player.TryConsumeResource((EResourceType)3, 1));
        Assert.True(_player.TryConsumeResource((EResourceType)3, 0));
        _player.SetCoin(-5);

        Assert.Equal(
            [(10, 10, Vector3.One, 4), (0, -10, null, 0)],
            heard.Select(e => (e.Coin, e.CoinDelta, e.CoinChangeWorldOrigin, e.CoinEffNum)));
    }

    /// <summary>
    /// With key levels 2, 5 and 9, hit points are 3 plus the key levels reached, so level 6 gives
    /// 5. The next key level is the first one not below the level, hence 2 at level 2, or the level
    /// itself once none is left, hence 12. The last is the highest strictly below the level, or 0.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 2, 0)]
    [InlineData(2, 4, 2, 0)]
    [InlineData(6, 5, 9, 5)]
    [InlineData(12, 6, 12, 9)]
    public void Each_key_level_adds_a_hit_point(int level, int hp, int next, int last)
    {
        var row = new VehicleData { InitHP = 3, KeyLvs = [2, 5, 9] };
        var vehicle = new VehicleModel { data = row, info = new VehicleInfo { Lv = level } };

        Assert.Equal((hp, next, last), (vehicle.GetMaxHp(), vehicle.GetNextKeyLv(), vehicle.GetLastKeyLv()));
    }

    [Fact]
    public void A_vehicle_is_unlocked_and_upgraded_for_its_price_and_saved_at_once()
    {
        var (unlocks, upgrades) = (_stage.Heard<VehicleUnlockedEvent>(), _stage.Heard<VehicleUpgradedEvent>());
        // For a vehicle an upgrade price of zero ends the track. After the first upgrade the next
        // price is "1_0", so the taxi is at its maximum at level 1 and "1_300" is never reached.
        var taxi = _player.Vehicles[1];
        (taxi.Data.UnlockCost, taxi.Data.UpgradeCost) = ("2_5", ["1_100", "1_0", "1_300"]);
        _player.SetCoin(100);
        // The upgrade is refused although 100 coins would pay for it, because the taxi is still
        // locked; the unlock is refused for want of gems.
        Assert.False(_player.TryUpgradeVehicle(taxi) || _player.TryUnlockVehicle(taxi));

        _player.SetGem(12);
        // Tuple items are evaluated from left to right, so the second call meets a taxi that is
        // already unlocked. It must not charge again: 12 gems less one price of 5 leaves 7.
        Assert.Equal((true, false), (_player.TryUnlockVehicle(taxi), _player.TryUnlockVehicle(taxi)));
        Assert.Equal((true, 7), (Stored.Vehicles[1].IsUnlocked, Stored.GemNum));
        Assert.Equal((true, false), (_player.TryUpgradeVehicle(taxi), _player.TryUpgradeVehicle(taxi)));

        Assert.Equal((1, 0, true), (Stored.Vehicles[1].Lv, Stored.CoinNum, taxi.IsMaxLv()));
        Assert.Equal((1, 1), (Assert.Single(unlocks).VehicleDataId, Assert.Single(upgrades).NewLevel));
        Assert.Equal(taxi.GetMaxHp(), _player.GetUnlockedVehicleMaxHp());
    }

    [Theory]
    [InlineData(EResourceType.Gem, 200, true)]
    [InlineData(EResourceType.Gem, 199, false)]
    [InlineData(EResourceType.Gold, 200, true)]
    [InlineData(EResourceType.Gold, 199, false)]
    public void A_balance_of_exactly_the_price_pays_it_and_one_less_pays_nothing(EResourceType currency, int balance, bool isPaid)
    {
        var taxi = _player.Vehicles[1];
        taxi.Data.UnlockCost = $"{(int)currency}_200";
        var isGem = currency == EResourceType.Gem;
        if (isGem)
            _player.SetGem(balance);
        else
            _player.SetCoin(balance);

        // The unlock runs before the balance is read, so the second item is the balance after the
        // attempt: 0 when paid, untouched when refused.
        Assert.Equal((isPaid, isPaid ? 0 : balance), (_player.TryUnlockVehicle(taxi), isGem ? _player.GetGem() : _player.GetCoin()));
        // After a refusal the stored list may have no record at index 1; a missing record counts
        // as locked.
        Assert.Equal(isPaid, Stored.Vehicles.ElementAtOrDefault(1)?.IsUnlocked == true);
    }

    [Fact]
    public void The_home_track_takes_zero_for_free_and_ends_at_a_negative_cost()
    {
        var heard = _stage.Heard<KingsUpgradeEvent>();
        var home = _player.GetKingsModelByChapterType(EChapterType.Reward);
        // Unlike a vehicle's, this track treats zero as a free step and only a negative price as
        // its end. The first upgrade succeeds without coins and the second fails for want of 100.
        // With 250 coins the second level leaves 150, and then -1 stops the track.
        home.Data.UpgradeCost = ["1_0", "1_100", "1_-1"];

        Assert.Equal((true, false), (_player.TryUpgradeKings(home), _player.TryUpgradeKings(home)));
        _player.SetCoin(250);
        Assert.Equal((true, false), (home.TryUpgrade(_player), home.TryUpgrade(_player)));

        Assert.Equal((2, 150), (Stored.Kings[0].Lv, Stored.CoinNum));
        Assert.Equal([1, 2], heard.Select(e => e.NewLevel));
        Assert.Equal(["SetLv:1"], _stage.Errors);
    }

    [Fact]
    public void A_skill_takes_a_charge_while_it_has_one_and_fires_either_way()
    {
        var (freezes, bombs) = (_stage.Heard<ParkingBoardFreezeSkillEvent>(), _stage.Heard<ParkingBoardBombSkillEvent>());
        var amounts = _stage.Heard<SkillAmountChangedEvent>();

        _player.TryUseSkill(_player.GetSkill(ESkillType.Freeze));
        _player.TryUseSkill(_player.GetSkill(ESkillType.Freeze));
        _player.TryUseSkill(_player.GetSkill(ESkillType.Bomb));

        Assert.Equal([10f, 10f], freezes.Select(e => e.FreezeSeconds));
        Assert.Equal(6, Assert.Single(bombs).KillCount);
        // Three uses give only two amount changes: the second freeze fires with no charge left, so
        // there is nothing to take and nothing to announce.
        Assert.Equal([(ESkillType.Freeze, 0), (ESkillType.Bomb, 0)], amounts.Select(e => (e.SkillType, e.Amount)));
        Assert.Equal([0, 0], Stored.Skills.Select(skill => skill.Amount));
    }

    [Fact]
    public void The_no_ads_offer_ends_the_ads_and_adds_coins_and_charges()
    {
        var offer = _player.GetShopItemByShopId("no_ads")!;
        offer.Data.ResNum = ["1", "500"];
        var bought = _stage.Heard<HasBoughtProductEvent>();
        Assert.False(_player.HasNoAds());

        _player.SuccessBuy(offer);

        Assert.True(_player.HasNoAds() && new SaveManager().GetBoolRecord(eRecord.HasNoAds));
        Assert.Equal(500, _player.GetCoin());
        // A new player has one charge of each skill, so four means that the offer added three to
        // each.
        Assert.Equal([4, 4], _player.Skills.Select(skill => skill.GetNum()));
        Assert.Same(offer, Assert.Single(bought).Item);
    }

    [Fact]
    public void The_daily_offer_grants_the_same_in_germany_and_costs_an_ad_until_midnight()
    {
        // German writes a decimal comma and uses the dot to group digits, so parsing "12.9" by the
        // current culture could yield 129. The expected 12 needs a parse that ignores the culture
        // and drops the fraction.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        var offer = _player.GetShopItemByShopId("gems_daily")!;
        offer.Data.ResNum = ["12.9"];
        Assert.Equal(ECostType.Free, offer.GetCurrentCostType());

        _player.SuccessBuy(offer);

        Assert.Equal(12, _player.GetGem());
        // Moves the clock to one second before the next midnight in UTC, where the offer must
        // still cost an ad. The run of 2 that follows crosses midnight and makes it free again.
        _stage.Host.Clock.Advance(Time.UtcDate.Date.AddDays(1).AddSeconds(-1) - Time.UtcDate);
        Assert.Equal(ECostType.AD, offer.GetCurrentCostType());
        _stage.Run(2);
        Assert.Equal(ECostType.Free, offer.GetCurrentCostType());
    }

    [Fact]
    public void Packs_get_their_icons_by_size_and_every_icon_is_looked_up_once()
    {
        var packs = _player.ShopItems.FindAll(offer => offer.GetMainShopItemType() == EShopItemType.Gem);
        (packs[0].Data.ResNum, packs[1].Data.ResNum, packs[2].Data.ResNum) = (["100"], ["50"], ["50"]);
        // Init runs again after the amounts were changed, so that the icons are ranked by the new
        // sizes. 100 gets the highest number, and the two packs of 50 share out 0 and 1 in list
        // order.
        _player.Init();
        var icons = new List<string?>();

        foreach (var offer in _player.ShopItems.Where(offer => offer.GetMainShopItemType() != EShopItemType.Coin))
            offer.GetItemIcon(icon => icons.Add(icon?.Name));
        // This lookup fails because the texture is added only afterwards. The name "late" must
        // stay out of the results, which shows that the second call does not look again.
        CommonResourceUtils.GetIcon("late", null);
        _stage.World.Resources.Add("Texture/late", () => new Sprite(Vector2.One, _ => { }) { Name = "late" });
        CommonResourceUtils.GetIcon("late", icon => icons.Add(icon?.Name));

        Assert.Equal(["ic_gem_2", "ic_gem_0", "ic_gem_1", null], icons);
    }

    [Fact]
    public void The_online_reward_counts_real_time_between_two_readings_with_focus()
    {
        // With game time stopped, only real time can earn the reward, at 2 coins a second.
        Time.Scale = 0;
        // In single precision the 30 s from 100.15 s to 130.15 s of real time fall short of 30 s.
        Assert.Equal((0, 60), (CoinsAfter(100.15 - Time.RealNow), CoinsAfter(30)));

        _stage.SetFocus(false);
        Assert.Equal(60, CoinsAfter(50));
        _stage.SetFocus(true);
        // The first reading after focus returns only sets a new starting point, so the 50 s before
        // it earn nothing. The next 10 s add 20.
        Assert.Equal((60, 80), (CoinsAfter(50), CoinsAfter(10)));

        var heard = _stage.Heard<OnlineRewardAddedEvent>();
        _player.AddOnlineReward(0);
        // The argument is in seconds, not coins: 120 s at 2 coins add 240 to the 80 already there.
        // Adding 0 raises no event.
        _player.AddOnlineReward(120);
        Assert.Equal(320, Assert.Single(heard).CurrentRewardCoin);

        Assert.Equal(640, _player.ClaimOnlineReward(null, 30, plus: 2));
        // The claim doubled 320 to 640 and emptied the reward. The 9000 s that follow would earn
        // 18000, but the reward stops at 10000.
        Assert.Equal((640, 0, 10000), (Stored.CoinNum, CoinsAfter(0), CoinsAfter(9000)));

        // Each call is also a reading, which moves the point from which the next one counts.
        // Reordering or adding calls changes the later sums.
        int CoinsAfter(double seconds)
        {
            _stage.Host.Clock.Advance(TimeSpan.FromSeconds(seconds));
            return _player.GetOnlineRewardCoin();
        }
    }

    [Fact]
    public void The_online_reward_counts_on_from_the_moment_of_a_claim()
    {
        Time.Scale = 0;
        _stage.Host.Clock.Advance(TimeSpan.FromSeconds(100));
        _player.GetOnlineRewardCoin();
        _stage.Host.Clock.Advance(TimeSpan.FromSeconds(10));
        // The claim takes a reading of its own, so it includes the 10 s since the last one.
        // Counting then goes on from the claim: the next 30 s give 60, not 80.
        Assert.Equal(20, _player.ClaimOnlineReward());

        _stage.Host.Clock.Advance(TimeSpan.FromSeconds(30));

        Assert.Equal(60, _player.GetOnlineRewardCoin());
    }
}
