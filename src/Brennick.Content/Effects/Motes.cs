using static Brennick.Content.ShapeKit;

namespace Brennick.Content;

/// <summary>What effects are made of: white meshes about one unit across, and the ways they come and go.</summary>
internal static class Motes
{
    private static readonly Color Unseen = Paints.Snow.WithAlpha(0);

    public static Mote Drop { get; } = Tumbler(() => Ball(0.5f, 5, 3), Material.Lit);
    public static Mote Chip { get; } = Tumbler(() => Lathe(3, (0, -0.5f), (0.6f, 0), (0, 0.6f)), Material.Lit);
    public static Mote Paper { get; } = Tumbler(() => Tile(1, 0.6f).TwoSided(), Material.Unlit);
    public static Mote Coin { get; } = Tumbler(CoinShape, Material.Unlit);
    public static Mote Sparkle { get; } = Cutout(() => Star(0.5f, 0.13f, 4));
    public static Mote FivePointStar { get; } = Cutout(() => Star(0.5f, 0.25f, 5));
    public static Mote Ripple { get; } = OnGround(() => Rings(20, (0.3f, Unseen), (0.47f, Paints.Snow), (0.5f, Unseen)));

    public static Mote Puff { get; } = new(
        new(() => Ball(0.5f, 8, 4).WithoutUnderside().Bright().Painted(Paints.Snow.Deeper(0.35f), Paints.Snow)),
        ParticleFacing.Emitter);

    public static Mote Bang { get; } = Cutout(() =>
        Star(0.5f, 0.27f, 9).Painted(Paints.Orange) + Star(0.38f, 0.2f, 9).Painted(Paints.Lamplight).At(y: 0.01f));

    /// <summary>It bulges, so that flames which overlap meet in a curve.</summary>
    public static Mote Flame { get; } = Cutout(() =>
        Rings(12, (0, Paints.Lamplight), (0.3f, Paints.Gold), (0.44f, Paints.Orange), (0.5f, Paints.Coral))
            .Bent(p => p with { Y = -p.LengthSquared() }));

    public static Mote Halo { get; } = Cutout(
        () => Rings(12, (0, Paints.Snow), (0.22f, Paints.Snow.WithAlpha(0.7f)), (0.5f, Unseen)), Material.Translucent);

    public static Mote StarTile { get; } = OnGround(() =>
        Fan(Octagon(0, 1, 1, 0.12f)).Painted(Paints.Gold) + Star(0.38f, 0.19f, 5).Painted(Paints.Lamplight).At(y: 0.005f));

    public static Curve Shrink { get; } = new((0, 1), (0.5f, 0.85f), (1, 0));
    public static Curve Swell { get; } = new((0, 0.35f), (0.2f, 1), (1, 0));
    public static Curve OpenAndShut { get; } = new((0, 0.4f), (0.15f, 1), (0.65f, 1), (1, 0));
    public static Curve Spread { get; } = new((0, 0.1f), (1, 1)) { Ease = Ease.OutCubic };
    public static Curve Fade { get; } = new((0.3f, 1), (1, 0));

    /// <summary>A mote that lies flat and keeps its vertex alpha.</summary>
    public static Mote OnGround(Func<Shape> build) => new(new(build) { Material = Material.Translucent }, ParticleFacing.Emitter);

    /// <summary>A ring that races outwards. One that starts on the ground must rise, or the vehicles hide it.</summary>
    public static ParticleEmitter Shockwave(Color color, float width, float seconds, float rise = 0) => Ripple.Emit(new()
    {
        Burst = 1, Speed = 10 * rise, Drag = 10, Lifetime = seconds, Size = width, SizeOverLife = Spread, AlphaOverLife = Fade,
    }, color);

    /// <summary>The first emitter, with the others below it so that they play with it.</summary>
    public static ParticleEmitter Effect(string name, params ParticleEmitter[] layers)
    {
        new SceneObject(name).With(layers[0]).With([.. layers.Skip(1).Select(layer => new SceneObject("Layer").With(layer))]);
        return layers[0];
    }

    /// <summary>An <see cref="Effect"/> that waits to be played.</summary>
    public static ParticleEmitter Cued(string name, params ParticleEmitter[] layers)
    {
        foreach (var layer in layers)
            layer.PlaysWhenEnabled = false;
        return Effect(name, layers);
    }

    private static Mote Tumbler(Func<Shape> build, Material material) =>
        new(new(build) { Material = material }, ParticleFacing.Tumbling);

    private static Mote Cutout(Func<Shape> build, Material? material = null) =>
        new(new(() => build().Turned(pitch: -90)) { Material = material ?? Material.Unlit }, ParticleFacing.Camera);

    private static Shape CoinShape()
    {
        var half = Lathe(8, (0.5f, 0), (0.5f, 0.08f)).Painted(Paints.Orange)
            + Disc(0.5f).Painted(Paints.Gold.Lighter(0.45f)).At(y: 0.08f) + Disc(0.34f).Painted(Paints.Gold).At(y: 0.1f);
        return half + half.Scaled(1, -1, 1);
    }
}

/// <summary>One sort of particle.</summary>
internal sealed record Mote(Model Model, ParticleFacing Facing)
{
    /// <summary>An emitter of this mote, in the given colours or its own.</summary>
    public ParticleEmitter Emit(ParticleEmitter emitter, params Color[] colors)
    {
        (emitter.Mesh, emitter.Material, emitter.Facing) = (Model.Mesh, Model.Material, Facing);
        if (colors.Length > 0)
            emitter.Colors = colors;
        return emitter;
    }
}
