using System.Globalization;
using Brennick.Content;
using Engine.Text;
using Engine.UI;
using Velmora;

namespace Desktop;

/// <summary>Runs a world in the window, from the lock on the data folder to the exit code.</summary>
public static class Launcher
{
    /// <summary>Runs the game itself, from its boot scene.</summary>
    public static int RunGame(LaunchOptions? options = null) => RunGame(() => options ?? new LaunchOptions());

    /// <summary>Runs the game as its command line asks; see <see cref="CommandLine"/>.</summary>
    public static int RunGame(IReadOnlyList<string> arguments) => RunGame(() => CommandLine.Read(arguments));

    /// <summary>For the main thread. Answers 0 after the orderly quit, or 1 once a failure has been reported.</summary>
    /// <param name="setUp">Fills the new world, or asks it to load a scene, before the first frame.</param>
    public static int Run(Action<World> setUp, LaunchOptions? options = null) =>
        Run(setUp, () => options ?? new LaunchOptions());

    private static int RunGame(Func<LaunchOptions> readOptions)
    {
        Sprite.WarmUp();
        Fonts.WarmUp();
        GameContent.WarmUp();
        return Run(Boot, readOptions);
    }

    /// <param name="readOptions">May refuse with a <see cref="StartUpException"/>, which is reported like any other.</param>
    private static int Run(Action<World> setUp, Func<LaunchOptions> readOptions)
    {
        // The user's culture has now said which language to speak, and gets no say in how numbers and dates are written.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

        var (hasDisplay, isAttended) = (false, true);
        try
        {
            using var signals = new QuitSignals();
            Display.Connect();
            hasDisplay = true;

            var options = readOptions();
            isAttended = options.IsAttended;
            var host = new DesktopHost(options.DataFolder);
            using var folderLock = FolderLock.TryTake(host.DataFolder)
                ?? throw new StartUpException($"It is already running, with its saves in {host.DataFolder}.");
            RunWorld(setUp, options, host, signals);
            return 0;
        }
        catch (Exception failure)
        {
            FailureReport.Show(failure, inMessageBox: hasDisplay && isAttended);
            return FailureReport.ExitCode;
        }
    }

    private static void Boot(World world)
    {
        GameContent.Install(world);
        if (world.Scenes.Load(GameContent.BootScene) is null)
            App.FailStartUp($"The scene \"{GameContent.BootScene}\" is missing.");
    }

    private static void RunWorld(Action<World> setUp, LaunchOptions options, DesktopHost host, QuitSignals signals)
    {
        using var logFile = new LogFile(host.DataFolder);
        using var world = new World(host, options.Seed);
        world.Log.Written += logFile.Write;
        if (options.Disk is { } disk)
            world.Provide(disk);
        try
        {
            Log.Info($"{App.ProductName} {App.Version} starts with seed {options.Seed}.");
            using var window = new WorldWindow(world, options, signals);
            window.Play(setUp);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            throw;
        }
    }
}

/// <summary>A reason why the game cannot start, in words for the player.</summary>
internal sealed class StartUpException(string reason, Exception? cause = null) : Exception(reason, cause);
