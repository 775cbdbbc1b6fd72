/*
 * Lists the enemies, each with its model, colour, looping walk and perhaps a pair of limbs, from
 * which EnemyTemplates builds a figure. The walks are functions of t, the share of the cycle that
 * has passed, and move parts by path, so the paths must match the object names that Monster gives.
 * The body's track also carries the limbs, which hang below it.
 */
using static Brennick.Content.Motion;

namespace Brennick.Content;

/// <summary>How one kind of enemy looks and moves. Its name is the one in the enemy table.</summary>
/// <param name="Gore">The colour it bursts into.</param>
internal sealed record EnemyKind(string Name, Model Torso, Color Gore, AnimationState Gait, Limbs? Limbs = null)
{
    /// <summary>
    /// Flinch and SentFlying in EnemyTemplates animate this same part for each kind.
    /// </summary>
    public const string Body = "Body";
    /// <summary>
    /// Each gait must bear this name: Flinch goes back to it, and EnemyLookCom stops the figure
    /// only while it plays.
    /// </summary>
    public const string Walk = "Walk";

    /// <summary>
    /// The last part must match the names given in EnemyTemplates.Monster.
    /// </summary>
    private const string Left = "Body/Left";
    private const string Right = "Body/Right";

    /// <summary>
    /// A joint is the right limb's place; the left one gets it with X negated. The slime has no
    /// limbs, so its gait has no track for them.
    /// </summary>
    public static EnemyKind[] All { get; } =
    [
        new("Slime", new(EnemyBodies.Slime), Paints.Purple, Bounce()),
        new("Goblin", new(EnemyBodies.Goblin), Paints.Lime, Stride(0.42f, sway: 9),
            new(EnemyBodies.GoblinFoot, joint: new(0.11f, 0, 0.05f))),
        new("Bat", new(EnemyBodies.Bat), Paints.Magenta, Flutter(),
            new(EnemyBodies.BatWing, joint: new(0.2f, 0.6f, -0.02f))),
        new("Skeleton", new(EnemyBodies.Skeleton), Paints.Cream, Stride(0.6f, sway: 6),
            new(EnemyBodies.SkeletonFoot, joint: new(0.1f, 0, 0.05f))),
        new("Golem", new(EnemyBodies.Golem), Paints.Sand, Lumber(),
            new(EnemyBodies.GolemArm, joint: new(0.35f, 0.56f, 0))),
        new("Ogre", new(EnemyBodies.Ogre), Paints.Coral, Stride(0.95f, sway: 7),
            new(EnemyBodies.OgreFoot, joint: new(0.19f, 0, 0.16f))),
    ];

    /// <summary>
    /// It squashes during the first 0.35 of the cycle, then leaves the ground and stretches, as the
    /// second term has the opposite sign.
    /// </summary>
    private static AnimationState Bounce() => Looping(Walk, 0.62f,
        new Track(Body, t => new(
            Move: new(0, 0.2f * Hump(t, 0.35f, 1), 0),
            Grow: Squash(0.26f * Hump(t, 0, 0.35f) - 0.16f * Hump(t, 0.35f, 0.9f)))));

    /// <summary>
    /// The right foot is half a cycle from the left, so they alternate, and the body hops twice,
    /// once for each step.
    /// </summary>
    private static AnimationState Stride(float seconds, float sway) => Looping(Walk, seconds,
        new(Body, t => new(
            Move: new(0, 0.06f * Hops(t, 2), 0),
            Turn: new(0, sway * Wave(t), sway * Wave(t)),
            Grow: Squash(0.05f - 0.08f * Hops(t, 2)))),
        new(Left, t => Step(t)),
        new(Right, t => Step(t + 0.5f)));

    /// <summary>
    /// The lift runs a quarter cycle ahead of the swing, so the foot is up while it goes forward.
    /// Max keeps it down on the way back.
    /// </summary>
    private static Pose Step(float t) => new(Move: new(0, 0.07f * Math.Max(Wave(t + 0.25f), 0), 0.15f * Wave(t)));

    /// <summary>
    /// The wings' angles are exact opposites: where the wave is 1 they are 32 and -32, and where it
    /// is -1, -52 and 52.
    /// </summary>
    private static AnimationState Flutter() => Looping(Walk, 0.72f,
        new(Body, t => new(Move: new(0, 0.05f * Wave(t, 2), 0), Turn: new(0, 0, 5 * Wave(t)))),
        new(Left, t => new(Turn: new(0, 0, 42 * Wave(t, 2) - 10))),
        new(Right, t => new(Turn: new(0, 0, 10 - 42 * Wave(t, 2)))));

    private static AnimationState Lumber() => Looping(Walk, 1.1f,
        new(Body, t => new(Move: new(0, 0.04f * Hops(t, 2), 0), Turn: new(0, 10 * Wave(t), 7 * Wave(t)))),
        new(Left, t => new(Turn: new(-35 * Wave(t), 0, 0))),
        new(Right, t => new(Turn: new(35 * Wave(t), 0, 0))));
}

/// <summary>A pair of feet, wings or arms, given by the right one.</summary>
internal sealed class Limbs(Func<Shape> right, Vector3 joint)
{
    public Model Right { get; } = new(right);
    /// <summary>
    /// Mirrors across x = 0, which is right only if the limb is modelled round its joint.
    /// </summary>
    public Model Left { get; } = new(() => right().Scaled(-1, 1, 1));
    public Vector3 Joint => joint;
}
