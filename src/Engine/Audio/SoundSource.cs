namespace Engine.Audio;

/// <summary>
/// Plays one clip at a time, and falls silent when it is disabled. Its progress follows the world's unscaled clock, so it
/// behaves the same with and without a sound device.
/// </summary>
public sealed class SoundSource : Component
{
    private const float LowestPitch = 0.5f, HighestPitch = 2;

    private bool _isStarted;
    private double _playedSeconds;
    private double _playedUntil;

    /// <summary>Changing the clip stops the old one.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set => Change(ref field, Math.Clamp(value, 0, 1));
    } = 1;

    /// <summary>The speed of playing, from an octave down (0.5) to an octave up (2).</summary>
    public float Pitch
    {
        get;
        set => Change(ref field, Math.Clamp(value, LowestPitch, HighestPitch));
    } = 1;

    public bool Loops
    {
        get;
        set => Change(ref field, value);
    }

    public bool IsMuted
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The volume that is heard.</summary>
    public float Level => IsMuted ? 0 : Volume;

    public bool IsPaused { get; private set; }

    public bool IsPlaying
    {
        get
        {
            CatchUp();
            return _isStarted && !IsPaused;
        }
    }

    private static IAudioOutput? Output => World.Service<IAudioOutput>();

    /// <summary>Starts the clip from its beginning. Does nothing without a clip, or while the source is not running.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;

        (_isStarted, _playedSeconds, _playedUntil) = (true, 0, World.Current.Clock.UnscaledNow);
        Output?.Start(this);
    }

    public void Stop()
    {
        if (!_isStarted)
            return;

        _isStarted = IsPaused = false;
        Output?.Stop(this);
    }

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    private protected override void OnRunningChanged() => Stop();

    private void SetPaused(bool isPaused)
    {
        CatchUp();
        if (!_isStarted)
            return;

        IsPaused = isPaused;
        Output?.Refresh(this);
    }

    private void Change<T>(ref T setting, T value)
    {
        CatchUp();
        setting = value;
        if (_isStarted)
            Output?.Refresh(this);
    }

    private void CatchUp()
    {
        if (!_isStarted)
            return;

        var now = World.Current.Clock.UnscaledNow;
        _playedSeconds += IsPaused ? 0 : (now - _playedUntil) * Pitch;
        _playedUntil = now;
        if (_playedSeconds < Clip!.Length)
            return;

        if (Loops && Clip.Length > 0)
            _playedSeconds %= Clip.Length;
        else
            Stop();
    }
}
