using Zavire.Engine;

namespace Zavire.Testing;

/// <summary>A headless host with a fresh temporary data folder, deleted on dispose. Hold one per test.</summary>
public sealed class TestHost : IDisposable
{
    private readonly bool _ownsDataDir;

    public TestHost(EngineOptions? options = null, string? dataDir = null)
    {
        StaticResets.ResetAll();
        _ownsDataDir = dataDir is null;
        DataDir = dataDir ?? TempFolder.Create();
        Host = new EngineHost(new EngineOptions
        {
            DataDir = DataDir,
            BuiltInAssetDir = options?.BuiltInAssetDir,
            WallClock = options?.WallClock,
            StartTime = options?.StartTime ?? new DateTime(2026, 1, 1, 9, 0, 0, DateTimeKind.Local),
            ScreenWidth = options?.ScreenWidth ?? 540,
            ScreenHeight = options?.ScreenHeight ?? 960,
            LogListener = Lines.Add,
        });
    }

    public EngineHost Host { get; }

    public string DataDir { get; }

    /// <summary>Every log line written while this host ran.</summary>
    public LogRecorder Lines { get; } = new();

    /// <summary>
    /// Runs <paramref name="start"/> on the host's frame-pumped context, as the game's code runs in a frame: what it
    /// awaits resumes on this thread in a later frame's pump, not on the thread pool.
    /// </summary>
    public T AsInFrame<T>(Func<T> start)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Host.Context);
        try
        {
            return start();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <inheritdoc cref="AsInFrame{T}(Func{T})"/>
    public void AsInFrame(Action start) => AsInFrame(() =>
    {
        start();
        return 0;
    });

    /// <summary>
    /// Steps frames back to back, except while the host has local work off the main thread (a file check): then each
    /// frame keeps to real time, as in the program's fast mode, so the game waits as many frames for that work as it
    /// would in a real run, however busy the machine.
    /// </summary>
    public void Step(int frames = 1, float dt = 1f / 60f)
    {
        for (var i = 0; i < frames && !Host.HasQuit; i++)
            Frame(dt);
    }

    /// <summary>Steps until the condition holds; fails with <paramref name="because"/> and the caller's line otherwise.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames, string because,
        [System.Runtime.CompilerServices.CallerFilePath] string file = "",
        [System.Runtime.CompilerServices.CallerLineNumber] int line = 0)
    {
        for (var i = 0; i < maxFrames && !Host.HasQuit && !condition(); i++)
            Frame(1f / 60f);
        if (!condition())
            throw new TimeoutException($"Not reached within {maxFrames} frames: {because} ({Path.GetFileName(file)}:{line})");
    }

    /// <summary>
    /// Steps frames spaced out in real time while the host has work off the main thread (file and network reads) until the
    /// condition holds; fails with <paramref name="because"/> after <paramref name="seconds"/> of real time.
    /// </summary>
    public void StepUntilSettled(Func<bool> condition, string because, double seconds = 20,
        [System.Runtime.CompilerServices.CallerFilePath] string file = "",
        [System.Runtime.CompilerServices.CallerLineNumber] int line = 0)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > seconds)
                throw new TimeoutException($"Not reached within {seconds} s: {because} ({Path.GetFileName(file)}:{line})");
            Step();
            if (Host.WorkInFlight > 0)
                Thread.Sleep(1);
        }
    }

    private readonly System.Diagnostics.Stopwatch _sinceFrame = System.Diagnostics.Stopwatch.StartNew();

    private void Frame(float dt)
    {
        if (Host.LocalWorkInFlight > 0 && TimeSpan.FromSeconds(dt) - _sinceFrame.Elapsed is { Ticks: > 0 } left)
            Thread.Sleep(left);
        _sinceFrame.Restart();
        Host.RunFrame(dt);
    }

    /// <summary>A new host over the same data folder, as after a restart; this one is ended without deleting the folder.</summary>
    public TestHost Restart(EngineOptions? options = null)
    {
        Host.Quit();
        Host.Dispose();
        return new TestHost(options, DataDir) { };
    }

    public void Dispose()
    {
        Host.Dispose();
        StaticResets.ResetAll();
        if (_ownsDataDir)
            TempFolder.Delete(DataDir);
    }
}
