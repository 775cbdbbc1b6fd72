namespace Brennick.Content;

/// <summary>Marks the middle of a vehicle's roof arrow, which whatever floats over the board keeps clear of.</summary>
public sealed class RoofArrowMark : Component
{
    /// <summary>Along the vehicle, then across it, in world units.</summary>
    public Vector2 Size;

    /// <summary>The screen pixels that the arrow spans.</summary>
    public Rect ScreenArea(Camera camera)
    {
        var (along, across) = (Transform.Forward * (Size.X / 2), Transform.Right * (Size.Y / 2));
        var middle = Transform.Position;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 4; corner++)
        {
            var point = camera.WorldToScreen(middle + (corner < 2 ? along : -along) + (corner % 2 == 0 ? across : -across)).XY;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Rect.Between(min, max);
    }
}
