using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Harness;

/// <summary>Waiting for other processes, which take as long as the machine's load makes them.</summary>
public static class Patience
{
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <param name="within">By default the <see cref="Limit"/>.</param>
    public static void Until(
        Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "", TimeSpan? within = null)
    {
        var limit = within ?? Limit;
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            if (waited.Elapsed > limit)
                throw new TimeoutException($"Gave up waiting for {what}, after {limit.TotalMinutes} minutes.");
        }
    }
}
