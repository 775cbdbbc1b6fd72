/*
 * Works out a vehicle's colours from one paint: shade and arrow edge derive from it, the rest have
 * fixed defaults, and an initialiser may replace any of them.
 */
namespace Brennick.Content;

/// <summary>The colours a vehicle's body is built in.</summary>
internal sealed record Livery(Color Paint)
{
    public static Livery Golden { get; } = new(Paints.Gold)
    {
        Shade = Color.Hex(0xE58400),
        Glass = Color.Hex(0xA85E14),
        Trim = Paints.Lamplight,
        ArrowEdge = Color.Hex(0x6A2C00),
    };

    public static Livery Powered { get; } = new(Paints.Magenta) { Glass = Color.Hex(0x3A1470), Trim = Color.Hex(0x7DF6FF) };

    /// <summary>
    /// Worked out once, in the constructor: a with-copy given another Paint keeps the old Shade and
    /// ArrowEdge.
    /// </summary>
    public Color Shade { get; init; } = Paint.Deeper(0.6f);
    public Color Glass { get; init; } = Color.Hex(0x24365E);
    public Color Trim { get; init; } = Paints.Cream;
    public Color Arrow { get; init; } = Paints.Snow;
    public Color ArrowEdge { get; init; } = Paint.Deeper(1).Darker(0.15f);
}
