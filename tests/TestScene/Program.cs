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

// A little of everything that the window has to draw and hear, for the tests that drive a real process. Its modes combine.
var isTakingAway = args.Contains("taking-away");
Func<IEnumerable<SceneObject>> scene = args.Contains("broken")
    ? () => throw new InvalidDataException("A template is missing.")
    : () => Showcase.Build(takesAwayWhatIsPicked: isTakingAway);
var shownArea = default(GameArea);
var (hasStillPicture, hasStoodStill) = (false, false);
Reporter? reporter = null;

return Launcher.Run(
    world =>
    {
        if (args.Contains("coarse"))
            Screen.RenderScale = new Vector2(0.1f, 0.25f);
        world.Scenes.Define(nameof(Showcase), scene);
        world.Scenes.Load(nameof(Showcase));
    },
    dealt with { AfterRender = AfterRender, IsUncapped = args.Contains("uncapped") });

void AfterRender(WorldWindow window)
{
    ReportArea(window);
    if (isTakingAway)
        StandStillOnceTakenAway(window);
}

void ReportArea(WorldWindow window)
{
    if (shownArea == window.World.Input.Area)
        return;

    shownArea = window.World.Input.Area;
    Console.WriteLine($"area {shownArea.Width}x{shownArea.Height} at {shownArea.Left},{shownArea.Top}");
}

// The cubes are drawn as part of the picture that stands still once they have stood still a moment: they are then worth
// taking away. The first frame without the one taken is the one that tells the renderer what has changed: the window keeps
// it on the screen.
void StandStillOnceTakenAway(WorldWindow window)
{
    if (!hasStillPicture && window.Picture.StillChange is not null)
    {
        hasStillPicture = true;
        Console.WriteLine("still picture");
    }
    reporter ??= window.World.Scenes.FindAll<Reporter>().FirstOrDefault();
    if (hasStoodStill || reporter is not { HasTakenAway: true } || window.Picture.StillChange is not { IsEmpty: false })
        return;

    hasStoodStill = true;
    window.World.Input.Post(new InputEvent(InputKind.Paused));
    Console.WriteLine("standing still");
}
