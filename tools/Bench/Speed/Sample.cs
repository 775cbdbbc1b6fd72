namespace Bench;

/// <summary>What a <see cref="MeasuredWindow"/> can be told to do.</summary>
internal enum Order { PrepareRound, DrawFrames, BuildBoard }

/// <summary>What one frame cost, and what was on the board in it. It travels between processes as text.</summary>
internal readonly record struct Sample(
    double Milliseconds, double StepMilliseconds, double Bytes, double DrawCalls, double Vehicles = 0, double Enemies = 0)
{
    public static Sample Parse(string text) => Array.ConvertAll(text.Split(' '), double.Parse) switch
    {
        [var total, var step, var bytes, var calls, var vehicles, var enemies] => new(total, step, bytes, calls, vehicles, enemies),
        _ => throw new FormatException($"\"{text}\" is not a sample."),
    };

    public override string ToString() => $"{Milliseconds} {StepMilliseconds} {Bytes} {DrawCalls} {Vehicles} {Enemies}";
}
