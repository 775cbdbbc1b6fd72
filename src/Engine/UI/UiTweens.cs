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

    public static Tween FillTo(this UiImage image, float amount, float seconds) =>
        Tweens.Value(() => image.FillAmount, a => image.FillAmount = a, amount, seconds).WithTarget(image);

    public static Tween SlideTo(this UiRect rect, Vector2 anchoredPosition, float seconds) =>
        Tweens.Value(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, anchoredPosition, seconds).WithTarget(rect);

    public static Tween ResizeTo(this UiRect rect, Vector2 sizeOverAnchors, float seconds) =>
        Tweens.Value(() => rect.SizeOverAnchors, v => rect.SizeOverAnchors = v, sizeOverAnchors, seconds).WithTarget(rect);
}
