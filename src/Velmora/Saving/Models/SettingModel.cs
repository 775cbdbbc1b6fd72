/*
 * Gives typed access to the SettingInfo held in the inherited info field, which SetInfo must
 * supply first. Getters and setters work directly on that one object, so a change is visible at
 * once to whoever else holds it.
 */
namespace Velmora;

/// <summary>The settings of this run. Despite their names the setters only change memory; <see cref="Save"/> writes.</summary>
public class SettingModel : BaseInfoModel
{
    public SettingInfo Info => (SettingInfo)info!;

    /// <summary>
    /// Writes the whole record, so one call after several setters stores them all.
    /// </summary>
    public override void Save() => Mgr.SaveMgr.Save(Info);

    public bool IsDebugPlayer() => Info.isDebugPlayer;

    public void SetDebugPlayer(bool isDebugPlayer) => Info.isDebugPlayer = isDebugPlayer;

    public bool GetSettinginfoVibrate() => Info.vibrate;

    public void SaveSettinginfoVibrate(bool vibrate) => Info.vibrate = vibrate;

    public bool GetSettinginfoSound() => Info.sound;

    public void SaveSettinginfoSound(bool sound) => Info.sound = sound;

    public bool GetSettinginfoBgm() => Info.bgm;

    public void SaveSettinginfoBgm(bool bgm) => Info.bgm = bgm;

    public bool GetSettinginfoShadow() => Info.shadow;

    public void SaveSettinginfoShadow(bool shadow) => Info.shadow = shadow;

    public float GetSettinginfoVoiceAdjust() => Info.voiceAdjust;

    public void SaveSettinginfoVoiceAdjust(float voiceAdjust) => Info.voiceAdjust = voiceAdjust;
}
