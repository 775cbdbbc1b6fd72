using System.Collections.Concurrent;

namespace Harness;

/// <summary>
/// What the soak's trials have done, by name. A trial takes a seed and a tally, does the same for the same seed, and throws
/// when the game fails it.
/// </summary>
public sealed class Tally
{
    private readonly ConcurrentDictionary<string, long> _counts = [];

    public IEnumerable<KeyValuePair<string, long>> Counts => _counts.OrderBy(count => count.Key, StringComparer.Ordinal);

    public long this[string name] => _counts.GetValueOrDefault(name);

    public void Add(string name, long amount = 1) => _counts.AddOrUpdate(name, amount, (_, count) => count + amount);
}
