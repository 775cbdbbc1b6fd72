/*
 * Computes the screen's bounding box in the parent's local space and sets the offsets to reach it.
 * Until there is a canvas and a UiRect parent it answers false, so UIScreenFitter tries again next
 * frame.
 */
namespace Velmora;

/// <summary>Stretches its element over the whole screen, whatever its parent covers.</summary>
public class UIFullscreenIgnoreSafeArea : UIScreenFitter
{
    protected override bool Apply(UiRect rect, Canvas? canvas)
    {
        if (canvas is null)
            return false;

        rect.Stretch();
        if (rect.Parent is not UiRect parent)
            return false;

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX])
        {
            var point = parent.ScreenToLocal(corner * Screen.Size);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        rect.Pivot = new Vector2(0.5f);
        // With a parent spanning y 100 to 1900 and a screen spanning 0 to 2000, the offsets are
        // -100 and 100.
        rect.SetOffsets(min - parent.Area.Min, max - parent.Area.Max);
        return true;
    }
}
