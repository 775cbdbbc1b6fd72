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

        // Frames that fell further behind than holding back could make up, which end just as frames are held back.
        {
            "a scene that loads in ten frames far behind",
            [.. Enumerable.Repeat(4, 10), .. Keeps(HoldBack.SteadyFramesToShow + 60)],
            [9, 9 + HoldBack.SteadyFramesToShow]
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
        var switched = Switches(steps.Length, (frame, _) => steps[frame]);

        Assert.True(switches.SequenceEqual(switched),
            $"On {machine} the hold-back should switch at frames [{string.Join(", ", switches)}], not at [{string.Join(", ", switched)}].");
    }

    // A machine says how many steps the world takes before a frame, given the frame's index and whether frames are held
    // back: it answers to the window's own choice, as a real machine does.
    public static TheoryData<string> ClosedLoops => [.. Answering.Keys];

    private static readonly Dictionary<string, (Func<int, bool, int> Steps, int MostSwitches, int? ShowsFrom)> Answering = new()
    {
        // Late every other frame unless the device draws while the world steps.
        ["a machine that keeps up only while it holds back"] = ((frame, holds) => holds ? 1 : 1 + frame % 2, 2, null),

        // Each try at showing at once soon proves late, so each is made after a longer wait: two tries, and then no more.
        ["a machine that keeps up only while it holds back, and even then falls behind every five seconds"] = (
            (frame, holds) => holds ? 1 + (frame % 300 is 0 or 2 ? 1 : 0) : 1 + frame % 2, 5, null),
        ["a machine that always keeps up"] = ((_, _) => 1, 0, null),
        ["a machine with a hitch a second"] = ((frame, _) => WithHitchASecond(frame), 0, null),

        // Ten seconds in which it is late on every frame, and on every other one even while it holds back.
        ["a machine with a hitch a second that is slow for ten seconds"] = (
            (frame, holds) => frame is >= SlowFrom and < SlowUntil ? 1 + (holds ? frame % 2 : 1) : WithHitchASecond(frame),
            2, SlowUntil + ShowsWithin),
    };

    private const int Minute = 3600, SlowFrom = 600, SlowUntil = 1200;

    /// <summary>Three seconds.</summary>
    private const int ShowsWithin = 180;

    [Theory]
    [MemberData(nameof(ClosedLoops))]
    public void Frames_held_back_in_answer_to_a_machine_switch_seldom_and_are_shown_at_once_once_it_keeps_up(string machine)
    {
        var (steps, mostSwitches, showsFrom) = Answering[machine];
        var switched = Switches(Minute, steps);

        var said = $"On {machine} the hold-back switched at frames [{string.Join(", ", switched)}]";
        Assert.True(switched.Count <= mostSwitches, $"{said}: more than {mostSwitches} times in a minute.");
        if (showsFrom is { } before)
        {
            Assert.True(switched is [_, var shown] && shown < before,
                $"{said}: it should have held back and shown at once again before frame {before}.");
        }
    }

    /// <summary>The frames after which the hold-back switched.</summary>
    private static List<int> Switches(int frames, Func<int, bool, int> steps)
    {
        var holdBack = new HoldBack();
        List<int> switched = [];
        for (var frame = 0; frame < frames; frame++)
        {
            var held = holdBack.Holds;
            holdBack.After(steps(frame, held));
            if (holdBack.Holds != held)
                switched.Add(frame);
        }
        return switched;
    }

    private static int WithHitchASecond(int frame) => frame % 60 == 30 ? 6 : 1;

    private static int[] Keeps(int frames) => [.. Enumerable.Repeat(1, frames)];

    private static int[] Repeat(int[] frames, int times) => [.. Enumerable.Repeat(frames, times).SelectMany(frame => frame)];
}
