namespace Velmora;

/// <summary>The base of a panel's view, which looks its children up by their paths when it is created.</summary>
public class BasePanelCom : Script;

/// <summary>The base of the reusable widgets inside panels.</summary>
public class PanelWidgetCom : Script;

/// <summary>
/// The logic of one screen or popup. It owns a copy of the layout "UI/" + its class name, from <see cref="Init"/> to
/// <see cref="Close"/>; both are for <see cref="UIManager"/> to call.
/// </summary>
public class UIPanel
{
    /// <summary>The sort order of a panel that takes the next free one when it opens.</summary>
    public const int DynamicSortLayer = -1;

    public SceneObject m_go = null!;

    /// <summary>A system panel ignores Escape, and every close that is not forced.</summary>
    public bool isSystemUI;

    public Action? onBeforeDestroy;

    private readonly List<UiGraphic> _raycastResults = [];
    private readonly List<Tween> _openAnims = [];
    private readonly List<Tween> _closeAnims = [];
    private int _currentSortLayer = DynamicSortLayer;
    private HitTester? _rayCaster;

    /// <summary>The order at which the panel is drawn right now.</summary>
    internal int CanvasOrder => m_go.Get<Canvas>()?.SortOrder ?? GetCurrentSortLayer();

    /// <summary>A panel with a fixed order overrides this.</summary>
    public virtual int GetCurrentSortLayer() => _currentSortLayer;

    /// <param name="count">Of the presses in quick succession, from 1.</param>
    public virtual void OnEsc(int count) => CloseSelf();

    public virtual bool CanKeyboardEsc() => true;

    /// <summary>Whether Escape is kept from the panels under this one, for as long as it is open.</summary>
    public virtual bool ShieldsFromEsc() => false;

    public virtual void OnMaskClicked() { }

    public virtual void CloseSelf() => Mgr.UiMgr.Close(this, force: isSystemUI);

    public virtual void Init() { }

    public virtual void Hide() { }

    /// <summary>The panel was opened again while it was open.</summary>
    public virtual void Show() => m_go.Transform.MoveToLastSibling();

    public virtual float GetOpenAnimDuration() => 0;

    public virtual float GetCloseAnimDuration() => 0;

    public virtual void OnOpenUIAnimFinish() { }

    /// <summary>The close effects are about to start.</summary>
    public virtual void OnBeforeClose() { }

    /// <summary>The close effects are over. An override undoes what <see cref="Init"/> registered, then calls this.</summary>
    public virtual void Close()
    {
        onBeforeDestroy?.Invoke();
        m_go.Destroy();
    }

    public void SetCurrentSortLayer(int order)
    {
        _currentSortLayer = order;
        if (m_go.OrNull()?.Get<Canvas>() is { } canvas)
            (canvas.HasOwnOrder, canvas.SortOrder) = (true, order);
    }

    /// <summary>Whether anything of this panel catches the pointer there.</summary>
    public bool TestUIRayCast(PointerEvent pointer)
    {
        _raycastResults.Clear();
        if (m_go.IsAlive())
            (_rayCaster ??= m_go.Get<HitTester>())?.HitsAt(pointer.Position, _raycastResults);
        return _raycastResults.Count > 0;
    }

    /// <summary>Those added in <see cref="Init"/> play in unscaled time; all are killed when the panel starts to close.</summary>
    public void AddOpenAnim(Tween tween) => _openAnims.Add(tween);

    public void AddOpenAnims(IEnumerable<Tween> tweens) => _openAnims.AddRange(tweens);

    /// <summary>Played when the panel starts to close, which takes as long as the longest. Add it paused.</summary>
    public void AddCloseAnim(Tween tween) => _closeAnims.Add(tween);

    public void AddCloseAnims(IEnumerable<Tween> tweens) => _closeAnims.AddRange(tweens);

    public List<Tween> GetOpenAnims() => _openAnims;

    public List<Tween> GetCloseAnims() => _closeAnims;
}
