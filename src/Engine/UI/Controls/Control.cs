namespace Engine.UI;

public enum ControlState { Normal, Hovered, Pressed, Disabled }

/// <summary>Something the player operates. It has no look of its own: a script beside it follows its <see cref="State"/>.</summary>
public abstract class Control : Script, IHoverListener, IPressListener
{
    /// <summary>
    /// How long the pointer must have been off the screen, at a stretch and while the control was in sight, before the
    /// control takes a press; in unscaled time. A press that begins sooner was meant for what lay there before, as when a
    /// dialog comes up under a finger that is still tapping the board: the gaps between quick taps are shorter than this,
    /// while a finger that stops and then taps on purpose has lifted for longer.
    /// </summary>
    public const float SettleSeconds = 0.3f;

    private bool _isHovered;
    private bool _isHeld;
    private bool _isPressTaken;
    private bool _isInSight;

    // The last moment at which the control was known to be out of sight; it has been in sight since, if it is now.
    private float _outOfSightAt;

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
    /// Whether the latest press may act: it began when the control was usable and had settled (see
    /// <see cref="SettleSeconds"/>), and the control is still usable. It stays so after the release, for the click that
    /// follows. A press that began otherwise is held by the control all the same, so that it reaches nothing behind it.
    /// </summary>
    protected bool IsPressTaken => _isPressTaken && IsUsable;

    public virtual void OnPointerEnter(PointerEvent pointer) => _isHovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => _isHovered = false;

    public virtual void OnPointerDown(PointerEvent pointer) => _isHeld = _isPressTaken = IsUsable && HasSettled;

    public virtual void OnPointerUp(PointerEvent pointer) => _isHeld = false;

    public virtual void OnClick(PointerEvent pointer) { }

    private bool HasSettled => _isInSight && World.Current.PointerRouter.HasRestedSince(_outOfSightAt);

    /// <summary>Notes which controls are in sight, as the frame will be drawn.</summary>
    internal static void LookAtAll()
    {
        // The running scripts already hold every running control: a list of their own would only cost its upkeep.
        var now = Time.UnscaledNow;
        foreach (var script in World.Current.Scripts)
        {
            if (script is not Control control)
                continue;

            control._isInSight = control.IsInSight();
            if (!control._isInSight)
                control._outOfSightAt = now;
        }
    }

    private protected override void OnRunningChanged()
    {
        base.OnRunningChanged();
        (_isHovered, _isHeld, _isPressTaken, _isInSight, _outOfSightAt) = (false, false, false, false, Time.UnscaledNow);
    }

    /// <summary>
    /// Whether the control would be seen: its face lies on the screen, at a size, outside any clip around it that hides it,
    /// and no group around it fades it out. A face that is clear on purpose, over a picture below it, counts as seen.
    /// </summary>
    private bool IsInSight()
    {
        // Outside the UI there is no picture to judge it by.
        if ((Face?.Transform ?? Transform) is not UiRect face)
            return true;

        var (area, alpha) = (face.ScreenArea.Intersect(Screen.SafeArea), 1f);
        for (Transform? node = face; node is not null; node = node.Parent)
        {
            foreach (var component in node.Owner.Components)
            {
                switch (component)
                {
                    case Canvas { IsRunning: false }:
                        return false;
                    case UiGroup { IsRunning: true } group:
                        alpha *= Scalar.Saturate(group.Alpha);
                        break;
                    case ClipMask { IsRunning: true } when node != face && node is UiRect clip:
                        area = area.Intersect(clip.ScreenArea);
                        break;
                }
            }
        }
        return !area.IsEmpty && alpha >= UiPainter.Invisible;
    }
}
