namespace Velmora;

/// <summary>One line of the debug console: a value to read, or an action to run.</summary>
public sealed record DebugOption(
    string Name, string? Value = null, Action? Run = null, string Category = "Default", int Priority = 0);

/// <summary>Options that come and go together, and are asked for afresh each time they are shown.</summary>
public interface IDebugPage
{
    IEnumerable<DebugOption> Options { get; }
}

/// <summary>What the debug console offers besides the log.</summary>
public static class DebugOptions
{
    /// <summary>The single options by category and priority, then the pages in the order they were added.</summary>
    public static IEnumerable<DebugOption> All => Current.Options
        .OrderBy(option => option.Category, StringComparer.Ordinal).ThenBy(option => option.Priority)
        .Concat(Current.Pages.SelectMany(page => page.Options));

    private static State Current => World.State<State>();

    public static void Add(DebugOption option) => Current.Options.Add(option);

    public static void AddPage(IDebugPage page) => Current.Pages.Add(page);

    public static void RemovePage(IDebugPage page) => Current.Pages.Remove(page);

    private sealed class State
    {
        public readonly HashSet<DebugOption> Options = [];
        public readonly List<IDebugPage> Pages = [];
    }
}
