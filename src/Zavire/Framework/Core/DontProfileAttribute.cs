namespace Zavire.Framework.Core;

/// <summary>A marker without members; nothing reads it.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class DontProfileAttribute : Attribute
{
}
