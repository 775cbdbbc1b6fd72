/*
 * Builds the particle emitters and the aura that accompany vehicles; each call makes a new one
 * from shared shapes and models. Both portals use the same whirl, spun in opposite directions: the
 * way in adds a ripple that shrinks to 0.3 of its size, the way out a shockwave and sparks.
 */
using static Brennick.Content.Motes;
using static Brennick.Content.ShapeKit;

namespace Brennick.Content;

/// <summary>What happens round a vehicle: dust, the crash, the portals and the glow of one that is powered up.</summary>
internal static class DriveEffects
{
    private const float PortalSeconds = 0.75f;

    private static readonly Color Neon = Color.Hex(0x5FF0FF);

    /// <summary>
    /// The rim fades to the same colour at zero alpha, so that the disc has no hard edge. One arm
    /// is drawn and repeated five times round the middle, raised by 0.005 to stay clear of the
    /// rings.
    /// </summary>
    private static readonly Mote Vortex = OnGround(() => Shape.Of(
        Rings(16, (0, Paints.Ink), (0.2f, Paints.Royal.Deeper(0.4f)), (0.42f, Paints.Sky),
            (0.46f, Paints.Snow), (0.56f, Neon.WithAlpha(0))),
        Plate((0.05f, 0.27f), (0.1f, 0.08f), (-0.03f, 0.27f), (-0.22f, 0.38f), (-0.05f, 0.39f)).Painted(Neon)
            .At(y: 0.005f).Ringed(5)));

    private static readonly Model AuraRing = new(() =>
        Rings(16, (0.4f, Paints.Violet), (0.58f, Neon), (0.64f, Paints.Snow), (0.78f, Neon.WithAlpha(0))).At(y: 0.06f))
    { Material = Material.Translucent };

    /// <summary>
    /// Emission is set by PerUnit and not by a burst, so the trail depends on the distance driven.
    /// </summary>
    public static ParticleEmitter Dust() => Effect("Dust", Puff.Emit(new()
    {
        Loops = true, PerUnit = 3.5f, Area = new(0.22f, 0.03f, 0.05f), Speed = (0.2f, 0.7f), Spread = (0, 60),
        Lifetime = (0.25f, 0.45f), Size = (0.2f, 0.36f), SizeOverLife = Swell,
    }, Paints.Snow, Paints.Cream));

    /// <summary>
    /// The puffs brake hard and drift upwards under negative gravity, while the chips have no drag
    /// and fall fast. Both are gone within 0.6 s.
    /// </summary>
    public static ParticleEmitter Crash() => Cued("Crash",
        Puff.Emit(new()
        {
            Burst = 9, Speed = (2, 3.6f), Spread = (30, 90), Drag = 6, Gravity = -2,
            Lifetime = (0.4f, 0.6f), Size = (0.35f, 0.6f), SizeOverLife = Swell,
        }, Paints.Snow, Paints.Snow, Paints.Steel),
        Chip.Emit(new()
        {
            Burst = 7, Speed = (3.5f, 5.5f), Spread = (15, 55), Gravity = 16, Spin = (300, 700),
            Lifetime = (0.45f, 0.6f), Size = (0.13f, 0.22f), SizeOverLife = Shrink,
        }, Paints.Rubber, Paints.Steel, Paints.Orange));

    /// <summary>A whirlpool that draws light down into itself.</summary>
    public static ParticleEmitter PortalIn() => Effect("PortalIn",
        Whirl(spin: 540),
        Ripple.Emit(new()
        {
            Burst = 1, Lifetime = 0.35f, Size = 2.6f, SizeOverLife = new((0, 1), (1, 0.3f)), AlphaOverLife = Fade,
        }, Neon));

    /// <summary>A whirlpool that turns the other way and throws light out.</summary>
    public static ParticleEmitter PortalOut() => Effect("PortalOut",
        Whirl(spin: -540),
        Shockwave(Neon, width: 2.6f, seconds: 0.5f),
        Sparkle.Emit(new()
        {
            Burst = 10, Area = new(0.5f, 0, 0.5f), Speed = (2, 4.5f), Spread = (0, 20), Drag = 2,
            Lifetime = (0.4f, 0.7f), Size = (0.25f, 0.45f), SizeOverLife = Swell,
        }, Neon, Paints.Snow));

    /// <summary>
    /// Stretches the one-cell ring along z for a vehicle that many cells long.
    /// </summary>
    public static SceneObject Aura(int cells)
    {
        var aura = AuraRing.Show("Aura");
        // One cell gives 1, two give 1.75 and three 2.5. The scale grows by less than one per cell
        // because the ring already overhangs its cell, and that overhang need not grow with the
        // length.
        aura.Transform.LocalScale = new Vector3(1, 1, 0.25f + 0.75f * cells);
        return aura;
    }

    /// <summary>
    /// A single particle is the whole whirlpool. At 540 degrees a second for 0.75 s it turns 405
    /// degrees, a little over once; the sign of the spin sets the direction.
    /// </summary>
    private static ParticleEmitter Whirl(float spin) => Vortex.Emit(new()
    {
        Duration = 0.1f, Burst = 1, Lifetime = PortalSeconds, Size = 1.35f, Spin = spin, SizeOverLife = OpenAndShut,
    });
}
