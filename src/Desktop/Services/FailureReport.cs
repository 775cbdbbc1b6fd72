namespace Desktop;

/// <summary>Tells the player, in one line, why the game does not run.</summary>
internal static class FailureReport
{
    public const int ExitCode = 1;

    // Under a virtual screen there is nobody to close the box, and whoever started the game is waiting for its exit code.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    public static void Show(Exception failure, bool inMessageBox)
    {
        var line = Describe(failure).ReplaceLineEndings(" ").TrimEnd();
        Console.Error.WriteLine(line);
        if (!inMessageBox)
            return;

        using var giveUp = new Timer(static _ => Environment.Exit(ExitCode), null, Patience, Timeout.InfiniteTimeSpan);
        Sdl.ShowSimpleMessageBox(Sdl.ErrorBox, App.ProductName, line, window: 0);
    }

    private static string Describe(Exception failure) => failure switch
    {
        StartUpException => $"{App.ProductName} cannot start: {failure.Message}",
        Gpu.NoSuitableGraphicsDeviceException => $"{App.ProductName} cannot start: The display offers no usable OpenGL.",
        _ when failure.GetBaseException() is DllNotFoundException =>
            $"{App.ProductName} cannot start: A library cannot be loaded. On Linux, is fontconfig installed?",
        _ => $"{App.ProductName} has stopped: {failure.GetBaseException().Message}",
    };
}
