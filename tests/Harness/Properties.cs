using CsCheck;

namespace Harness;

/// <summary>
/// Checks a property on inputs drawn one after the other from the <see cref="TestSeed"/>, so that a run fails on every
/// machine or on none. A failure names the input and the seed that draws it again.
/// </summary>
public static class Properties
{
    private const uint Stream = 1;

    public static void Check<T>(Gen<T> gen, Action<T> assert, int iterations = 100)
    {
        var seed = TestSeed.Or(1);
        var draws = new PCG(Stream, (ulong)seed);
        for (var i = 0; i < iterations; i++)
        {
            var state = draws.ToString();
            var input = gen.Generate(draws, null, out _);
            try
            {
                assert(input);
            }
            catch (Exception failure)
            {
                throw new InvalidOperationException(
                    $"Fails for {CsCheck.Check.Print(input)}, input {i + 1} of {TestSeed.Variable}={seed} "
                    + $"(CsCheck seed \"{state}\").", failure);
            }
        }
    }

    public static void Check<T1, T2, T3>(Gen<(T1, T2, T3)> gen, Action<T1, T2, T3> assert, int iterations = 100) =>
        Check(gen, input => assert(input.Item1, input.Item2, input.Item3), iterations);
}
