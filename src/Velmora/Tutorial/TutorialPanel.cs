namespace Velmora;

/// <summary>The full-screen panel that runs a tutorial's steps one after another. At most one step ends in a frame.</summary>
public partial class TutorialPanel : UIPanel
{
    public const int LayerIndex = SortOrders.Tutorial;

    public TutorialPanelCom MPanel = null!;

    private readonly List<BaseTutorial?> _tutorials = [];
    private int _index;
    private BaseTutorial? _currentTutorial;
    private Action? _finishCb;

    public override int GetCurrentSortLayer() => LayerIndex;

    /// <summary>Escape could close the panel that holds the target, and the mask would then block the game for good.</summary>
    public override bool ShieldsFromEsc() => true;

    public override void Init()
    {
        base.Init();
        isSystemUI = true;
        MPanel = m_go.Require<TutorialPanelCom>();
        InitDatas();
        SupportBehavior.AddUpdateListener(OnUpdate);
    }

    /// <summary>A tutorial that is cut short leaves no listener or delayed action behind, and never reports its finish.</summary>
    public override void OnBeforeClose()
    {
        _tutorials.Clear();
        _finishCb = null;
        _keepInSight = null;
        ExitCurrent();
    }

    public override void Close()
    {
        StopHoleAnimation();
        SupportBehavior.RemoveUpdateListener(OnUpdate);
        base.Close();
    }

    public void ShowTutorial(IEnumerable<BaseTutorial?>? tutorials, Action? cb)
    {
        _tutorials.Clear();
        _tutorials.AddRange(tutorials ?? []);
        foreach (var step in _tutorials)
            step?.SetTutorialPanel(this);
        _finishCb = cb;
    }

    public void Start(int index)
    {
        _index = Math.Max(index, 0);
        while (_index < _tutorials.Count && _tutorials[_index] is null)
            _index++;

        if (_tutorials.ElementAtOrDefault(_index) is not { } step)
        {
            OnFinish();
            return;
        }

        _currentTutorial = step;
        Log.Info($"startCurrent tutorial {step.GetType().Name}");
        step.Start();
    }

    public void SetTopLayer()
    {
        MPanel.Transform.MoveToLastSibling();
        SetCurrentSortLayer(LayerIndex);
    }

    private void InitDatas()
    {
        ShowMask(showMask: true, showHand: false);
        ShowTalkInfo(false);
    }

    private void OnUpdate()
    {
        if (_currentTutorial is not { } step || !step.IsFinished())
            return;

        ExitCurrent();
        if (_index + 1 >= _tutorials.Count)
            Log.Info($"onFinish tutorial {step.GetType().Name}");
        Start(_index + 1);
    }

    // Forgotten first: a step whose exit closes the panel must not be exited again.
    private void ExitCurrent()
    {
        var step = _currentTutorial;
        _currentTutorial = null;
        step?.Exit();
    }

    private void OnFinish()
    {
        _currentTutorial = null;
        _tutorials.Clear();
        _finishCb?.Invoke();
    }
}
