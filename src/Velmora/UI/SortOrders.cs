namespace Velmora;

/// <summary>The canvas orders of panels, back to front.</summary>
public static class SortOrders
{
    /// <summary>A panel without a fixed order takes the next free one, up to this.</summary>
    public const int HighestDynamic = (int)EUIType.TopBottom - 2;

    public const int Bars = 9000;

    /// <summary>For a dialog, whose dimming has to cover the bars too and take their taps.</summary>
    public const int OverBars = 9500;

    public const int Tutorial = 9999;
    public const int Loading = 10_000;
    public const int RateUs = 90_000;
    public const int Dialog = 90_005;
    public const int DebugConsole = 90_010;
    public const int AdBreak = 100_000;
    public const int Notice = 100_001;

    // Every fixed order above, back to front: panels that stack over others of theirs stay under the next one.
    private static readonly int[] Fixed = [Bars, OverBars, Tutorial, Loading, RateUs, Dialog, DebugConsole, AdBreak, Notice];

    /// <summary>The highest order that panels stacked over others of <paramref name="order"/> may take.</summary>
    public static int TopOfBand(int order)
    {
        foreach (var above in Fixed)
        {
            if (above > order)
                return above - 1;
        }
        return int.MaxValue;
    }
}
