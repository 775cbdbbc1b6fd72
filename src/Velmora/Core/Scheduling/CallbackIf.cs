namespace Velmora;

/// <summary>Calls a final callback once, when enough of its keys have been reported done.</summary>
public abstract class CallbackIf(Action? finalCallback)
{
    protected readonly Dictionary<object, bool> callbackFinishDic = [];
    private bool hasCalled;
    private int id;

    protected abstract bool IsComplete { get; }

    /// <summary>Adds the next of the keys 0, 1, 2 and so on.</summary>
    public int AddCallbackKey()
    {
        AddCallbackKey(id);
        return id++;
    }

    public void AddCallbackKey(object key) => callbackFinishDic[key] = false;

    /// <summary>Reports a key done. One that was never added is ignored.</summary>
    public void Call(object key)
    {
        if (hasCalled || !callbackFinishDic.ContainsKey(key))
            return;

        callbackFinishDic[key] = true;
        hasCalled = IsComplete;
        if (hasCalled)
            finalCallback?.Invoke();
    }

    public void Dispose() => callbackFinishDic.Clear();
}

public sealed class CallbackIfAll(Action? finalCallback) : CallbackIf(finalCallback)
{
    protected override bool IsComplete => !callbackFinishDic.ContainsValue(false);
}

public sealed class CallbackIfAny(Action? finalCallback) : CallbackIf(finalCallback)
{
    protected override bool IsComplete => callbackFinishDic.ContainsValue(true);
}

public static class CallbackStatic
{
    public static CallbackIfAll CallbackIfAll(Action? finalCallback) => new(finalCallback);

    public static CallbackIfAny CallbackIfAny(Action? finalCallback) => new(finalCallback);
}
