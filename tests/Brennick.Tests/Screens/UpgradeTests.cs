/*
 * Clicks through the upgrade screen and compares what its rows show with the player's data. Two
 * kinds of row are looked up: UpgradePanelItemCom rows run parallel to Player.Vehicles, while
 * RowOf and TrackOf pair the first two track rows with Kings[0] and Vehicles[0]. Tests that need
 * short, known bars overwrite KeyLvs before they open the tab. The bar shows progress from the
 * last key level to the next, and its emptying and the hit point effect take time, so the tests
 * step the clock between checks.
 */
namespace Brennick.Tests.Screens;

public class UpgradeTests
{
    private const int Rich = 10_000_000;

    [Fact]
    public void A_silhouette_is_unlocked_for_its_price_and_for_no_less()
    {
        using var game = Game.Start(Save.AtChapter(3)).OpenTab("Upgrade");
        var (row, vehicle) = (game.Shown<UpgradePanelItemCom>()[1], game.Player.Vehicles[1]);
        // The price is read off the label, so the test ties what is shown to what is charged,
        // whatever the amount.
        var price = NumberOn(row.unlockCostTxt);

        game.Player.SetCoin(price - 1);
        game.Click(row.unlockBtn);
        Assert.Equal((false, price - 1), (vehicle.IsUnlocked(), game.Coins));
        // The row offers a single button at a time: unlock before the purchase, upgrade after it.
        Assert.Equal([row.unlockBtn], row.Owner.GetAllInChildren<Button>());
        Assert.NotEqual(Color.White, row.vehicleIcon.Color);

        game.Player.SetCoin(price);
        game.Click(row.unlockBtn);
        Assert.Equal((true, 0), (vehicle.IsUnlocked(), game.Coins));
        Assert.Equal([row.upgradeBtn], row.Owner.GetAllInChildren<Button>());
        Assert.Equal(Color.White, row.vehicleIcon.Color);
        // Buying the second row leaves the third one locked.
        Assert.True(game.Shown<UpgradePanelItemCom>()[2].lockIcon.Owner.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bar_fills_up_to_a_key_level_which_adds_a_hit_point_and_empties_it(bool isHome)
    {
        using var game = Game.Start(Save.AtChapter(3).WithCoins(Rich));
        var track = TrackOf(game, isHome);
        (game.Player.Kings[0].Data.KeyLvs, game.Player.Vehicles[0].Data.KeyLvs) = ([2, 6], [2, 6]);
        var (row, hp) = (RowOf(game.OpenTab("Upgrade"), isHome), track.GetMaxHp());
        Assert.Equal((0, $"HP {hp}"), (row.upgradeProgressBar.Share(), row.hpTxt.Text));

        game.Click(row.upgradeBtn);
        // With key levels 2 and 6, the first upgrade is one of two steps, hence a half.
        Assert.Equal(0.5f, row.upgradeProgressBar.Share());

        // Taken before the click, because the label may show the next price afterwards.
        var left = game.Coins - NumberOn(row.upgradeCostTxt);
        game.Click(row.upgradeBtn);
        Assert.Equal((1, $"HP {hp + 1}", left), (row.upgradeProgressBar.Share(), row.hpTxt.Text, game.Coins));
        game.Run(0.55f);
        // The bar stands full right after the click and is empty by now, while the hit point text
        // is still tinted and enlarged.
        Assert.Equal(0, row.upgradeProgressBar.Share());
        Assert.True(row.hpTxt.Color.R < 0.5f && row.hpTxt.Transform.LocalScale.X > 1.2f);
        game.Run(1);
        Assert.Equal((Color.White, Vector3.One), (row.hpTxt.Color, row.hpTxt.Transform.LocalScale));

        // A reopened row works out its bar afresh: level 2 between key levels 2 and 6 gives 0 of
        // 4, not a full bar.
        Assert.Equal(0, RowOf(game.OpenTab("Game").OpenTab("Upgrade"), isHome).upgradeProgressBar.Share());
    }

    [Fact]
    public void The_castle_bar_shows_the_tutorial_s_free_upgrade_and_fills_up_as_it_promises()
    {
        using var game = Game.Start(Save.AtChapter(3).WithCoins(Rich));
        var (row, hp) = (RowOf(game.OpenTab("Upgrade"), isHome: true), game.Player.Kings[0].GetMaxHp());

        // KeyLvs is left as the save has it, so this also pins that the castle's first hit point
        // comes with the second click.
        game.Click(row.upgradeBtn);
        game.Settle();
        Assert.Equal((0.5f, $"HP {hp}"), (row.upgradeProgressBar.Share(), row.hpTxt.Text));

        game.Click(row.upgradeBtn);
        game.Settle();
        Assert.Equal((0, $"HP {hp + 1}"), (row.upgradeProgressBar.Share(), row.hpTxt.Text));
    }

    [Fact]
    public void An_upgrade_right_after_a_key_level_is_not_wiped_off_the_bar()
    {
        using var game = Game.Start(Save.AtChapter(3).WithCoins(Rich));
        game.Player.Vehicles[0].Data.KeyLvs = [1, 5];
        var row = RowOf(game.OpenTab("Upgrade"), isHome: false);

        // No time passes between the clicks, so the second comes while the bar has yet to empty
        // after level 1.
        game.Click(row.upgradeBtn);
        game.Click(row.upgradeBtn);
        game.Settle();

        // Level 2 lies one step into the four from key level 1 to 5. An emptying that came late
        // would leave 0 here.
        Assert.Equal(0.25f, row.upgradeProgressBar.Share());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_top_level_shows_its_mark_in_place_of_bar_and_button(bool isHome)
    {
        using var game = Game.Start(Save.AtChapter(3).WithCoins(Rich)).OpenTab("Upgrade");
        var (row, track) = (RowOf(game, isHome), TrackOf(game, isHome));

        // The last key level is the top one. One click per level from 0 must reach it, with the
        // mark hidden before each click, so an early or late mark fails the test.
        for (var level = 0; level < track.GetKeyLvs()[^1]; level++)
        {
            Assert.False(row.maxSignal.IsActive);
            game.Click(row.upgradeBtn);
        }

        Assert.True(row.maxSignal.IsActive);
        Assert.False(row.upgradeProgressBar.Owner.IsActive || row.upgradeBtn.Owner.IsActive);
    }

    [Fact]
    public void A_row_shows_its_lock_until_the_kind_is_owned_and_the_currency_of_each_price()
    {
        using var game = Game.Start(Save.AtChapter(3).WithGems(1_000)).OpenTab("Upgrade");
        var rows = game.Shown<UpgradePanelItemCom>();
        // Row and vehicle share an index. Without a vehicle priced in gems FindIndex gives -1 and
        // the lookup throws.
        var fireTruck = rows[game.Player.Vehicles.FindIndex(vehicle => vehicle.GetUnlockCost().Type == EResourceType.Gem)];

        Assert.Equal([Owned, .. Enumerable.Repeat(Locked, rows.Count - 1)], rows.Select(Face));
        Assert.Equal(("ic_gold", "ic_gem"), (rows[1].unlockResIcon.Sprite?.Name, fireTruck.unlockResIcon.Sprite?.Name));

        game.Click(fireTruck.unlockBtn);
        game.Settle();

        // Unlocking costs gems here, but the upgrades that follow are priced in gold.
        Assert.Equal((Owned, "ic_gold"), (Face(fireTruck), fireTruck.upgradeIcon.Sprite?.Name));
        Assert.Equal(Locked, Face(rows[1]));
    }

    /// <summary>
    /// The values follow the order of the tuple in Face: lock, locked background, owned background,
    /// hit points.
    /// </summary>
    private static (bool Lock, bool LockedBg, bool OwnedBg, bool Hp) Owned => (false, false, true, true);

    private static (bool Lock, bool LockedBg, bool OwnedBg, bool Hp) Locked => (true, true, false, false);

    /// <summary>What marks the row as owned or not.</summary>
    private static (bool Lock, bool LockedBg, bool OwnedBg, bool Hp) Face(UpgradePanelItemCom row) =>
        (row.lockIcon.Owner.IsActiveInScene, row.lockedBg.Owner.IsActiveInScene, row.unlockedBg.Owner.IsActiveInScene,
            row.hpTxt.Owner.IsActiveInScene);

    private static int NumberOn(Label label) => StringUtils.GetIntNumber(label.Text);

    private static UpgradeTrackModel TrackOf(Game game, bool isHome) => isHome ? game.Player.Kings[0] : game.Player.Vehicles[0];

    private static UpgradeTrackItemCom RowOf(Game game, bool isHome) => game.Shown<UpgradeTrackItemCom>()[isHome ? 0 : 1];
}
