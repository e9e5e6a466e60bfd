using Zavire.Engine;

namespace Zavire.Framework.Core;

/// <summary>A scene component kept for templates that carry it; it does nothing.</summary>
public sealed class TimerHelper : Component
{
}
