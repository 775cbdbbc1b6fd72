namespace Velmora;

/// <summary>
/// A button whose action repeats while it is held, in scaled time. A short tap is a normal click and one run of the
/// action; a long press is no click.
/// </summary>
public class LongPressButton : Button
{
    /// <summary>The seconds between repeats.</summary>
    public float preClickGap = 0.1f;

    /// <summary>The seconds after which a press is a long one.</summary>
    public float longPressStartDuration = 0.5f;

    private float lastTriggerTime;
    private Action? _onLongPress;
    private Action? _onLongPressEnd;
    private float? _longPressDueTime;
    private bool _isRepeating;

    // Outlasts the release, so that the click which follows it can be swallowed.
    private bool _longPressedInSession;

    public float ClickGap { get => preClickGap; set => preClickGap = value; }

    public void AddOnLongPressListener(Action longPressBeginAction, Action? longPressEndAction = null)
    {
        _onLongPress += longPressBeginAction;
        _onLongPressEnd += longPressEndAction;
    }

    public void RemoveOnLongPressListener(Action longPressBeginAction, Action? longPressEndAction)
    {
        _onLongPress -= longPressBeginAction;
        _onLongPressEnd -= longPressEndAction;
    }

    /// <summary>Begins the long press now.</summary>
    public void StartPress()
    {
        _longPressDueTime = null;
        _isRepeating = _longPressedInSession = IsUsable;
        lastTriggerTime = Time.Now;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        _longPressedInSession = false;
        _longPressDueTime = IsPressTaken ? Time.Now + longPressStartDuration : null;
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        EndHold();
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        _longPressedInSession = false;
        EndHold();
    }

    public override void OnClick(PointerEvent pointer)
    {
        var isTap = !_longPressedInSession && IsPressTaken;
        _longPressedInSession = false;
        if (!isTap)
            return;

        base.OnClick(pointer);
        _onLongPress?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (Time.Now >= _longPressDueTime)
            StartPress();
        if (!_isRepeating)
            return;

        if (!IsUsable)
        {
            EndHold();
        }
        else if (Time.Now > lastTriggerTime + preClickGap)
        {
            lastTriggerTime = Time.Now;
            _onLongPress?.Invoke();
        }
    }

    // A disabled button hears of no release, and would go on repeating when it came back.
    protected override void OnDisabled() => EndHold();

    private void EndHold()
    {
        _longPressDueTime = null;
        if (!_isRepeating)
            return;

        _isRepeating = false;
        _onLongPressEnd?.Invoke();
    }
}
