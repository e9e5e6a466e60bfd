namespace Zavire.Engine;

/// <summary>The running host's frame clock, for code that has no host reference.</summary>
public static class Time
{
    private static FrameClock Clock => EngineHost.RequireCurrent().Clock;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static double Seconds => Clock.Time;

    public static double UnscaledSeconds => Clock.UnscaledTime;

    public static double RealtimeSinceStartup => Clock.RealtimeSinceStartup;

    public static long FrameCount => Clock.FrameCount;

    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    /// <summary>The running host's wall clock (local time).</summary>
    public static DateTime WallNow => EngineHost.RequireCurrent().WallClock.Now;

    /// <summary>The running host's wall clock in UTC.</summary>
    public static DateTime WallUtcNow => EngineHost.RequireCurrent().WallClock.UtcNow;
}
