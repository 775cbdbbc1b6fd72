namespace Engine.Graphics;

/// <summary>A base camera clears the screen and draws its stack of overlay cameras over its own picture.</summary>
public enum CameraRole { Base, Overlay }

/// <summary>Looks along its object's +z and fills the screen. Screen points are pixels from the lower left corner.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>Told each running camera before a frame is drawn: the last moment to change a stack.</summary>
    public static event Action<Camera> BeforeDrawing
    {
        add => World.State<Listeners>().BeforeDrawing += value;
        remove => World.State<Listeners>().BeforeDrawing -= value;
    }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Whichever of <see cref="OrthographicSize"/> and <see cref="FieldOfView"/> is in use.</summary>
    public float ViewSize
    {
        get => IsOrthographic ? OrthographicSize : FieldOfView;
        set => (OrthographicSize, FieldOfView) = IsOrthographic ? (value, FieldOfView) : (OrthographicSize, value);
    }

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;
    public Color Background { get; set; } = Color.Black;
    public LayerSet VisibleLayers { get; set; } = LayerSet.All;
    public CameraRole Role { get; set; }

    /// <summary>Base cameras draw from the lowest order up.</summary>
    public float Order { get; set; }

    public List<Camera> Stack { get; set; } = [];

    /// <summary>The running cameras, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> All => Running;

    /// <summary>The first running camera tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => Running.Find(static camera => camera.Owner.Tag == MainTag);

    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    public Matrix4x4 Projection => IsOrthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Screen.Aspect, 2 * OrthographicSize, Near, Far)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * Scalar.ToRadians, Screen.Aspect, Near, Far);

    private static List<Camera> Running => World.State<Cameras>().Value;

    /// <summary>Where <see cref="ScreenSpan"/> measures the point; z is its depth in front of the camera, in world units.</summary>
    public Vector3 WorldToScreen(Vector3 point) => new(
        ScreenSpan.Project(View * Projection, point, out _), Transform.ToLocalDirection(point - Transform.Position).Z);

    /// <summary>The inverse of <see cref="WorldToScreen"/>.</summary>
    public Vector3 ScreenToWorld(Vector3 point)
    {
        var seen = new Vector3((point.XY - Screen.Size / 2) * UnitsPerPixel(point.Z), point.Z);
        return Transform.Position + Transform.ToWorldDirection(seen);
    }

    /// <summary>From the near plane through a pixel.</summary>
    public Ray RayThrough(Vector2 pixel)
    {
        var origin = ScreenToWorld(pixel.WithZ(Near));
        return new Ray(origin, ScreenToWorld(pixel.WithZ(Near + 100)) - origin);
    }

    internal static void AnnounceDrawing()
    {
        if (World.State<Listeners>().BeforeDrawing is not { } listeners)
            return;

        for (var i = 0; i < Running.Count; i++)
            Guarded.Run(listeners, Running[i]);
    }

    private protected override void OnRunningChanged()
    {
        if (IsRunning)
            Running.Add(this);
        else
            Running.Remove(this);
    }

    internal float UnitsPerPixel(float depth) =>
        2 * (IsOrthographic ? OrthographicSize : depth * MathF.Tan(FieldOfView * Scalar.ToRadians / 2)) / Screen.Height;

    private sealed class Listeners
    {
        public Action<Camera>? BeforeDrawing;
    }

    private sealed class Cameras : WorldSlot<List<Camera>>;
}
