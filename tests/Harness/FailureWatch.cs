using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Harness;

/// <summary>
/// What a failing test has thrown, for what it disposes on the way out to add what replays the failure. Only exceptions
/// of the thread that made the watch count.
/// </summary>
internal sealed class FailureWatch : IDisposable
{
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private Exception? _latestThrown;

    public FailureWatch() => AppDomain.CurrentDomain.FirstChanceException += Note;

    /// <summary>While an exception unwinds the stack, the latest one thrown on the thread; otherwise null.</summary>
    public Exception? Failure => Marshal.GetExceptionPointers() != 0 ? _latestThrown : null;

    public void Dispose() => AppDomain.CurrentDomain.FirstChanceException -= Note;

    private void Note(object? sender, FirstChanceExceptionEventArgs thrown)
    {
        if (Environment.CurrentManagedThreadId == _thread)
            _latestThrown = thrown.Exception;
    }
}
