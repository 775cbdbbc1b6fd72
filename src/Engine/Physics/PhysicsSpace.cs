/*
 * Advances the bodies by one fixed step, then works out which colliders touch and tells the
 * scripts on both sides what began, lasts or ended. Step drives this: FindContacts sweeps the
 * bounds along x, Touch tests the surviving pairs exactly, and the new list is compared with that
 * of the step before. Colliders join and leave the list as they start and stop running, and
 * Probe's queries read that same list.
 */
using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>A world's running colliders and bodies, and the step that moves the bodies and reports the contacts.</summary>
internal sealed class PhysicsSpace
{
    /// <summary>
    /// Bit b of entry a is set when layers a and b ignore each other. Ignore writes both
    /// directions, so Touch needs to look up only one side.
    /// </summary>
    private readonly int[] _ignoredLayers = new int[Layers.Count];
    private readonly List<Extent> _sweep = [];
    private readonly HashSet<Contact> _wereTouching = [];
    private List<Contact> _touching = [];
    private List<Contact> _before = [];

    public static PhysicsSpace Current => World.State<Slot>().Value;

    public LiveList<Collider> Colliders { get; } = new();
    public LiveList<Body> Bodies { get; } = new();

    /// <summary>
    /// A collider without a body passes, as null does not match the pattern.
    /// </summary>
    public static bool IsPresent(Collider collider) => collider.IsRunning && collider.Body is not { DetectsContacts: false };

    public void Ignore(int layerA, int layerB)
    {
        _ignoredLayers[layerA] |= 1 << layerB;
        _ignoredLayers[layerB] |= 1 << layerA;
    }

    public void Step()
    {
        foreach (var body in Bodies)
            body.Advance(Time.FixedDelta);

        (_before, _touching) = (_touching, _before);
        // The swap has put the last step's pairs in _before; the list filled here still holds
        // older ones until it is cleared.
        FindContacts();

        _wereTouching.Clear();
        foreach (var contact in _before)
            _wereTouching.Add(contact);
        // Remove answers whether the pair touched last step and also strikes it off, so what stays
        // in the set has ended.
        foreach (var contact in _touching)
            Report(contact, _wereTouching.Remove(contact) ? ContactPhase.Lasts : ContactPhase.Began);
        foreach (var contact in _before)
        {
            if (_wereTouching.Contains(contact))
                Report(contact, ContactPhase.Ended);
        }
    }

    // Sorted along x, a collider can only touch the next few.
    private void FindContacts()
    {
        _touching.Clear();
        _sweep.Clear();
        foreach (var collider in Colliders)
        {
            if (IsPresent(collider))
                _sweep.Add(new Extent(collider));
        }

        var sweep = CollectionsMarshal.AsSpan(_sweep);
        sweep.Sort();
        for (var i = 0; i < sweep.Length; i++)
        {
            ref readonly var a = ref sweep[i];
            // Extents are ordered by Min.X, so the first one past a's end rules out the rest. With
            // a from 0 to 2, one starting at 2 is tested and one at 2.5 stops the loop.
            for (var j = i + 1; j < sweep.Length && sweep[j].Min.X <= a.Max.X; j++)
            {
                ref readonly var b = ref sweep[j];
                if (a.Overlaps(b) && Touch(a.Collider, b.Collider))
                    _touching.Add(OldestFirst(a.Collider, b.Collider));
            }
        }
    }

    /// <summary>
    /// Contact equality depends on which side is Own, and the sweep order changes as things move. A
    /// fixed order keeps a lasting pair equal from step to step.
    /// </summary>
    private static Contact OldestFirst(Collider a, Collider b) => a.Serial < b.Serial ? new(a, b) : new(b, a);

    private bool Touch(Collider a, Collider b)
    {
        var ignored = new LayerSet(_ignoredLayers[a.Owner.Layer]);
        // Two colliders with no body compare equal here as well, null to null, so they make no
        // contact.
        if (a.Body == b.Body || (a is FlatVolume) != (b is FlatVolume) || ignored.Contains(b.Owner.Layer))
            return false;

        // Moves b to a's depth, so a difference in z cannot part two flat volumes. Extent sets
        // their z to 0 for the same reason.
        return a.Shape.Overlaps(a is FlatVolume ? b.Shape with { Center = b.Shape.Center with { Z = a.Shape.Center.Z } } : b.Shape);
    }

    // A collider that an earlier contact of this step took out of play begins nothing more, but one contact is always told to both.
    private static void Report(Contact contact, ContactPhase phase)
    {
        if (phase != ContactPhase.Ended && !(IsPresent(contact.Own) && IsPresent(contact.Other)))
            return;

        Tell(contact, phase);
        Tell(new Contact(contact.Other, contact.Own), phase);
    }

    private static void Tell(Contact contact, ContactPhase phase)
    {
        // Both listeners are read before any script runs, since a script may change the collider's
        // body.
        var (owner, bodyOwner) = (contact.Own.Owner, contact.Own.Body?.Owner);
        Tell(owner, contact, phase);
        if (bodyOwner is not null && bodyOwner != owner)
            Tell(bodyOwner, contact, phase);
    }

    private static void Tell(SceneObject listener, Contact contact, ContactPhase phase)
    {
        for (var i = 0; i < listener.Components.Length; i++)
        {
            if (listener.Components[i] is Script { IsRunning: true } script)
                script.Run(phase, contact);
        }
    }

    private readonly struct Extent : IComparable<Extent>
    {
        public readonly Collider Collider;
        public readonly Vector3 Min;
        public readonly Vector3 Max;

        public Extent(Collider collider)
        {
            (Collider, Min, Max) = (collider, collider.Bounds.Min, collider.Bounds.Max);
            if (collider is FlatVolume)
                Min.Z = Max.Z = 0;
        }

        public bool Overlaps(in Extent other) =>
            Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

        /// <summary>
        /// The sort is not stable, so equal starts fall back on Serial to keep the order
        /// repeatable.
        /// </summary>
        public int CompareTo(Extent other) =>
            Min.X != other.Min.X ? Min.X.CompareTo(other.Min.X) : Collider.Serial.CompareTo(other.Collider.Serial);
    }

    private sealed class Slot : WorldSlot<PhysicsSpace>;
}
