/*
 * Builds tweens that read and write one property through a pair of delegates, with the component
 * as target.
 */
namespace Engine.UI;

/// <summary>Tweens of UI components, which are their targets.</summary>
public static class UiTweens
{
    public static Tween FadeTo(this UiGroup group, float alpha, float seconds) =>
        Tweens.Value(() => group.Alpha, a => group.Alpha = a, alpha, seconds).WithTarget(group);

    public static Tween FadeTo(this UiGraphic graphic, float alpha, float seconds) =>
        Tweens.Value(() => graphic.Alpha, a => graphic.Alpha = a, alpha, seconds).WithTarget(graphic);

    public static Tween TintTo(this UiGraphic graphic, Color color, float seconds) =>
        Tweens.Value(() => graphic.Color, c => graphic.Color = c, color, seconds).WithTarget(graphic);

    /// <summary>
    /// Each write moves the rectangle at once through the PivotOffset setter. Its Area stays the
    /// same, so no resize is announced.
    /// </summary>
    public static Tween SlideTo(this UiRect rect, Vector2 pivotOffset, float seconds) =>
        Tweens.Value(() => rect.PivotOffset, v => rect.PivotOffset = v, pivotOffset, seconds).WithTarget(rect);
}
