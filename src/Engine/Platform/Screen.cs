namespace Engine.Platform;

/// <summary>The game area, in pixels, with the origin at its lower left corner.</summary>
public static class Screen
{
    public static int Width => Area.Width;
    public static int Height => Area.Height;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    /// <summary>The whole game area: a window has no notches.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>
    /// The share of the pixels, across and down, with which the scene is drawn before it is stretched over the screen. The UI
    /// stays sharp, and screen coordinates do not change.
    /// </summary>
    public static Vector2 RenderScale
    {
        get => World.State<Settings>().RenderScale;
        set => World.State<Settings>().RenderScale = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
    }

    private static GameArea Area => World.Current.Input.Area;

    private sealed class Settings
    {
        public Vector2 RenderScale = Vector2.One;
    }
}

/// <summary>
/// The largest 9:16 rectangle in the middle of a window, in the window's pixels (from its top left corner). It is the one
/// mapping between window and screen, for drawing, clipping and picking alike.
/// </summary>
public readonly record struct GameArea(int Left, int Top, int Width, int Height)
{
    private const float Aspect = 9f / 16;

    public static GameArea Fit(int windowWidth, int windowHeight)
    {
        var width = Math.Max(Math.Min(windowWidth, Scalar.Round(windowHeight * Aspect)), 1);
        var height = Math.Max(Math.Min(windowHeight, Scalar.Round(windowWidth / Aspect)), 1);
        return new GameArea((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public Vector2 ToScreen(Vector2 windowPoint) => new(windowPoint.X - Left, Top + Height - windowPoint.Y);

    public Vector2 ToWindow(Vector2 screenPoint) => new(screenPoint.X + Left, Top + Height - screenPoint.Y);

    public bool Contains(Vector2 screenPoint) => new Rect(0, 0, Width, Height).Contains(screenPoint);
}
