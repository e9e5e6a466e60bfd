/*
 * Keeps log entries in a list that doubles as its own lock, and hands out array copies so a test
 * can search them while other threads keep adding.
 */
using Zavire.Engine;

namespace Zavire.Testing;

/// <summary>Collects log lines from any thread.</summary>
public sealed class LogRecorder
{
    private readonly List<LogEntry> _entries = new();

    public void Add(LogEntry entry)
    {
        lock (_entries)
            _entries.Add(entry);
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_entries)
                return _entries.ToArray();
        }
    }

    public IEnumerable<string> Messages => Entries.Select(e => e.Message);

    public bool Contains(string fragment) => Messages.Any(m => m.Contains(fragment, StringComparison.Ordinal));

    /// <summary>
    /// Counts entries, not occurrences: a message holding the fragment twice adds one.
    /// </summary>
    public int Count(string fragment) => Messages.Count(m => m.Contains(fragment, StringComparison.Ordinal));

    public void Clear()
    {
        lock (_entries)
            _entries.Clear();
    }
}
