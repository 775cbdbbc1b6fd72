namespace Velmora;

public sealed class MgrAllInitWillStartEvent : BaseEvent;

public sealed class MgrInitWillStartEvent(string mgrName) : MgrEvent(mgrName);

public sealed class MgrInitDoneEvent(string mgrName) : MgrEvent(mgrName);

public sealed class MgrInitTimeoutEvent(string mgrName, float timeoutSec) : MgrEvent(mgrName)
{
    public readonly float timeoutSec = timeoutSec;
}

public sealed class MgrAllInitDoneEvent : BaseEvent;

public sealed class MgrAllPostInitWillStartEvent : BaseEvent;

public sealed class MgrAllPostInitDoneEvent : BaseEvent;

public sealed class MgrDisposeWillStartEvent(string mgrName) : MgrEvent(mgrName);

public sealed class MgrDisposeDoneEvent(string mgrName) : MgrEvent(mgrName);

/// <summary>A step in the life of one manager.</summary>
public abstract class MgrEvent(string mgrName) : BaseEvent
{
    /// <summary>The manager's class name, without its namespace.</summary>
    public readonly string mgrName = mgrName;
}
