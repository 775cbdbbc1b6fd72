/// <summary>The player's settings.</summary>
public class SettingInfo : BaseSaveInfo
{
    public bool vibrate;
    public bool sound;
    public bool bgm;
    public bool shadow;
    public bool trackingUsage;
    /// <summary>
    /// InitDefault does not set this field, so the 1 here serves both a new record and saved text
    /// that lacks the member.
    /// </summary>
    public float voiceAdjust = 1;
    public bool isDebugPlayer;
    public int selectLang;

    public override void InitDefault()
    {
        vibrate = sound = bgm = true;
        shadow = trackingUsage = isDebugPlayer = false;
        selectLang = (int)App.Language;
    }
}
