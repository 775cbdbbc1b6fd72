namespace Harness;

public partial class Stage
{
    /// <summary>The screen pixel at the middle of a UI element, once the layouts have run.</summary>
    public Vector2 CenterOf(SceneObject element)
    {
        UiLayout.UpdateNow();
        return element.Rect.ScreenArea.Center;
    }

    /// <summary>Whether a click at the middle of a UI element would land on it or on something inside it.</summary>
    public bool CanClick(SceneObject element) =>
        UiPointer.TopHitAt(CenterOf(element))?.Transform.IsWithin(element.Transform) ?? false;

    /// <summary>Clicks the middle of a UI element, and fails when a player could not.</summary>
    public void Click(SceneObject element)
    {
        var center = CenterOf(element);
        if (CanClick(element))
        {
            Click(center);
            return;
        }

        var reason = !element.IsActiveInScene ? "it is not active"
            : !Screen.SafeArea.Contains(center) ? $"it is off the screen, at {center}"
            : UiPointer.TopHitAt(center) is { } cover ? $"the pointer meets {cover.Owner} there"
            : "nothing catches the pointer there";
        throw new InvalidOperationException($"{element} cannot be clicked: {reason}.");
    }

    /// <inheritdoc cref="Click(SceneObject)"/>
    public void Click(Component element) => Click(element.Owner);
}
