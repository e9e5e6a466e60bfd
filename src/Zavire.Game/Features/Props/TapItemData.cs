namespace Zavire.Game.Features.Props;

/// <summary>The bottom-pour prop's saved record.</summary>
public class TapItemData : MainFunPropData
{
    /// <summary>Marks a record made before the settings were read: the first read takes the setting.</summary>
    public const int NotSet = -1;

    /// <summary>How many more taps on the use face open the tutorial instead of acting.</summary>
    public int showGuideTime = NotSet;
}
