/*
 * Plays the part of a career between two rounds by clicking through the game's own menus.
 * VisitMenus leads the way: tutorial, open challenge, rewards, then upgrades, and back to the
 * chapter tab from which the next round starts. The steps go through OpenTab and ScrollToAndChoose
 * to reach their buttons, and purchases add to the totals that the career keeps.
 */
using Brennick;
using Velmora;

namespace Bench;

// What the player does between two rounds.
internal sealed partial class Career
{
    private const float WheelNotches = -2;
    private const int MostWheelTurns = 20;

    private KingsModel Home => _game.Player.GetKingsModelByChapterType(EChapterType.Common);

    /// <summary>
    /// Upgrades come after the challenge and the gifts, so whatever those bring in can be spent on
    /// the same visit.
    /// </summary>
    private void VisitMenus()
    {
        FollowTutorial();
        PlayOpenChallenge();
        OpenTab<ChapterPanel>(bar => bar.GameBtn);
        ClaimOnlineReward();

        // A tab has opened once its tutorial is over; the shop opens with the challenges.
        if (GameTutorialManager.IsChallengeTutorialFinished())
            ClaimDailyGift();
        if (GameTutorialManager.IsUpgradeTutorialFinished())
            BuyUpgrades();
        OpenTab<ChapterPanel>(bar => bar.GameBtn);
    }

    private void FollowTutorial()
    {
        if (!_game.IsOpen<GameTutorialPanel>())
            return;

        _game.FollowTutorial();
        if (!_game.Settle().IsOpen<RateUsPanel>())
            return;

        _game.Press(Key.Escape);
        _game.Settle();
    }

    private void PlayOpenChallenge()
    {
        // FindIndex gives -1 when no unpassed challenge is within reach. Otherwise the index also
        // picks the row on the panel, so rows and challenges must come in the same order.
        var index = _game.Player.GetAllRewardChapters()
            .FindIndex(challenge => !challenge.HasPassed() && challenge.GetRequireChapterId() <= ChapterId);
        if (index < 0)
            return;

        OpenTab<ChallengePanel>(bar => bar.ChallengeBtn);
        ScrollToAndChoose(Rows<ChallengePanelItemCom>()[index].goBtn);
        // The result is not kept: a challenge is tried once per visit, and a lost one is found
        // again next time.
        Attempt.Play(_game, _style);
        LeaveResult();
    }

    private void ClaimOnlineReward()
    {
        Choose(_game.Panel<TopPanel>().panel.OnlineRewardCom.openOnlineRewardBtn);
        Choose(_game.Panel<OnlineRewardPanel>().panel.ClaimBtn);
    }

    private void ClaimDailyGift()
    {
        if (_game.Player.ShopItems.Find(offer => offer.GetCurrentCostType() == ECostType.Free) is not { } gift)
            return;

        OpenTab<ShopPanel>(bar => bar.ShopBtn);
        ScrollToAndChoose(Rows<ShopPanelItemCom>().Single(tile => tile.Offer == gift).buyBtn!);
    }

    private void BuyUpgrades()
    {
        // The list is made anew for each purchase, since buying changes both prices and purse.
        // MinBy gives null when nothing is affordable, which ends the loop. Amounts are compared
        // whatever the currency, so 5 gems go before 100 coins.
        while (Upgrades().Where(CanAfford).MinBy(upgrade => upgrade.Cost.Amount) is { } cheapest)
        {
            OpenTab<UpgradePanel>(bar => bar.UpgradeBtn);
            var (coins, gems) = (_game.Coins, _game.Gems);
            ScrollToAndChoose(cheapest.Button());
            // If neither balance has moved, the same upgrade would be chosen again for ever, so
            // the run stops here and names its seed.
            if ((_game.Coins, _game.Gems) == (coins, gems))
                throw new InvalidOperationException($"A click bought nothing for {cheapest.Cost} (seed {_game.Seed}).");

            // Counts coins only. An upgrade paid in gems adds nothing here but still counts as a
            // purchase.
            _spent += coins - _game.Coins;
            _purchases++;
        }
    }

    /// <summary>
    /// The button is passed as a function because its row is looked up only after the upgrade tab
    /// has been opened.
    /// </summary>
    private IEnumerable<Upgrade> Upgrades()
    {
        if (!Home.IsMaxLv())
            yield return new(Home.GetCurrentLvUpgradeCost(), () => Rows<UpgradePanelKingsItemCom>()[0].upgradeBtn);

        foreach (var (i, vehicle) in _game.Player.Vehicles.Index())
        {
            if (!vehicle.IsUnlocked())
                yield return new(vehicle.GetUnlockCost(), () => Rows<UpgradePanelItemCom>()[i].unlockBtn);
            else if (vehicle.CanUpgrade())
                yield return new(vehicle.GetCurrentLvUpgradeCost(), () => Rows<UpgradePanelItemCom>()[i].upgradeBtn);
        }
    }

    private bool CanAfford(Upgrade upgrade) =>
        upgrade.Cost.Amount <= (upgrade.Cost.Type == EResourceType.Gem ? _game.Gems : _game.Coins);

    private void OpenTab<TScreen>(Func<BottomPanelCom, Button> tab) where TScreen : UIPanel
    {
        if (!_game.IsOpen<TScreen>())
            Choose(tab(_game.Panel<BottomPanel>().panel));
    }

    private List<T> Rows<T>() where T : Component => _game.World.Scenes.FindAll<T>();

    private void ScrollToAndChoose(Button button)
    {
        var middle = Screen.SafeArea.Center;
        // Stops as soon as the button can be clicked, or after the last allowed turn, so a button
        // out of reach cannot hold up the run.
        for (var turns = 0; turns < MostWheelTurns && !_game.CanClick(button.Owner); turns++)
        {
            // The wheel turns one way for a button whose Y is below the middle's and the other way
            // otherwise, so a button that was passed is brought back.
            _game.TurnWheel(middle, _game.CenterOf(button.Owner).Y < middle.Y ? WheelNotches : -WheelNotches);
            _game.Settle();
        }
        Choose(button);
    }

    private sealed record Upgrade((EResourceType Type, int Amount) Cost, Func<Button> Button);
}
