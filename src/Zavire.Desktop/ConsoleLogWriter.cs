namespace Zavire.Desktop;

/// <summary>Prints the engine log: information to standard output, warnings and errors to standard error. Any thread.</summary>
public sealed class ConsoleLogWriter(TextWriter output, TextWriter errors)
{
    public void Write(LogEntry entry)
    {
        var writer = entry.Level == LogLevel.Info ? output : errors;
        var line = entry.Level switch
        {
            LogLevel.Info => entry.Message,
            LogLevel.Warning => "warning: " + entry.Message,
            _ => "error: " + entry.Message,
        };
        // Only exceptions carry a trace worth reading; plain errors carry the logger's own stack.
        if (entry.Level == LogLevel.Exception && !string.IsNullOrEmpty(entry.StackTrace))
            line += Environment.NewLine + entry.StackTrace;
        lock (writer)
        {
            writer.WriteLine(line);
            writer.Flush();
        }
    }
}
