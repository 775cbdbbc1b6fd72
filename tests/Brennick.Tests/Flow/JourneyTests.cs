/*
 * Plays one long session in a single test, each step starting on the screen and with the progress
 * that the step before it left, so the steps cannot be reordered freely. They share one game and
 * one host, whose clock the shop step moves forward. AssertPays measures what an action does to
 * the coins, WatchAdFor clicks through a video, and Idle lets a round run without playing it. At
 * the end the player quits, and a second run on the same host has to load the same progress and
 * settings.
 */
using System.Text.Json.Nodes;
using static Brennick.Tests.Flow.GameShortcuts;

namespace Brennick.Tests.Flow;

/// <summary>One new player's way through the whole game, by clicks on the real layouts, with saves on the real disk.</summary>
public sealed class JourneyTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Game _game;

    public JourneyTests() => _game = Game.Start(host: _host);

    private PlayerModel Player => _game.Player;

    /// <summary>
    /// The game runs on the host, so it goes first.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_new_player_sees_everything_and_a_restart_finds_it_as_it_was_left()
    {
        WinTheFirstTwoChapters();
        LearnToUpgradeAndUnlock();
        LearnOfChallengesAndPlayOne();
        ClaimTheOnlineReward();
        UseTheSkillsAndAVideoUpgrade();
        LoseReviveAndGiveUp();
        SitThroughAnInterstitial();
        BreakADeadlock();
        GoShopping();
        ChangeTheSettings();

        _game.Press(Key.Escape);
        _game.Settle().Choose<QuitPanel>("Root/Btns/QuitBtn");
        Assert.True(_game.World.WantsToQuit);
        // Taken as text before the restart, so that nothing the next run does can alter the side
        // it is compared with.
        var progress = RecordJson.Write(Player.Info);

        using var nextRun = _game.Restart();
        Assert.True(nextRun.IsOnChapterScreen && !nextRun.IsOpen<GameTutorialPanel>());
        Assert.Equal(JsonNode.Parse(progress)!.ToString(), JsonNode.Parse(RecordJson.Write(nextRun.Player.Info))!.ToString());
        Assert.Equal((true, Language.Ja), (nextRun.Player.HasNoAds(), LocalizationManager.CurrentLanguage));
        // Only the music was switched off, so the sound must have stayed on.
        Assert.Equal((false, true), (DataStatic.Setting.Info.bgm, DataStatic.Setting.Info.sound));
        _game.CheckLog();
        nextRun.CheckLog();
    }

    private void WinTheFirstTwoChapters()
    {
        _game.FollowTutorial();
        Assert.True(_game.PlayRound());
        AssertPays(_game.Chapter(0).GetChapterReward(), () => _game.Choose<WinPanel>(Confirm));

        _game.WinRound();
        // The video button pays double: a chapter worth 50 has to bring exactly 100.
        AssertPays(2 * _game.Chapter(1).GetChapterReward(), () => WatchAdFor(_game.Element<WinPanel>(GameShortcuts.Double)));
    }

    private void LearnToUpgradeAndUnlock()
    {
        _game.FollowTutorial();
        Assert.Equal(1, Player.Kings[0].GetLv());

        var locked = Player.Vehicles.First(vehicle => !vehicle.IsUnlocked());
        // The first locked vehicle and the first row with an active unlock button have to be the
        // same one, or the check after the click fails.
        var unlock = _game.World.Scenes.FindAll<UpgradePanelItemCom>().First(row => row.unlockBtn.Owner.IsActive).unlockBtn;
        AssertPays(-locked.GetUnlockCost().Amount, () => _game.Click(unlock));
        Assert.True(locked.IsUnlocked());
        _game.OpenTab("Game");
    }

    private void LearnOfChallengesAndPlayOne()
    {
        _game.WinRound();
        _game.Choose<WinPanel>(Confirm);
        _game.FollowTutorial();
        // The rating panel follows the tutorial and covers the challenge list, so it has to go
        // before a challenge can be started.
        _game.Settle().Choose<RateUsPanel>("Android/CloseBtn");

        _game.StartChallenge();
        Assert.True(_game.PlayRound());
        var gold = int.Parse(_game.TextOf<WinPanel>("Root/Reward/ChapterRewardTxt"), null);
        // A reward of zero would make the doubling below pass without proving anything.
        Assert.InRange(gold, 1, int.MaxValue);
        AssertPays(2 * gold, () => WatchAdFor(_game.Element<WinPanel>(GameShortcuts.Double)));
        Assert.True(Player.GetAllRewardChapters()[0].HasPassed());
    }

    private void ClaimTheOnlineReward()
    {
        var pile = _game.Panel<TopPanel>().panel.OnlineRewardCom.openOnlineRewardBtn;
        _game.Click(pile);
        var (coins, piledUp) = (_game.Settle().Coins, Player.GetOnlineRewardCoin());
        _game.Choose<OnlineRewardPanel>("Root/Btns/ClaimBtn");
        // The pile goes on growing between the reading and the claim, hence the one coin of
        // tolerance.
        Assert.InRange(_game.Coins - coins, piledUp, piledUp + 1);

        _game.Run(30);
        _game.Click(pile);
        (coins, piledUp) = (_game.Settle().Coins, Player.GetOnlineRewardCoin());
        WatchAdFor(_game.Element<OnlineRewardPanel>("Root/Btns/DoubleBtn"));
        // The pile also grows while the video plays. The bound allows one second more than its
        // length, and doubles that part too because the claim doubles the whole pile.
        const float EarnedDuringTheAd = (AdBreakCom.RewardSeconds + 1) * PlayerModel.OnlineRewardCoinPerSecond;
        Assert.InRange(_game.Coins - coins, 2 * piledUp, 2 * (piledUp + EarnedDuringTheAd));
    }

    private void UseTheSkillsAndAVideoUpgrade()
    {
        _game.FortifyHomes();
        // Both listeners raise the same counter, so each skill is judged by the difference from
        // the count before its turn.
        var uses = 0;
        EventManager.AddListener<ParkingBoardBombSkillEvent>(_ => uses++);
        EventManager.AddListener<ParkingBoardFreezeSkillEvent>(_ => uses++);

        Idle(() => _game.World.Scenes.Find<PlayChapterPanelVideoUpgradeCom>() is not null);
        var offer = _game.World.Scenes.Find<PlayChapterPanelVideoUpgradeCom>()!;
        _game.Run(0.5f);
        WatchAdFor(offer.videoButton.Owner);
        Assert.Equal(VehicleCom.VideoVehiclePlus * Player.GetUnlockedVehicleMaxHp(), offer.GetTargetVehicle().GetCurrentHp());

        var hud = _game.Panel<PlayChapterPanel>().panel;
        foreach (var (type, button) in new[] { (ESkillType.Bomb, hud.BombBtnCom), (ESkillType.Freeze, hud.FreezeBtnCom) })
        {
            var (skill, usesBefore) = (Player.GetSkill(type)!, uses);
            var charges = skill.GetNum();
            Assert.InRange(charges, 1, 10);
            // The introduction of a new enemy stops time. Idle dismisses it and goes on only when
            // the round runs again.
            Idle(() => Time.Scale > 0);
            for (var i = 0; i < charges; i++)
                _game.Click(button.skillBtn);
            // With the charges used up, the same button offers a video for one more use: 3 charges
            // give 4 uses and leave 0.
            WatchAdFor(button.skillBtn.Owner);
            Assert.Equal((0, charges + 1), (skill.GetNum(), uses - usesBefore));
        }
    }

    private void LoseReviveAndGiveUp()
    {
        Idle(() => Time.Scale > 0);
        // With a single hit point left, the homes fall to the first enemies without any help. The
        // second defeat, after the revive, comes about in the same way.
        _game.Homes.ForEach(home => home.SetMaxHp(1));
        Idle(_game.IsOpen<LosePanel>);
        WatchAdFor(_game.Settle().Element<LosePanel>(Revive));
        Assert.False(_game.IsOpen<LosePanel>());

        Idle(_game.IsOpen<LosePanel>);
        _game.Settle().Choose<LosePanel>(GiveUp);
        Assert.True(_game.IsOnChapterScreen);
    }

    // The videos have kept it away so far.
    private void SitThroughAnInterstitial()
    {
        // Waits out the gap that has to lie between a rewarded video and an interstitial, so that
        // giving up shows one.
        _game.Run(Config.RvAndIntGap);
        _game.LoseRound();
        WatchAdFor(_game.Element<LosePanel>(GiveUp));
        Assert.True(_game.IsOnChapterScreen);
    }

    private void BreakADeadlock()
    {
        _game.FortifyHomes();
        // Each of the four faces the next one, so none can leave, and a tap on one of them brings
        // up the offer to resolve it.
        var ring = TurnFourVehiclesIntoARing();
        _game.Click(AutoPlayer.PointAt(ring[0]));
        Idle(() => _game.World.Scenes.Find<PlayChapterPanelVideoResetCom>() is not null);
        _game.Settle().TakeDeadlockOffer();

        _game.WinRound();
        _game.Choose<WinPanel>(Confirm);
    }

    private void GoShopping()
    {
        _game.OpenTab("Shop");
        _game.Run(1);
        var noAds = Offer(item => item.GetMainShopItemType() == EShopItemType.NoAds);
        // There are too few gems at this point, so the purchase must end in a tip and change
        // nothing.
        Buy(noAds);
        Assert.Equal((true, false), (_game.IsOpen<TipPanel>(), Player.HasNoAds()));
        _game.RunUntil(() => !_game.IsOpen<TipPanel>());

        var (free, forAd) =
            (Offer(item => item.GetCostType() == ECostType.Free), Offer(item => item.GetCostType() == ECostType.AD));
        Buy(free);
        Buy(forAd);
        Assert.Equal(free.Offer!.GetRes0Num() + forAd.Offer!.GetRes0Num(), _game.Gems);
        // The video offer is cooling down now, so a second purchase must leave the gems as they
        // were.
        Buy(forAd);
        Assert.Equal(free.Offer!.GetRes0Num() + forAd.Offer!.GetRes0Num(), _game.Gems);

        var coinPack = Offer(item => item.GetCostType() == ECostType.Gem && item.GetMainShopItemType() == EShopItemType.Coin);
        // Saves up for both purchases at once. Each pass moves the clock past the cooldown and
        // must bring gems, and that check also keeps the loop from running forever.
        while (_game.Gems < noAds.Offer!.GetCostNum() + coinPack.Offer!.GetCostNum())
        {
            var gems = _game.Gems;
            _host.Clock.Advance(TimeSpan.FromMinutes(ShopPanelItemCom.AdCdMins));
            Buy(forAd);
            Assert.True(_game.Gems > gems);
        }

        AssertPays((int)coinPack.Offer.GetRes0Num(), () => Buy(coinPack));
        Buy(noAds);
        Assert.True(Player.HasNoAds());
        _game.Press(Key.Escape);
        _game.Settle();

        // Throws when no row matches, so a missing kind of offer fails the test here.
        ShopPanelItemCom Offer(Predicate<ShopItemModel> isIt) =>
            _game.World.Scenes.FindAll<ShopPanelItemCom>().First(row => isIt(row.Offer!));
    }

    private void ChangeTheSettings()
    {
        _game.OpenSettings();
        _game.Choose<SettingsPanel>("Root/Grid/MusicBtn");
        _game.Choose<SettingsPanel>("Root/LanguageBtn");
        _game.Click(_game.World.Scenes.FindAll<SettingPanelLanguageItemCom>().Single(row => row.sysLang == Language.Ja));
        _game.Settle().Choose<SettingsPanel>("Root/CloseBtn");
    }

    private void Buy(ShopPanelItemCom offer)
    {
        // The row may lie outside the visible part of the list, where a click would miss it.
        offer.GetInParents<ScrollView>()!.Reveal(offer.Rect);
        _game.Settle().Click(offer.buyBtn!);
        // Only some offers start a video, and one that is cooling down does not.
        if (_game.Ad is not null)
            _game.WatchAd();
    }

    private VehicleCom[] TurnFourVehiclesIntoARing()
    {
        EParkingNodeDirection[] round =
            [EParkingNodeDirection.Left, EParkingNodeDirection.Forward, EParkingNodeDirection.Right, EParkingNodeDirection.Back];
        // Tries every slot as the first corner and throws when the lot has no suitable square.
        var ring = _game.Board.GetAllParkingSlotNodes().Select(RingFrom).First(found => found.Length == round.Length);
        foreach (var (vehicle, direction) in ring.Zip(round))
            vehicle.SetDirection(direction);
        return ring;

        // Walks from the slot to the left, forward, right and back, which visits the four corners
        // of a square. An empty slot, or a vehicle that fills more than one, ends the walk early,
        // and the caller drops the short result.
        VehicleCom[] RingFrom(ParkingNodeCom? slot)
        {
            List<VehicleCom> vehicles = [];
            while (vehicles.Count < round.Length
                && slot is ParkingSlotNodeCom { OccupiedBy: VehicleCom { OccupiedSlots.Count: 1 } vehicle })
            {
                // The count is still that of the vehicles before this one, so it picks this
                // vehicle's own direction. Adding the vehicle first would skip Left and run past
                // the end of the array.
                slot = _game.Board.NodeAhead(slot, round[vehicles.Count]);
                vehicles.Add(vehicle);
            }
            return [.. vehicles];
        }
    }

    /// <summary>Taps no vehicle, and only puts the introductions of new enemies away.</summary>
    private void Idle(Func<bool> until) => _game.RunUntil(() =>
    {
        // Has to happen on each check, since an introduction stops time and the awaited condition
        // might then never come true.
        _game.DismissNewEnemy();
        return until();
    }, withinSeconds: 300);

    private void WatchAdFor(SceneObject button)
    {
        _game.Click(button);
        _game.WatchAd();
        _game.Settle();
    }

    /// <summary>
    /// Expects the exact difference, negative for a purchase, so coins from any other source during
    /// the action fail it too.
    /// </summary>
    private void AssertPays(int coins, Action act)
    {
        var before = _game.Coins;
        act();
        Assert.Equal(coins, _game.Coins - before);
    }
}
