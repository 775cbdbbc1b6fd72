/*
 * Plays sound effects from one pool for each sound name. PlaySound checks the sound level, the
 * cooldown and the sound root, then spawns from the pool or first loads the clip and builds the
 * pool. Sources that are playing stay in _activeSfxSources until SfxPoolTrackCom reports their
 * object despawned or destroyed, and switching sound off uses that set to stop them all.
 */
namespace Velmora;

// Each sound has a small pool of objects, named like the sound.
public partial class AudioManager
{
    /// <summary>The scaled seconds between two starts of the same sound.</summary>
    public const float SoundCd = 0.1f;

    /// <summary>
    /// Handed to each sound's own pool, so it is not a limit shared between sounds.
    /// </summary>
    public const int MaxSoundPoolSize = 5;

    private readonly HashSet<SoundSource> _activeSfxSources = [];
    private readonly Dictionary<string, float> _soundPlayTime = [];

    private static PoolManager Pools => PoolManager.inst;

    /// <summary>Plays at the level of the settings.</summary>
    public void PlaySound(string soundName, bool autoDestroy = true) =>
        PlaySound(soundName, Settings is { sound: true } settings ? settings.voiceAdjust : 0, autoDestroy);

    /// <param name="autoDestroy">Returns the sound's object to its pool once it has played.</param>
    public void PlaySound(string soundName, float v, bool autoDestroy = true)
    {
        RefreshVol();
        // SoundV only opens or closes the gate; the loudness comes from v. The unread level of -1
        // passes.
        if (SoundV == 0 || !IsSoundCDOK(soundName) || !CheckSoundRoot())
            return;

        if (Pools.HasPool(soundName))
            PlayFromPool(soundName, v, autoDestroy);
        else
            LoadAndPlay(soundName, _soundRoot, v, autoDestroy);
    }

    /// <summary>Switching off also cuts short what is playing. The setting changes in memory only.</summary>
    public virtual void EnableSound(bool flag)
    {
        // A level of 1 is enough here, since the overload without a volume takes the loudness from
        // the settings.
        SoundV = flag ? 1 : 0;
        Settings?.sound = flag;
        if (!flag)
            StopAllSfxImmediate();
    }

    /// <summary>
    /// The comparison is strict: after a start at 10.0, a play at 10.05 is refused and one at 10.2
    /// is allowed. A sound that has not been played yet passes.
    /// </summary>
    public bool IsSoundCDOK(string s) => !_soundPlayTime.TryGetValue(s, out var lastStart) || lastStart + SoundCd < Time.Now;

    public void AddSoundPlayTime(string s, float t) => _soundPlayTime[s] = t;

    public void TryUnregisterActiveSfx(SoundSource? source)
    {
        if (source is not null)
            _activeSfxSources.Remove(source);
    }

    private void LoadAndPlay(string soundName, SceneObject root, float volume, bool autoDestroy) =>
        LoadSource(soundName, root, template =>
        {
            if (template is null)
                return;

            // The loaded object serves as the pool's template and stays inactive; the sound is
            // heard from an instance spawned from it.
            template.Owner.SetActive(false);
            Pools.AddPool(soundName, template.Owner, MaxSoundPoolSize);
            PlayFromPool(soundName, volume, autoDestroy);
        });

    private void PlayFromPool(string soundName, float volume, bool autoDestroy)
    {
        var sound = Pools.Spawn(soundName);
        sound.SetParent(_soundRoot?.Transform);
        if (sound.Get<SoundSource>() is not { Clip: { } clip } source)
            return;

        source.Volume = volume;
        source.Play();
        _activeSfxSources.Add(source);
        // A reused instance keeps its tracker, which is pointed at the current source so that the
        // right entry leaves the active set.
        sound.Owner.GetMissingComponent<SfxPoolTrackCom>().Configure(this, source);
        AddSoundPlayTime(soundName, Time.Now);
        if (autoDestroy)
            AutoDestroyCom.AutoDestroy(sound.Owner, clip.Length);
    }

    private void StopAllSfxImmediate()
    {
        // Works on a copy, because despawning or destroying an object can call
        // TryUnregisterActiveSfx and change the set during the loop.
        SoundSource[] playing = [.. _activeSfxSources.Where(source => source.IsAlive())];
        _activeSfxSources.Clear();
        foreach (var source in playing)
        {
            source.Stop();
            // A source that the pools do not count as spawned cannot go back to one, so its object
            // is destroyed.
            if (Pools.HasSpawned(source.Transform))
                Pools.Despawn(source.Transform);
            else
                source.Owner.Destroy();
        }
    }
}
