/*
 * Names the numbers that ProcessControl uses to pick a channel column and a level table.
 */
namespace Zavire.Game.Levels;

/// <summary>The enumerations of the process switches.</summary>
public static class ProcessConst
{
    public enum ChannelType
    {
        NoAB = -1,
        ChannelA = 0,
        ChannelB = 1,
        ChannelC = 2,
    }

    public enum LevelConfigType
    {
        /// <summary>
        /// Table lookups also fall back here for a levelDate outside 0 to 2.
        /// </summary>
        DefaultLevel = 0,
        LevelAConfig = 1,
        LevelBConfig = 2,
    }

    public enum ComSwitch
    {
        Off = 0,
        On = 1,
    }
}
