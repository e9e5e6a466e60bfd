namespace Zavire.Sdk.Ads;

/// <summary>The iOS side of the ads facade; this game ships no iOS build, so it holds nothing.</summary>
public static class AdsIOS
{
}
