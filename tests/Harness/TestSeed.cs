using System.Globalization;

namespace Harness;

/// <summary>
/// The seed of what a test deals or draws at random. It is fixed, so that every run plays the same game; the variable asks
/// for another, and a failure names the seed that it had.
/// </summary>
public static class TestSeed
{
    public const string Variable = "BRENNICK_TEST_SEED";

    /// <param name="usual">The seed when the variable is not set.</param>
    public static int Or(int usual) => Environment.GetEnvironmentVariable(Variable) switch
    {
        null or "" => usual,
        var text when int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var seed) => seed,
        var text => throw new InvalidOperationException($"{Variable}=\"{text}\" is not a whole number from 0 to {int.MaxValue}."),
    };
}
