/*
 * Builds the castle's animation states from formulas over a clip's progress t, with tracks that
 * address parts by path. NodeTemplates copies States into the StateAnimator on the castle object.
 * Breathing loops; the greetings, the flinch and the cheer lead back to it, while the faint names
 * no next state and so ends in its fallen pose. Flinch and faint also cue the rubble emitter
 * through ClipCueCom on the same object.
 */
using static Brennick.Content.Motion;

namespace Brennick.Content;

/// <summary>The castle's animations. No state is final, since a fallen king can be revived.</summary>
internal static class KingMoves
{
    private const string Idle = ParkingHomeNodeCom.IdleAnim;
    /// <summary>
    /// These paths start below the animated castle object and must match the object names and
    /// nesting in NodeTemplates.
    /// </summary>
    private const string Walls = "Walls";
    private const string King = "Walls/King";
    private const string Crown = "Walls/King/Crown";
    private const string Left = "Walls/King/Left";
    private const string Right = "Walls/King/Right";

    public static AnimationState[] States { get; } =
        [Breathe(), WaveHello(), LookAround(), TossCrown(), Flinch(), Faint(), Cheer()];

    private static AnimationState Breathe() => Looping(Idle, 2, new Track(King, t => new(Grow: Squash(0.03f * Wave(t)))));

    private static AnimationState WaveHello() => Once($"{Idle}_0", 1.6f, Idle,
        new(King, t => new(Turn: new(0, 0, 7 * Hold(t)))),
        new(Right, t => new(Turn: new(0, 0, (100 + 25 * Wave(t, 4)) * Hold(t)), Grow: new(0.3f * Hold(t)))));

    /// <summary>
    /// The first half of the clip turns him up to 55 degrees one way, the second half as far the
    /// other.
    /// </summary>
    private static AnimationState LookAround() => Once($"{Idle}_1", 2.2f, Idle,
        new Track(King, t => new(Turn: new(0, 55 * (Hold(Scalar.Unmix(0, 0.5f, t)) - Hold(Scalar.Unmix(0.5f, 1, t))), 0))));

    /// <summary>
    /// The crown flies later and longer than the king hops: over 1.1 s he is up from 0.22 to about
    /// 0.6 s, the crown from 0.275 to 0.935 s. His second squash starts at 0.88 s, just before it
    /// lands.
    /// </summary>
    private static AnimationState TossCrown() => Once($"{Idle}_2", 1.1f, Idle,
        new(King, t => new(
            Move: new(0, 0.15f * Hump(t, 0.2f, 0.55f), 0),
            Grow: Squash(0.2f * (Hump(t, 0, 0.2f) + Hump(t, 0.8f, 1))))),
        new(Crown, t => new(Move: new(0, 0.35f * Hump(t, 0.25f, 0.85f), 0), Turn: new(0, 40 * Hump(t, 0.25f, 0.85f), 0))));

    /// <summary>
    /// BlendIn is 0 so that the blow shows at once instead of easing in from the previous pose.
    /// </summary>
    private static AnimationState Flinch() => new(new Clip(ParkingHomeNodeCom.BeHitAnim, 0.55f, Playback.Once,
        new(Walls, t => new(Turn: new(0, 0, 10 * Wobble(t, 3)), Grow: Squash(0.3f * Wobble(t, 2)), Flash: 0.8f * Ramp(t, 0.4f, 0))),
        new(Crown, t => new(Move: new(0, 0.3f * Hump(t), 0))),
        new(Left, t => new(Turn: new(0, 0, -100 * Hump(t)))),
        new(Right, t => new(Turn: new(0, 0, 100 * Hump(t)))))
    { Events = [ClipCueCom.Cue(FightEffects.RubbleName)] })
    { Then = Idle, BlendIn = 0 };

    /// <summary>
    /// Terms in plain t or Ramp keep their value at the end, which leaves him lying beside his
    /// place; Hump and Wobble only shape the way there.
    /// </summary>
    private static AnimationState Faint() => new(new Clip(ParkingHomeNodeCom.DeadAnim, 0.9f, Playback.Once,
        new(Walls, t => new(
            Move: new(0, -0.16f * Ramp(t, 0, 0.6f, Ease.OutBounce), 0),
            Turn: new(0, 0, 12 * Wobble(t, 4) + 8 * Ramp(t, 0, 0.6f)),
            Flash: Ramp(t, 0.25f, 0))),
        new(King, t => new(
            Move: new(0.25f * t, 0.3f * Hump(t, 0, 0.5f) + 0.2f * t, 0),
            Turn: new Vector3(-15, 0, 78) * Ramp(t, 0.1f, 0.8f, Ease.OutBounce))),
        new(Crown, t => new(Move: new(0.4f * Hump(t), 0.12f * t, 0.2f * t), Turn: new(0, 0, -60 * t))))
    { Events = [ClipCueCom.Cue(FightEffects.RubbleName), ClipCueCom.Cue(FightEffects.RubbleName, 0.2f)] });

    /// <summary>
    /// The squash follows the hops: 0.12 when Hops is 0, and -0.13, a stretch, when it is 1.
    /// </summary>
    private static AnimationState Cheer() => Once(ParkingHomeNodeCom.WinAnim, 3, Idle,
        new(King, t => new(
            Move: new(0, 0.4f * Hops(t, 7), 0),
            Turn: new(0, 25 * Wave(t, 3.5f), 0),
            Grow: Squash(Hold(t) * (0.12f - 0.25f * Hops(t, 7))))),
        new(Crown, t => new(Move: new(0, 0.14f * Hops(t, 7), 0))),
        new(Left, t => new(Turn: new(0, 0, -105 * Hold(t)), Grow: new(0.3f * Hold(t)))),
        new(Right, t => new(Turn: new(0, 0, 105 * Hold(t)), Grow: new(0.3f * Hold(t)))));
}
