namespace Engine.UI;

public enum ControlState { Normal, Hovered, Pressed, Disabled }

/// <summary>Something the player operates. It has no look of its own: a script beside it follows its <see cref="State"/>.</summary>
public abstract class Control : Script, IHoverListener, IPressListener
{
    /// <summary>
    /// How long a control is in sight before it takes a press, in unscaled time. A press that begins sooner was meant for
    /// what lay there before, as when a dialog comes up under a finger that was tapping the board.
    /// </summary>
    public const float SettleSeconds = 0.3f;

    private bool _isHovered;
    private bool _isHeld;
    private bool _isPressTaken;
    private float _inSightSince;

    /// <summary>The control's own switch; see <see cref="IsUsable"/>.</summary>
    public bool AcceptsInput { get; set; } = true;

    /// <summary>The graphic that stands for the control: the one on its own object, unless another is set.</summary>
    public UiGraphic? Face { get => field ?? Get<UiGraphic>(); set; }

    /// <summary>Running and accepting input, as are all the groups around it.</summary>
    public bool IsUsable
    {
        get
        {
            var isUsable = IsRunning && AcceptsInput;
            for (var node = Transform; isUsable && node is not null; node = node.Parent)
                isUsable = node.Get<UiGroup>() is not { IsRunning: true, AcceptsInput: false };
            return isUsable;
        }
    }

    public ControlState State =>
        !IsUsable ? ControlState.Disabled
        : !_isHovered ? ControlState.Normal
        : _isHeld ? ControlState.Pressed
        : ControlState.Hovered;

    /// <summary>
    /// Whether the latest press may act: it began when the control was usable and had settled, and the control is still
    /// usable. It stays so after the release, for the click that follows. A press that began otherwise is held by the
    /// control all the same, so that it reaches nothing behind it.
    /// </summary>
    protected bool IsPressTaken => _isPressTaken && IsUsable;

    public virtual void OnPointerEnter(PointerEvent pointer) => _isHovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => _isHovered = false;

    public virtual void OnPointerDown(PointerEvent pointer) =>
        _isHeld = _isPressTaken = IsUsable && Time.UnscaledNow - _inSightSince >= SettleSeconds;

    public virtual void OnPointerUp(PointerEvent pointer) => _isHeld = false;

    public virtual void OnClick(PointerEvent pointer) { }

    private protected override void OnRunningChanged()
    {
        base.OnRunningChanged();
        (_isHovered, _isHeld, _isPressTaken, _inSightSince) = (false, false, false, Time.UnscaledNow);
    }
}
