/*
 * Tests the display of a round, and the panels that come over it, through what a player does:
 * tapping skills, watching or skipping ads, losing castles and meeting enemies. Most tests start
 * from Playing, a round in chapter 4 whose homes are fortified, while MeetingAnEnemy stops at the
 * introduction of a new enemy. The tests then click, trigger events or change the board directly,
 * let game time pass, and compare the widgets with the state of the board. Both helpers hand the
 * game over to the test, which disposes it.
 */
using Brennick.Tests.Flow;

namespace Brennick.Tests.Screens;

public class HudTests
{
    [Fact]
    public void The_bar_counts_the_vehicles_that_have_left()
    {
        using var game = Playing();
        var (bar, total) = (game.Hud.panel.ChapterProgressBarCom, game.Board.Vehicles.Count);
        Assert.Equal($"0/{total}", bar.numberTxt!.Text);

        // Several vehicles may leave in the same frame, so this waits for at least three and the
        // real number is counted afterwards. With 3 of 20 gone the text is "3/20" and the bar's
        // share 0.15.
        game.PlayUntil(() => game.Board.Vehicles.Count <= total - 3);

        var gone = total - game.Board.Vehicles.Count;
        Assert.Equal(($"{gone}/{total}", MathF.Round((float)gone / total, 2)), (bar.numberTxt.Text, bar.Share()));
    }

    [Theory]
    [InlineData(ESkillType.Freeze)]
    [InlineData(ESkillType.Bomb)]
    public void A_skill_spends_its_charge_and_after_that_takes_a_whole_ad(ESkillType type)
    {
        using var game = Playing(save => save.With(player => player.SetSkillNum(type, 1)));
        var button = type == ESkillType.Bomb ? game.Hud.panel.BombBtnCom : game.Hud.panel.FreezeBtnCom;
        var (bombs, freezes) = (game.Heard<ParkingBoardBombSkillEvent>(), game.Heard<ParkingBoardFreezeSkillEvent>());
        // Events of the other skill are subtracted, so a button wired to the wrong skill shows up:
        // one bomb with a stray freeze counts 0, not 1.
        int Uses() => type == ESkillType.Bomb ? bombs.Count - freezes.Count : freezes.Count - bombs.Count;
        Assert.Equal(("1", false), (button.numTxt.Text, button.videoSignal.IsActive));

        game.Click(button);
        // The charge pays for the first use, so no ad is open, and the button then carries the
        // video sign.
        Assert.Equal((1, null, true), (Uses(), game.Ad, button.videoSignal.IsActive));

        // With no charge left the click opens an ad, and skipping it must not count as a use.
        game.Click(button);
        game.SkipAd();
        Assert.Equal(1, Uses());

        game.Run(2);
        game.Click(button);
        game.WatchAd();
        // The use earned by the ad is spent at once and not stored, so the number stays 0. A time
        // scale of 1 shows that the round runs on after the ad.
        Assert.Equal((2, 0, 1f), (Uses(), game.Player.GetSkill(type)!.GetNum(), Time.Scale));
    }

    [Fact]
    public void The_frost_lasts_until_the_later_of_two_freezes_ends_and_lets_taps_through()
    {
        using var game = Playing(save => save.With(player => player.SetSkillNum(ESkillType.Freeze, 3)));
        var (button, frost) = (game.Hud.panel.FreezeBtnCom, game.Hud.panel.FreezeEffectMaskImg);

        game.Click(button);
        game.Run(2);
        game.Click(button);
        // The second freeze starts 2 seconds after the first. One second short of a full freeze
        // later, the first has been over for a second and the second has a second to go; the 1.5
        // seconds after that end it.
        game.Run(GameBalanceConfig.SkillFreezeSeconds - 1);
        // The frost is fully drawn and yet cannot be clicked itself, so taps reach what lies under
        // it.
        Assert.Equal((1, false), (frost.Alpha, game.CanClick(frost.Owner)));
        game.Run(1.5f);
        Assert.Equal(0, frost.Alpha);

        // One that outlasts its round ends quietly.
        game.Click(button);
        game.Press(Key.Escape);
        game.Settle().Choose<SettingsPanel>("Root/QuitBtn");
        // The time left on the freeze runs out on the chapter screen, which has to stay open
        // through it.
        game.Run(GameBalanceConfig.SkillFreezeSeconds);
        Assert.True(game.IsOpen<ChapterPanel>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_first_tap_on_freeze_as_a_castle_is_hit_stops_every_enemy_with_a_charge_or_a_video(int charges)
    {
        using var game = Game.Start(Save.AtChapter(3).With(player => player.SetSkillNum(ESkillType.Freeze, charges)));
        game.StartRound();
        // Single fails the test if the chapter has more than one castle, as the hit points below
        // are those of one.
        var home = game.Homes.Single();
        var full = home.currentHp;
        game.RunUntil(() => home.currentHp < full, withinSeconds: 60);

        game.Click(game.Hud.panel.FreezeBtnCom.skillBtn);
        if (charges == 0)
            game.WatchAd();

        // Taken after the click and any ad, so that only damage done during the freeze would
        // change the hit points.
        var (hp, enemies) = (home.currentHp, game.Board.Enemies.ToList());
        // A frozen enemy is a disabled component. The count comes first because TrueForAll also
        // holds for an empty list.
        Assert.True(enemies.Count > 0 && enemies.TrueForAll(enemy => !enemy.Enabled));
        game.Run(GameBalanceConfig.SkillFreezeSeconds - 1);
        Assert.Equal(hp, home.currentHp);
    }

    /// <summary>Neither rounded nor stale: two castles, each bar with its own castle's count, which only a revive raises.</summary>
    [Fact]
    public void Each_castles_bar_reads_its_own_hit_points_in_every_frame_of_a_round()
    {
        // The seed is part of the failure messages, so that a failing round can be played again.
        using var game = Game.Start(Save.AtChapter(4), seed: TestSeed.Or(1));
        game.StartRound();
        var bars = game.Shown<PlayChapterPanelHomeHpBarCom>();
        Assert.Equal(game.Homes, bars.Select(bar => bar.Home));
        // Holds what each castle had at the last look. Nothing is revived here, so the count may
        // only stay or fall: 8 after 10 passes, 9 after 8 fails.
        var lowest = bars.ToDictionary(bar => bar, bar => bar.Home!.currentHp);
        using var player = game.NewAutoPlayer(secondsPerTap: 1.5f, carelessness: 0.25f);

        // The condition does the checking as well: each time it is asked it compares every living
        // bar with its castle, and it ends the play once the round is over.
        player.PlayUntil(() =>
        {
            // An introduction stops the round until it is dismissed, so it is cleared away before
            // each check.
            game.DismissNewEnemy();
            foreach (var (bar, home) in bars.Where(bar => bar.IsAlive()).Select(bar => (bar, bar.Home!)))
            {
                var shown = bar.hpProgressBar!.numberTxt!.Text;
                Assert.True(
                    shown == $"{home.currentHp}" && home.currentHp <= lowest[bar],
                    $"Seed {game.Seed}: the bar of {home.Name} reads {shown}, at {home.currentHp} of {lowest[bar]} before.");
                lowest[bar] = home.currentHp;
            }
            return game.Board.HasRoundEnded;
        });
        // Without a hit the bars would never have had to change, and the checks above would prove
        // little.
        Assert.True(game.Homes.Exists(home => home.currentHp < home.MaxHp), $"Seed {game.Seed}: no castle was hit.");
    }

    [Fact]
    public void A_homes_bar_stands_beside_it_and_pulses_below_three_tenths()
    {
        using var game = Playing();
        var (home, bar) = (game.Homes[0], game.Shown<PlayChapterPanelHomeHpBarCom>()[0]);
        // A point one unit above the castle's origin, as seen on the screen. The bar's middle may
        // be up to 100 pixels from it.
        var castle = Camera.Main!.WorldToScreen(home.Transform.Position + Vector3.Up).XY;
        Assert.InRange(Vector2.Distance(castle, bar.hpProgressBar!.Rect.ScreenArea.Center), 0, 100);

        home.SetMaxHp(100);
        // 71 of 100 leaves 29, a share of 0.29 and so just under the three tenths at which the
        // warning starts.
        home.ApplyDamage(71);
        home.AddSkillWaveCharge(1);
        game.Run(0.2f);
        Assert.Equal(("29", 0.29f), (bar.hpProgressBar!.numberTxt!.Text, bar.hpProgressBar.Share()));
        Assert.Equal(("1/5", 0.2f), (bar.skillProgressBar!.numberTxt!.Text, bar.skillProgressBar.Share()));
        Assert.True(bar.redWarningBg is { Owner.IsActive: true, Alpha: > 0 });

        home.RestoreStateAfterRevive(30);
        // Checked with no frame in between, so the revive itself has to switch the warning off.
        Assert.False(bar.redWarningBg.Owner.IsActive);
    }

    [Fact]
    public void A_wounded_unit_has_one_bar_until_it_dies_or_the_round_ends()
    {
        using var game = Playing();
        game.RunUntil(() => game.Board.Enemies.Count > 0);
        var (enemy, vehicle) = (game.Board.Enemies[0], game.Board.Vehicles[0]);
        (enemy.hp, vehicle.hp) = (20, 40);

        // Two hits of 5 leave the enemy 10 of 20, a share of 0.5, and must give one bar, not two.
        // The vehicle keeps 30 of 40, which is 0.75.
        enemy.ApplyDamageAndDie(5);
        enemy.ApplyDamageAndDie(5);
        vehicle.ApplyDamageAndDie(10);
        game.Step();
        Assert.Equal([0.5f, 0.75f], Shares());

        // This takes the enemy's last 10 hit points, so its bar goes and the vehicle's stays.
        enemy.ApplyDamageAndDie(10);
        game.Step();
        Assert.Equal([0.75f], Shares());

        game.LoseRound();
        Assert.Empty(Shares());

        IEnumerable<float> Shares() => game.Shown<PlayChapterPanelUnitHpCom>().Select(unit => unit.hpProgressBar!.Share());
    }

    [Fact]
    public void A_watched_ad_powers_the_offered_vehicle_up_and_a_skipped_one_leaves_the_offer()
    {
        using var game = Playing();
        var offer = game.AwaitUpgradeOffer();
        // The hit points are noted before the offer is taken, as the end result is measured
        // against them.
        var (vehicle, hp) = (offer.GetTargetVehicle(), offer.GetTargetVehicle().hp);
        // A second chance for the same vehicle changes the offer that is there instead of adding
        // one, so the count stays 1.
        game.Hud.AddVehicleUpgradeChance(vehicle, 2);
        Assert.Equal((1, "x8"), (game.Hud.VideoUpgradeCount, offer.addNumTxt.Text));

        game.Click(offer.videoButton);
        game.SkipAd();
        Assert.Equal((1, hp), (game.Hud.VideoUpgradeCount, vehicle.hp));

        game.Run(2);
        game.Click(offer.videoButton);
        game.WatchAd();
        Assert.False(offer.IsAlive());
        // Waits out the full time of an offer, to show that a vehicle already powered up is not
        // turned back when that time is over.
        game.Run(PlayChapterPanelVideoUpgradeCom.TotalWaitSeconds);
        Assert.Equal((EVehicleType.Video, 8 * hp), (vehicle.vehicleType, vehicle.hp));
    }

    [Theory]
    [InlineData("runs out")]
    [InlineData("is tapped")]
    [InlineData("is destroyed")]
    public void An_offer_that_is_not_taken_leaves_a_plain_vehicle_and_frees_its_place(string how)
    {
        using var game = Playing();
        var offer = game.AwaitUpgradeOffer();
        var vehicle = offer.GetTargetVehicle();

        if (how == "runs out")
            game.Run(PlayChapterPanelVideoUpgradeCom.TotalWaitSeconds);
        else if (how == "is tapped")
            game.Click(AutoPlayer.PointAt(vehicle));
        else
            vehicle.Owner.Destroy();
        game.Step(2);

        Assert.Equal((0, false), (game.Hud.VideoUpgradeCount, offer.IsAlive()));
        // A destroyed vehicle is gone and a tapped one may be, so the type is checked only on a
        // vehicle that is still there.
        Assert.True(!vehicle.IsAlive() || vehicle.vehicleType == EVehicleType.Attack);
    }

    [Fact]
    public void A_deadlock_is_broken_by_a_whole_ad()
    {
        using var game = Playing();
        var pair = game.Jam();
        // Copied into a list at once, because a lazy query would read the directions only when
        // compared and would always match.
        var jammed = pair.Select(vehicle => vehicle.CurrentDirection).ToList();

        game.Run(Control.SettleSeconds);
        game.Click(ResetButtons(game).Single());
        game.SkipAd();
        Assert.Equal(jammed, pair.Select(vehicle => vehicle.CurrentDirection));

        game.Run(2);
        game.Click(ResetButtons(game).Single());
        game.WatchAd();
        // The sequences differ as soon as one vehicle of the pair has turned.
        Assert.NotEqual(jammed, pair.Select(vehicle => vehicle.CurrentDirection));
        Assert.Empty(ResetButtons(game));
    }

    [Fact]
    public void Without_ads_a_quick_click_breaks_the_deadlock_and_leaves_no_dead_button()
    {
        using var game = Playing(save => save.WithNoAds());
        game.Jam();

        game.Run(Control.SettleSeconds);
        game.Click(ResetButtons(game).Single());

        // The game's log is the evidence that the deadlock was resolved without an ad, so
        // rewording that message breaks this test.
        Assert.Contains("[PlayChapterPanel] Deadlock video callback resolved=True", game.Infos);
        Assert.Empty(ResetButtons(game.Settle()));
    }

    /// <summary>
    /// An all-clear half a second after the deadlock is too early to take the button away; one
    /// after 0.7 seconds does so.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(0.7f, 0)]
    public void The_reset_button_outlasts_only_an_early_all_clear(float seconds, int buttons)
    {
        using var game = Playing();
        var pair = game.Jam();
        // The deadlock is reported anew, so that the seconds are counted from here and not from
        // some moment inside Jam.
        EventManager.Trigger(new ParkingVehicleDeadlockCycleEvent([.. pair], Vector3.Zero));

        game.Run(seconds);
        EventManager.Trigger(new ParkingVehicleDeadlockClearedEvent());
        game.Step();

        Assert.Equal(buttons, ResetButtons(game).Count);
    }

    [Fact]
    public void An_offer_at_the_edge_of_the_board_stays_on_the_screen()
    {
        using var game = Playing();
        // One pixel from the left edge and halfway up, 40 units from the camera: a button centred
        // there would hang half off the screen.
        var edge = Camera.Main!.ScreenToWorld(new Vector3(1, Screen.Height / 2f, 40));

        EventManager.Trigger(new ParkingVehicleDeadlockCycleEvent([game.Board.Vehicles[0]], edge));
        game.Step();

        // The button is moved in until its left side meets the edge of the screen, give or take a
        // pixel.
        Assert.InRange(game.Shown<PlayChapterPanelVideoResetCom>().Single().Rect.ScreenArea.Min.X, -1, 1);
    }

    [Fact]
    public void A_new_enemy_stops_the_round_until_a_tap_after_its_first_second()
    {
        using var game = MeetingAnEnemy();
        var enemy = game.Player.Enemies.Last(model => model.HasShown());
        var (view, gear) = (game.Panel<NewEnemyPanel>().panel, game.Element<TopPanel>("Root/SettingsBtn"));

        // A tap after half a second falls within the first second and must do nothing. The same
        // tap after the Settle closes the panel.
        game.Run(0.5f);
        game.Click(game.CenterOf(view.IconImg.Owner));
        game.Settle();
        // While the panel is open, time stands still and the settings button behind it cannot be
        // reached.
        Assert.Equal((true, 0, false), (game.IsOpen<NewEnemyPanel>(), Time.Scale, game.CanClick(gear)));
        Assert.Equal((enemy.GetNickName(), $"HP: {enemy.GetHp()}"), (view.NameTxt.Text, view.HPTxt.Text));
        Assert.NotNull(view.IconImg.Sprite);

        game.Click(game.CenterOf(view.IconImg.Owner));
        Assert.Equal((false, 1), (game.Settle().IsOpen<NewEnemyPanel>(), Time.Scale));
    }

    [Fact]
    public void Hammering_Escape_at_a_new_enemy_ends_in_paused_settings()
    {
        using var game = MeetingAnEnemy();

        // A press every tenth of a second catches panels while they are still changing. The loop
        // stops once the settings are open, as another Escape could close them, and after ten
        // presses in any case.
        for (var presses = 0; presses < 10 && !game.IsOpen<SettingsPanel>(); presses++)
        {
            game.Press(Key.Escape);
            game.Run(0.1f);
        }

        Assert.Equal((true, 0), (game.Settle().IsOpen<SettingsPanel>(), Time.Scale));
    }

    /// <summary>
    /// The change is applied to the chapter 4 save before the game starts; null leaves the save as
    /// it is. The fortified homes keep the round from being lost while a test waits.
    /// </summary>
    private static Game Playing(Func<Save, Save>? change = null)
    {
        var game = Game.Start(change?.Invoke(Save.AtChapter(4)) ?? Save.AtChapter(4));
        game.FortifyHomes();
        return game;
    }

    // An enemy at the end of its road reaches the castle in the next frame even with time stopped, as it is by the panel.
    [Fact]
    public void A_defeat_under_a_new_enemy_comes_up_over_it_and_takes_Escape_first()
    {
        using var game = MeetingAnEnemy();
        var introduction = game.Panel<NewEnemyPanel>();
        // Takes exactly the hit points that are left, so the castle falls while the introduction
        // is still open.
        game.Homes[0].ApplyDamage(game.Homes[0].currentHp);
        game.RunUntil(game.IsOpen<LosePanel>);
        game.Settle();

        // The canvas with the higher sort order is drawn on top.
        int Order(UIPanel ui) => ui.m_go.Require<Canvas>().SortOrder;
        Assert.True(Order(game.Panel<LosePanel>()) > Order(introduction), "the defeat is not drawn over the introduction");
        Assert.True(game.CanClick(game.Element<LosePanel>("Root/Btns/GiveUpBtn")));

        // Escape gives up, through the interstitial, and the introduction goes with the round.
        game.Press(Key.Escape);
        game.Settle().WatchAd();
        game.Settle();
        Assert.Equal((true, false, 1), (game.IsOnChapterScreen, game.IsOpen<NewEnemyPanel>(), Time.Scale));
    }

    private static Game MeetingAnEnemy()
    {
        var game = Game.Start(Save.AtChapter(4).WithEnemiesUnmet());
        // Has to come before the start button is clicked: the round then has one kind of enemy,
        // which the save has not met, so its arrival opens the introduction.
        game.Chapter(4).Data.EnemyIds = [1];
        game.Click<ChapterPanel>("Root/ChapterStartBtn");
        game.RunUntil(game.IsOpen<NewEnemyPanel>);
        return game;
    }

    /// <summary>
    /// Looks the buttons up afresh on each call and gives an empty list when none is shown.
    /// </summary>
    private static List<Button> ResetButtons(Game game) =>
        game.Shown<PlayChapterPanelVideoResetCom>().ConvertAll(reset => reset.videoBtn!);
}
