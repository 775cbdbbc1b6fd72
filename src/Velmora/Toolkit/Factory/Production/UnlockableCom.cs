namespace Velmora;

/// <summary>Shows one object when unlocked and another while locked. It starts locked, with both as the scene set them.</summary>
public class UnlockableCom : Component
{
    public SceneObject? target;
    public SceneObject? inactiveGoWhenUnlock;

    /// <summary>Told the new state on each change.</summary>
    public Action<bool>? onUnlock;

    private bool _isUnlocked;

    public bool IsUnlock() => _isUnlocked;

    public void Unlock(bool isUnlocked = true)
    {
        if (_isUnlocked == isUnlocked)
            return;

        _isUnlocked = isUnlocked;
        target?.SetActive(isUnlocked);
        onUnlock?.Invoke(isUnlocked);
        inactiveGoWhenUnlock?.SetActive(!isUnlocked);
    }
}
