using System.Diagnostics.CodeAnalysis;

namespace Velmora;

/// <summary>Music and sound effects, at the levels of the player's settings. A name is the resource path of a clip.</summary>
public partial class AudioManager(AssetManager assetMgr, SaveManager saveMgr) : IMgr
{
    private const float Unread = -1;

    /// <summary>-1, which lets sounds play, until the settings have been read.</summary>
    public float SoundV = Unread;

    /// <summary>-1 until the settings have been read.</summary>
    public float MusicV = Unread;

    public string BGMName = "bgm";

    private readonly AssetManager _assetMgr = assetMgr;
    private readonly SaveManager _saveMgr = saveMgr;
    private SceneObject? _ear;
    private SceneObject? _soundRoot;
    private bool _volumeReadFromSettings;

    private static SettingInfo? Settings => DataStatic.Setting?.Info;

    public virtual void Init()
    {
        _ear = FindOrCreateKept("ear");
        _ear.GetMissingComponent<SoundListener>();
        _soundRoot = FindOrCreateKept("soundRoot");
    }

    public bool IsInited() => _assetMgr.IsInited() && _saveMgr.IsInited();

    public bool CanSkip() => false;

    public virtual void OnAllFinishedInit() { }

    public void Dispose()
    {
        StopAllSfxImmediate();
        foreach (var name in _bgmSources.Keys.ToArray())
            StopBgm(name);
        _bgmLoading.Clear();
        _ear?.Destroy();
        _soundRoot?.Destroy();
        _ear = _soundRoot = null;
    }

    /// <summary>Has the next play read the levels from the settings again.</summary>
    public void InvalidateVolumeCache() => _volumeReadFromSettings = false;

    public virtual void RefreshVol()
    {
        if (_volumeReadFromSettings || Settings is not { } settings)
            return;

        SoundV = settings.sound ? settings.voiceAdjust : 0;
        MusicV = settings.bgm ? settings.voiceAdjust : 0;
        _volumeReadFromSettings = true;
    }

    private static SceneObject FindOrCreateKept(string name)
    {
        var kept = World.Current.Scenes.Find(name) ?? SceneObject.Create(name);
        kept.GetMissingComponent<DontDestroyCom>();
        return kept;
    }

    [MemberNotNullWhen(true, nameof(_soundRoot))]
    private bool CheckSoundRoot()
    {
        if (_soundRoot.IsAlive())
            return true;

        Log.Error("[AudioManager] soundRoot is null, Init not called?");
        return false;
    }

    /// <summary>
    /// Makes an object that holds the clip of that name, and hands over its source, or null when there is no clip.
    /// </summary>
    private void LoadSource(string name, SceneObject root, Action<SoundSource?> onLoaded) =>
        _assetMgr.LoadFromResourceAsync<SoundClip>(eAssetType.None, name, clip =>
        {
            if (clip is null)
                Log.Warning($"[AudioManager] Load AudioClip failed: {name}");
            onLoaded(clip is null ? null : root.CreateObject(name).Add(new SoundSource { Clip = clip }));
        });
}
