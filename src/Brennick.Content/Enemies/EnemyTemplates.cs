/*
 * Assembles an enemy in two levels. The outer object holds the trigger, the body and the game
 * components; the Figure inside holds all that is seen, and its animator. Poses and the scaling by
 * EnemyLookCom therefore act on the figure and leave the trigger alone.
 */
using static Brennick.Content.Motion;

namespace Brennick.Content;

/// <summary>Turns a kind of enemy into the template that the board clones.</summary>
internal static class EnemyTemplates
{
    /// <summary>The same for all, so that size never changes a fight, and too short to touch the next lane.</summary>
    private const float Reach = 0.3f;

    /// <summary>
    /// Shared by the kinds, which works because each has a Body part and a gait named Walk to
    /// return to.
    /// </summary>
    private static readonly AnimationState Flinch = Once(FightFeedbackCom.HitAnim, 0.4f, EnemyKind.Walk,
        new Track(EnemyKind.Body, t => new(
            Move: new(0, 0.12f * Hump(t, 0, 0.6f), -0.22f * Hump(t)),
            Turn: new(-28 * Hump(t), 0, 0),
            Grow: Squash(0.4f * Wobble(t, 2)),
            Flash: Ramp(t, 0.6f, 0.1f))));

    /// <summary>
    /// The splat it cues hangs beside the body, not below it, so the body's shrinking doesn't
    /// shrink the burst.
    /// </summary>
    private static readonly AnimationState SentFlying = new(new Clip("Dead", 0.7f, Playback.Once,
        new(EnemyKind.Body, t => new(
            Move: new(0, 1.5f * Ramp(t, 0, 0.7f, Ease.OutCubic), -0.7f * t),
            Turn: new(-30 * Hump(t), 620 * t, 25 * t),
            Grow: Pop(t, 0.25f, 0.8f),
            Flash: Ramp(t, 0.25f, 0.05f))),
        new("Shadow", t => new(Grow: Pop(t, 0, 0.5f))))
    { Events = [ClipCueCom.Cue(FightEffects.SplatName)] })
    { IsFinal = true, BlendIn = 0 };

    public static SceneObject Of(EnemyKind kind)
    {
        // Measured from the torso alone, without limbs. It starts switched off, and EnemyLookCom
        // shows it during a freeze.
        var ice = SkillEffects.IceBlock(kind.Torso.Mesh.Bounds.Max.Y).SwitchedOff();
        var figure = new SceneObject("Figure")
            .With(Monster(kind), Shadows.Round(1.05f), ice, FightEffects.Splat(kind.Gore).Owner.MovedTo(y: 0.4f))
            .With(new StateAnimator { States = [kind.Gait, Flinch, SentFlying] })
            .With(new ClipCueCom());

        // The trigger is centred as high as its radius, so it spans from the ground to 0.6.
        return new SceneObject(kind.Name) { Layer = Layers.Define(BoardScene.EnemyLayer) }
            .With(figure)
            .With(new SphereVolume { Center = Vector3.Up * Reach, Radius = Reach, IsTrigger = true })
            .With(new Body { IsKinematic = true, HasGravity = false })
            .With(new EnemyCom { anim = figure.Add<AnimCom>() })
            .With(new SteeringCom { steered = figure.Transform, agility = 9, vanity = 35 })
            .With(new EnemyLookCom { figure = figure.Require<StateAnimator>(), ice = ice });
    }

    /// <summary>
    /// The goblin's joint at x = 0.11 puts its left foot at -0.11. A kind without limbs adds an
    /// empty list.
    /// </summary>
    public static SceneObject Monster(EnemyKind kind) => kind.Torso.Show(EnemyKind.Body).With(kind.Limbs is { } limbs
        ? [limbs.Left.Show("Left").MovedTo(limbs.Joint with { X = -limbs.Joint.X }), limbs.Right.Show("Right").MovedTo(limbs.Joint)]
        : []);
}
