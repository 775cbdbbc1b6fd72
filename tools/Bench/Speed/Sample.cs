namespace Bench;

/// <summary>What a <see cref="MeasuredWindow"/> can be told to do.</summary>
internal enum Order { PrepareRound, DrawFrames, BuildBoard, AwaitHome }

/// <summary>
/// What one frame cost, and what was on the board in it. It travels between processes as text. The draw-list entries are
/// the calls that the world described, not the draws that the renderer makes of them.
/// </summary>
internal readonly record struct Sample(
    double Milliseconds,
    double StepMilliseconds,
    double Bytes,
    double Collections,
    double DrawListEntries,
    double Vehicles = 0,
    double Enemies = 0)
{
    public static Sample Parse(string text) => Array.ConvertAll(text.Split(' '), double.Parse) switch
    {
        [var total, var step, var bytes, var collections, var entries, var vehicles, var enemies] =>
            new(total, step, bytes, collections, entries, vehicles, enemies),
        _ => throw new FormatException($"\"{text}\" is not a sample."),
    };

    public override string ToString() =>
        $"{Milliseconds} {StepMilliseconds} {Bytes} {Collections} {DrawListEntries} {Vehicles} {Enemies}";
}
