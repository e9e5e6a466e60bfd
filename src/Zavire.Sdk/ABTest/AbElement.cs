namespace Zavire.Sdk.ABTest;

/// <summary>One channel of a version.</summary>
public sealed class AbElement
{
    public ChannelID channelID;

    public AbElement()
    {
    }

    public AbElement(ChannelID channelID) => this.channelID = channelID;

    /// <summary>"" for None, else the channel's letter and "包".</summary>
    public string name => channelID == ChannelID.None ? "" : channelID + "包";
}
