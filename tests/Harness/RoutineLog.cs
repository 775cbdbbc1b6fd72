namespace Harness;

/// <summary>
/// The lines above the information level that the game logs in normal play, each with the reason why it is no fault. Every
/// test that judges a log holds it to this list: any other warning or error fails it.
/// </summary>
public static class RoutineLog
{
    /// <summary>How such lines begin.</summary>
    private static readonly string[] Beginnings =
    [
        // A machine has fonts for some of the shipped languages only; a language without one falls back on the others.
        "FontFallbackManager => SetFontDefaultFallback() Do NOT support language: ",

        // A tutorial step that waits for the player says so at error level when it ends.
        "Exit wait tutorial",

        // A ring of vehicles that block each other is a state of the game, and the way out of it is offered on the screen.
        "[ParkingBoardCom] 检测到载具前方闭环卡死: ",

        // Vehicles of more than one slot cannot always cover a lot whole; the fill says how many slots it leaves free.
        "[ParkingBoardCom] 无法继续放置武器，剩余空车位: ",

        // Setting the castle's level is logged at error level, so that each change stands out.
        "SetLv:",

        // A challenge logs at error level that it has started, once its loading panel has closed.
        "GameStart",

        // A shop offer that the player cannot afford, or whose ad was closed early, is refused with a warning.
        "[ShopPanel] Cost failed: insufficient ",
        "[ShopPanel] Cost failed: reward ad did not complete.",
    ];

    public static bool IsRoutine(string line) => Beginnings.Any(beginning => line.StartsWith(beginning, StringComparison.Ordinal));

    /// <summary>Fails with every line that is not on the list.</summary>
    /// <param name="where">As "the log of seed 7".</param>
    public static void Check(IEnumerable<string> lines, string where)
    {
        if (lines.Where(line => !IsRoutine(line)).ToList() is [_, ..] faults)
            throw new InvalidOperationException($"In {where}, lines that normal play does not log:\n{string.Join('\n', faults)}");
    }

    /// <summary>The warnings and errors in the text of a log file, as they were logged.</summary>
    public static IEnumerable<string> Complaints(string logFile)
    {
        const int TimeLength = 23;
        return logFile.Split('\n')
            .Where(line => line.Length > TimeLength + 4 && line.AsSpan(TimeLength, 5) is " ERR " or " WRN ")
            .Select(line => line[(TimeLength + 5)..]);
    }
}
