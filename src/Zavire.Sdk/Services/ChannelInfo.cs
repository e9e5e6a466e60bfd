namespace Zavire.Sdk.Services;

/// <summary>The native channel info; each member "" when the answer lacks it.</summary>
public sealed class ChannelInfo
{
    public string chnlAzb { get; init; } = "";

    public string chnlAb { get; init; } = "";

    public string chnlFlag { get; init; } = "";

    public string chnlCountry { get; init; } = "";
}
