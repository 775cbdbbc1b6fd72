using Brennick;
using Harness;

namespace Bench;

/// <summary>One level of a career, with the visit to the menus that follows each try.</summary>
/// <param name="HomeLv">The home's upgrade level when it was won.</param>
/// <param name="Armoury">What the player had at the first try.</param>
internal sealed record LevelRecord(List<Attempt> Tries, int HomeLv, Armoury Armoury, int Earned, int Spent, int Purchases)
{
    public int Level => Tries[0].Level;
    public bool IsWon => Tries[^1].IsWon;
}

/// <summary>
/// A player's way from the first launch to the last level, by clicks alone. The player plays ten levels a day and each
/// challenge when it opens, claims what is free, and watches no ad but those that break a deadlock.
/// </summary>
internal sealed partial class Career : IDisposable
{
    private const int LevelsPerDay = 10;

    /// <summary>The player gives the game up here.</summary>
    private const int MostTries = 30;

    private readonly Style _style;
    private Game _game;
    private int _spent;
    private int _purchases;

    private Career(int seed, Style style) => (_game, _style) = (Game.Start(seed: seed), style);

    private int ChapterId => _game.Player.GetCurrentChapterId();

    public static List<LevelRecord> Play(int seed, int levelCount, Style style)
    {
        using var career = new Career(seed, style);
        List<LevelRecord> levels = [];
        while (levels.Count < levelCount && levels is [] or [.., { IsWon: true }])
            levels.Add(career.PlayLevel());
        return levels;
    }

    public void Dispose() => _game.Dispose();

    private LevelRecord PlayLevel()
    {
        var coinsBefore = _game.Coins;
        (_spent, _purchases) = (0, 0);
        if (ChapterId > 0 && ChapterId % LevelsPerDay == 0)
            ComeBackTomorrow();

        var armoury = Armoury.Of(_game.Player);
        List<Attempt> tries = [];
        int homeLv;
        do
        {
            homeLv = Home.GetLv();
            StartRound();
            tries.Add(Attempt.Play(_game, _style));
            LeaveResult();
            VisitMenus();
        }
        while (!tries[^1].IsWon && tries.Count < MostTries);
        return new LevelRecord(tries, homeLv, armoury, _game.Coins - coinsBefore + _spent, _spent, _purchases);
    }

    private void ComeBackTomorrow()
    {
        _game.Host.Clock.Advance(TimeSpan.FromDays(1));
        _game = _game.Restart();
    }

    private void StartRound()
    {
        if (_game.Main.IsPlayingChapter)
            _game.FollowTutorial();
        else
            _game.Click(_game.Panel<ChapterPanel>().panel.ChapterStartBtn);
    }

    private void LeaveResult()
    {
        _game.RunUntil(() => _game.IsOpen<WinPanel>() || _game.IsOpen<LosePanel>());
        _game.Settle();
        Choose(_game.IsOpen<WinPanel>() ? _game.Panel<WinPanel>().panel.ConfirmBtn : _game.Panel<LosePanel>().panel.GiveUpBtn);
        if (_game.Ad is not null)
        {
            _game.WatchAd();
            _game.Settle();
        }
    }

    private void Choose(Button button)
    {
        _game.Click(button);
        _game.Settle();
    }
}
