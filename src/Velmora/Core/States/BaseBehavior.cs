/*
 * Forwards each shorthand to EventManager or SupportBehavior and keeps no record of what was
 * added. The inherited OnDestroyed only shuts down the state machines, so a subclass has to pair
 * its own adds and removes.
 */
namespace Velmora;

/// <summary>A component with shorthands for the event bus and the scheduler. Whatever it adds, it must remove itself.</summary>
public class BaseBehavior : BaseMultiFSMCom
{
    protected virtual void AddListener<T>(Action<T> handler) where T : BaseEvent => EventManager.AddListener(handler);

    protected virtual void RemoveListener<T>(Action<T> handler) where T : BaseEvent => EventManager.RemoveListener(handler);

    protected virtual void AddCbAfter(float s, Action callback, bool unscaleTime = false) =>
        SupportBehavior.AddCallbackAfter(s, callback, unscaleTime);

    /// <summary>
    /// The callback alone says what to remove, with neither delay nor kind of time, so keep the
    /// delegate that was added; a lambda written out again is a different one.
    /// </summary>
    protected virtual void RemoveCbAfter(Action callback) => SupportBehavior.RemoveCallback(callback);

    protected virtual void AddUpdateCb(Action callback) => SupportBehavior.AddUpdateListener(callback);

    protected virtual void RemoveUpdateCb(Action callback) => SupportBehavior.RemoveUpdateListener(callback);

    protected virtual void AddFixedUpdateCb(Action callback) => SupportBehavior.AddFixedUpdateListener(callback);

    protected virtual void RemoveFixedUpdateCb(Action callback) => SupportBehavior.RemoveFixedUpdateListener(callback);

    protected virtual void AddLateUpdateCb(Action callback) => SupportBehavior.AddLateUpdateListener(callback);

    protected virtual void RemoveLateUpdateCb(Action callback) => SupportBehavior.RemoveLateUpdateListener(callback);
}
