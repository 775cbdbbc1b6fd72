/*
 * Turns the life and contact hooks of a script into text passed to one callback, so that a test
 * can compare the order of hooks as a list of strings.
 */
namespace Engine.Tests;

/// <summary>Writes "name.Hook" into a shared list for each life hook, and lets a test act inside any of them.</summary>
internal sealed class Recorder : Script
{
    /// <summary>
    /// Null when the component is added without Named; the hooks then do nothing.
    /// </summary>
    public Action<string>? On { get; init; }

    public static SceneObject Named(string name, List<string> calls, Action<string>? also = null) =>
        new SceneObject(name).With(new Recorder
        {
            On = hook =>
            {
                // Written before the extra action runs, so the entry stands even if that action
                // throws.
                calls.Add($"{name}.{hook}");
                also?.Invoke(hook);
            },
        });

    protected override void OnCreated() => On?.Invoke("Created");

    protected override void OnEnabled() => On?.Invoke("Enabled");

    protected override void OnStart() => On?.Invoke("Start");

    protected override void OnDisabled() => On?.Invoke("Disabled");

    protected override void OnDestroyed() => On?.Invoke("Destroyed");

    protected override void OnQuit() => On?.Invoke("Quit");

    protected override void OnContactBegan(Contact contact) => On?.Invoke($"Met {contact.Other.Name}");

    protected override void OnContactEnded(Contact contact) => On?.Invoke($"Left {contact.Other.Name}");
}
