using System.Text.RegularExpressions;

namespace Zavire.Desktop;

/// <summary>
/// Prints the engine log: information to standard output, warnings and errors to standard error, without the colour
/// and bold mark-up meant for the in-game console. A quiet writer (a player's Release build) prints information only
/// while the log switch is on: what comes before the start-up sets the switch is held, then printed when it is set on
/// and dropped when it is set off. Any thread.
/// </summary>
public sealed partial class ConsoleLogWriter(TextWriter output, TextWriter errors, bool quiet = false)
{
    /// <summary>Information lines a quiet writer holds at most before the switch is set; later ones are dropped.</summary>
    public const int MaxHeldLines = 4096;

    private readonly object _gate = new();
    private List<string>? _held = quiet ? new List<string>() : null;
    private bool _showInfo = !quiet;

    public void Write(LogEntry entry)
    {
        var message = StripMarkup(entry.Message);
        if (entry.Level == LogLevel.Info)
        {
            lock (_gate)
            {
                if (_held is not null)
                {
                    if (_held.Count < MaxHeldLines)
                        _held.Add(message);
                    return;
                }
                if (!_showInfo)
                    return;
            }
            WriteLine(output, message);
            return;
        }
        var line = (entry.Level == LogLevel.Warning ? "warning: " : "error: ") + message;
        // Only exceptions carry a trace worth reading; plain errors carry the logger's own stack.
        if (entry.Level == LogLevel.Exception && !string.IsNullOrEmpty(entry.StackTrace))
            line += Environment.NewLine + entry.StackTrace;
        WriteLine(errors, line);
    }

    /// <summary>The log switch was set: a quiet writer prints what it held when on, drops it when off, and follows the switch from now on.</summary>
    public void OnSwitchSet(bool on)
    {
        if (!quiet)
            return;
        List<string>? held;
        lock (_gate)
        {
            held = _held;
            _held = null;
            _showInfo = on;
        }
        if (on && held is not null)
        {
            foreach (var line in held)
                WriteLine(output, line);
        }
    }

    /// <summary>The text without the in-game console's colour and bold tags.</summary>
    public static string StripMarkup(string text) => text.Contains('<') ? Markup().Replace(text, "") : text;

    private static void WriteLine(TextWriter writer, string line)
    {
        lock (writer)
        {
            writer.WriteLine(line);
            writer.Flush();
        }
    }

    [GeneratedRegex("</?b>|<color=#?[0-9A-Za-z]+>|</color>")]
    private static partial Regex Markup();
}
