namespace Brennick.Content;

/// <summary>Marks the middle of a vehicle's roof arrow, which whatever floats over the board keeps clear of.</summary>
public sealed class RoofArrowMark : Component
{
    /// <summary>Along the vehicle, then across it, in world units.</summary>
    public Vector2 Size;

    /// <summary>Adds the arrow's four corners, where the vehicle has them now.</summary>
    public void AddTo(ref ScreenSpan span)
    {
        var (along, across) = (Transform.Forward * (Size.X / 2), Transform.Right * (Size.Y / 2));
        var middle = Transform.Position;
        for (var corner = 0; corner < 4; corner++)
            span.Add(middle + (corner < 2 ? along : -along) + (corner % 2 == 0 ? across : -across));
    }
}
