/*
 * Assembles a vehicle's template as a tree. The root carries the tap boxes, SteeringCom and
 * VehicleCom; the chassis below it carries the animator, effects and shadow; the body below that
 * holds three looks, of which one starts active. SteeringCom turns the chassis while the clips
 * move the body, so lean and animation add up instead of overwriting each other.
 */
using static Brennick.Content.Motion;

namespace Brennick.Content;

/// <summary>Turns a kind of vehicle into the template that the board clones.</summary>
internal static class VehicleTemplates
{
    /// <summary>
    /// Names both the object and the clips' target, and begins the path in the Dead cue, so all of
    /// them must change together.
    /// </summary>
    private const string Body = "Body";
    private const string Parked = "Parked";

    /// <summary>
    /// One height serves all kinds, whose hulls end between 0.3 and 0.36.
    /// </summary>
    private const float BonnetHeight = 0.33f;

    /// <summary>
    /// Idle runs once into Parked, a hit falls back to Walk, and Dead is final and cuts in without
    /// blending.
    /// </summary>
    private static readonly AnimationState[] Moves =
    [
        // A tap on a blocked vehicle leads here too, so the lurch doubles as "I can't".
        Once("Idle", 0.45f, Parked,
            new Track(Body, t => new(
                Move: new(0, 0.1f * Hump(t, 0, 0.4f), 0.22f * Wobble(t, 2)),
                Turn: new(12 * Wobble(t, 2), 0, 9 * Wobble(t, 3)),
                Grow: Squash(0.15f * Wobble(t, 2))))),
        Looping(Parked, 1),
        Looping("Walk", 0.2f,
            new Track(Body, t => new(Move: new(0, 0.035f + 0.03f * Wave(t), 0), Turn: new(-4, 0, 0), Grow: new(-0.04f, 0, 0.08f)))),
        Once(FightFeedbackCom.HitAnim, 0.22f, "Walk",
            new Track(Body, t => new(Move: new(0, 0.2f * Hump(t), 0), Turn: new(-18 * Hump(t), 0, 0), Flash: 0.9f * (1 - t)))),
        // It spins rather than somersaults, having no underside to show.
        new(new Clip("Dead", 0.65f, Playback.Once,
            new(Body, t => new(
                Move: new(0, 0.9f * Hump(t, 0, 0.9f), -0.4f * t),
                Turn: new(-22 * Hump(t), 400 * t, 18 * t),
                Grow: Pop(t, 0.15f, 0.65f),
                Flash: Ramp(t, 0.25f, 0))),
            new("Shadow", t => new(Grow: Pop(t, 0, 0.5f))),
            new("Aura", t => new(Grow: Pop(t, 0, 0.3f))))
        { Events = [ClipCueCom.Cue($"{Body}/{EVehicleType.Gold}/Spill")] })
        { IsFinal = true, BlendIn = 0 },
    ];

    public static SceneObject Of(VehicleKind kind)
    {
        // Half a unit back for each cell behind the front one: 0 for one cell, 0.5 for two. The
        // vector is multiplied first, so no integer division drops the half.
        var middle = Vector3.Back * (kind.Cells - 1) / 2;
        var chassis = new SceneObject("Chassis").With(new ClipCueCom());
        var animator = chassis.Add(new StateAnimator { States = [.. Moves] });
        var (dust, crash, glitter) = (DriveEffects.Dust(), DriveEffects.Crash(), RewardEffects.Glitter());
        var aura = DriveEffects.Aura(kind.Cells).MovedTo(middle).SwitchedOff();
        var shadow = Shadows.Square(1.04f, kind.Cells + 0.16f, middle);
        var plain = Look(EVehicleType.Attack, kind.Paintwork);
        // With a single model PaintworkCom takes it directly and does not advance the deal that
        // the world's vehicles share.
        var gold = Look(EVehicleType.Gold, kind.Carrier);
        var powered = Look(EVehicleType.Video, kind.Powered);

        var body = new SceneObject(Body).MovedTo(middle)
            .With(plain.Owner, gold.Owner.With(glitter.Owner, RewardEffects.Spill().Owner.MovedTo(y: 0.5f)), powered.Owner);
        // A kind without an arrow gets no coin either, as its radius would be 0.
        if (kind.Arrow is { } arrow)
        {
            body.With(new SceneObject("Arrow").With(new RoofArrowMark { Size = new(arrow.Length, arrow.Width) })
                .MovedTo(y: arrow.Y, z: arrow.Z));
            gold.Owner.With(new SceneObject("Coin").With(new PaintworkCom { models = [kind.Coin] }).MovedTo(y: arrow.Y, z: arrow.Z));
        }

        // The dust sits 0.1 inside the rear edge: at z -0.4 for one cell, -1.4 for two.
        chassis.With(
            body,
            shadow,
            aura,
            dust.Owner.MovedTo(y: 0.1f, z: 0.6f - kind.Cells),
            crash.Owner.MovedTo(y: 0.35f));

        // The tap boxes hang on the root, so they turn with the unit at once while the chassis
        // still swings round. Cell offsets run back from the anchor: (0, 0), then (0, -1) for a
        // second cell.
        return new SceneObject(kind.Name)
            .With(chassis)
            .With(Volume(middle + Vector3.Forward * kind.Cabin.Z, new(kind.Cabin.Width, kind.Cabin.Top, kind.Cabin.Length)))
            .With(Volume(middle, new(0.84f, BonnetHeight, kind.Cells - 0.04f)))
            .With(new SteeringCom { steered = chassis.Transform, shadow = shadow.Transform })
            .With(new VehicleCom
            {
                shapeOffsets = [.. Enumerable.Range(0, kind.Cells).Select(cell => new Int2(0, -cell))],
                meshes = [plain, gold, powered],
                anim = plain.Get<AnimCom>(),
                videoMesh = aura,
                deadOnRoadEff = crash,
            });

        VehicleMeshCom Look(EVehicleType type, params Model[] models)
        {
            var look = new SceneObject(type.ToString())
                .With(new PaintworkCom { models = models })
                .With(new AnimCom { targetAnimator = animator });
            look.SetActive(type == EVehicleType.Attack);
            return look.Add(new VehicleMeshCom { vehicleType = type, particleSystems = [dust] });
        }
    }

    // Hull and cabin each get one: a single box up to the roof would take the taps meant for whatever shows behind the bonnet.
    private static BoxVolume Volume(Vector3 foot, Vector3 size) =>
        new() { Center = foot + Vector3.Up * size.Y / 2, Size = size, IsTrigger = true };
}
