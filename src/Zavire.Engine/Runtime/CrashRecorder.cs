using System.Globalization;
using System.Text;

namespace Zavire.Engine;

/// <summary>
/// Writes unhandled exceptions (of any thread, and of tasks nobody awaited) to "crashes/" in the data folder, one file
/// each, and to the log. <see cref="Record"/> lets a loop that catches its own faults write them the same way.
/// </summary>
public static class CrashRecorder
{
    public const string FolderName = "crashes";

    private static readonly object s_gate = new();
    private static EngineHost? s_host;
    private static int s_count;

    static CrashRecorder() => StaticResets.Register(Uninstall);

    /// <summary>Starts recording for the host; a second call moves recording to the new host.</summary>
    public static void Install(EngineHost host)
    {
        lock (s_gate)
        {
            if (s_host is null)
            {
                AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
                TaskScheduler.UnobservedTaskException += OnUnobserved;
            }
            s_host = host;
        }
    }

    public static void Uninstall()
    {
        lock (s_gate)
        {
            if (s_host is null)
                return;
            AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
            TaskScheduler.UnobservedTaskException -= OnUnobserved;
            s_host = null;
        }
    }

    /// <summary>Writes one crash file for <paramref name="ex"/>; returns its path, or null when nothing could be written. Any thread.</summary>
    public static string? Record(Exception ex, string context)
    {
        EngineHost? host;
        int number;
        lock (s_gate)
        {
            host = s_host ?? EngineHost.Current;
            number = ++s_count;
        }
        if (host is null)
            return null;
        host.Log.Exception(ex, context);
        var now = host.WallClock.Now;
        var report = new StringBuilder()
            .AppendLine(CultureInfo.InvariantCulture, $"time: {now:yyyy-MM-dd HH:mm:ss.fff}")
            .AppendLine(CultureInfo.InvariantCulture, $"context: {context}")
            .AppendLine(CultureInfo.InvariantCulture, $"system: {SystemInfo.OperatingSystemName}, {SystemInfo.ProcessorCount} processors")
            .AppendLine()
            .AppendLine(ex.ToString())
            .ToString();
        // The counter starts again in every run: never write over a report an earlier run left at the same second.
        var stem = Path.Combine(host.Paths.PersistentDataPath, FolderName, $"crash-{now:yyyyMMdd-HHmmss}-{number}");
        var path = stem + ".txt";
        for (var copy = 2; File.Exists(path); copy++)
            path = $"{stem}-{copy}.txt";
        try
        {
            AtomicFile.WriteAllText(path, report);
            return path;
        }
        catch (Exception writeError) when (writeError is IOException or UnauthorizedAccessException)
        {
            host.Log.Error($"The crash report could not be written to {path}: {writeError.Message}");
            return null;
        }
    }

    private static void OnUnhandled(object? sender, UnhandledExceptionEventArgs e)
    {
        if (e.ExceptionObject is Exception ex)
            Record(ex, e.IsTerminating ? "unhandled exception (the process ends)" : "unhandled exception");
    }

    private static void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs e) =>
        Record(e.Exception, "unobserved task exception");
}
