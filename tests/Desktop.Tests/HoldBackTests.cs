namespace Desktop.Tests;

public class HoldBackTests
{
    // Each frame is the steps that the world took before it: 1 while the machine keeps up, more where it caught up.
    public static TheoryData<string, int[], int[]> Machines => new()
    {
        // A single hitch, as when the log file is flushed or a collection runs.
        { "a hitch in a steady second", [.. Keeps(60), 6, .. Keeps(120)], [] },
        { "a few hitches a second apart", [.. Repeat([.. Keeps(59), 3], times: 4)], [] },

        // At 40 frames a second the window catches up every other frame, and never falls five steps behind.
        { "a machine at 40 frames a second", [.. Repeat([2, 1], times: 60)], [HoldBack.LateFramesToHold * 2 - 2] },
        {
            "a slow machine that keeps up for half a second", [.. Repeat([2, 1], times: 30), .. Keeps(30), .. Repeat([2, 1], times: 30)],
            [HoldBack.LateFramesToHold * 2 - 2]
        },
        {
            "a slow machine that keeps up for good, and then has a hitch",
            [.. Repeat([2, 1], times: 30), .. Keeps(HoldBack.SteadyFramesToShow), 6, .. Keeps(60)],
            [HoldBack.LateFramesToHold * 2 - 2, 60 + HoldBack.SteadyFramesToShow - 2]
        },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void Frames_are_held_back_only_while_the_machine_has_long_been_slow(string machine, int[] steps, int[] switches)
    {
        var holdBack = new HoldBack();
        List<int> switched = [];
        for (var frame = 0; frame < steps.Length; frame++)
        {
            var held = holdBack.Holds;
            holdBack.After(steps[frame]);
            if (holdBack.Holds != held)
                switched.Add(frame);
        }

        Assert.True(switches.SequenceEqual(switched),
            $"On {machine} the hold-back should switch at frames [{string.Join(", ", switches)}], not at [{string.Join(", ", switched)}].");
    }

    private static int[] Keeps(int frames) => [.. Enumerable.Repeat(1, frames)];

    private static int[] Repeat(int[] frames, int times) => [.. Enumerable.Repeat(frames, times).SelectMany(frame => frame)];
}
