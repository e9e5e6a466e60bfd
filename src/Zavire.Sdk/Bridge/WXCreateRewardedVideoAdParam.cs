namespace Zavire.Sdk.Bridge;

/// <summary>A rewarded video of the mini-game host.</summary>
public sealed class WXCreateRewardedVideoAdParam
{
    public string adUnitId = "";
    public bool multiton;
}
