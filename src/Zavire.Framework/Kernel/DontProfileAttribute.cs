namespace Zavire.Framework.Kernel;

/// <summary>A marker without members; nothing reads it.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class DontProfileAttribute : Attribute
{
}
