using Velmora;

namespace Desktop;

/// <summary>
/// How a world is run in the window. The defaults are the player's; the rest serves tests, tools and measurements.
/// </summary>
public sealed record LaunchOptions
{
    /// <summary>In pixels. Without it the window is as large as fits the screen in portrait.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>In place of the user's data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Takes the saves in place of the machine's own disk.</summary>
    public IDisk? Disk { get; init; }

    public int Seed { get; init; } = Random.Shared.Next();

    /// <summary>Takes exactly one step for each frame, and draws as fast as the machine can.</summary>
    public bool IsUncapped { get; init; }

    /// <summary>Whether a failure is also shown in a message box.</summary>
    public bool IsAttended { get; init; } = true;

    /// <summary>Called with each window event as it reaches the world's queue.</summary>
    public Action<InputEvent>? OnEvent { get; init; }

    /// <summary>Called once the world has taken a step.</summary>
    public Action<WorldWindow>? AfterStep { get; init; }

    /// <summary>Called once the world has described its picture, which may still be added to.</summary>
    public Action<DrawList>? BeforeRender { get; init; }

    /// <summary>Called once a frame is rendered, before it is shown.</summary>
    public Action<WorldWindow>? AfterRender { get; init; }

    /// <summary>Called once a frame has been handed to the screen.</summary>
    public Action<WorldWindow>? AfterShow { get; init; }
}
