namespace Engine.Graphics;

public enum DepthMode { Off, Test, TestAndWrite }

/// <summary>A run of triangles drawn with one state.</summary>
/// <param name="ToClip">From the geometry's space to clip space, with depth from 0 to 1.</param>
/// <param name="Clip">In screen pixels, when less than the whole screen may be touched.</param>
/// <param name="ClearsDepth">Nothing drawn before this call hides it, or any call after it.</param>
public readonly record struct DrawCall(
    Geometry Geometry,
    int FirstIndex,
    int IndexCount,
    Matrix4x4 ToClip,
    Texture? Texture = null,
    Blend Blend = Blend.Alpha,
    DepthMode Depth = DepthMode.Off,
    bool CullsBackFaces = false,
    Rect? Clip = null,
    bool ClearsDepth = false);

/// <summary>Everything a renderer needs to draw one frame, in order. Filled by <see cref="World.Draw"/> and reused.</summary>
public sealed class DrawList
{
    public Color Background { get; set; }
    public List<DrawCall> Calls { get; } = [];

    /// <summary>How many of the calls draw the scene. They come first, and the UI's follow.</summary>
    public int SceneCallCount { get; internal set; }

    /// <summary>
    /// Set when the first call draws what stands still: the whole pixels, mostly none, in which it may differ from the first
    /// call of the frame before. A renderer that has kept that picture need not draw the rest again.
    /// </summary>
    public Rect? StillChange { get; internal set; }

    /// <summary>
    /// The runs of the first call's indices that may reach within <see cref="StillMargin"/> pixels of <see cref="StillChange"/>.
    /// The others lie wholly outside it, and need not be drawn again there.
    /// </summary>
    public List<(int FirstIndex, int IndexCount)> StillRedraws { get; } = [];

    /// <summary>How far beyond its scissor a renderer may touch samples.</summary>
    public const float StillMargin = 2;

    /// <inheritdoc cref="Screen.RenderScale"/>
    public Vector2 SceneScale { get; internal set; } = Vector2.One;

    /// <summary>For geometry given in screen pixels.</summary>
    public static Matrix4x4 ScreenToClip =>
        Matrix4x4.CreateOrthographicOffCenterLeftHanded(0, Screen.Width, 0, Screen.Height, -1, 1);

    internal void Clear()
    {
        Background = Color.Black;
        StillChange = null;
        StillRedraws.Clear();
        Calls.Clear();
    }
}
