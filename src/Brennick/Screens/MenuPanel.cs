namespace Brennick;

/// <summary>A screen behind one of the bottom bar's tabs. Escape leads back to the chapter screen.</summary>
public abstract class MenuPanel<TView> : UIPanel where TView : BasePanelCom
{
    public TView panel = null!;

    protected S1_Main? _main;

    public override void OnEsc(int count) => _main?.OpenChapterUIState();

    public override void Init()
    {
        base.Init();
        panel = m_go.Require<TView>();
    }

    public void SetS1(S1_Main main) => _main = main;
}
