namespace Zavire.Engine;

/// <summary>Local wall-clock time. The only way product code reads the date and time, so tests can pin it.</summary>
public interface IWallClock
{
    /// <summary>Local time, <see cref="DateTimeKind.Local"/>.</summary>
    DateTime Now { get; }

    DateTime UtcNow { get; }

    /// <summary>Called by the host once per frame with the unscaled frame time in seconds.</summary>
    void OnFrame(double unscaledSeconds);
}
