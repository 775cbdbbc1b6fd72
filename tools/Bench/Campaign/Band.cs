namespace Bench;

/// <summary>A run of levels, over all careers. The rounds' figures are those of the first tries.</summary>
internal sealed class Band(int first, int last, IEnumerable<LevelRecord> played)
{
    public const string Heading = """
        |  levels | first-try wins | most tries | won in | home left | past the middle | advance | earned | spent | bought |
        |--------:|---------------:|-----------:|-------:|----------:|----------------:|--------:|-------:|------:|-------:|
        """;

    private readonly List<LevelRecord> _records = [.. played.Where(record => record.Level >= first && record.Level <= last)];

    public string Name => $"{first}-{last}";
    public bool WasReached => _records.Count > 0;
    public double WinRate => FirstTries.ShareThat(attempt => attempt.IsWon);
    public double PastTheMiddle => FirstTries.ShareThat(attempt => attempt.Advance > 0.5f);
    public double Seconds => Wins.Select(attempt => attempt.Seconds).DefaultIfEmpty().Average();

    private IEnumerable<Attempt> FirstTries => _records.Select(record => record.Tries[0]);
    private IEnumerable<Attempt> Wins => FirstTries.Where(attempt => attempt.IsWon);

    public override string ToString() =>
        $"| {Name,7} | {WinRate,14:0%} | {_records.Max(record => record.Tries.Count),10} | {Seconds,4:0} s " +
        $"| {Wins.Select(attempt => attempt.HomeShare).DefaultIfEmpty().Average(),9:0%} | {PastTheMiddle,15:0%} " +
        $"| {FirstTries.Average(attempt => attempt.Advance),7:0%} | {_records.Average(record => record.Earned),6:0} " +
        $"| {_records.Average(record => record.Spent),5:0} | {_records.Average(record => record.Purchases),6:0.0} |";
}

internal static class Shares
{
    public static double ShareThat<T>(this IEnumerable<T> items, Func<T, bool> holds) =>
        items.Select(item => holds(item) ? 1.0 : 0).DefaultIfEmpty().Average();
}
