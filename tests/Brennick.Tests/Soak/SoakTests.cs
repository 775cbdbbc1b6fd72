/*
 * Runs the soak trials on fixed seeds, one test case per seed, so that a failing case names the
 * seed to repeat. A trial returns nothing and fails its case by throwing.
 */
namespace Brennick.Tests.Soak;

/// <summary>The first seeds of what <c>./bench soak</c> runs at length.</summary>
public class SoakTests
{
    /// <summary>
    /// MemberData passes the count: 30 gives seeds 0 to 29.
    /// </summary>
    public static TheoryData<int> FirstSeeds(int count) => [.. Enumerable.Range(0, count)];

    /// <summary>The first few, and each that once found a fault.</summary>
    public static TheoryData<int> MonkeySeeds => [.. Enumerable.Range(0, 4), 76, 106, 131, 166, 238];

    [Theory]
    [MemberData(nameof(MonkeySeeds))]
    public void A_monkey_breaks_nothing_and_strands_nobody(int seed) => MonkeyTrial.Run(seed, new Tally());

    [Theory]
    [MemberData(nameof(FirstSeeds), 30)]
    public void A_round_on_any_layout_ends_in_a_win_or_a_loss(int seed) => RoundTrial.Run(seed, new Tally());

    [Theory]
    [MemberData(nameof(FirstSeeds), 18)]
    public void A_damaged_file_gives_a_working_game_or_a_clear_message(int seed) => DamageTrial.Run(seed, new Tally());

    [Theory]
    [MemberData(nameof(FirstSeeds), 3)]
    public void A_power_cut_in_a_save_gives_back_the_old_or_the_new_progress_and_no_alarm(int seed) =>
        PowerCutTrial.Run(seed, new Tally());
}
