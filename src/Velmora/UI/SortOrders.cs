namespace Velmora;

/// <summary>The fixed canvas orders, back to front. Every other panel takes the next free order under all of these.</summary>
public static class SortOrders
{
    public const int Bars = 9000;

    /// <summary>For a panel whose mask has to cover the bars too.</summary>
    public const int OverBars = 9500;

    public const int Tutorial = 9999;
    public const int Loading = 10_000;
    public const int RateUs = 90_000;
    public const int Dialog = 90_005;
    public const int DebugConsole = 90_010;
    public const int AdBreak = 100_000;
    public const int Notice = 100_001;
}
