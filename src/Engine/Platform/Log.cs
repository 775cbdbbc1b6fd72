namespace Engine.Platform;

public enum LogLevel { Info, Warning, Error }

/// <param name="Failure">Set when the entry reports an exception that nobody handled.</param>
public readonly record struct LogEntry(LogLevel Level, string Text, Exception? Failure = null)
{
    public override string ToString() => $"{Level}: {Failure?.ToString() ?? Text}";
}

/// <summary>Writes to the current world's log, from any thread.</summary>
public static class Log
{
    public static void Info(string text) => Write(new LogEntry(LogLevel.Info, text));

    public static void Warning(string text) => Write(new LogEntry(LogLevel.Warning, text));

    public static void Error(string text) => Write(new LogEntry(LogLevel.Error, text));

    public static void Exception(Exception failure) => Write(new LogEntry(LogLevel.Error, failure.Message, failure));

    private static void Write(LogEntry entry) => World.Current.Log.Write(entry);
}

/// <summary>A world's log. It keeps only a tail; the log file and the tests listen for the rest.</summary>
public sealed class LogBook
{
    private const int TailLength = 200;

    private readonly Queue<LogEntry> _tail = new(TailLength);

    /// <summary>Raised on the writer's thread, one entry at a time.</summary>
    public event Action<LogEntry>? Written;

    public LogEntry[] Tail()
    {
        lock (_tail)
            return [.. _tail];
    }

    internal void Write(LogEntry entry)
    {
        lock (_tail)
        {
            if (_tail.Count == TailLength)
                _tail.Dequeue();
            _tail.Enqueue(entry);
            Written?.Invoke(entry);
        }
    }
}
