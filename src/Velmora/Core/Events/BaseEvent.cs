namespace Velmora;

/// <summary>The base of everything raised through <see cref="EventManager"/>. The payload is in public fields.</summary>
public class BaseEvent;
