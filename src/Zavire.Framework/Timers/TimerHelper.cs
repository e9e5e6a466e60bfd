using Zavire.Engine;

namespace Zavire.Framework.Timers;

/// <summary>A scene component kept for templates that carry it; it does nothing.</summary>
public sealed class TimerHelper : Component
{
}
