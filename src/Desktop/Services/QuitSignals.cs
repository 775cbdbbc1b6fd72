using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>Turns the signals that would end the process at once into a request for the orderly quit.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly TaskCompletionSource _hasQuit = new();
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _wereRaised;

    public QuitSignals() => _registrations = [Catch(PosixSignal.SIGINT), Catch(PosixSignal.SIGTERM), Catch(PosixSignal.SIGHUP)];

    public bool WereRaised => _wereRaised;

    public void Dispose()
    {
        _hasQuit.TrySetResult();
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    private PosixSignalRegistration Catch(PosixSignal signal) => PosixSignalRegistration.Create(signal, OnSignal);

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = _wereRaised = true;

        // When its console closes, Windows ends the process as soon as this returns, cancelled or not.
        if (OperatingSystem.IsWindows() && context.Signal != PosixSignal.SIGINT)
            _hasQuit.Task.Wait();
    }
}
