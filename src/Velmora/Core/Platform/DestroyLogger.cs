namespace Velmora;

/// <summary>A debugging aid: reports in the log when its object is destroyed.</summary>
public sealed class DestroyLogger : Component
{
    public string logString = "";

    protected override void OnDestroyed() => Log.Error($"{logString} Trace: {Environment.StackTrace}\n(on {Owner})");
}
