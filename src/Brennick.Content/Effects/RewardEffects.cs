/*
 * Builds the gold and victory effects from the motes and from two shared layers, Shockwave and
 * Sparkles. Spill and Confetti go through Cued and wait to be played, while the others go through
 * Effect and keep the emitter's own start setting. The caller gets the first layer's emitter,
 * whose owner is the root object with the other layers below it.
 */
using static Brennick.Content.Motes;

namespace Brennick.Content;

/// <summary>Gold and victory.</summary>
internal static class RewardEffects
{
    /// <summary>
    /// Goes to Emit as its params array, so each confetti emitter is given this same instance.
    /// Treat it as read-only.
    /// </summary>
    private static readonly Color[] Festive = [Paints.Coral, Paints.Gold, Paints.Sky, Paints.Magenta, Paints.Snow, Paints.Violet];

    /// <summary>The twinkle on a gold carrier: sparse, since a reward chapter has a hundred of them.</summary>
    public static ParticleEmitter Glitter() => Effect("Glitter", Sparkle.Emit(new()
    {
        Loops = true, Duration = 1.1f, Delay = (0, 1.1f), Burst = 1, Area = new(0.38f, 0, 0.38f), Speed = 9, Drag = 11,
        Lifetime = 0.6f, Size = (0.3f, 0.42f), Spin = 120, SizeOverLife = new((0.15f, 0), (0.5f, 1), (1, 0)),
    }));

    /// <summary>Gold arriving at the castle.</summary>
    public static ParticleEmitter CoinShow() => Effect("CoinShow",
        Coin.Emit(new()
        {
            Duration = 0.25f, Burst = 5, PerSecond = 30, Speed = (6, 8), Spread = (5, 20), Gravity = 15, Spin = (300, 600),
            Lifetime = (0.8f, 1), Size = (0.34f, 0.42f), SizeOverLife = OpenAndShut,
        }),
        Sparkles(10, speed: 6));

    /// <summary>A wrecked carrier's load, scattered low over the road.</summary>
    public static ParticleEmitter Spill() => Cued("Spill", Coin.Emit(new()
    {
        Burst = 9, Speed = (3, 4.5f), Spread = (25, 55), Gravity = 12, Spin = (300, 600),
        Lifetime = (0.5f, 0.6f), Size = (0.26f, 0.32f), SizeOverLife = OpenAndShut,
    }));

    /// <summary>One step of the victory walk: the road lights up and gives a coin.</summary>
    public static ParticleEmitter VictoryTile() => Effect("VictoryTile",
        StarTile.Emit(new()
        {
            Duration = 0.1f, Burst = 1, Speed = 0.8f, Drag = 12, Lifetime = 1.8f, Size = 0.86f,
            SizeOverLife = new((0, 0.3f), (0.08f, 1.15f), (0.16f, 1), (0.85f, 1), (1, 0)),
        }),
        Shockwave(Paints.Lamplight, width: 1.8f, seconds: 0.4f, rise: 0.5f),
        Sparkles(6, speed: 4));

    /// <summary>
    /// The paper starts with 140 pieces and adds about 70 × 1.6 = 112 more. The last can live until
    /// 1.6 + 2.8 = 4.4 seconds, so the object must stay that long for the fall to finish.
    /// </summary>
    public static ParticleEmitter Confetti() => Cued("Confetti",
        Paper.Emit(new()
        {
            Duration = 1.6f, Burst = 140, PerSecond = 70, Area = new(3, 0, 4), Speed = (10, 24), Spread = (0, 42),
            Gravity = 6, Drag = 2.6f, Spin = (240, 620), Lifetime = (2, 2.8f), Size = (0.24f, 0.38f), SizeOverLife = OpenAndShut,
        }, Festive),
        FivePointStar.Emit(new()
        {
            Burst = 24, Area = new(2, 0, 3), Speed = (10, 20), Spread = (0, 50), Gravity = 6, Drag = 2.6f,
            Spin = (-200, 200), Lifetime = (1.2f, 1.8f), Size = (0.35f, 0.6f), SizeOverLife = OpenAndShut,
        }, Paints.Gold, Paints.Lamplight));

    /// <summary>
    /// The given speed is the upper end and half of it the lower: 6 gives 3 to 6. The emitter has
    /// no scene object until Effect hangs it under one as a layer.
    /// </summary>
    private static ParticleEmitter Sparkles(int count, float speed) => Sparkle.Emit(new()
    {
        Burst = count, Area = new(0.4f, 0, 0.4f), Speed = (speed / 2, speed), Spread = (0, 30), Drag = 2.5f,
        Lifetime = (0.5f, 0.9f), Size = (0.25f, 0.45f), SizeOverLife = Swell,
    }, Paints.Lamplight, Paints.Snow);
}
