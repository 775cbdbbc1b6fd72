using System.Globalization;

namespace Desktop;

/// <summary>
/// What the game's command line may say: <c>--seed N</c> deals the world from seed N, so that the same taps replay the same
/// game. Without it a seed is picked, and either way the first line of the log names it.
/// </summary>
public static class CommandLine
{
    public const string SeedOption = "--seed";

    public static LaunchOptions Read(IReadOnlyList<string> arguments)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < arguments.Count; i++)
        {
            options = arguments[i] switch
            {
                SeedOption when i + 1 < arguments.Count => options with { Seed = ReadSeed(arguments[++i]) },
                SeedOption => throw new StartUpException($"{SeedOption} needs a number after it."),
                var unknown =>
                    throw new StartUpException($"\"{unknown}\" is not an option: the game takes only {SeedOption} N."),
            };
        }
        return options;
    }

    private static int ReadSeed(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : throw new StartUpException($"The seed \"{text}\" is not a whole number from 0 to {int.MaxValue}.");
}
