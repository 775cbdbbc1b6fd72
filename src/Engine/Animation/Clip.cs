namespace Engine.Animation;

public enum Playback { Once, Loop, PingPong }

/// <summary>
/// How far an object is from its rest: moved, turned (in degrees), grown (1 doubles it, -1 is gone) and flashed white.
/// </summary>
public readonly record struct Pose(Vector3 Move = default, Vector3 Turn = default, Vector3 Grow = default, float Flash = 0)
{
    public static Pose operator +(Pose a, Pose b) => new(a.Move + b.Move, a.Turn + b.Turn, a.Grow + b.Grow, a.Flash + b.Flash);

    public static Pose operator *(Pose a, float weight) => new(a.Move * weight, a.Turn * weight, a.Grow * weight, a.Flash * weight);
}

/// <summary>The motion of one object below the animated one ("" is that one itself) over the clip's span from 0 to 1.</summary>
public readonly record struct Track(string Path, Func<float, Pose> PoseAt);

/// <summary>
/// At <paramref name="Time"/> seconds the animated object is sent the message <paramref name="Function"/> with a text.
/// </summary>
public readonly record struct ClipEvent(float Time, string Function, string Text = "");

/// <summary>An animation. A clip without tracks leaves its object at rest and costs nothing.</summary>
public sealed class Clip : Asset
{
    public Clip(string name, float seconds, Playback playback, params Track[] tracks) =>
        (Name, Seconds, Playback, Tracks) = (name, seconds, playback, tracks);

    public float Seconds { get; }
    public Playback Playback { get; }
    public Track[] Tracks { get; }
    public ClipEvent[] Events { get; init; } = [];

    /// <summary>Where in its span, from 0 to 1, the clip is after playing for some seconds.</summary>
    internal float ProgressAt(float time) => Seconds <= 0 ? 1 : Playback switch
    {
        Playback.Loop => Scalar.Wrap(time / Seconds, 1),
        Playback.PingPong => 1 - Math.Abs(Scalar.Wrap(time / Seconds, 2) - 1),
        _ => Scalar.Saturate(time / Seconds),
    };

    /// <summary>Sends the events from one time up to, but not including, a later one.</summary>
    internal void SendEvents(SceneObject listener, float from, float to)
    {
        foreach (var (time, function, text) in Events)
        {
            var due = Playback == Playback.Once || Seconds <= 0 ? time : time + MathF.Ceiling((from - time) / Seconds) * Seconds;
            if (due >= from && due < to)
                listener.Send(function, text);
        }
    }
}
