using Zavire.NativeDesktop;

namespace Zavire.EndToEnd;

/// <summary>What a <see cref="GameWorld"/> starts with besides the shipped game.</summary>
internal sealed record WorldSetup
{
    /// <summary>Patches of the content's tables by table name (see <see cref="GameWorld.Replace"/>); the world builds its own content then.</summary>
    public IReadOnlyDictionary<string, Func<string, string>>? Tables { get; init; }

    /// <summary>The native side's settings file, when the test needs other switch answers.</summary>
    public NativeDesktopSettings? Native { get; init; }

    /// <summary>Runs on the new host before the start scene loads (a setting the start-up reads).</summary>
    public Action? BeforeStart { get; init; }

    /// <summary>A data folder to start on, left to the caller; a fresh one of the world's own when none.</summary>
    public string? DataDir { get; init; }

    /// <summary>The screen in pixels; the engine's default (540 x 960) when none.</summary>
    public (int Width, int Height)? Screen { get; init; }
}
