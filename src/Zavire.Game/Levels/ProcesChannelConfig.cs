using Zavire.Framework.Config;

namespace Zavire.Game.Levels;

/// <summary>Which process row each A/B channel of a release platform uses.</summary>
public class ProcesChannelConfig : BaseConfig
{
    /// <summary>The release platform number.</summary>
    public int ChannelID;
    public int channelA;
    public int channelB;
    public int channelC;

    public override object UniqueID => ChannelID;
}
