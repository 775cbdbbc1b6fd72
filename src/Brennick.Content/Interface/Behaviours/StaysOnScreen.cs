namespace Brennick.Content;

/// <summary>
/// Pushes a widget that floats over the board back in from the screen's sides. Add it after what places the widget.
/// </summary>
internal sealed class StaysOnScreen : Script
{
    protected override void OnLateUpdate()
    {
        var reach = (Theme.DesignWidth - this.Rect.Width) / 2;
        var wanted = Transform.LocalPosition;
        Transform.LocalPosition = wanted with { X = Math.Clamp(wanted.X, -reach, reach) };
    }
}
