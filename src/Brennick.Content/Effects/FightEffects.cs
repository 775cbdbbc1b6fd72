/*
 * Builds the bursts of a fight out of motes. Each method passes particle settings to a mote's
 * Emit, which fills in mesh, material, facing and any colours given; Cued or Effect then hangs the
 * layers under one named object and returns the first layer's emitter. Cued clears
 * PlaysWhenEnabled on each layer, so those bursts wait until something plays them.
 */
using static Brennick.Content.Motes;

namespace Brennick.Content;

/// <summary>Blows given and taken.</summary>
internal static class FightEffects
{
    /// <summary>
    /// Names the effect's object and also the cue raised by the SentFlying clip in EnemyTemplates,
    /// so both must keep using this constant.
    /// </summary>
    public const string SplatName = "Splat";
    public const string RubbleName = "Rubble";

    /// <summary>A blow that was survived.</summary>
    public static ParticleEmitter Impact() => Cued("Impact",
        Bang.Emit(new() { Burst = 1, Speed = 2, Lifetime = 0.22f, Size = 1.1f, Spin = 60, SizeOverLife = OpenAndShut }),
        FivePointStar.Emit(new()
        {
            Burst = 4, Speed = (3, 4.5f), Spread = (35, 75), Gravity = 8, Drag = 2, Spin = (-400, 400),
            Lifetime = (0.35f, 0.5f), Size = (0.22f, 0.32f), SizeOverLife = Shrink,
        }, Paints.Lamplight, Paints.Gold));

    /// <summary>A monster's end, in its own colour.</summary>
    public static ParticleEmitter Splat(Color color) => Cued(SplatName,
        Drop.Emit(new()
        {
            Burst = 10, Speed = (3, 5), Spread = (20, 70), Gravity = 15,
            Lifetime = (0.45f, 0.65f), Size = (0.14f, 0.28f), SizeOverLife = Shrink,
        }, color, color.Lighter(0.35f)),
        Shockwave(color.Lighter(0.4f), width: 1.9f, seconds: 0.35f));

    /// <summary>The castle taking a hit.</summary>
    public static ParticleEmitter Rubble() => Cued(RubbleName,
        Chip.Emit(new()
        {
            Burst = 12, Area = new(0.4f, 0.3f, 0.4f), Speed = (4, 6.5f), Spread = (10, 40), Gravity = 15, Spin = (200, 600),
            Lifetime = (0.6f, 0.8f), Size = (0.14f, 0.26f), SizeOverLife = Shrink,
        }, Paints.Cream, Paints.Stone, Paints.Royal),
        Shockwave(Paints.Scarlet, width: 3.2f, seconds: 0.45f, rise: 0.5f));

    /// <summary>
    /// Built with Effect, not Cued, so nothing here holds it back. At 4 a second and 0.9 to 1.3
    /// seconds of life, about four or five puffs are alive at once.
    /// </summary>
    public static ParticleEmitter LairFumes() => Effect("Fumes", Halo.Emit(new()
    {
        Loops = true, PerSecond = 4, Area = new(0.25f, 0, 0.2f), Speed = (0.4f, 0.7f), Spread = (0, 15),
        Lifetime = (0.9f, 1.3f), Size = (0.16f, 0.3f), SizeOverLife = Swell,
    }, Paints.Magenta, Paints.Purple));
}
