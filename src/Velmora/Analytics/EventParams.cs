namespace Velmora;

/// <summary>An event's parameters, in the order they were set.</summary>
public sealed class EventParams : OrderedDictionary<string, object?>
{
    public EventParams() { }

    public EventParams(IEnumerable<KeyValuePair<string, object?>> entries) : base(entries) { }
}
