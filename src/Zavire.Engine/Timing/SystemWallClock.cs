/*
 * Reads the machine's clock on each access and holds no time itself, so the per-frame callback
 * advances nothing.
 */
namespace Zavire.Engine;

/// <summary>The machine's clock.</summary>
public sealed class SystemWallClock : IWallClock
{
#pragma warning disable RS0030 // the one place that reads the machine's clock
    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030

    public void OnFrame(double unscaledSeconds)
    {
    }
}
