/*
 * Holds the shipped tables to the promises made to a player: a gentle start, novelties spread out,
 * upgrades that can be finished, texts that exist and no profit from trading. The constructor
 * boots a stage with English texts and loads the progress, and xUnit makes a new instance for each
 * test, so purchases in one do not reach another. Tests read the rows through DicStatic or the
 * player model built on them.
 */
namespace Brennick.Tests.Data;

/// <summary>What the shipped tables promise, however they are balanced.</summary>
public sealed class CampaignTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly PlayerModel _player;

    public CampaignTests() =>
        _player = _stage.Boot(Stage.BasicManagers().Add(new LocalizationManager([Language.En]))).LoadProgress();

    private static IEnumerable<ChapterData> Common =>
        DicStatic.GetAllChapterDatas().Where(row => row.ChapterType == (int)EChapterType.Common);

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_tutorials_can_be_finished()
    {
        var first = _player.GetCurrentChapter()!.Data;

        Assert.Equal((0, 0, 0, 0), (first.MapId, first.RandObstacle, first.MovingObstacle, first.RandGoldVehicleNum));
        Assert.Equal([0], first.EnemyIds);
        // Compared before the upgrade below, so it holds for the castle that a new player has.
        Assert.True(first.MaxEnemyAmount < _player.Kings[0].GetMaxHp(), "The first chapter can be lost.");
        Assert.Equal("Hatchback", Assert.Single(_player.Vehicles, vehicle => vehicle.IsUnlocked()).GetName());
        // A new player must be able to pay for the first castle upgrade at once.
        Assert.True(_player.TryUpgradeKings(_player.Kings[0]));
        Assert.Equal(3, _player.GetAllRewardChapters()[0].GetRequireChapterId());
    }

    [Fact]
    public void The_campaign_shows_every_layout_and_brings_one_novelty_at_a_time()
    {
        Assert.Equal(200, Common.Count());
        Assert.Equal(Enumerable.Range(0, 10), Common.Take(10).Select(row => row.MapId));
        // Reward chapters have the ids 1000 to 1004 and use the maps 0 to 4 in the same order.
        Assert.Equal(Enumerable.Range(1000, 5).Index(), _player.GetAllRewardChapters().Select(c => (c.GetMapId(), c.GetDataId())));

        List<Func<ChapterData, bool>> novelties =
        [
            row => row.MovingObstacle > 0,
            row => row.RandGoldVehicleNum > 0,
            .. _player.Enemies.Select<EnemyModel, Func<ChapterData, bool>>(kind => row => row.EnemyIds.Contains(kind.GetDataId())),
        ];
        // Each novelty is turned into the chapter where it first appears, and no two may share
        // one. First throws if a novelty does not appear at all.
        Assert.Distinct(novelties.Select(novelty => Common.First(novelty).Id));
    }

    [Fact]
    public void Every_track_can_be_bought_up_to_its_last_key_level_and_no_further()
    {
        _player.SetCoin(1_000_000);
        _player.SetGem(1_000);

        foreach (var vehicle in _player.Vehicles)
        {
            _player.TryUnlockVehicle(vehicle);
            // Buys until the model refuses. The purse is large so that the refusal comes from the
            // end of the track and not from its price, which IsMaxLv confirms below.
            while (_player.TryUpgradeVehicle(vehicle)) { }
        }

        while (_player.TryUpgradeKings(_player.Kings[0])) { }

        Assert.All<UpgradeTrackModel>([.. _player.Vehicles, _player.Kings[0]], track =>
        {
            Assert.True(track.IsMaxLv());
            Assert.Equal(track.GetKeyLvs()[^1], track.GetLv());
        });
        // What was spent on all tracks must exceed the rewards of the first hundred chapters.
        Assert.True(1_000_000 - _player.GetCoin() > Common.Take(100).Sum(row => row.ChapterReward), "Nothing is left to want.");
    }

    [Fact]
    public void Every_text_key_in_the_tables_has_a_text()
    {
        Assert.All(_player.ShopItems, offer => Assert.NotEqual(offer.Data.ProductInfo, offer.GetProductInfo()));
        Assert.All(
            _player.GetAllRewardChapters().SelectMany(chapter => new[] { chapter.GetNameStr(), chapter.GetInfoStr() }),
            key => Assert.True(Mgr.LocalizationMgr.HasKey(key), key));
    }

    [Fact]
    public void Trading_coins_for_gems_and_back_makes_no_profit()
    {
        // The best rate is the hardest case. If no offer sells gems for coins it is 0, and the
        // check passes. At 0.01 gems a coin, for example, a gem must bring fewer than 100 coins.
        var gemsPerCoin = Rates(ECostType.Coin, EShopItemType.Gem).DefaultIfEmpty().Max();

        Assert.All(Rates(ECostType.Gem, EShopItemType.Coin), coinsPerGem => Assert.True(coinsPerGem * gemsPerCoin < 1));

        IEnumerable<float> Rates(ECostType paid, EShopItemType granted) => _player.ShopItems
            .Where(offer => offer.GetCostType() == paid && offer.GetMainShopItemType() == granted)
            .Select(offer => offer.GetRes0Num() / offer.GetCostNum());
    }
}
