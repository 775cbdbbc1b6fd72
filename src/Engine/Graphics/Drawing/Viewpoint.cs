using System.Runtime.Intrinsics;

namespace Engine.Graphics;

/// <summary>
/// Decides what a camera cannot see. Its answers hold wherever the camera goes within <see cref="Slack"/> of the place it
/// had, so a shaking camera does not undo the work that was based on them.
/// </summary>
internal readonly struct Viewpoint
{
    private const float Slack = 0.4f;

    private readonly Vector3 _position;
    private readonly Matrix4x4 _projection;
    private readonly Vector3 _forward;
    private readonly bool _isOrthographic;

    // Takes a point to its distances inside the four sides of the view.
    private readonly Matrix4x4 _toSides;

    public Viewpoint(Camera camera)
    {
        (_position, Rotation, _forward) = (camera.Transform.Position, camera.Transform.Rotation, camera.Transform.Forward);
        (_projection, _isOrthographic) = (camera.Projection, camera.IsOrthographic);

        var clip = Matrix4x4.Transpose(camera.View * _projection);
        _toSides = Matrix4x4.Transpose(
            Matrix4x4.Create(Side(clip.W + clip.X), Side(clip.W - clip.X), Side(clip.W + clip.Y), Side(clip.W - clip.Y)));

        static Vector4 Side(Vector4 plane) => plane / plane.AsVector3().Length() + Vector4.UnitW * Slack;
    }

    public Quaternion Rotation { get; }

    public bool HoldsFor(Camera camera) =>
        camera.Transform.Rotation == Rotation && camera.Projection == _projection
        && Vector3.Distance(camera.Transform.Position, _position) <= Slack;

    public float DepthOf(Vector3 point) => Vector3.Dot(point - _position, _forward);

    /// <summary>
    /// One bit for each side of the view that the point lies beyond. Points that share a bit span nothing visible.
    /// </summary>
    public uint SidesBeyond(Vector3 point) => Vector4.Transform(point, _toSides).AsVector128().ExtractMostSignificantBits();

    public bool MaySee(Bounds bounds) =>
        Vector4.GreaterThanOrEqualAll(Vector4.Transform(bounds.Center, _toSides), new Vector4(-bounds.Extents.Length()));

    /// <param name="normal">Of any length; a triangle without one has no area.</param>
    public bool MayFace(Vector3 point, Vector3 normal)
    {
        if (_isOrthographic)
            return Vector3.Dot(normal, _forward) < 0;

        var height = Vector3.Dot(normal, _position - point);
        return height > 0 || height * height < Slack * Slack * normal.LengthSquared();
    }
}
