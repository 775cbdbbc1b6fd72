namespace Harness;

/// <summary>An audio output that remembers what reached it. Plug it in with <c>world.Provide&lt;IAudioOutput&gt;</c>.</summary>
public sealed class RecordedAudio : IAudioOutput
{
    private readonly Dictionary<SoundSource, int> _open = [];
    private readonly List<(string Clip, float Level)> _played = [];

    /// <summary>Every start so far, by the clip's name, with the last level it was given.</summary>
    public IReadOnlyList<(string Clip, float Level)> Played => _played;

    public int PlayingCount => _open.Keys.ToArray().Count(source => source.IsPlaying);

    public void Start(SoundSource source)
    {
        _open.Add(source, _played.Count);
        _played.Add((source.Clip!.Name, source.Volume));
    }

    public void Refresh(SoundSource source) => _played[_open[source]] = (source.Clip!.Name, source.Volume);

    public void Stop(SoundSource source) => _open.Remove(source);
}
