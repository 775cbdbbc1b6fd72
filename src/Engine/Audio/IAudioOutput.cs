namespace Engine.Audio;

/// <summary>The loudspeakers. A world that has been given none plays on in silence.</summary>
public interface IAudioOutput
{
    /// <summary>Plays the source's clip from its start, as the source is set.</summary>
    void Start(SoundSource source);

    /// <summary>A started source changed its volume or looping.</summary>
    void Refresh(SoundSource source);

    /// <summary>Called once for each start, also when the clip has long ended.</summary>
    void Stop(SoundSource source);
}
