namespace Brennick;

/// <summary>Introduces a kind of enemy. The round stands still meanwhile.</summary>
public class NewEnemyPanel : UIPanel
{
    /// <summary>The panel comes up in the middle of play, and a tap meant for a vehicle must not dismiss it unread.</summary>
    private const float ShortestShowSeconds = 1;

    public NewEnemyPanelCom panel = null!;

    private float _onStartTime;

    public override void OnMaskClicked()
    {
        if (Time.UnscaledNow - _onStartTime > ShortestShowSeconds)
            CloseSelf();
    }

    public override void Init()
    {
        base.Init();
        panel = m_go.Require<NewEnemyPanelCom>();
        Mgr.UiMgr.AddMask(this);
        _onStartTime = Time.UnscaledNow;
        GameTime.Pause();
    }

    public override void Close()
    {
        GameTime.Resume();
        Mgr.UiMgr.CloseMask(this);
        base.Close();
    }

    public void SetModel(EnemyModel enemy)
    {
        var (texts, nickName) = (Mgr.LocalizationMgr, enemy.GetNickName());
        enemy.GetIcon(icon => panel.IconImg.Sprite = icon);
        panel.NameTxt.Follow(() => texts.HasKey(nickName) ? texts.GetStr(nickName) : nickName);
        panel.HPTxt.Follow(() => $"{texts.GetStr("HP")}{enemy.GetHp()}");
        enemy.SetShown(true);
    }
}
