using Desktop;
using Harness;
using TestScene;

// A test deals what it starts from its own seed, which it puts last on the command line.
var dealt = new LaunchOptions();
if (args is [.. var modes, CommandLine.SeedOption, _])
    (dealt, args) = (CommandLine.Read(args[^2..]), modes);

if (args is [nameof(SavingPlayer), .. var kill])
    return Launcher.RunGame(dealt with { Disk = SavingPlayer.Disk(kill), AfterRender = _ => SavingPlayer.Play() });
if (args is [nameof(TracedSaves)])
    return TracedSaves.Play();
if (args is [nameof(TapGuide)])
{
    var guide = new TapGuide(dealt.Seed);
    return Launcher.RunGame(dealt with { AfterShow = _ => guide.Look() });
}

// A little of everything that the window has to draw and hear, for the tests that drive a real process.
Func<IEnumerable<SceneObject>> scene =
    args is ["broken"] ? () => throw new InvalidDataException("A template is missing.") : Showcase.Build;
var shownArea = default(GameArea);

return Launcher.Run(
    world =>
    {
        if (args is ["coarse"])
            Screen.RenderScale = new Vector2(0.1f, 0.25f);
        world.Scenes.Define(nameof(Showcase), scene);
        world.Scenes.Load(nameof(Showcase));
    },
    dealt with { AfterRender = ReportArea, IsUncapped = args is ["uncapped"] });

void ReportArea(WorldWindow window)
{
    if (shownArea == window.World.Input.Area)
        return;

    shownArea = window.World.Input.Area;
    Console.WriteLine($"area {shownArea.Width}x{shownArea.Height} at {shownArea.Left},{shownArea.Top}");
}
