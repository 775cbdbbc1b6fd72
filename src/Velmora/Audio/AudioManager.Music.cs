namespace Velmora;

public partial class AudioManager
{
    private readonly Dictionary<string, SoundSource> _bgmSources = [];
    private readonly HashSet<string> _bgmLoading = [];

    /// <summary>Loops a piece of music alongside whatever else is playing.</summary>
    public void PlayBgm(string name)
    {
        if (!CheckSoundRoot())
            return;

        RefreshVol();
        if (_bgmSources.GetValueOrDefault(name).IsAlive() || !_bgmLoading.Add(name))
            return;

        LoadSource(name, _soundRoot, source =>
        {
            _bgmLoading.Remove(name);
            if (source is null)
                return;

            (source.Loops, source.Volume) = (true, MusicV);
            source.Play();
            _bgmSources[name] = source;
        });
    }

    public void StopBgm(string name)
    {
        if (!_bgmSources.Remove(name, out var source))
            return;

        source.Stop();
        source.Owner.Destroy();
    }

    /// <summary>Music that is switched off plays on in silence. The setting changes in memory only.</summary>
    public void EnableBgm(bool flag)
    {
        MusicV = flag ? 1 : 0;
        Settings?.bgm = flag;
        foreach (var source in _bgmSources.Values)
            source.Volume = MusicV;
    }
}
