/*
 * Sums up the levels from first to last, both included, as one row of a Markdown table. The
 * records are filtered once when the band is made, and the rates and means are worked out from
 * them on demand, for the printed row as well as for the bench's targets.
 */
namespace Bench;

/// <summary>A run of levels, over all careers. Rounds are the first tries; coins and purchases are for one level.</summary>
internal sealed class Band(int first, int last, IEnumerable<LevelRecord> played)
{
    public const string Heading = """
        |  levels | first-try wins | most tries | won in | lost in | home left | advance | past the middle | earned | spent | bought |
        |--------:|---------------:|-----------:|-------:|--------:|----------:|--------:|----------------:|-------:|------:|-------:|
        """;

    private readonly List<LevelRecord> _records = [.. played.Where(record => record.Level >= first && record.Level <= last)];

    public string Name => $"{first}-{last}";
    public double WinRate => Rounds.ShareThat(round => round.IsWon);
    public double PastTheMiddle => Rounds.ShareThat(round => round.Advance > 0.5f);

    public IEnumerable<Attempt> Wins => Rounds.Where(round => round.IsWon);

    /// <summary>
    /// Needs at least one try in each record. Later tries count only towards the "most tries"
    /// column.
    /// </summary>
    private IEnumerable<Attempt> Rounds => _records.Select(record => record.Tries[0]);
    private IEnumerable<Attempt> Losses => Rounds.Where(round => !round.IsWon);

    public override string ToString() =>
        $"| {Name,7} | {WinRate,14:0%} | {_records.Max(record => (int?)record.Tries.Count),10} " +
        $"| {Wins.Mean(round => round.Seconds),6:0 s} | {Losses.Mean(round => round.Seconds),7:0 s} " +
        $"| {Wins.Mean(round => round.HomeShare),9:0%} | {Rounds.Mean(round => round.Advance),7:0%} | {PastTheMiddle,15:0%} " +
        $"| {_records.Mean(record => record.Earned),6:0} | {_records.Mean(record => record.Spent),5:0} " +
        $"| {_records.Mean(record => record.Purchases),6:0.0} |";
}
