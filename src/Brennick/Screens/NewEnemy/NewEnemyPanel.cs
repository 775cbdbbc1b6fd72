namespace Brennick;

/// <summary>Introduces a kind of enemy. The round stands still meanwhile.</summary>
public class NewEnemyPanel : UIPanel
{
    /// <summary>The panel comes up in the middle of play, and a tap meant for a vehicle must not dismiss it unread.</summary>
    private const float ShortestShowSeconds = 1;

    public NewEnemyPanelCom panel = null!;

    private float _onStartTime;
    private bool _isClosing;

    /// <summary>Over the top bar, whose settings would let the round run on behind this panel when they close.</summary>
    public override int GetCurrentSortLayer() => SortOrders.OverBars;

    // Once only: the end of a second close would lift a pause that something else has begun since the first.
    public override void CloseSelf()
    {
        if (!_isClosing)
            base.CloseSelf();
    }

    public override void OnBeforeClose() => _isClosing = true;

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
        GameTime.ResumeAfter(this);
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
