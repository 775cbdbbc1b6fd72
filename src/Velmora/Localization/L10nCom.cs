namespace Velmora;

public interface IL10nWordingDisplay
{
    string GetWordingKey();
}

/// <summary>Shows the text of a key, and follows the language while it is enabled.</summary>
public abstract class L10nCom : Component, IL10nWordingDisplay
{
    public string key = "";

    public virtual string GetWordingKey() => key;

    /// <summary>False when the current language has no text for the key; what was shown then stays.</summary>
    public bool OnSwitchLanguage()
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Error($"L10nTextCom: {Name} key is empty");
            return false;
        }
        if (Mgr.LocalizationMgr is not { } texts || !texts.HasKey(key))
            return false;

        UpdateL10NString(texts.GetStr(key));
        return true;
    }

    protected abstract void UpdateL10NString(string newString);

    protected override void OnEnabled()
    {
        OnSwitchLanguage();
        EventManager.AddListener<SwitchLanguageEvent>(OnRefreshLanguage);
    }

    protected override void OnDisabled() => EventManager.RemoveListener<SwitchLanguageEvent>(OnRefreshLanguage);

    private void OnRefreshLanguage(SwitchLanguageEvent _) => OnSwitchLanguage();
}
