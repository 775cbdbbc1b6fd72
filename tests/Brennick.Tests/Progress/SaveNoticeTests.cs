/*
 * Checks that the player is told when the disk refuses to save, both at start-up and in the middle
 * of a session. Each test runs a whole game on a MemoryDisk, makes its writes fail through Fails,
 * and waits for the TipPanel whose only label Notice reads.
 */
using System.Globalization;

namespace Brennick.Tests.Progress;

public sealed class SaveNoticeTests
{
    private readonly MemoryDisk _disk = new();

    [Theory]
    [InlineData("en-US", "Your progress cannot be saved.\nThe disk is full or read-only.")]
    [InlineData("de-DE", "Dein Fortschritt lässt sich nicht speichern. Der Datenträger ist voll oder schreibgeschützt.")]
    public void A_disk_that_refuses_saves_from_the_start_is_told_on_the_first_screen_in_the_players_language(
        string language, string notice)
    {
        using var host = new TestHost { Disk = _disk, Language = CultureInfo.GetCultureInfo(language) };
        using var game = Game.Launch(Save.AtChapter(3), host: host);
        _disk.Fails = operation => operation == "Write";

        game.Settle();
        game.RunUntil(() => game.IsOpen<TipPanel>(), withinSeconds: 10);

        Assert.Equal(notice, Notice(game));
    }

    [Fact]
    public void A_save_refused_after_start_up_is_told_at_once_even_while_the_games_time_stands_still()
    {
        using var host = new TestHost { Disk = _disk };
        using var game = Game.Start(Save.AtChapter(3), host: host);
        // A quiet stretch without a notice shows that the later one comes from the refused write
        // and not from the start.
        game.Run(20);
        Assert.False(game.IsOpen<TipPanel>());

        _disk.Fails = operation => operation == "Write";
        // A notice that waited for game time would never appear now. Claiming the reward brings
        // about the save that fails.
        Time.Scale = 0;
        game.Player.ClaimChapterReward(10);
        game.RunUntil(() => game.IsOpen<TipPanel>(), withinSeconds: 1);

        Assert.Equal("Your progress cannot be saved.\nThe disk is full or read-only.", Notice(game));
    }

    /// <summary>
    /// Assert.Single also fails if the panel ever holds a second label.
    /// </summary>
    private static string Notice(Game game) => Assert.Single(game.Panel<TipPanel>().m_go.GetAllInChildren<Label>()).Text;
}
