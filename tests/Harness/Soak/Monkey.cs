namespace Harness;

/// <summary>
/// Uses the mouse and the keyboard at random, and never waits for an animation. It aims at live buttons and vehicles most of
/// the time, in moods that last a while, so that it gets through tutorials and rounds as well as in their way.
/// </summary>
public sealed partial class Monkey(Game game, Random random)
{
    private static readonly Mood[] Moods =
    [
        new(Driving: 96, Clicking: 2, LongestPause: 24),
        new(Driving: 92, Clicking: 4, LongestPause: 10),
        new(Driving: 88, Clicking: 6, LongestPause: 10),
        new(Driving: 30, Clicking: 45, LongestPause: 24),
        new(Driving: 5, Clicking: 70, LongestPause: 6),
        new(Driving: 10, Clicking: 30, LongestPause: 1),
    ];

    private readonly Queue<string> _latestMoves = [];
    private Mood _mood = Moods[0];

    public string LatestMoves => string.Join('\n', _latestMoves);

    /// <summary>One input, which may be a whole gesture, and the pause after it. Answers the kind of input.</summary>
    public string Move()
    {
        if (random.OneIn(_mood.Driving + 20))
            _mood = random.Pick(Moods);

        var roll = random.Next(100);
        var kind = (roll < _mood.Driving ? Drive() : null) ?? (roll < _mood.Driving + _mood.Clicking ? UseButton() : null)
            ?? Misbehave();
        Pause();
        return kind;
    }

    private void Pause()
    {
        const int FramesPerSecond = 60;

        // Left to chance, nearly all inputs would be spent on the loading panel, and no ad be seen to its end.
        if (game.IsLoading && !random.OneIn(3))
            Wait(random.Next(FramesPerSecond));
        else if (game.World.Input.Captor is not null && random.OneIn(2))
            Wait((int)(AdBreakCom.RewardSeconds * FramesPerSecond) + random.Next(-5, 5));
        else if (game.Main.IsPlayingChapter && Time.Scale > 0 && random.OneIn(300))
            Doze(random.Next(60 * FramesPerSecond));
        else
            Wait(random.Next(_mood.LongestPause));
    }

    /// <summary>Lets the enemies march, and wakes the moment something stops them.</summary>
    private void Doze(int frames)
    {
        for (var i = 0; i < frames && Time.Scale > 0; i++)
            Wait(1);
    }

    // The window takes no step after the game has asked to quit.
    private void Wait(int frames)
    {
        for (var i = 0; i < frames && !game.World.WantsToQuit; i++)
            game.Step();
    }

    private string Note(string kind, object? target = null)
    {
        const int Remembered = 12;
        if (_latestMoves.Count == Remembered)
            _latestMoves.Dequeue();
        _latestMoves.Enqueue($"frame {Time.Frame}: {kind} {target}");
        return kind;
    }

    /// <param name="Driving">The percentage of inputs that try to get on with the game.</param>
    /// <param name="Clicking">The percentage of clicks on buttons. What is left is mischief.</param>
    /// <param name="LongestPause">In frames.</param>
    private sealed record Mood(int Driving, int Clicking, int LongestPause);
}
