using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Desktop;

/// <summary>
/// Keeps the world's log in the data folder, in two files of bounded size. A folder that takes no file gets no log.
/// </summary>
internal sealed class LogFile(string folder) : IDisposable
{
    private const string FileName = "brennick.log";
    private const int BytesPerFile = 1 << 20;
    private const string Layout = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {Text:l}{NewLine}{Exception}";

    // Opened beside the window rather than ahead of it.
    private readonly Task<Logger> _logger = Task.Run(() => new LoggerConfiguration()
        .WriteTo.File(
            Path.Combine(folder, FileName),
            outputTemplate: Layout,
            formatProvider: System.Globalization.CultureInfo.InvariantCulture,
            fileSizeLimitBytes: BytesPerFile,
            rollOnFileSizeLimit: true,
            retainedFileCountLimit: 2)
        .CreateLogger());

    public void Write(LogEntry entry) => _logger.Result.Write(LevelOf(entry), entry.Failure, "{Text}", entry.Text);

    public void Dispose() => _logger.Result.Dispose();

    private static LogEventLevel LevelOf(LogEntry entry) => entry.Level switch
    {
        LogLevel.Info => LogEventLevel.Information,
        LogLevel.Warning => LogEventLevel.Warning,
        _ => LogEventLevel.Error,
    };
}
