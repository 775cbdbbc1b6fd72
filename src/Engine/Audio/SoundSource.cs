namespace Engine.Audio;

/// <summary>
/// Plays one clip at a time, and falls silent when it is disabled. Its progress follows the world's unscaled clock, so it
/// behaves the same with and without a sound device.
/// </summary>
public sealed class SoundSource : Component
{
    private bool _isStarted;
    private double _passStart;

    /// <summary>Changing the clip stops the old one.</summary>
    public SoundClip? Clip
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

    public bool Loops
    {
        get;
        set => Change(ref field, value);
    }

    public bool IsPlaying
    {
        get
        {
            CatchUp();
            return _isStarted;
        }
    }

    private static IAudioOutput? Output => World.Service<IAudioOutput>();

    /// <summary>Starts the clip from its beginning. Does nothing without a clip, or while the source is not running.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;

        (_isStarted, _passStart) = (true, World.Current.Clock.UnscaledNow);
        Output?.Start(this);
    }

    public void Stop()
    {
        if (!_isStarted)
            return;

        _isStarted = false;
        Output?.Stop(this);
    }

    private protected override void OnRunningChanged() => Stop();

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

        var played = World.Current.Clock.UnscaledNow - _passStart;
        if (played < Clip!.Length)
            return;

        if (Loops && Clip.Length > 0)
            _passStart += played - played % Clip.Length;
        else
            Stop();
    }
}
