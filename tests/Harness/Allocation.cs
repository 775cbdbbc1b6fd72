namespace Harness;

/// <summary>What a piece of code allocates on the calling thread.</summary>
public static class Allocation
{
    public const int Rounds = 3;

    /// <summary>
    /// The least that one round allocated, of three run back to back. The runtime now and then allocates on the thread for
    /// its own bookkeeping, as when it compiles a method again for speed or swaps a long loop for its optimised form while
    /// the loop runs; that happens once, and more often on a busy machine, where the optimised code comes late. Code that
    /// allocates does so in every round, so the least of them is what the code costs.
    /// </summary>
    public static long LeastOf(Action round)
    {
        var least = long.MaxValue;
        for (var i = 0; i < Rounds; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            round();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
