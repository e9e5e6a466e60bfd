using Zavire.Engine;

namespace Zavire.Framework.Resources.Packages;

/// <summary>A marker component of the package stack; it has no behaviour and nothing uses it.</summary>
public sealed class RemoteDebuggerInRuntime : Component
{
}
