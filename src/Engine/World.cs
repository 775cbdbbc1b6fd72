namespace Engine;

/// <summary>
/// One run of a game: its scenes, clocks, chance, input and log, and the state behind every static entry point.
/// A world needs no window; whoever owns it feeds it input events and calls <see cref="Step"/>.
/// </summary>
public sealed partial class World : IDisposable
{
    // Flows into the tasks and timers that a world starts, and keeps worlds on different threads apart.
    private static readonly AsyncLocal<World?> Ambient = new();

    // Sets the looks' stream apart from the rules' under the same seed.
    private const int LooksStream = 0x2545F491;

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;

    /// <summary>Creates a world and makes it current, with the calling thread as its main thread.</summary>
    public World(IHost host, int seed)
    {
        Ambient.Value = this;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        Host = host;
        Random = new Random(seed);
        Looks = new Random(seed ^ LooksStream);
        Clock = new FrameClock(host.Clock);
        Resources = new ResourceLibrary(host.AssetFolder);
    }

    public static World Current => Ambient.Value ?? throw new InvalidOperationException("There is no current world.");

    public IHost Host { get; }
    public Random Random { get; }

    /// <summary>
    /// The generator for what is only a look. Apart from <see cref="Random"/>, so that how much is drawn for the eye never
    /// moves a rule's draws; seeded with it, so that a replayed game looks the same too.
    /// </summary>
    public Random Looks { get; }
    public FrameClock Clock { get; }
    public SceneDirector Scenes { get; } = new();
    public ResourceLibrary Resources { get; }
    public MainThread MainThread { get; } = new();
    public InputQueue Input { get; } = new();
    public LogBook Log { get; } = new();

    /// <summary>What the game asks of its host. The desktop window takes 60 steps a second regardless.</summary>
    public int WantedFrameRate { get; set; } = 60;

    /// <summary>Switches on what only a developer should get. A debug build starts with it set.</summary>
    public bool IsDevelopmentRun { get; set; }
#if DEBUG
        = true;
#endif

    /// <summary>Set by <see cref="App.Quit"/> and <see cref="App.FailStartUp"/>; the host then disposes the world.</summary>
    public bool WantsToQuit { get; internal set; }

    /// <summary>Why start-up stopped, for the host to report.</summary>
    public string? StartUpFailure { get; internal set; }

    /// <summary>True from the first quit hook on.</summary>
    public bool IsQuitting { get; private set; }

    internal LiveList<Script> Scripts { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal PointerRouter PointerRouter => State<Pointers>().Value;

    /// <summary>Advances everything by one frame that took <paramref name="seconds"/> of unscaled time.</summary>
    public void Step(float seconds)
    {
        Clock.Advance(seconds);
        MainThread.RunPosted();
        Scenes.AdvanceLoads();
        ReadInput();
        Canvas.FitAllToScreen();
        PointerRouter.Route(Input);
        Gestures.Recognizer.Read();

        while (Clock.TakeFixedStep())
        {
            RunHook(Hook.FixedUpdate);
            PhysicsSpace.Current.Step();
        }

        RunHook(Hook.Start);
        RunHook(Hook.Update);
        Routines.Advance(Clock);
        TweenRunner.Current.Advance(Clock);
        Animated.AdvanceAll(Clock);

        // Whatever came to life since the first pass starts before it is first drawn.
        RunHook(Hook.Start);
        RunHook(Hook.LateUpdate);
        UiLayout.UpdateNow();
        Control.LookAtAll();

        Scenes.DestroyDoomed();
    }

    /// <summary>Describes the picture of the world as it stands. Changes nothing that a rule can see.</summary>
    public void Draw(DrawList list)
    {
        list.Clear();
        State<SceneDrawing>().Value.Draw(list);
        State<UiPainting>().Value.Paint(list);
    }

    /// <summary>The orderly quit: the quit hooks run while everything is still whole, then the world is taken down.</summary>
    public void Dispose()
    {
        if (IsQuitting)
            return;

        IsQuitting = true;
        RunHook(Hook.Quit);
        Scenes.DestroyEverything();
        DisposeState();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }

    private void ReadInput()
    {
        var (hadFocus, wasPaused) = (Input.HasFocus, Input.IsPaused);
        Input.Advance();
        if (Input.HasFocus != hadFocus)
            RunHook(Hook.FocusChanged);
        if (Input.IsPaused != wasPaused)
            RunHook(Hook.PauseChanged);
    }

    private void RunHook(Hook hook)
    {
        foreach (var script in Scripts)
            script.Run(hook);
    }

    private sealed class Pointers : WorldSlot<PointerRouter>;

    private sealed class SceneDrawing : WorldSlot<SceneDrawer>;

    private sealed class UiPainting : WorldSlot<UiPainter>;
}
