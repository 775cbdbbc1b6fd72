namespace Velmora;

/// <summary>What every event passes on its way to the sinks: renaming, cloning, and values made fit for the services.</summary>
public static class AnalyticsEventPipeline
{
    /// <summary>A longer text is cut into numbered pieces.</summary>
    public const int StringTruncateLength = 90;

    /// <summary>An empty answer keeps the name.</summary>
    public static Func<string, string?>? RenameEvent
    {
        get => World.State<Hooks>().Rename;
        set => World.State<Hooks>().Rename = value;
    }

    /// <summary>Names further events that are sent first, with the same parameters.</summary>
    public static Func<string, EventParams?, string?[]?>? CloneEvents
    {
        get => World.State<Hooks>().Clone;
        set => World.State<Hooks>().Clone = value;
    }

    /// <summary>Each entry has its own copy of the parameters; the caller's are never changed.</summary>
    public static List<(string Name, EventParams? Parameters)> BuildDispatchList(string? eventName, EventParams? parameters)
    {
        eventName ??= "";
        if (RenameEvent?.Invoke(eventName) is { Length: > 0 } renamed)
            eventName = renamed;

        var clones = (CloneEvents?.Invoke(eventName, parameters) ?? []).OfType<string>().Where(name => name != "");
        return [.. clones.Append(eventName).Select(name => (name, TransformedCopy(parameters)))];
    }

    public static EventParams? ShallowClone(EventParams? source) => source is { Count: > 0 } ? new EventParams(source) : null;

    public static void TransformParametersInPlace(EventParams? parameters)
    {
        if (parameters is null)
            return;

        for (var i = 0; i < parameters.Count; i++)
        {
            if (parameters.GetAt(i).Value is DateTime date)
                parameters.SetAt(i, new DateTimeOffset(date.ToUniversalTime()).ToUnixTimeMilliseconds() * 1000);
        }

        foreach (var key in parameters.Keys.ToArray())
        {
            if (parameters[key] is not string { Length: > StringTruncateLength } text)
                continue;
            foreach (var (index, piece) in text.Chunk(StringTruncateLength).Index())
                parameters[FormattableString.Invariant($"{key}_{index}")] = new string(piece);
            parameters.Remove(key);
        }
    }

    private static EventParams? TransformedCopy(EventParams? parameters)
    {
        var copy = ShallowClone(parameters);
        TransformParametersInPlace(copy);
        return copy;
    }

    private sealed class Hooks
    {
        public Func<string, string?>? Rename;
        public Func<string, EventParams?, string?[]?>? Clone;
    }
}
