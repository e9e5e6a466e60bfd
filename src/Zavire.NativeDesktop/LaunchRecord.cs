using System.Text.Json;
using Zavire.Engine;

namespace Zavire.NativeDesktop;

/// <summary>
/// The install facts a phone keeps for an app, kept in "native-desktop-launch.json" in the data folder: when and with
/// which version it was first launched, an install id, how often it started and when it last did. Each start
/// counts once; a damaged file is logged and set aside, and a new record takes its place.
/// </summary>
public sealed class LaunchRecord
{
    public const string FileName = "native-desktop-launch.json";

    /// <summary>Milliseconds since 1970 (UTC) of the first launch.</summary>
    public long FirstLaunchTime { get; set; }

    public string InstallVersion { get; set; } = "";

    public string InstallId { get; set; } = "";

    public int StartCount { get; set; }

    /// <summary>Milliseconds since 1970 (UTC) of the latest launch.</summary>
    public long LastLaunchTime { get; set; }

    public string LastVersion { get; set; } = "";

    /// <summary>This start's view: the record as it stood before (the previous launch and version).</summary>
    internal sealed record Start(LaunchRecord Record, long PreviousLaunchTime, string PreviousVersion, bool FirstOfVersion);

    /// <summary>Reads the record, counts this start of <paramref name="version"/> at <paramref name="utcNow"/> and writes it back.</summary>
    internal static Start Count(string dataDir, string version, DateTime utcNow, LogSink log)
    {
        var path = Path.Combine(dataDir, FileName);
        var now = UnixMilliseconds(utcNow);
        var record = Read(path, log) ?? new LaunchRecord { FirstLaunchTime = now, InstallVersion = version, InstallId = Guid.NewGuid().ToString("N") };
        var start = new Start(record, record.LastLaunchTime, record.LastVersion, record.LastVersion != version);
        record.StartCount++;
        record.LastLaunchTime = now;
        record.LastVersion = version;
        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(record, NativeDesktopSettings.Json));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Native desktop: {FileName} cannot be written ({ex.Message}); this start is not counted on disk.");
        }
        return start;
    }

    /// <summary>Whole days from the first launch to <paramref name="utcNow"/>.</summary>
    public int DaysSinceFirstLaunch(DateTime utcNow) =>
        (int)Math.Max(0, (UnixMilliseconds(utcNow) - FirstLaunchTime) / 86_400_000L);

    /// <summary>Milliseconds since 1970 of a UTC time.</summary>
    internal static long UnixMilliseconds(DateTime utc) => new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc)).ToUnixTimeMilliseconds();

    private static LaunchRecord? Read(string path, LogSink log)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            var record = JsonSerializer.Deserialize<LaunchRecord>(DamagedFile.ReadAllText(path), NativeDesktopSettings.Json);
            if (record is not null && record.FirstLaunchTime > 0)
            {
                record.InstallVersion ??= "";
                record.InstallId ??= "";
                record.LastVersion ??= "";
                return record;
            }
            log.Error($"Native desktop: {FileName} holds no first launch; a new record is started.");
        }
        catch (Exception ex) when (ex is JsonException or InvalidDataException)
        {
            log.Error($"Native desktop: {FileName} cannot be read ({ex.Message}); a new record is started.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Native desktop: {FileName} cannot be read ({ex.Message}); a new record is started.");
            return null;
        }
        SetAside(path, log);
        return null;
    }

    // The damaged record is the only trace of the first launch: it is kept beside the new one.
    private static void SetAside(string path, LogSink log)
    {
        try
        {
            log.Warning($"Native desktop: the damaged {FileName} is kept as {Path.GetFileName(DamagedFile.SetAside(path))}.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Native desktop: the damaged {FileName} cannot be set aside ({ex.Message}).");
        }
    }
}
