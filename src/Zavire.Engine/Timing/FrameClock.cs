namespace Zavire.Engine;

/// <summary>The frame clock: scaled and unscaled frame times in seconds, advanced once per frame by the host.</summary>
public sealed class FrameClock
{
    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame (unscaled × <see cref="TimeScale"/>).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of the current frame, unaffected by <see cref="TimeScale"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplier of scaled time; 0 freezes scaled time. Negative values are clamped to 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since start.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since the host started; the sum of all unscaled frame times.</summary>
    public double RealtimeSinceStartup => UnscaledTime;

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The frame rate the backend aims at; -1 means the backend's default (60).</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>
    /// While set, each frame is drawn as soon as it ends, and a frame longer than its slot is not followed by the updates
    /// a backend's fixed step would run to catch up (a loading screen: its frames are uneven, and each should be seen).
    /// </summary>
    public bool DrawSlowFramesAtOnce { get; set; }

    /// <summary>Scaled seconds of one fixed step (default 0.02).</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>A frame longer than this is shortened, so fixed steps and timers cannot run away (default 1/3 s).</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Scaled time at the last fixed step.</summary>
    public double FixedTime { get; private set; }

    /// <summary>True while fixed steps run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Unscaled time of the last fixed step.</summary>
    public double FixedUnscaledTime { get; private set; }

    /// <summary>Unscaled duration of a fixed step: the fixed step is taken out of scaled time, so it is the same length.</summary>
    public float FixedUnscaledDeltaTime => FixedDeltaTime;

    /// <summary>The scaled frame time smoothed over recent frames.</summary>
    public float SmoothDeltaTime { get; private set; }

    /// <summary>The cap on one particle update step.</summary>
    public float MaximumParticleDeltaTime { get; set; } = 0.03f;

    /// <summary>Frames drawn so far; the engine draws every frame it runs.</summary>
    public long RenderedFrameCount => FrameCount;

    /// <summary>A fixed frame rate for capturing video; 0 is off (the engine never captures).</summary>
    public int CaptureFramerate => 0;

    public float CaptureDeltaTime => 0f;

    private double _fixedAccumulator;

    internal void BeginFrame(float unscaledSeconds)
    {
        if (unscaledSeconds < 0f || float.IsNaN(unscaledSeconds))
            unscaledSeconds = 0f;
        if (unscaledSeconds > MaximumDeltaTime)
            unscaledSeconds = MaximumDeltaTime;
        FrameCount++;
        UnscaledDeltaTime = unscaledSeconds;
        DeltaTime = unscaledSeconds * _timeScale;
        UnscaledTime += unscaledSeconds;
        Time += DeltaTime;
        SmoothDeltaTime = FrameCount == 1 ? DeltaTime : SmoothDeltaTime + (DeltaTime - SmoothDeltaTime) * 0.2f;
        _fixedAccumulator += DeltaTime;
    }

    /// <summary>Takes one fixed step out of the accumulated scaled time; false when none is due.</summary>
    internal bool TryTakeFixedStep()
    {
        if (FixedDeltaTime <= 0f || _fixedAccumulator + 1e-9 < FixedDeltaTime)
            return false;
        _fixedAccumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        FixedUnscaledTime = UnscaledTime;
        return true;
    }
}
