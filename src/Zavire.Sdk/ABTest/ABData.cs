namespace Zavire.Sdk.ABTest;

/// <summary>A full set of channels: A to Z, then None.</summary>
public sealed class ABData
{
    public const int Count = 27;

    public AbElement[] abElements = Enumerable.Range(0, Count)
        .Select(i => new AbElement(i < Count - 1 ? (ChannelID)i : ChannelID.None)).ToArray();
}
