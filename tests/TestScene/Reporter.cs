namespace TestScene;

/// <summary>Tells the test, a line at a time, what has reached the world.</summary>
internal sealed class Reporter : Script
{
    private float _settledAt = float.NaN;
    private Transform? _picked;

    /// <summary>
    /// A cube that is picked is taken out of sight as the click ends, leaving the picture that stands still. After a release
    /// nothing of the click is left to be heard, so the frame that follows is the last before any event that comes next.
    /// </summary>
    public bool TakesAwayWhatIsPicked { get; init; }

    /// <summary>Since a picked cube was taken away.</summary>
    public bool HasTakenAway { get; private set; }

    protected override void OnCreated() => _settledAt = Time.UnscaledNow + Control.SettleSeconds;

    protected override void OnUpdate()
    {
        // From then on the controls, which came with the scene, take presses.
        if (Time.UnscaledNow >= _settledAt)
        {
            _settledAt = float.PositiveInfinity;
            Console.WriteLine("settled");
        }

        if (Input.WasPointerPressed && !UiPointer.IsOverUi)
            Pick();
        if (Input.WasPointerReleased && _picked is { } picked)
            TakeAway(picked);
        if (Input.WasPressed(Key.Escape))
            App.Quit();

        // A paused window steps only to hear what comes next: this key goes on.
        if (Input.WasPressed(Key.I) && App.IsPaused)
            World.Current.Input.Post(new InputEvent(InputKind.Resumed));
    }

    protected override void OnFocusChanged(bool hasFocus) => Console.WriteLine(hasFocus ? "focused" : "unfocused");

    protected override void OnPauseChanged(bool isPaused) => Console.WriteLine(isPaused ? "paused" : "resumed");

    protected override void OnQuit()
    {
        foreach (var label in World.Current.Scenes.FindAll<Label>().Where(label => label.LacksGlyphs || label.Overflows))
            Console.WriteLine($"unreadable {label.Text}");
        Console.WriteLine("quit");
    }

    private void Pick()
    {
        if (!Probe.Ray(Camera.Main!.RayThrough(Input.Pointer), out var hit))
        {
            Console.WriteLine("picked nothing");
            return;
        }

        Console.WriteLine($"picked {hit.Collider.Name}");
        if (TakesAwayWhatIsPicked)
            _picked = hit.Collider.Owner.Transform;
    }

    private void TakeAway(Transform cube)
    {
        cube.LocalPosition += new Vector3(0, 100, 0);
        (_picked, HasTakenAway) = (null, true);
    }
}
