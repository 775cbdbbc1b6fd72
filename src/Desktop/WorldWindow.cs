using System.Diagnostics;
using Engine.Audio;
using Engine.Text;

namespace Desktop;

/// <summary>The window that steps a world, draws it, plays its sound and feeds it input. <see cref="Launcher"/> opens it.</summary>
public sealed class WorldWindow : Xna.Game
{
    private const int StepsPerSecond = 60;
    private const float StepSeconds = 1f / StepsPerSecond;

    // A longer delay is dropped: the game slows down rather than leaping ahead of the player.
    private const int MostStepsPerFrame = 4;

    private readonly LaunchOptions _options;
    private readonly QuitSignals _signals;
    private readonly Speakers _speakers = new();
    private readonly HoldBack _holdBack = new();
    private Renderer _renderer = null!;
    private bool _isRenderedUnshown, _holdsFramesBack;
    private int _stepsThisTick;

    internal WorldWindow(World world, LaunchOptions options, QuitSignals signals)
    {
        (World, _options, _signals) = (world, options, signals);
        world.Provide<IAudioOutput>(_speakers);

        Window.Title = App.ProductName;
        Window.AllowUserResizing = IsMouseVisible = true;
        IsFixedTimeStep = !options.IsUncapped;
        TargetElapsedTime = TimeSpan.FromSeconds(StepSeconds);
        MaxElapsedTime = TargetElapsedTime * MostStepsPerFrame;
        InactiveSleepTime = TimeSpan.Zero;

        var (width, height) = options.Size ?? Display.LargestPortraitWindow();
        world.Input.Post(new InputEvent(InputKind.Resized, new Vector2(width, height)));
        RequestGraphics(width, height);
    }

    public World World { get; }

    /// <summary>The calls of the latest frame.</summary>
    public DrawList Picture { get; } = new();

    public int FramesDrawn { get; private set; }

    /// <summary>
    /// Whether the frame being shown was held back until the next had been described. For <see cref="LaunchOptions.AfterShow"/>.
    /// </summary>
    public bool IsShownFrameHeldBack => _holdsFramesBack;

    /// <summary>How long the world's latest step took.</summary>
    public TimeSpan StepTime { get; private set; }

    /// <summary>Writes the whole window to a PNG file. For <see cref="LaunchOptions.AfterRender"/>.</summary>
    public void SavePicture(string path) => _renderer.SavePicture(path);

    internal void Play(Action<World> setUp)
    {
        using var events = new EventWatch(World.Input, _options.OnEvent);

        // The world quits before the window and the sound device go, so that nothing in their drivers can cost a save.
        using (World)
        {
            setUp(World);
            LoadFirstScene();
            RequireLettering();
            if (!World.WantsToQuit)
                Run();
        }

        if (World.StartUpFailure is { } reason)
            throw new StartUpException(reason);
    }

    protected override void Initialize()
    {
        base.Initialize();
        _renderer = new Renderer(GraphicsDevice, new Gl());
        Display.LimitSize(Window.Handle);
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        _stepsThisTick++;

        // The loop hears the window only between ticks, and a tick first waits for the time of its step: a press made
        // meanwhile is this step's, not the next tick's. Each event reaches the world's queue as it is heard.
        Sdl.PumpEvents();

        // A minimised game stands still once it has heard of the pause.
        if (!World.WantsToQuit && World.Input is not { IsPaused: true, IsDrained: true })
        {
            var start = Stopwatch.GetTimestamp();
            World.Step(StepSeconds);
            StepTime = Stopwatch.GetElapsedTime(start);
            _options.AfterStep?.Invoke(this);
        }

        if (World.WantsToQuit || _signals.WereRaised)
            Exit();
    }

    protected override bool BeginDraw()
    {
        // Every tick ends here, whether it draws or not, after as many steps as it took to catch up with the clock.
        _holdBack.After(_stepsThisTick);
        _stepsThisTick = 0;
        if (!World.Input.IsPaused)
            return base.BeginDraw();

        ShowRendered();
        return false;
    }

    protected override void Draw(Xna.GameTime gameTime)
    {
        World.Draw(Picture);
        _options.BeforeRender?.Invoke(Picture);

        // A frame held back was being drawn by the device while the world stepped and described this one.
        ShowRendered();
        _renderer.Render(Picture, World.Input.Area);
        _isRenderedUnshown = true;
        _holdsFramesBack = _options.IsUncapped || _holdBack.Holds;
        if (++FramesDrawn == 1)
            WindowIcon.SetSoon(Window.Handle, World);
        _options.AfterRender?.Invoke(this);
    }

    /// <summary>
    /// Shows the frame at once while there is time to spare. A game that has fallen behind for a while holds it back until the
    /// next frame is described (see <see cref="HoldBack"/>), which leaves it longer to be drawn and shows frames more often.
    /// </summary>
    protected override void EndDraw()
    {
        if (!_holdsFramesBack)
            ShowRendered();
    }

    private void ShowRendered()
    {
        if (!_isRenderedUnshown)
            return;

        _renderer.Finish();
        GraphicsDevice.Present();
        _isRenderedUnshown = false;
        _options.AfterShow?.Invoke(this);
        _renderer.PrepareNext();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            _speakers.Close();
        base.Dispose(disposing);
    }

    // Samples and depths are the renderer's business: the window only gets the finished picture.
    // A missing font, or drawing library, would otherwise only show as a game without words, or as a blank window.
    private static void RequireLettering()
    {
        if (!Fonts.For('A').HasGlyph('A'))
            App.FailStartUp("No fonts are installed.");
    }

    private void RequestGraphics(int width, int height) => _ = new Xna.GraphicsDeviceManager(this)
    {
        GraphicsProfile = Gpu.GraphicsProfile.HiDef,
        PreferredBackBufferWidth = width,
        PreferredBackBufferHeight = height,
        PreferredDepthStencilFormat = Gpu.DepthFormat.None,
        SynchronizeWithVerticalRetrace = !_options.IsUncapped,
    };

    // The window stays hidden meanwhile, so that it never shows blank.
    private void LoadFirstScene()
    {
        if (!World.Scenes.IsBusy)
            return;

        while (World.Scenes.IsBusy && !World.WantsToQuit)
            World.Step(StepSeconds);
        if (World.Scenes.Active.Roots.Count + World.Scenes.Persistent.Roots.Count > 0)
            return;

        var cause = World.Log.Tail().LastOrDefault(entry => entry.Failure is not null);
        App.FailStartUp($"The first scene could not be built. {cause.Text}");
    }
}
