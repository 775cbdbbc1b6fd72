/*
 * Draws the surveyed graphics in two stages. Paint has Plan reduce each visible graphic to a
 * stroke, which records what its look depends on. Only when the strokes differ from the last
 * frame's does Emit copy the meshes into the shared geometry and cut them into draw calls.
 * Geometry and calls outlive the frame and must be cleared together, because the calls point into
 * the geometry by index.
 */
using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>
/// Turns the canvases into draw calls. While nothing changes, the last frame's geometry and calls are used again.
/// </summary>
internal sealed class UiPainter : IDisposable
{
    /// <summary>The least alpha that is drawn.</summary>
    internal const float Invisible = 0.5f / 255;

    /// <summary>Plain colour over more than this share of the screen is worth a call without a texture.</summary>
    private const float LargeShare = 0.25f;

    private readonly UiSurvey _survey = new();
    private readonly Atlas _atlas = new();
    private readonly Geometry _geometry = new();
    private readonly List<DrawCall> _calls = [];
    private List<Stroke> _strokes = [];
    private List<Stroke> _lastStrokes = [];
    private Vector2 _screenSize;
    private int _resizeEndFrame = int.MaxValue;

    public void Dispose() => _atlas.Dispose();

    public void Paint(DrawList list)
    {
        _atlas.BeginFrame(isObsolete: HasResizeEnded());
        (_strokes, _lastStrokes) = (_lastStrokes, _strokes);
        _strokes.Clear();
        var frame = Time.Frame;
        foreach (ref readonly var found in _survey.Take())
            Plan(found, frame);

        // Strokes compare by value and in order. The mesh compares by reference, so its version,
        // which Begin raises, is what gives away new vertices in the same mesh.
        if (!CollectionsMarshal.AsSpan(_strokes).SequenceEqual(CollectionsMarshal.AsSpan(_lastStrokes)))
        {
            _geometry.Clear();
            _calls.Clear();
            foreach (var stroke in _strokes)
                Emit(stroke);
        }
        list.Calls.AddRange(_calls);
    }

    // While the window is being dragged to a size, the pictures are only stretched.
    private bool HasResizeEnded()
    {
        // Each further change pushes the end back, so the answer is true once, when the size has
        // held for FramesToSettle frames. The first size seen is no change.
        if (_screenSize != default && _screenSize != Screen.Size)
            _resizeEndFrame = Time.Frame + UiGraphic.FramesToSettle;
        _screenSize = Screen.Size;
        if (Time.Frame < _resizeEndFrame)
            return false;

        _resizeEndFrame = int.MaxValue;
        return true;
    }

    private void Plan(in Surveyed found, int frame)
    {
        var (graphic, clip) = (found.Graphic, found.Setting.Clip);
        var alpha = Scalar.Saturate(graphic.Alpha) * found.Setting.Alpha;
        // Below this even opaque white would round to 0 in Premultiplied.
        if (alpha < Invisible || clip.IsEmpty)
            return;

        var toScreen = found.ToScreen;
        var scale = Math.Max(toScreen.X.Length(), toScreen.Y.Length());
        // Stops a scale of zero, NaN or infinity before a mesh is asked for.
        if (!float.IsNormal(scale))
            return;

        var mesh = graphic.MeshFor(_atlas, scale, found.Setting.CanvasScale, frame);
        var bounds = mesh.Bounds.Transformed(toScreen);
        if (bounds.Intersect(clip).IsEmpty)
            return;

        // At rest a graphic sits on whole pixels and is crisp; on the move it glides between them.
        if (!mesh.HasMoved(toScreen, frame) && mesh.IsSettled)
        {
            // HasMoved has already noted the unrounded placement, so this shift does not count as
            // movement. A corner at 10.3 moves by -0.3; the added 0.01 sends corners that waver
            // about 10.5 to 11 alike.
            var corner = Vector2.Transform(graphic.Rect.Area.Min, toScreen);
            toScreen.Translation += Vector2.Round(corner + new Vector2(0.01f)) - corner;
        }
        var isLarge = bounds.Width * bounds.Height > LargeShare * _screenSize.X * _screenSize.Y;
        _strokes.Add(new Stroke(mesh, mesh.Version, toScreen, alpha, clip, isLarge));
    }

    private void Emit(in Stroke stroke)
    {
        var source = CollectionsMarshal.AsSpan(stroke.Mesh.Vertices);
        // The vertex count also serves as the position of the first index, which holds because
        // each stroke adds one index per vertex.
        var first = _geometry.VertexCount;
        var vertices = _geometry.AddVertices(source.Length);
        var indices = _geometry.AddIndices(source.Length);
        for (var i = 0; i < source.Length; i++)
        {
            var vertex = source[i];
            var position = Vector2.Transform(vertex.Position, stroke.ToScreen).WithZ();
            vertices[i] = new DrawVertex(position, Premultiplied(vertex.Color, stroke.Alpha), vertex.UV);
            indices[i] = first + i;
        }

        for (int start = 0, end = 0; start < source.Length; start = end)
        {
            while (end < source.Length && source[end].Texture == source[start].Texture)
                end++;
            AddCall(
                first + start, end - start, source[start].Texture ?? (stroke.IsLarge ? null : PageForPlainColor()), stroke.Clip);
        }
    }

    /// <summary>
    /// Small plain shapes take the atlas page of the call before them, so that they can join it
    /// instead of starting another.
    /// </summary>
    private Texture PageForPlainColor() => _calls is [.., { Texture: { } last }] && _atlas.Holds(last) ? last : _atlas.FirstPage;

    private void AddCall(int first, int count, Texture? texture, Rect area)
    {
        var clip = area == Screen.SafeArea ? (Rect?)null : area;
        // Only the last call can grow: its indices end where this run starts, and the drawing
        // order is kept.
        if (_calls is [.., var last] && last.Texture == texture && last.Clip == clip)
            _calls[^1] = last with { IndexCount = last.IndexCount + count };
        else
            _calls.Add(new DrawCall(_geometry, first, count, DrawList.ScreenToClip, texture, Clip: clip));
    }

    private static ByteColor Premultiplied(ByteColor color, float alpha)
    {
        // The 255 turns into the alpha byte, and the added half makes the cast round: opaque white
        // at alpha 0.5 gives 255 * 0.5 + 0.5 = 128 throughout.
        var scaled = new Vector4(color.R, color.G, color.B, 255) * (color.A / 255f * alpha) + new Vector4(0.5f);
        return new ByteColor((byte)scaled.X, (byte)scaled.Y, (byte)scaled.Z, (byte)scaled.W);
    }

    /// <summary>Everything that decides how one graphic looks in one frame.</summary>
    private readonly record struct Stroke(UiMesh Mesh, int Version, Matrix3x2 ToScreen, float Alpha, Rect Clip, bool IsLarge);
}
