namespace Velmora;

/// <summary>Stretches its element over its parent with the margins it was laid out with, plus the screen's unsafe edges.</summary>
public class UISafeAreaOffsets : UIScreenFitter
{
    private const float SmallestScale = 0.0001f;

    private (Vector2 Min, Vector2 Max)? _originOffsets;

    protected override bool Apply(UiRect rect, Canvas? canvas)
    {
        var origin = _originOffsets ??= (rect.LowerOffset, rect.UpperOffset);
        var scale = canvas?.ScaleFactor > SmallestScale ? canvas.ScaleFactor : 1;
        var below = Vector2.Max(Screen.SafeArea.Min, Vector2.Zero);
        var above = Vector2.Max(Screen.Size - Screen.SafeArea.Max, Vector2.Zero);
        rect.Stretch().SetOffsets(origin.Min + below / scale, origin.Max - above / scale);
        return true;
    }
}
