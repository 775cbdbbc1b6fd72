using System.Globalization;

namespace Harness;

/// <summary>
/// One of our programs on a <see cref="VirtualDesktop"/>. Points are the window's pixels, from its top left corner.
/// </summary>
public sealed class WindowedProgram(VirtualDesktop desktop, string assembly, params string[] arguments)
    : ChildProcess("env", [HeedInterrupts, "dotnet", assembly, .. arguments], desktop.Environment)
{
    /// <summary>Tests that run in the background inherit an ignored SIGINT, which a player's terminal would not pass on.</summary>
    private const string HeedInterrupts = "--default-signal=INT";

    private const int LeftButton = 1, WheelUp = 4, WheelDown = 5;

    /// <summary>The X server's name for the window, which is waited for.</summary>
    public string Window
    {
        get
        {
            if (field is null)
                WaitUntil(() => (field ??= FindWindow()) is not null, "it opened a window");
            return field!;
        }
    }

    public void Click(int x, int y, int times = 1) => ClickButton(LeftButton, x, y, times);

    /// <summary>
    /// Taps each of the answers of the program's <see cref="TapGuide"/> once, until the condition holds: the test then waits
    /// on the game alone, never on a tap that luck places.
    /// </summary>
    public void TapAsGuided(Func<bool> until, string what)
    {
        var tapped = 0;
        WaitUntil(() =>
        {
            if (TapGuide.Latest(Output) is var (number, x, y, _) && number > tapped)
            {
                tapped = number;
                Click(x, y);
            }
            return until();
        }, what);
    }

    /// <param name="notches">Positive away from the user.</param>
    public void TurnWheel(int x, int y, int notches) => ClickButton(notches > 0 ? WheelUp : WheelDown, x, y, Math.Abs(notches));

    /// <param name="keys">As "Escape" or "alt+F4".</param>
    public void Press(string keys) => desktop.Xdotool($"windowfocus --sync {Window} key {keys}");

    /// <summary>Asks the window manager to close the window, as its close button does.</summary>
    public void Close()
    {
        desktop.NoteScreen();
        CloseRequest.Send(desktop.Environment["DISPLAY"]!, Window);
    }

    /// <summary>Notes first what the screen shows, which the test would keep if it failed after the program has gone.</summary>
    public override void Signal(string signal)
    {
        desktop.NoteScreen();
        base.Signal(signal);
    }

    /// <summary>Also moves the window into the corner, so that all of it stays on the screen.</summary>
    public void Resize(int width, int height) =>
        desktop.Xdotool($"windowmove {Window} 0 0 windowsize --sync {Window} {width} {height}");

    /// <summary>What the screen shows of the window.</summary>
    public Screenshot Capture()
    {
        var place = desktop.Xdotool($"getwindowgeometry --shell {Window}").Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return desktop.Capture(place["X"], place["Y"], place["WIDTH"], place["HEIGHT"]);
    }

    /// <summary>The first picture that meets the condition.</summary>
    public Screenshot CaptureWhen(Func<Screenshot, bool> condition)
    {
        Screenshot? picture = null;
        WaitUntil(() => condition(picture = Capture()), "it showed the expected picture");
        return picture!;
    }

    /// <summary>The first picture that meets the condition, in which a rectangle is as it was in the capture before.</summary>
    public Screenshot CaptureAtRest(int left, int top, int across, int down, Func<Screenshot, bool> condition)
    {
        Screenshot? previous = null, picture = null;
        WaitUntil(() =>
        {
            (previous, picture) = (picture, Capture());
            return condition(picture) && previous is not null
                && previous.Colors(left, top, across, down).SequenceEqual(picture.Colors(left, top, across, down));
        }, "it came to rest on the expected picture");
        return picture!;
    }

    private void ClickButton(int button, int x, int y, int times) =>
        desktop.Xdotool($"mousemove --window {Window} {x} {y} click --repeat {times} --delay 1 {button}");

    private string? FindWindow() => desktop.Xdotool($"search --onlyvisible --name ^Brennick$").FirstOrDefault();
}
