namespace Zavire.Sdk.Bridge;

/// <summary>An interstitial of the mini-game host.</summary>
public sealed class WXCreateInterstitialAdParam
{
    public string adUnitId = "";
}
