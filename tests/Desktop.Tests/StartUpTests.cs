/*
 * Starts the game or the test scene on a virtual desktop whose environment, arguments or files are
 * spoilt in one way, and checks how it answers. A refusal ends with exit code 1 and one error line
 * that holds the reason. Where a display exists, the refusal also opens a message box, which has
 * to be dismissed before the exit can be awaited. Other tests check the seed in the log and the
 * place of the log.
 */
using Velmora;

namespace Desktop.Tests;

public class StartUpTests
{
    [Theory]
    [InlineData(null, null)]
    [InlineData(":4711", null)]
    [InlineData(null, "offscreen")]
    public void Without_a_display_one_line_says_how_to_get_a_virtual_screen(string? display, string? driver)
    {
        using var desktop = new VirtualDesktop();
        (desktop.Environment["DISPLAY"], desktop.Environment["SDL_VIDEODRIVER"]) = (display, driver);

        // No box is dismissed here, since there is no display to show one; the line on the error
        // stream is the whole answer.
        AssertRefused(desktop.StartGame(), "xvfb-run -a ./play");
    }

    [Fact]
    public void The_game_is_dealt_from_the_given_seed_and_its_log_begins_with_it()
    {
        using var desktop = new VirtualDesktop { Seed = 4711 };
        var game = desktop.StartGame();
        // The folder appears before the log has a full line, so the wait also asks for a line
        // break; otherwise half a line could be compared.
        game.WaitUntil(() => Directory.Exists(desktop.DataFolder) && desktop.Log.Contains('\n'), "the first line was logged");

        Assert.EndsWith(" starts with seed 4711.", desktop.Log.Split('\n')[0]);
    }

    /// <summary>
    /// 99999999999 is a whole number but exceeds a 32-bit integer, and is refused with the same
    /// words as "eleven". In the last case the valid seed before the unknown option does not save
    /// the command line.
    /// </summary>
    [Theory]
    [InlineData("--seed eleven", "The seed \"eleven\" is not a whole number")]
    [InlineData("--seed -3", "The seed \"-3\" is not a whole number")]
    [InlineData("--seed 99999999999", "The seed \"99999999999\" is not a whole number")]
    [InlineData("--seed", "--seed needs a number after it.")]
    [InlineData("--seed 7 --sede 8", "\"--sede\" is not an option: the game takes only --seed N.")]
    public void A_command_line_that_it_cannot_follow_is_refused_with_the_reason(string arguments, string reason)
    {
        using var desktop = new VirtualDesktop();
        var game = desktop.StartGameWith(arguments.Split(' '));

        DismissMessageBox(game);

        AssertRefused(game, reason);
        Assert.False(Directory.Exists(desktop.DataFolder), "The data folder is left alone.");
    }

    [Fact]
    public void A_display_without_OpenGL_is_named_as_the_reason()
    {
        // The arguments switch off the X server's GLX extension, through which OpenGL reaches a
        // window.
        using var desktop = new VirtualDesktop("-extension", "GLX");
        var scene = desktop.StartTestScene();

        DismissMessageBox(scene);

        AssertRefused(scene, "OpenGL");
    }

    [Fact]
    public void A_first_scene_that_cannot_be_built_gives_a_message_box_and_no_blank_window()
    {
        using var desktop = new VirtualDesktop();
        var scene = desktop.StartTestScene("broken");

        DismissMessageBox(scene);

        AssertRefused(scene, "A template is missing.");
        Assert.Empty(scene.Output);
        Assert.Contains(nameof(InvalidDataException), desktop.Log);
    }

    [Theory]
    [InlineData("assets/Protos/DataSources.bytes", "DataSources.bytes is missing or damaged")]
    [InlineData("libSkiaSharp.so", "A library cannot be loaded")]
    public void A_missing_file_is_explained_in_a_message_box(string file, string reason)
    {
        using var desktop = new VirtualDesktop();
        var game = desktop.StartGameWithout(file);

        DismissMessageBox(game);

        AssertRefused(game, reason);
    }

    [Fact]
    public void A_system_without_fonts_is_told_so()
    {
        using var desktop = new VirtualDesktop();
        var settings = desktop.Environment["FONTCONFIG_FILE"] = Path.Combine(desktop.Folder, "fonts.conf");
        // The settings name a cache folder but no font folder, so fontconfig finds no fonts
        // whatever the machine has installed.
        File.WriteAllText(settings, $"<fontconfig><cachedir>{desktop.Folder}</cachedir></fontconfig>");
        var game = desktop.StartGame();

        DismissMessageBox(game);

        AssertRefused(game, "No fonts are installed.");
    }

    [Fact]
    public void A_second_copy_says_so_and_touches_nothing()
    {
        using var desktop = new VirtualDesktop();
        // The test itself plays the first copy by holding the lock. It is taken before the folder
        // is listed, so that whatever the lock leaves there counts as present before the game
        // starts.
        using var firstCopy = FolderLock.TryTake(desktop.DataFolder);
        var before = Directory.GetFileSystemEntries(desktop.DataFolder);
        var game = desktop.StartGame();

        DismissMessageBox(game);

        AssertRefused(game, "already running");
        Assert.Equal(before, Directory.GetFileSystemEntries(desktop.DataFolder));
    }

    [Fact]
    public void Without_a_chosen_folder_the_log_goes_to_the_users_data_folder()
    {
        using var desktop = new VirtualDesktop();
        (desktop.Environment["BRENNICK_DATA_DIR"], desktop.Environment["XDG_DATA_HOME"]) = (null, desktop.Folder);

        desktop.StartTestScene().WaitForLine("area 540x960 at 0,0");

        Assert.True(File.Exists(Path.Combine(desktop.Folder, "Brennick", "brennick.log")));
    }

    /// <summary>
    /// The error line is awaited first, as the sign that the start has failed; Return then closes
    /// the box. Without the key press the program would stay open and WaitForExit would not see it
    /// end.
    /// </summary>
    private static void DismissMessageBox(WindowedProgram program)
    {
        program.WaitUntil(() => program.Errors.Length > 0, "it reported a failure");
        program.Press("Return");
    }

    private static void AssertRefused(WindowedProgram program, string reason)
    {
        Assert.Equal(1, program.WaitForExit());
        var line = Assert.Single(program.Errors);
        Assert.StartsWith("Brennick cannot start: ", line);
        Assert.Contains(reason, line);
    }
}
