/*
 * Keeps one sound effect per clip, shared by its sources, and one playing voice per source. Start
 * creates the voice, Refresh copies the source's settings to it, and Stop disposes of it; a sound
 * that has played out keeps its voice until then. The device is opened on another thread, and the
 * first Start with something to play waits for the answer. The dictionaries have no lock, so calls
 * must not overlap.
 */
using System.Runtime.InteropServices;
using Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Desktop;

/// <summary>Plays the world's sound sources on the sound device, or in silence where there is none.</summary>
internal sealed class Speakers : IAudioOutput
{
    private readonly Dictionary<SoundClip, SoundEffect> _sounds = [];
    private readonly Dictionary<SoundSource, SoundEffectInstance> _voices = [];

    // Looking for a device takes its time, which the first frame need not wait for.
    private readonly Task<bool> _hasDevice = Task.Run(OpenDevice);

    public void Start(SoundSource source)
    {
        // An empty clip is turned away first, without waiting for the device.
        if (source.Clip is not { Samples.IsEmpty: false } clip || !_hasDevice.Result)
            return;

        try
        {
            // Recorded before it plays, so that Stop or Close still finds a voice whose Play
            // failed.
            var voice = _voices[source] = SoundOf(clip).CreateInstance();
            Tune(voice, source);
            voice.Play();
        }
        catch (Exception failure) when (failure is InstancePlayLimitException or ArgumentException)
        {
            Log.Warning($"The sound \"{clip.Name}\" was not played: {failure.Message}");
        }
    }

    public void Refresh(SoundSource source)
    {
        if (_voices.TryGetValue(source, out var voice))
            Tune(voice, source);
    }

    public void Stop(SoundSource source)
    {
        if (!_voices.Remove(source, out var voice))
            return;

        voice.Stop();
        voice.Dispose();
    }

    /// <summary>Lets go of the sounds, and leaves the device ready to be shut.</summary>
    public void Close()
    {
        // Opening may still be under way, and must end before the device is shut.
        _hasDevice.Wait();
        // Stop removes entries during the walk, which Dictionary permits; adding one would break
        // it. Voices go before the effects they were made from.
        foreach (var source in _voices.Keys)
            Stop(source);
        foreach (var sound in _sounds.Values)
            sound.Dispose();
    }

    /// <summary>
    /// A missing library can also surface as a failed type initialiser. Other exceptions stay in
    /// the task and reappear where its result is awaited.
    /// </summary>
    private static bool OpenDevice()
    {
        Alsa.Hush();
        try
        {
            SoundEffect.Initialize();
            return true;
        }
        catch (Exception failure) when (failure is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            Log.Info("There is no sound device; playing in silence.");
            return false;
        }
    }

    private static void Tune(SoundEffectInstance voice, SoundSource source) =>
        (voice.Volume, voice.IsLooped) = (source.Volume, source.Loops);

    /// <summary>
    /// The reference points into the dictionary, so a new clip's effect is stored with a single
    /// lookup. The cast works because AudioChannels numbers mono 1 and stereo 2.
    /// </summary>
    private SoundEffect SoundOf(SoundClip clip) => CollectionsMarshal.GetValueRefOrAddDefault(_sounds, clip, out _)
        ??= new SoundEffect(MemoryMarshal.AsBytes(clip.Samples).ToArray(), clip.SampleRate, (AudioChannels)clip.Channels);
}
