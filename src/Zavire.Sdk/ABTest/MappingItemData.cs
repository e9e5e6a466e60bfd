namespace Zavire.Sdk.ABTest;

/// <summary>A channel of the previous version and the channel of the current version its players move to.</summary>
public sealed class MappingItemData
{
    public AbElement from = new();
    public AbElement to = new();
}
