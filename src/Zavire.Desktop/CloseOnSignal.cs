using System.Runtime.InteropServices;
using Zavire.Engine.MonoGame;

namespace Zavire.Desktop;

/// <summary>
/// Turns Ctrl+C and a termination request into closing the window, so the save points run as they do when the
/// player closes it. A second signal is left to the runtime, which ends the process at once.
/// </summary>
public sealed class CloseOnSignal : IDisposable
{
    private readonly EngineHost _host;
    private readonly DesktopWindow _window;
    private readonly PosixSignalRegistration[] _registrations;
    private int _signals;

    public CloseOnSignal(EngineHost host, DesktopWindow window)
    {
        _host = host;
        _window = window;
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal), PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal)];
    }

    // Runs on a signal thread: the window is closed from the main thread on the next frame.
    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _signals) > 1)
            return;
        context.Cancel = true;
        _host.Log.Info($"{context.Signal} received: closing the window.");
        _host.RunNextFrame(_window.Exit);
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }
}
