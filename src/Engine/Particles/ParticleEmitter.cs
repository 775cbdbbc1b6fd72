using System.Runtime.InteropServices;

namespace Engine.Particles;

public enum ParticleFacing
{
    /// <summary>A solid that tumbles about a random axis.</summary>
    Tumbling,

    /// <summary>A flat mesh in the x-y plane, turned to the camera; it spins about the line of sight.</summary>
    Camera,

    /// <summary>Stays as the emitter is turned; it spins about the emitter's y axis.</summary>
    Emitter,
}

/// <summary>
/// Throws out copies of a small mesh. Its operations include the emitters below it, so an effect is one hierarchy.
/// </summary>
public sealed class ParticleEmitter : Animated
{
    private const int MostParticles = 512;
    private const float PrewarmStep = 1f / 20;

    private List<Particle> _particles = [];
    private float _time;
    private float _owed;
    private int _nextBurst;
    private Vector3 _lastPosition;

    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = Material.Unlit;
    public ParticleFacing Facing { get; set; }

    /// <summary>The seconds of one cycle of emission.</summary>
    public float Duration { get; set; } = 1;

    public bool Loops { get; set; }

    /// <summary>A looping emitter starts as if it had already run for a cycle.</summary>
    public bool Prewarms { get; set; }

    public bool PlaysWhenEnabled { get; set; } = true;
    public Between Delay { get; set; }

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst { get; set; }

    public float PerSecond { get; set; }

    /// <summary>Particles for each unit that the emitter travels: a trail.</summary>
    public float PerUnit { get; set; }

    /// <summary>The half axes of the ellipsoid that particles are born in.</summary>
    public Vector3 Area { get; set; }

    /// <summary>In the emitter's space.</summary>
    public Vector3 Direction { get; set; } = Vector3.Up;

    /// <summary>Degrees away from <see cref="Direction"/>: up to 30 is a fountain, exactly 90 a ring, up to 180 a ball.</summary>
    public Between Spread { get; set; }

    public Between Speed { get; set; }
    public Between Lifetime { get; set; } = 1;
    public Between Size { get; set; } = 1;

    /// <summary>Degrees a second. A particle that spins also starts at a random angle.</summary>
    public Between Spin { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    public Curve SizeOverLife { get; set; } = Curve.One;
    public Curve AlphaOverLife { get; set; } = Curve.One;

    /// <summary>Downward acceleration; negative for what rises.</summary>
    public float Gravity { get; set; }

    /// <summary>The rate at which speed dies away, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Particles travel along with the emitter instead of staying behind.</summary>
    public bool CarriesParticles { get; set; }

    public bool IsEmitting { get; private set; }
    public bool IsPlaying => IsEmitting || _particles.Count > 0;
    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>The current world's emitters that have something to draw.</summary>
    internal static LiveList<ParticleEmitter> Showing => World.State<Emitting>().Value;

    /// <summary>The grown buffers of destroyed emitters, as most effects are cloned for a single showing.</summary>
    private static Stack<List<Particle>> SpareBuffers => World.State<Spares>().Value;

    /// <summary>Starts a cycle. One that is in its first frame already is not started twice.</summary>
    public void Play() => WithChildren(Transform, static emitter => emitter.Start());

    /// <summary>Stops emitting; the particles live out their time.</summary>
    public void Stop() => WithChildren(Transform, static emitter => emitter.IsEmitting = false);

    public void StopAndClear() => WithChildren(Transform, static emitter => emitter.Reset());

    public override void Advance(float seconds)
    {
        if (!IsPlaying || seconds <= 0)
            return;

        var travel = Transform.Position - _lastPosition;
        _lastPosition += travel;
        if (IsEmitting)
            Emit(seconds, _time <= 0 ? Vector3.Zero : travel);
        Age(seconds, CarriesParticles ? travel : Vector3.Zero);
        Showing.Set(this, _particles.Count > 0);
    }

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
            Start();
    }

    protected override void OnDisabled() => Reset();

    protected override void OnDestroyed()
    {
        if (_particles.Capacity == 0)
            return;

        SpareBuffers.Push(_particles);
        _particles = [];
    }

    private static void WithChildren(Transform transform, Action<ParticleEmitter> action)
    {
        foreach (var component in transform.Owner.Components)
        {
            if (component is ParticleEmitter emitter)
                action(emitter);
        }
        foreach (var child in transform.Children)
            WithChildren(child, action);
    }

    private void Start()
    {
        if (!IsRunning)
            return;

        (IsEmitting, _time, _owed, _nextBurst, _lastPosition) = (true, -Delay.Draw(World.Current.Looks), 0, 0, Transform.Position);
        for (var warm = 0f; Loops && Prewarms && warm < Duration; warm += PrewarmStep)
            Advance(PrewarmStep);
    }

    private void Reset()
    {
        IsEmitting = false;
        _particles.Clear();
        Showing.Remove(this);
    }

    private void Emit(float seconds, Vector3 travel)
    {
        _time += seconds;
        if (_time <= 0)
            return;

        if (_time > _nextBurst * Duration && (Loops || _nextBurst == 0))
        {
            _nextBurst++;
            _owed += Burst;
        }
        var looks = World.Current.Looks;
        for (_owed += PerSecond * seconds + PerUnit * travel.Length(); _owed >= 1; _owed--)
        {
            if (_particles.Capacity == 0 && SpareBuffers.TryPop(out var spare))
                _particles = spare;

            // Ageing moves a carried particle by this frame's travel, which the newborn have not made.
            if (_particles.Count < MostParticles)
                _particles.Add(Born(looks, CarriesParticles ? -travel : -travel * looks.NextSingle()));
        }
        IsEmitting = Loops || _time < Duration;
    }

    // Particles are only a look, so they draw from the looks' generator.
    private Particle Born(Random random, Vector3 offset)
    {
        var (rotation, scale) = (Transform.Rotation, Transform.WorldScale.X);
        var heading = Quaternion.LookingAlong(Direction) * Quaternion.About(Vector3.Forward, random.Between(0, 360))
            * Quaternion.About(Vector3.Right, Spread.Draw(random)) * Vector3.Forward;
        var axis = Facing switch
        {
            ParticleFacing.Camera => Vector3.Forward,
            ParticleFacing.Emitter => Vector3.Up,
            _ => random.OnSphere(),
        };
        var color = Colors[random.Next(Colors.Length)];
        return new Particle
        {
            Position = Transform.ToWorldPoint(random.InsideSphere() * Area) + offset,
            Velocity = rotation * heading * Speed.Draw(random) * scale,
            Rotation = (Facing == ParticleFacing.Camera ? Quaternion.Identity : rotation)
                * Quaternion.About(axis, Spin == default ? 0 : random.Between(0, 360)),
            SpinAxis = axis,
            SpinRate = Spin.Draw(random),
            Lifetime = Lifetime.Draw(random),
            BornSize = Size.Draw(random) * scale,
            Color = color,
            BornAlpha = color.A,
        };
    }

    private void Age(float seconds, Vector3 carry)
    {
        var (slowing, fall) = (MathF.Exp(-Drag * seconds), Vector3.Down * Gravity * seconds);
        var kept = 0;
        var particles = CollectionsMarshal.AsSpan(_particles);
        foreach (ref var particle in particles)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;

            var life = particle.Age / particle.Lifetime;
            particle.Velocity = particle.Velocity * slowing + fall;
            particle.Position += particle.Velocity * seconds + carry;
            particle.Rotation *= Quaternion.CreateFromAxisAngle(particle.SpinAxis, particle.SpinRate * seconds * Scalar.ToRadians);
            particle.Size = particle.BornSize * SizeOverLife.At(life);
            particle.Color = particle.Color.WithAlpha(particle.BornAlpha * AlphaOverLife.At(life));
            particles[kept++] = particle;
        }
        CollectionsMarshal.SetCount(_particles, kept);
    }

    private sealed class Emitting : WorldSlot<LiveList<ParticleEmitter>>;

    private sealed class Spares : WorldSlot<Stack<List<Particle>>>;
}
