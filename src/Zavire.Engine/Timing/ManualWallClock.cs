namespace Zavire.Engine;

/// <summary>A clock that tests pin and move by hand; with <see cref="FollowsFrames"/> it also advances by each frame's unscaled time.</summary>
public sealed class ManualWallClock : IWallClock
{
    private DateTime _utc;

    /// <param name="localNow">The starting local time.</param>
    /// <param name="followsFrames">True to advance by every frame's unscaled delta.</param>
    public ManualWallClock(DateTime localNow, bool followsFrames = true)
    {
        Set(localNow);
        FollowsFrames = followsFrames;
    }

    public bool FollowsFrames { get; set; }

    public DateTime Now => _utc.ToLocalTime();

    public DateTime UtcNow => _utc;

    public void Set(DateTime localNow) =>
        _utc = DateTime.SpecifyKind(localNow, localNow.Kind == DateTimeKind.Unspecified ? DateTimeKind.Local : localNow.Kind).ToUniversalTime();

    public void Advance(TimeSpan by) => _utc += by;

    public void OnFrame(double unscaledSeconds)
    {
        if (FollowsFrames)
            _utc += TimeSpan.FromSeconds(unscaledSeconds);
    }
}
