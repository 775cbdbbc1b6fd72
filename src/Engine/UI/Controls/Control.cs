namespace Engine.UI;

public enum ControlState { Normal, Hovered, Pressed, Disabled }

/// <summary>Something the player operates. It has no look of its own: a script beside it follows its <see cref="State"/>.</summary>
public abstract class Control : Script, IHoverListener, IPressListener
{
    private bool _isHovered;
    private bool _isHeld;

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

    public virtual void OnPointerEnter(PointerEvent pointer) => _isHovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => _isHovered = false;

    public virtual void OnPointerDown(PointerEvent pointer) => _isHeld = true;

    public virtual void OnPointerUp(PointerEvent pointer) => _isHeld = false;

    public virtual void OnClick(PointerEvent pointer) { }

    private protected override void OnRunningChanged()
    {
        base.OnRunningChanged();
        _isHovered = _isHeld = false;
    }
}
