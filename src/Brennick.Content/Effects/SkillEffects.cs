/*
 * Builds the scene objects and emitters of the skills. The shell and the ice are models held in
 * static fields and shown anew for each bomb or block, while the particle layers are made afresh
 * on each call. Bomb, IceBlock and LightBall return the root object to be placed or moved;
 * Explosion returns an emitter that waits to be played.
 */
using static Brennick.Content.Motes;
using static Brennick.Content.ShapeKit;

namespace Brennick.Content;

/// <summary>The bomb, the freeze and the charge wave.</summary>
internal static class SkillEffects
{
    /// <summary>
    /// Modelled round the ball's centre, so that it tumbles about its middle. The parts stack: the
    /// neck starts at 0.38, inside the 0.42 ball, and ends at 0.5, where the fuse starts and runs
    /// to 0.7. The star lies 0.005 outside the ball so that the two surfaces don't coincide.
    /// </summary>
    private static readonly Model BombShell = new(() => Shape.Of(
        Ball(0.42f, 12, 8).Painted(Paints.Ink, Paints.Navy.Lighter(0.2f)),
        Star(0.2f, 0.1f, 5).Painted(Paints.Snow).OnBall(0.425f),
        Cylinder(0.13f, 0.12f, 6).Painted(Paints.Steel).At(y: 0.38f),
        Cylinder(0.035f, 0.2f, 4).Painted(Paints.Sand).At(y: 0.5f)));

    /// <summary>
    /// Exactly one unit tall, since IceBlock uses the height as its vertical scale. The normal test
    /// picks out the bevel between 0.88 and 1, whose sides have a Y near 0.6; the walls are near 0
    /// and the top is 1.
    /// </summary>
    private static readonly Model Ice = new(() => Shape.Of(
        Solid(Octagon(0, 0.9f, 0.9f, 0.14f), Octagon(0.88f, 0.84f, 0.84f, 0.14f), Octagon(1, 0.66f, 0.66f, 0.1f))
            .Painted(Paints.Sky.WithAlpha(0.55f), Paints.Sky.Lighter(0.4f).WithAlpha(0.3f))
            .PaintedWhere(face => face.Normal.Y is > 0.3f and < 0.9f, Paints.Snow.WithAlpha(0.8f))))
    { Material = Material.Translucent };

    /// <summary>Thrown from above the skill buttons. It flies in real time, so it tumbles and fizzes in real time too.</summary>
    public static SceneObject Bomb()
    {
        // The flag here covers the sparks only; the shell's clip needs its own.
        var fizz = Effect("Fuse", Sparkle.Emit(new()
        {
            Loops = true, IgnoresTimeScale = true, PerSecond = 70, Speed = (0.5f, 2), Spread = (0, 180),
            Lifetime = (0.15f, 0.3f), Size = (0.3f, 0.55f), SizeOverLife = Shrink,
        }, Paints.Lamplight, Paints.Gold, Paints.Orange));
        // The fizz is a child of the shell, just above the fuse's end at 0.7, so it goes round
        // with it. A full 360 degrees per loop makes the last pose match the first.
        var shell = BombShell.Show("Shell").TurnedTo(-BoardView.Pitch, BoardView.FacingYaw).With(fizz.Owner.MovedTo(y: 0.72f))
            .Forever(0.8f, t => new(Turn: new(0, 0, 360 * t)));
        // Must follow Forever, which leaves the ClipPlayer that Require looks up.
        shell.Require<ClipPlayer>().IgnoresTimeScale = true;
        // The outer object holds the position, apart from the shell's turning. The offset is in
        // the view's axes, and the rotation brings it into the board's space.
        return new SceneObject("Bomb").With(shell).MovedTo(BoardView.Rotation * new Vector3(2.2f, -4.4f, -22));
    }

    /// <summary>
    /// The smoke waits 0.25 seconds, until the 0.2 second bang is gone. It is also the last to end,
    /// at 0.25 + 1.1 = 1.35 seconds.
    /// </summary>
    public static ParticleEmitter Explosion() => Cued("Explosion",
        Flame.Emit(new()
        {
            Burst = 22, Area = new(0.4f), Speed = (4, 10), Spread = (10, 88), Drag = 5, Gravity = -3,
            Lifetime = (0.45f, 0.8f), Size = (0.9f, 1.9f), SizeOverLife = Swell,
        }),
        Puff.Emit(new()
        {
            Delay = 0.25f, Burst = 10, Area = new(1.3f, 0.3f, 1.3f), Speed = (1.5f, 4), Spread = (0, 60), Drag = 2.5f, Gravity = -2,
            Lifetime = (0.7f, 1.1f), Size = (0.7f, 1.2f), SizeOverLife = Swell,
        }, Paints.Snow, Paints.Steel),
        Bang.Emit(new() { Burst = 1, Speed = 30, Drag = 12, Lifetime = 0.2f, Size = 4.2f, Spin = 60, SizeOverLife = OpenAndShut }),
        Shockwave(Paints.Lamplight, width: 9, seconds: 0.55f, rise: 0.75f),
        Sparkle.Emit(new()
        {
            Burst = 22, Speed = (6, 11), Spread = (10, 75), Gravity = 12, Drag = 1.5f,
            Lifetime = (0.5f, 0.9f), Size = (0.3f, 0.5f), SizeOverLife = Shrink,
        }, Paints.Gold, Paints.Lamplight));

    /// <summary>Closes round a frozen monster of that height.</summary>
    public static SceneObject IceBlock(float height)
    {
        // Grow is an offset from full size: it starts at 0 - 1 = -1 and ends at 1 - 1 = 0. OutBack
        // overshoots on the way, so the ice swells briefly past its size.
        var freezeOver = new Clip("Freeze", 0.3f, Playback.Once, new Track("", t => new(Grow: new(Ease.OutBack.At(t) - 1))));
        var block = Ice.Show("Ice").With(new ClipPlayer { Clips = [freezeOver], PlaysWhenEnabled = true });
        // Works because the model is one unit tall: a height of 0.72 gives 0.77, which clears the
        // head by 0.05. Width and depth are the same for each monster.
        block.Transform.LocalScale = new Vector3(1, height + 0.05f, 1);
        return block;
    }

    /// <summary>
    /// A halo particle lives 0.25 seconds and a new one comes every 0.1, so two or three overlap
    /// and the glow has no gaps. The halo carries its particles along, while the sparkles are
    /// emitted by distance travelled and form a trail. Move the returned root to move both.
    /// </summary>
    public static SceneObject LightBall() => Effect("LightBall",
        Halo.Emit(new()
        {
            Loops = true, Duration = 0.1f, Burst = 1, CarriesParticles = true, Lifetime = 0.25f, Size = 1.1f, AlphaOverLife = Fade,
        }, Paints.Ice),
        Sparkle.Emit(new()
        {
            Loops = true, PerUnit = 5, Area = new(0.15f), Lifetime = (0.25f, 0.45f), Size = (0.25f, 0.45f), SizeOverLife = Shrink,
        }, Paints.Snow, Paints.Sky)).Owner;
}
