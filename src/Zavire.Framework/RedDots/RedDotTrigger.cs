namespace Zavire.Framework.RedDots;

/// <summary>Marks a <see cref="RedDotTriggerBase"/> class as the trigger of a red-dot type in the named game.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RedDotTrigger(string gameName, int redDotType) : Attribute
{
    public string GameName { get; } = gameName;

    public int RedDotType { get; } = redDotType;
}
