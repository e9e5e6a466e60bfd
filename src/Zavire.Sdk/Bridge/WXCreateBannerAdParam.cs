namespace Zavire.Sdk.Bridge;

/// <summary>A banner of the mini-game host.</summary>
public sealed class WXCreateBannerAdParam
{
    public string adUnitId = "";
    public int adIntervals;
    public int FixedHeight;
    public Style style;

    /// <summary>The banner's place and size.</summary>
    public struct Style
    {
        public int left;
        public int top;
        public int width;
        public int height;
    }
}
