using System.Collections.Concurrent;

namespace Engine.Timing;

/// <summary>
/// The hand-over from other threads. Posted work, and every await begun on the main thread, resumes at the start of a frame.
/// </summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly int _threadId = Environment.CurrentManagedThreadId;

    public bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

    /// <summary>Whether work waits for the next frame.</summary>
    public bool HasPosted => !_posted.IsEmpty;

    /// <summary>Runs <paramref name="work"/> in a later frame, whatever the time scale. Safe from any thread.</summary>
    public void Post(Action work) => _posted.Enqueue(work);

    public override void Post(SendOrPostCallback d, object? state) => Post(() => d(state));

    public override SynchronizationContext CreateCopy() => this;

    // What is posted meanwhile waits for the next frame, so work that posts itself cannot stall this one.
    internal void RunPosted()
    {
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
            Guarded.Run(work);
    }
}
