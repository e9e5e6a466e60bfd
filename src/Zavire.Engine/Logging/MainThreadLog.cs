using System.Collections.Concurrent;

namespace Zavire.Engine;

/// <summary>
/// The host's log delivered on the main thread: a line written there reaches <see cref="Received"/> at once, a line
/// from another thread at the start of the next frame, so listeners may touch main-thread state without locks.
/// </summary>
public sealed class MainThreadLog
{
    private readonly EngineHost _host;
    private readonly ConcurrentQueue<LogEntry> _pending = new();

    private MainThreadLog(EngineHost host)
    {
        _host = host;
        host.Log.AddListener(OnLine);
        host.AddFrameCallback(FramePhase.EarlyUpdate, Deliver);
    }

    /// <summary>Raised on the main thread for every line of the host's log, in the order written.</summary>
    public event Action<LogEntry>? Received;

    /// <summary>The host's relay, made on first use.</summary>
    public static MainThreadLog For(EngineHost host) => host.Services.GetOrAdd(host, static h => new MainThreadLog(h));

    private void OnLine(LogEntry entry)
    {
        if (Received is null)
            return;
        // Lines already waiting go first, so a main-thread line never overtakes an earlier one.
        if (_host.IsMainThread && _pending.IsEmpty)
            Received.Invoke(entry);
        else
            _pending.Enqueue(entry);
    }

    internal void Deliver()
    {
        while (_pending.TryDequeue(out var entry))
            Received?.Invoke(entry);
    }
}
