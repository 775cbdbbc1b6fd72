namespace Bench;

/// <summary>What a <see cref="MeasuredWindow"/> can be told to do.</summary>
internal enum Order { PrepareRound, DrawFrames, BuildBoard, AwaitHome, Tap }

/// <summary>
/// What one frame cost, and what was on the board in it. It travels between processes as text. The draw-list entries are
/// the calls that the world described, not the draws that the renderer makes of them. A frame is shown at a moment of the
/// machine's monotonic clock, in milliseconds, which every process reads alike.
/// </summary>
internal readonly record struct Sample(
    double Milliseconds,
    double StepMilliseconds,
    double Bytes,
    double Collections,
    double DrawListEntries,
    double ShownAt,
    double Vehicles = 0,
    double Enemies = 0)
{
    public static Sample Parse(string text) => Array.ConvertAll(text.Split(' '), double.Parse) switch
    {
        [var total, var step, var bytes, var collections, var entries, var shownAt, var vehicles, var enemies] =>
            new(total, step, bytes, collections, entries, shownAt, vehicles, enemies),
        _ => throw new FormatException($"\"{text}\" is not a sample."),
    };

    public static double MillisecondsAt(long timestamp) => timestamp * 1000.0 / System.Diagnostics.Stopwatch.Frequency;

    public override string ToString() =>
        $"{Milliseconds} {StepMilliseconds} {Bytes} {Collections} {DrawListEntries} {ShownAt} {Vehicles} {Enemies}";
}

/// <summary>
/// When a tap's press reached the window, when the step of its world that took the press ended, and when the first frame that
/// draws its answer was rendered and shown, on the monotonic clock in milliseconds; and whether that frame was held back.
/// </summary>
internal readonly record struct TapAnswer(double EventAt, double StepAt, double RenderedAt, double ShownAt, bool IsHeldBack)
{
    public static TapAnswer Parse(string text) => Array.ConvertAll(text.Split(' '), double.Parse) switch
    {
        [var eventAt, var stepAt, var renderedAt, var shownAt, var heldBack] =>
            new(eventAt, stepAt, renderedAt, shownAt, heldBack == 1),
        _ => throw new FormatException($"\"{text}\" is not the answer to a tap."),
    };

    public override string ToString() => $"{EventAt} {StepAt} {RenderedAt} {ShownAt} {(IsHeldBack ? 1 : 0)}";
}

/// <summary>
/// From a tap sent to the first frame shown that answers it, and the frames shown meanwhile, that one included; with the
/// milliseconds from the tap to each stage of the answer before it is shown, and whether the frame was held back.
/// </summary>
internal readonly record struct Latency(
    double Milliseconds, int Frames, double ToEvent, double ToStep, double ToRender, bool IsHeldBack);
