/*
 * Plays the challenge tab through the real screens: when a row opens, how its chapter is entered
 * and marked as cleared, and which enemies it may contain. The first two tests drive a started
 * Game by clicks, while the last only reads the chapter data of a new player.
 */
namespace Brennick.Tests.Screens;

public class ChallengeTests
{
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void A_challenge_opens_at_the_chapter_that_it_requires(int beyond, bool isOpen)
    {
        var required = 0;
        // The required chapter is known only once the player exists, so the callback stores it for
        // the assertions while setting the current chapter to it or one below.
        using var game = Game.Start(Save.AtChapter(3).With(player =>
            player.SetCurrentChapterId((required = player.GetAllRewardChapters()[1].GetRequireChapterId()) + beyond)));

        var row = game.OpenTab("Challenge").Shown<ChallengePanelItemCom>()[1];

        Assert.Equal((isOpen, !isOpen), (game.CanClick(row.goBtn.Owner), row.lockGo.IsActive));
        Assert.Equal(("Gold Rush 2", $"Beat level {required} to unlock"), (row.titleTxt.Text, row.lockTxt.Text));
    }

    [Fact]
    public void A_challenge_is_played_behind_the_loading_panel_and_is_then_marked_as_cleared()
    {
        using var game = Game.Start(Save.AtChapter(3));

        game.Click(game.OpenTab("Challenge").Shown<ChallengePanelItemCom>()[0].goBtn);
        // Must come before Settle, which lets the loading finish.
        Assert.True(game.IsLoading && !game.Main.IsPlayingChapter);
        Assert.Same(game.Player.GetAllRewardChapters()[0], game.Settle().Main.GetCurrentChapterModel());
        game.WinRound();
        game.Click<WinPanel>("Root/Btns/VideoBtn");
        game.WatchAd();

        var row = game.Settle().OpenTab("Challenge").Shown<ChallengePanelItemCom>()[0];
        Assert.Equal((true, false), (row.passedGo.IsActive, row.goBtn.Owner.IsActive));
        // Clearing a challenge must not move the player on in the common chapters.
        Assert.Equal(3, game.Player.GetCurrentChapterId());
    }

    // The loading panel waits for game time, which the introduction of an enemy would stop beneath it for good.
    [Fact]
    public void No_challenge_brings_an_enemy_that_needs_introducing()
    {
        using var stage = new Stage();
        // A new player has met the fewest enemies, so what holds here needs no earlier progress.
        var player = stage.LoadProgress(Save.NewPlayer);

        var enemyIds = player.GetAllRewardChapters().SelectMany(chapter => chapter.GetEnemyIds());

        Assert.All(enemyIds, id => Assert.True(player.TryGetEnemyByDataId(id, out var enemy) && enemy.HasShown()));
    }
}
