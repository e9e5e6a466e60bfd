using Zavire.Engine;

namespace Zavire.NativeDesktop;

/// <summary>
/// What the native side reads from the data folder when it starts: the settings file, and the launch record with this
/// start counted and written back. <see cref="ReadAhead"/> does it on a worker thread while the main thread goes on (the
/// window is made meanwhile); its log lines wait for <see cref="DesktopNativePlatform.Install"/> and are written there, in
/// their order, as a read at that point writes them.
/// </summary>
public sealed class NativeStartFiles
{
    private readonly Task<Read> _read;

    private NativeStartFiles(Task<Read> read) => _read = read;

    private sealed record Read(NativeDesktopSettings Settings, LaunchRecord.Start Launch, IReadOnlyList<LogEntry> Lines);

    /// <summary>Starts the reading on a worker thread. Main thread, once, before the native side is installed.</summary>
    public static NativeStartFiles ReadAhead(EngineHost host)
    {
        var dataDir = host.Paths.PersistentDataPath;
        var now = host.WallClock.UtcNow;
        return new NativeStartFiles(host.RunOffMainThread(() =>
        {
            var lines = new List<LogEntry>();
            var log = new LogSink();
            log.AddListener(lines.Add);
            return ReadNow(dataDir, now, log, lines);
        }));
    }

    /// <summary>Reads on the calling thread, logging as it goes.</summary>
    internal static NativeStartFiles ReadHere(EngineHost host) =>
        new(Task.FromResult(ReadNow(host.Paths.PersistentDataPath, host.WallClock.UtcNow, host.Log, [])));

    /// <summary>Waits for the files, then writes the lines their reading logged to <paramref name="log"/>.</summary>
    internal (NativeDesktopSettings Settings, LaunchRecord.Start Launch) Take(LogSink log)
    {
        var read = _read.GetAwaiter().GetResult();
        foreach (var line in read.Lines)
            log.Write(line.Level, line.Message, line.StackTrace);
        return (read.Settings, read.Launch);
    }

    /// <summary>When the native side will not be installed after all: waits for the reading and writes its lines.</summary>
    public void Finish(LogSink log) => Take(log);

    private static Read ReadNow(string dataDir, DateTime utcNow, LogSink log, IReadOnlyList<LogEntry> lines)
    {
        var settings = NativeDesktopSettings.Load(dataDir, log);
        var launch = LaunchRecord.Count(dataDir, DesktopAppInfo.VersionName(settings), utcNow, log);
        return new Read(settings, launch, lines);
    }
}
