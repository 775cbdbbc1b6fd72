/*
 * Drives the test scene's window with real clicks, keys, signals and window manager commands, and
 * reads the lines that the scene prints in answer. Tests go through StartShowing first, so that
 * input is sent only once the scene has settled. The sound tests choose the audio backend by
 * environment variables, which must be set before the scene starts.
 */
namespace Desktop.Tests;

public class WindowTests
{
    [Fact]
    public void Twenty_clicks_within_one_frame_all_arrive()
    {
        using var desktop = new VirtualDesktop();
        var scene = StartShowing(desktop);

        // While the process is stopped the clicks pile up in its queue, so they reach it together
        // after CONT. Escape is sent last and ends the scene after the clicks.
        scene.Signal("STOP");
        scene.Click(270, 885, times: 20);
        scene.Signal("CONT");
        scene.Press("Escape");

        Assert.Equal(0, scene.WaitForExit());
        Assert.Equal(20, scene.Output.Count(line => line == "clicked Button"));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_signal_runs_the_quit_hooks_and_exits_with_0(string signal)
    {
        using var desktop = new VirtualDesktop();
        var scene = StartShowing(desktop);

        scene.Signal(signal);

        Assert.Equal(0, scene.WaitForExit());
        Assert.Equal("quit", scene.Output[^1]);
    }

    [Fact]
    public void Minimising_pauses_and_closing_quits_in_order()
    {
        using var desktop = new VirtualDesktop();
        // Minimising and activating are requests to a window manager, so one has to run before the
        // scene opens.
        desktop.StartWindowManager();
        var scene = StartShowing(desktop);

        desktop.Xdotool($"windowminimize {scene.Window}");
        scene.WaitForLine("unfocused");
        scene.WaitForLine("paused");
        desktop.Xdotool($"windowactivate --sync {scene.Window}");
        scene.WaitForLine("resumed");

        scene.Close();
        scene.WaitForLine("quit");

        Assert.Equal(0, scene.WaitForExit());
        Assert.Equal("quit", scene.Output[^1]);
    }

    [Fact]
    public void A_click_reaches_the_sound_device()
    {
        using var desktop = new VirtualDesktop();
        var (settings, recording) = (Path.Combine(desktop.Folder, "sound.conf"), Path.Combine(desktop.Folder, "sound.wav"));
        File.WriteAllText(settings, $"[wave]\nfile={recording}\n");
        (desktop.Environment["ALSOFT_CONF"], desktop.Environment["ALSOFT_DRIVERS"]) = (settings, "wave");
        var scene = StartShowing(desktop);
        // IsAudible parses the recording, so the file must first hold a header and some samples.
        // The check after it proves silence before the click.
        scene.WaitUntil(() => new FileInfo(recording) is { Exists: true, Length: > 1000 }, "the device was open");
        Assert.False(IsAudible());

        scene.Click(270, 885);
        scene.WaitForLine("clicked Button");
        scene.WaitUntil(IsAudible, "the click was heard");

        // Audible means a sample beyond 3000 either way, about 9% of the 16-bit range, so faint
        // noise does not count.
        bool IsAudible() =>
            SoundClip.FromWav(File.ReadAllBytes(recording)).Samples.ContainsAnyExceptInRange((short)-3000, (short)3000);
    }

    [Fact]
    public void Without_a_sound_device_it_plays_on_in_silence()
    {
        using var desktop = new VirtualDesktop();
        (desktop.Environment["ALSOFT_DRIVERS"], desktop.Environment["ALSA_CONFIG_PATH"]) = ("alsa", "/dev/null");
        var scene = StartShowing(desktop);

        scene.Click(270, 885);
        scene.Press("Escape");

        Assert.Equal(0, scene.WaitForExit());
        Assert.Contains("clicked Button", scene.Output);
        Assert.Empty(scene.Errors);
        Assert.Contains("no sound device", desktop.Log);
        RoutineLog.Check(RoutineLog.Complaints(desktop.Log), "the log");
    }

    private static WindowedProgram StartShowing(VirtualDesktop desktop)
    {
        var scene = desktop.StartTestScene();
        scene.WaitForLine("area 540x960 at 0,0");
        scene.WaitForLine("settled");
        Assert.NotEmpty(scene.Window);
        return scene;
    }
}
