namespace Velmora;

public sealed class UIWillOpenEvent(Type type) : BaseEvent
{
    public readonly Type UIType = type;
}

/// <summary>Raised by every open that succeeds, also when it only brought the panel forward.</summary>
public sealed class UIDidOpenEvent(Type type, UIPanel ui) : BaseEvent
{
    public readonly Type UIType = type;
    public readonly UIPanel UI = ui;
}

public sealed class UIWillCloseEvent(Type type, UIPanel ui) : BaseEvent
{
    public readonly Type UIType = type;
    public readonly UIPanel UI = ui;
}

public sealed class UIDidCloseEvent(Type type, string? uiName, bool wasDestroyed) : BaseEvent
{
    public readonly Type UIType = type;

    /// <summary>Null when the panel's object was already gone.</summary>
    public readonly string? UiName = uiName;

    public readonly bool WasDestroyed = wasDestroyed;
}
