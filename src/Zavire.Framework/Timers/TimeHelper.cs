using System.Collections;
using System.Globalization;
using Zavire.Engine;

namespace Zavire.Framework.Timers;

/// <summary>
/// Conversions between date-times and timestamps on the framework's epoch (the local date-time 1970-01-01 08:00:00,
/// no time zone: a timestamp is local wall-clock time minus that epoch), duration texts and the notification dates
/// handed to the native SDK. Reads the engine's wall clock; main thread for <see cref="Delay"/>.
/// </summary>
public static class TimeHelper
{
    private static readonly int[] s_ddhhmmss = new int[4];

    static TimeHelper() => StaticResets.Register(() => Array.Clear(s_ddhhmmss));

    private static DateTime Epoch => TimeModule.DefaultStartTime;

    /// <summary>Whole seconds from the epoch to <paramref name="time"/>, truncated; its kind is ignored.</summary>
    public static int ToTimestamp(DateTime time) => (int)((time.Ticks - Epoch.Ticks) / TimeSpan.TicksPerSecond);

    /// <summary>Whole milliseconds from the epoch to <paramref name="time"/>, truncated; its kind is ignored.</summary>
    public static long ToTimestampLong(DateTime time) => (time.Ticks - Epoch.Ticks) / TimeSpan.TicksPerMillisecond;

    /// <summary>The epoch plus <paramref name="seconds"/>.</summary>
    public static DateTime ToDateTime(int seconds) => Epoch.AddSeconds(seconds);

    /// <summary>The epoch plus <paramref name="milliseconds"/>.</summary>
    public static DateTime ToDateTime(long milliseconds) => Epoch.AddMilliseconds(milliseconds);

    /// <summary>The date of the timestamp in the current culture's long date form.</summary>
    public static string ToDateTimeString(int seconds) => ToDateTime(seconds).ToLongDateString();

    /// <inheritdoc cref="ToDateTimeString(int)"/>
    public static string ToDateTimeString(long milliseconds) => ToDateTime(milliseconds).ToLongDateString();

    /// <summary>The date and time of the timestamp in the current culture's full form ("F").</summary>
    public static string ToLongTimeString(int seconds) => ToDateTime(seconds).ToString("F", CultureInfo.CurrentCulture);

    /// <inheritdoc cref="ToLongTimeString(int)"/>
    public static string ToLongTimeString(long milliseconds) => ToDateTime(milliseconds).ToString("F", CultureInfo.CurrentCulture);

    /// <summary>"h:mm:ss", hours not folded into days: 90061 gives "25:01:01".</summary>
    public static string ToHHMMSS(int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600}:{seconds % 3600 / 60:00}:{seconds % 60:00}");

    /// <summary>Days, hours, minutes and seconds in one shared array that the next call overwrites.</summary>
    public static int[] ToDDHHMMSSByArray(int seconds)
    {
        s_ddhhmmss[0] = seconds / 86400;
        s_ddhhmmss[1] = seconds % 86400 / 3600;
        s_ddhhmmss[2] = seconds % 3600 / 60;
        s_ddhhmmss[3] = seconds % 60;
        return s_ddhhmmss;
    }

    /// <summary>"s.fff" below a minute, else "m:ss.fff": 5042 gives "5.042", 75042 gives "1:15.042".</summary>
    public static string MSecondToString(int milliseconds) => milliseconds < 60000
        ? string.Create(CultureInfo.InvariantCulture, $"{milliseconds / 1000}.{milliseconds % 1000:000}")
        : string.Create(CultureInfo.InvariantCulture, $"{milliseconds / 60000}:{milliseconds % 60000 / 1000:00}.{milliseconds % 1000:000}");

    /// <summary>The first two elements as "mm:ss"; "" when fewer than two are given.</summary>
    public static string ToMMSS(int[]? parts) =>
        parts is null || parts.Length < 2 ? "" : string.Create(CultureInfo.InvariantCulture, $"{parts[0]:00}:{parts[1]:00}");

    /// <summary>The local now plus each argument that is 0 or more, as "yyyy-MM-dd HH:mm".</summary>
    public static string ToSDKNotificationData(float days, float hours, float minutes, float seconds)
    {
        var time = Time.WallNow;
        if (days >= 0f)
            time = time.AddDays(days);
        if (hours >= 0f)
            time = time.AddHours(hours);
        if (minutes >= 0f)
            time = time.AddMinutes(minutes);
        if (seconds >= 0f)
            time = time.AddSeconds(seconds);
        return ToSDKNotificationformat(time);
    }

    /// <summary>Today's local date plus <paramref name="days"/> (when 0 or more) at the given time of day, as "yyyy-MM-dd HH:mm".</summary>
    /// <exception cref="ArgumentOutOfRangeException">The time of day is not valid.</exception>
    public static string ToSDKNotificationFixedData(int days, int hour, int minute, int second)
    {
        var date = Time.WallNow.Date;
        if (days >= 0)
            date = date.AddDays(days);
        return ToSDKNotificationformat(new DateTime(date.Year, date.Month, date.Day, hour, minute, second));
    }

    /// <summary><paramref name="time"/> as "yyyy-MM-dd HH:mm" (24-hour clock).</summary>
    public static string ToSDKNotificationformat(DateTime time) => time.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>
    /// Calls <paramref name="action"/> once after <paramref name="seconds"/> of scaled game time, on the main thread; returns at once
    /// and cannot be cancelled. An exception of the action goes to the engine log, not to the caller.
    /// </summary>
    public static void Delay(float seconds, Action action)
    {
        if (action is not null)
            EngineHost.RequireCurrent().Routines.Start(DelayRoutine(seconds, action));
    }

    private static IEnumerator DelayRoutine(float seconds, Action action)
    {
        yield return new WaitSeconds(seconds);
        action();
    }
}
