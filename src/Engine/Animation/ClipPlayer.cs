namespace Engine.Animation;

/// <summary>Plays one of its clips at a time, by name. With a single long clip it serves as a cut-scene's time line.</summary>
public sealed class ClipPlayer : Animated
{
    private Rig? _rig;

    /// <summary>Raised when a clip that plays once reaches its end, and by <see cref="Stop"/>.</summary>
    public event Action<ClipPlayer>? Stopped;

    public List<Clip> Clips { get; set; } = [];

    /// <summary>Starts the first clip whenever the player is enabled.</summary>
    public bool PlaysWhenEnabled { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>The clip played last, which stays here after it has stopped.</summary>
    public Clip? Clip { get; private set; }

    /// <summary>Seconds into <see cref="Clip"/>, counting on through its loops.</summary>
    [RunState]
    public float Time { get; set; }

    public bool IsPlaying { get; private set; }

    public Clip? Find(string name) => Clips.Find(clip => clip.Name == name);

    /// <summary>Starts a clip from its beginning, the first one when none is named. Answers whether there is such a clip.</summary>
    public bool Play(string? name = null)
    {
        if ((name is null ? Clips.FirstOrDefault() : Find(name)) is not { } clip)
            return false;

        (Clip, Time, IsPlaying) = (clip, 0, true);
        return true;
    }

    public void Stop()
    {
        if (!IsPlaying)
            return;

        IsPlaying = false;
        Stopped?.Invoke(this);
    }

    public override void Advance(float seconds)
    {
        if (!IsPlaying || Clip is not { } clip)
            return;

        var from = Time;
        Time += seconds * Speed;
        _rig ??= new Rig(Transform);
        _rig.Mix(clip, Time, 1);
        _rig.Show();
        clip.SendEvents(Owner, from, Time);
        if (clip == Clip && clip.Playback == Playback.Once && Time > clip.Seconds)
            Stop();
    }

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
            Play();
    }
}
