namespace Velmora;

/// <summary>Local notifications, for a platform that has none: messages are accepted and dropped.</summary>
public sealed class NotificationManager : IMgr
{
    public void Init() { }

    public bool IsInited() => true;

    public bool CanSkip() => true;

    public void Dispose() { }

    public void OnAllFinishedInit() { }

    public void CreateMessage(string title, string msg, int sec) { }

    public void CleanMessage() { }
}
