namespace Velmora;

/// <summary>Shows one look for each level. Saving the level is its owner's job.</summary>
public class UpgradableCom : Script
{
    private const int NoLevel = -1;

    /// <summary>The looks, from level 0 up.</summary>
    public List<SceneObject> meshes = [];

    /// <summary>Told the look and the level on each change.</summary>
    public Action<SceneObject, int>? OnLvChange;

    /// <summary>The level to start at; -1 means 0.</summary>
    public int initLv = NoLevel;

    /// <summary>The looks of earlier levels stay visible.</summary>
    public bool keepOldLevel;

    private int _currentLv = NoLevel;

    public virtual void Init() => SetLv(initLv == NoLevel ? 0 : initLv);

    public int GetLv() => _currentLv;

    public void Upgrade() => SetLv(_currentLv + 1);

    /// <summary>A level beyond the last look is the last; a negative one is ignored.</summary>
    public void SetLv(int lv)
    {
        var level = Math.Min(lv, meshes.Count - 1);
        if (level < 0 || level == _currentLv)
            return;

        _currentLv = level;
        for (var i = 0; i < meshes.Count; i++)
        {
            if (i == level || !keepOldLevel)
                meshes[i].SetActive(i == level);
        }
        OnSelfLvChange(meshes[level], level);
        OnLvChange?.Invoke(meshes[level], level);
    }

    protected override void OnStart() => Init();

    protected virtual void OnSelfLvChange(SceneObject mesh, int lv) { }
}
