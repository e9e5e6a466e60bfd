using System.Diagnostics.CodeAnalysis;

namespace Zavire.Engine;

public static class EngineObjectExtensions
{
    /// <summary>The "is this reference still usable" test: false for null and for destroyed objects.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
