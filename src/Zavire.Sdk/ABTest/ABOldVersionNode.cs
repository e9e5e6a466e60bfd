namespace Zavire.Sdk.ABTest;

/// <summary>A channel of an older version in the mapping graph; its value is the element.</summary>
public sealed class ABOldVersionNode
{
    public AbElement element = new();
}
