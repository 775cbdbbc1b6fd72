namespace Velmora;

/// <summary>A short message for the player, on a device that leaves the showing to the application's own interface.</summary>
public sealed class ToastRequestedEvent(string text) : BaseEvent
{
    public readonly string text = text;
}
