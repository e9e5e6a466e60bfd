namespace Zavire.Sdk.ABTest;

/// <summary>A channel of the previous version in the mapping graph; its output is what gets connected.</summary>
public sealed class ABLastVersionNode
{
    public AbElement 升级 = new();
}
