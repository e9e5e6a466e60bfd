/*
 * Checks the conversions of TimeHelper between date-times, timestamps and display texts, and its
 * delayed callbacks. Timestamps count from 1970-01-01 08:00 with no time zone applied. The host
 * starts at a fixed moment, 2026-03-14 09:26:53, on which the expected notification dates depend.
 * The delay tests move game time forward with the host's Step.
 */
using Zavire.Engine;
using Zavire.Framework.Timers;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Timers;

public sealed class TimeHelperTests : IDisposable
{
    private readonly TestHost _host = new(new EngineOptions { StartTime = new DateTime(2026, 3, 14, 9, 26, 53, DateTimeKind.Local) });

    public void Dispose() => _host.Dispose();

    // The epoch is a local date-time without a time zone, so these hold whatever the machine's zone (try TZ=America/New_York, TZ=Asia/Tokyo).
    [Theory]
    [InlineData(DateTimeKind.Unspecified)]
    [InlineData(DateTimeKind.Local)]
    [InlineData(DateTimeKind.Utc)]
    public void Timestamps_count_from_1970_01_01_08_00_local_whatever_the_kind(DateTimeKind kind)
    {
        Assert.Equal(1500, TimeHelper.ToTimestampLong(new DateTime(1970, 1, 1, 8, 0, 1, 500, kind)));
        // Moments before the epoch give negative values: one hour earlier is minus 3,600,000 ms.
        Assert.Equal(-3_600_000, TimeHelper.ToTimestampLong(new DateTime(1970, 1, 1, 7, 0, 0, kind)));
        // Whole seconds are cut, not rounded: 1.999 s gives 1.
        Assert.Equal(1, TimeHelper.ToTimestamp(new DateTime(1970, 1, 1, 8, 0, 1, 999, kind)));
        Assert.Equal(1_767_225_600, TimeHelper.ToTimestamp(new DateTime(2026, 1, 1, 8, 0, 0, kind)));
    }

    [Fact]
    public void Date_times_come_back_from_seconds_and_milliseconds()
    {
        Assert.Equal(new DateTime(1970, 1, 1, 8, 0, 0), TimeHelper.ToDateTime(0));
        // The argument type picks the unit: an int is taken as seconds, a long as milliseconds.
        // Passing 1500 without the L would mean 25 minutes.
        Assert.Equal(new DateTime(1970, 1, 1, 8, 0, 1, 500), TimeHelper.ToDateTime(1500L));
        var moment = new DateTime(2026, 3, 14, 9, 26, 53, 589);
        Assert.Equal(moment, TimeHelper.ToDateTime(TimeHelper.ToTimestampLong(moment)));
    }

    [Fact]
    public void Date_texts_use_the_culture_long_forms()
    {
        Assert.Equal("Thursday, January 1, 1970", TimeHelper.ToDateTimeString(0));
        Assert.Equal("Friday, January 2, 1970", TimeHelper.ToDateTimeString(86_400_000L));
        var full = TimeHelper.ToLongTimeString(3661);
        // 3661 s is 1:01:01 after the 08:00 epoch. Start and end are checked separately because
        // the space before AM can be a different character depending on the culture data.
        Assert.StartsWith("Thursday, January 1, 1970 9:01:01", full);
        Assert.EndsWith("AM", full);
        Assert.Equal(full, TimeHelper.ToLongTimeString(3_661_000L));
    }

    /// <summary>
    /// 90061 s is a day plus 1:01:01 and shows as 25 hours; the hours are neither capped nor
    /// padded, while minutes and seconds take two digits.
    /// </summary>
    [Theory]
    [InlineData(90061, "25:01:01")]
    [InlineData(3725, "1:02:05")]
    [InlineData(59, "0:00:59")]
    [InlineData(0, "0:00:00")]
    [InlineData(360000, "100:00:00")]
    public void ToHHMMSS_does_not_fold_hours_into_days(int seconds, string expected) =>
        Assert.Equal(expected, TimeHelper.ToHHMMSS(seconds));

    /// <summary>
    /// The form changes at exactly 60000 ms. Minutes are not folded into hours, so 6,000,000 ms
    /// shows as 100 minutes.
    /// </summary>
    [Theory]
    [InlineData(75042, "1:15.042")]
    [InlineData(5042, "5.042")]
    [InlineData(59999, "59.999")]
    [InlineData(60000, "1:00.000")]
    [InlineData(7, "0.007")]
    [InlineData(6_000_000, "100:00.000")]
    public void MSecondToString_shows_seconds_below_a_minute_and_minutes_above(int milliseconds, string expected) =>
        Assert.Equal(expected, TimeHelper.MSecondToString(milliseconds));

    [Fact]
    public void ToDDHHMMSSByArray_fills_one_shared_array()
    {
        var first = TimeHelper.ToDDHHMMSSByArray(90061);
        Assert.Equal([1, 1, 1, 1], first);

        // This call overwrites the array that the first call returned, so a caller must use or
        // copy the values before calling again.
        var second = TimeHelper.ToDDHHMMSSByArray(2 * 86400 + 23 * 3600 + 59 * 60 + 58);

        Assert.Same(first, second);
        Assert.Equal([2, 23, 59, 58], first);
    }

    /// <summary>
    /// Only the first two parts are used, so the 9 is ignored; fewer than two parts, or null, give
    /// an empty text instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 7 }, "03:07")]
    [InlineData(new[] { 123, 4, 9 }, "123:04")]
    [InlineData(new int[0], "")]
    [InlineData(new[] { 5 }, "")]
    [InlineData(null, "")]
    public void ToMMSS_pads_the_first_two_parts(int[]? parts, string expected) =>
        Assert.Equal(expected, TimeHelper.ToMMSS(parts));

    /// <summary>
    /// In the third case 1.5 days lead to 15 March 21:26:53, the negative hours are skipped, 34
    /// minutes give 22:00:53, and 7 seconds carry into 22:01.
    /// </summary>
    [Theory]
    [InlineData(-1f, 2f, -1f, -1f, "2026-03-14 11:26")]
    [InlineData(0f, 0f, 0f, 0f, "2026-03-14 09:26")]
    [InlineData(1.5f, -3f, 34f, 7f, "2026-03-15 22:01")]
    public void Notification_dates_add_each_non_negative_offset_to_now(float days, float hours, float minutes, float seconds, string expected) =>
        Assert.Equal(expected, TimeHelper.ToSDKNotificationData(days, hours, minutes, seconds));

    /// <summary>
    /// A negative day count is treated as today, seconds are left out of the text, and 18 days
    /// after 14 March roll over into April.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 30, 0, "2026-03-15 20:30")]
    [InlineData(-4, 8, 5, 59, "2026-03-14 08:05")]
    [InlineData(18, 0, 0, 0, "2026-04-01 00:00")]
    public void Fixed_notification_dates_take_today_plus_days_at_a_time_of_day(int days, int hour, int minute, int second, string expected) =>
        Assert.Equal(expected, TimeHelper.ToSDKNotificationFixedData(days, hour, minute, second));

    [Fact]
    public void Delay_calls_once_after_scaled_seconds_and_an_exception_reaches_the_log_not_the_caller()
    {
        var calls = 0;
        TimeHelper.Delay(0.5f, () => calls++);
        TimeHelper.Delay(0.2f, () => throw new InvalidOperationException("delayed boom"));

        // After 0.4 s the throwing callback has already run, yet Step returns normally and the
        // longer delay is still pending.
        _host.Step(4, 0.1f);
        Assert.Equal(0, calls);
        _host.Step(1, 0.1f);
        Assert.Equal(1, calls);
        _host.Step(20, 0.1f);
        Assert.Equal(1, calls);
        Assert.True(_host.Lines.Contains("delayed boom"));
    }

    [Fact]
    public void Delay_waits_on_game_time()
    {
        var calls = 0;
        _host.Host.Clock.TimeScale = 0f;
        TimeHelper.Delay(0.1f, () => calls++);

        // Three real seconds pass with the time scale at 0, so no game time elapses and the delay
        // does not move.
        _host.Step(30, 0.1f);
        Assert.Equal(0, calls);
        _host.Host.Clock.TimeScale = 1f;
        _host.Step(2, 0.1f);
        Assert.Equal(1, calls);
    }
}
