namespace Zavire.Engine;

/// <summary>
/// The engine log. Any thread may write; each listener is called on the writing thread, one line at a time,
/// in the order lines were written.
/// </summary>
public sealed class LogSink
{
    private readonly object _gate = new();
    private Action<LogEntry>[] _listeners = [];

    /// <summary>Lines below this level are dropped (default <see cref="LogLevel.Info"/>).</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void AddListener(Action<LogEntry> listener)
    {
        lock (_gate)
            _listeners = [.. _listeners, listener];
    }

    public void RemoveListener(Action<LogEntry> listener)
    {
        lock (_gate)
            _listeners = _listeners.Where(l => l != listener).ToArray();
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message, Environment.StackTrace);

    public void Exception(Exception ex, string? context = null) =>
        Write(LogLevel.Exception, context is null ? $"{ex.GetType().Name}: {ex.Message}" : $"{context}: {ex.GetType().Name}: {ex.Message}", ex.StackTrace ?? string.Empty);

    public void Write(LogLevel level, string message, string stackTrace = "")
    {
        if (level < MinimumLevel)
            return;
        var entry = new LogEntry(level, message, stackTrace);
        // One line is delivered to all listeners before the next: listeners see whole lines in order.
        lock (_gate)
        {
            foreach (var listener in _listeners)
            {
                try
                {
                    listener(entry);
                }
                catch
                {
                    // A failing listener must not break logging for the others.
                }
            }
        }
    }
}
