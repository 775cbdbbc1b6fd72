using Harness;

namespace Bench;

/// <summary>How a player taps: how often, and what share of the taps go to a vehicle that cannot leave yet.</summary>
internal sealed record Style(float SecondsPerTap, float Haste = 0)
{
    /// <summary>One sensible tap every 0.8 s.</summary>
    public static readonly Style Steady = new(0.8f);

    /// <summary>A first-time player: one tap every 1.5 s, and one in four on a vehicle that cannot leave yet.</summary>
    public static readonly Style Newcomer = new(1.5f, 0.25f);

    public AutoPlayer NewPlayer(Game game) => game.NewAutoPlayer(SecondsPerTap, haste: Haste);
}
