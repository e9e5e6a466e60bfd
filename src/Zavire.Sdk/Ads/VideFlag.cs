namespace Zavire.Sdk.Ads;

/// <summary>The reason for a rewarded video, passed to the native side as its number.</summary>
public enum VideFlag
{
    /// <summary>A reward.</summary>
    Flag1 = 0,

    /// <summary>A revive.</summary>
    Flag2 = 1,

    /// <summary>An unlock.</summary>
    Flag3 = 2,
}
