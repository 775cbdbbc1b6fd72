namespace TestScene;

/// <summary>Tells the test, a line at a time, what has reached the world.</summary>
internal sealed class Reporter : Script
{
    private float _settledAt = float.NaN;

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
            Console.WriteLine($"picked {PickedName()}");
        if (Input.WasPressed(Key.Escape))
            App.Quit();
    }

    protected override void OnFocusChanged(bool hasFocus) => Console.WriteLine(hasFocus ? "focused" : "unfocused");

    protected override void OnPauseChanged(bool isPaused) => Console.WriteLine(isPaused ? "paused" : "resumed");

    protected override void OnQuit()
    {
        foreach (var label in World.Current.Scenes.FindAll<Label>().Where(label => label.LacksGlyphs || label.Overflows))
            Console.WriteLine($"unreadable {label.Text}");
        Console.WriteLine("quit");
    }

    private static string PickedName() =>
        Probe.Ray(Camera.Main!.RayThrough(Input.Pointer), out var hit) ? hit.Collider.Name : "nothing";
}
