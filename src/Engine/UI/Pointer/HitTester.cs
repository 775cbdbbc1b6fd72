namespace Engine.UI;

/// <summary>
/// Sets the terms on which the graphics of the canvas on its object catch the pointer, and answers for that canvas alone.
/// A canvas without one is hit all the same; a disabled one shuts its canvas to the pointer.
/// </summary>
public class HitTester : Component
{
    /// <summary>Colliders on these layers, between the canvas's camera and a graphic, hide it from the pointer.</summary>
    public LayerSet BlockingLayers { get; set; }

    /// <summary>Leaves out the graphics that are turned away from the viewer.</summary>
    public bool IgnoresReversed { get; set; } = true;

    /// <summary>Appends the graphics on this object and below it that catch the pointer at a screen pixel, top first.</summary>
    public void HitsAt(Vector2 pixel, List<UiGraphic> into)
    {
        var first = into.Count;
        for (var i = UiPointer.HitsAt(pixel, into).Count - 1; i >= first; i--)
        {
            if (!into[i].Transform.IsWithin(Transform))
                into.RemoveAt(i);
        }
    }

    internal bool Admits(UiGraphic graphic, Vector2 pixel)
    {
        var root = Owner.Require<Canvas>().Root;
        var isReversed = Vector3.Dot(graphic.Transform.Forward, root.Transform.Forward) < 0;
        return Enabled && !(IgnoresReversed && isReversed) && !IsBlocked(root.Camera, graphic, pixel);
    }

    private bool IsBlocked(Camera? camera, UiGraphic graphic, Vector2 pixel)
    {
        if (BlockingLayers == default || !camera.IsAlive())
            return false;

        var depth = camera.WorldToScreen(graphic.Transform.Position).Z;
        return Probe.Ray(camera.RayThrough(pixel), out _, depth - camera.Near, BlockingLayers);
    }
}
