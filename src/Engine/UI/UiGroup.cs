namespace Engine.UI;

/// <summary>Fades or switches off everything on its object and below it.</summary>
public sealed class UiGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>False disables the controls; they still stop the pointer.</summary>
    public bool AcceptsInput { get; set; } = true;

    /// <summary>False lets the pointer through to what lies behind.</summary>
    public bool CatchesPointer { get; set; } = true;
}
