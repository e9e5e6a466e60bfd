namespace Zavire.Engine;

/// <summary>How a host is built. The defaults make a headless host for tests: a wall clock pinned to <see cref="StartTime"/> that follows the frames.</summary>
public sealed class EngineOptions
{
    /// <summary>Persistent data folder; null resolves it as <see cref="AppPaths.Resolve"/> does.</summary>
    public string? DataDir { get; init; }

    /// <summary>Built-in asset folder; null is the folder beside the program.</summary>
    public string? BuiltInAssetDir { get; init; }

    /// <summary>The wall clock; null gives a <see cref="ManualWallClock"/> at <see cref="StartTime"/> that follows the frames.</summary>
    public IWallClock? WallClock { get; init; }

    /// <summary>Local start time of the default manual clock.</summary>
    public DateTime StartTime { get; init; } = new(2026, 1, 1, 9, 0, 0, DateTimeKind.Local);

    /// <summary>A log listener attached before anything is logged (start-up lines included).</summary>
    public Action<LogEntry>? LogListener { get; init; }

    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;
}
