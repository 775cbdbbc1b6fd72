/*
 * Constructing a tween adds it here, and killing it or handing it to a sequence retires it.
 * Advance steps the running tweens, while kill callbacks raised meanwhile wait in a queue. They
 * run once the loop is over.
 */
namespace Engine.Tweening;

/// <summary>A world's running tweens.</summary>
internal sealed class TweenRunner
{
    private readonly Queue<Action> _killCallbacks = [];
    private bool _isUpdating;

    public static TweenRunner Current => World.State<Slot>().Value;

    public LiveList<Tween> Running { get; } = new();

    public void Add(Tween tween) => Running.Add(tween);

    public void Retire(Tween tween, Action? killCallback)
    {
        Running.Remove(tween);
        if (_isUpdating && killCallback is not null)
            _killCallbacks.Enqueue(killCallback);
        else
            Guarded.Run(killCallback);
    }

    public void Advance(FrameClock clock)
    {
        _isUpdating = true;
        foreach (var tween in Running)
        {
            try
            {
                tween.Advance(clock);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
                // Otherwise it could throw again every update; its kill callback is still queued.
                tween.Kill();
            }
        }
        // Cleared before draining, so a kill made inside a callback runs its own callback at once.
        _isUpdating = false;

        while (_killCallbacks.TryDequeue(out var callback))
            Guarded.Run(callback);
    }

    private sealed class Slot : WorldSlot<TweenRunner>;
}
