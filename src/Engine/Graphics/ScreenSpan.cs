namespace Engine.Graphics;

/// <summary>
/// The screen pixels that a drawn thing spans, seen through a camera: the one measure of where something in the world lies
/// on the screen. It grows by points, by the corners of boxes and by the vertices of meshes, and allocates nothing.
/// </summary>
public struct ScreenSpan
{
    private readonly Matrix4x4 _toClip;
    private Vector2 _min = new(float.MaxValue), _max = new(float.MinValue);

    /// <param name="toClip">From the world to clip space, as a camera's view and projection make it.</param>
    public ScreenSpan(in Matrix4x4 toClip) => _toClip = toClip;

    public ScreenSpan(Camera camera)
        : this(camera.View * camera.Projection)
    {
    }

    /// <summary>Whether a point lay behind the camera, where it has no pixel and the area says nothing of it.</summary>
    public bool ReachesBehind { get; private set; }

    /// <summary>Empty until a point in front of the camera has been added.</summary>
    public readonly Rect Area => _min.X > _max.X ? default : Rect.Between(_min, _max);

    /// <summary>The pixels that the views' meshes span, where the views put them.</summary>
    public static Rect Of(Camera camera, IReadOnlyList<MeshView> views)
    {
        var span = new ScreenSpan(camera);
        for (var i = 0; i < views.Count; i++)
            span.Add(views[i]);
        return span.Area;
    }

    /// <summary>The pixel that a point is drawn at, as the device projects it.</summary>
    /// <param name="w">Not above 0 for a point behind the camera, whose pixel is the mirror image of where it lies.</param>
    public static Vector2 Project(in Matrix4x4 toClip, Vector3 point, out float w)
    {
        var clip = Vector4.Transform(point, toClip);
        w = clip.W;
        return (clip.AsVector2() / clip.W + Vector2.One) / 2 * Screen.Size;
    }

    public void Add(Vector3 point)
    {
        var pixel = Project(_toClip, point, out var w);
        if (!(w > 0))
        {
            ReachesBehind = true;
            return;
        }

        (_min, _max) = (Vector2.Min(_min, pixel), Vector2.Max(_max, pixel));
    }

    /// <summary>The box's corners, which span at least what is drawn inside it.</summary>
    public void Add(in Bounds bounds)
    {
        for (var i = 0; i < Bounds.CornerCount; i++)
            Add(bounds.Corner(i));
    }

    /// <summary>The vertices of the view's mesh, which span less than its box and just what is drawn of it.</summary>
    public void Add(MeshView view)
    {
        if (view.Mesh is not { } mesh)
            return;

        var toWorld = view.Transform.LocalToWorld;
        foreach (var vertex in mesh.Vertices)
            Add(Vector3.Transform(vertex.Position, toWorld));
    }
}
