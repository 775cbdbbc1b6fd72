using System.Globalization;

namespace Velmora;

/// <summary>
/// The cells of one tab-separated line. Each <c>Pull</c> reads the next cell; its argument, the field being filled, only
/// chooses the conversion. Arrays are separated by commas.
/// </summary>
public class DataRow(string data) : List<string>(data.Split('\t'))
{
    private static readonly CultureInfo CultureInfo = CultureInfo.GetCultureInfo("en-US");

    private int _pullIndex;

    /// <summary>The number of cells read so far, which after a failed conversion is the number of the bad column.</summary>
    public int PulledCount => _pullIndex;

    public string Pull()
    {
        if (_pullIndex < Count)
            return this[_pullIndex++];

        Log.Error($"DataRow Pull Index Out Of Range, Index: {_pullIndex}, Count: {Count}");
        return "";
    }

    public byte Pull(byte t) => Parse<byte>(Pull());

    public int Pull(int t) => Parse<int>(Pull());

    public long Pull(long t) => Parse<long>(Pull());

    public float Pull(float t) => Parse<float>(Pull());

    public bool Pull(bool t) => Parse<int>(Pull()) != 0;

    public float[] Pull(float[]? t) => Array.ConvertAll(PullParts(), Parse<float>);

    public int[] Pull(int[]? t) => Array.ConvertAll(PullParts(), Parse<int>);

    public string[] Pull(string[]? t) => PullParts();

    public Enum Pull(Enum t) => (Enum)Enum.Parse(t.GetType(), Pull());

    private static T Parse<T>(string cell) where T : IParsable<T> => T.Parse(cell, CultureInfo);

    private string[] PullParts() => Pull() is { Length: > 0 } cell ? cell.Split(',') : [];
}
