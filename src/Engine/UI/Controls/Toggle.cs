namespace Engine.UI;

/// <summary>A control that each click turns on or off.</summary>
public class Toggle : Control
{
    public event Action<bool>? Changed;

    /// <summary>Shown while the toggle is on.</summary>
    public SceneObject? Mark { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Mark?.SetActive(value);
            Changed?.Invoke(value);
        }
    }

    public override void OnClick(PointerEvent pointer)
    {
        if (IsPressTaken)
            IsOn = !IsOn;
    }

    protected override void OnEnabled() => Mark?.SetActive(IsOn);
}
