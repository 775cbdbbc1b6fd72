namespace Velmora;

/// <summary>Tells the audio manager when a sound's object goes back to its pool or is destroyed.</summary>
public sealed class SfxPoolTrackCom : Component
{
    private AudioManager? _owner;
    private SoundSource? _audioSource;

    public void Configure(AudioManager owner, SoundSource audioSource) => (_owner, _audioSource) = (owner, audioSource);

    /// <summary>A message from the pool.</summary>
    public void OnPoolUnSpawn() => _owner?.TryUnregisterActiveSfx(_audioSource);

    protected override void OnDestroyed() => _owner?.TryUnregisterActiveSfx(_audioSource);
}
