namespace Zavire.Sdk.Bridge;

/// <summary>The game's shortcuts to the SDK feature switches.</summary>
// Incomplete: filled in when the SDK bridge lands; until then it answers as when the SDK is ignored.
public static class SDKExtension
{
    /// <summary>Whether a feature switch is open; with no SDK only the two switches that test against 0 are.</summary>
    public static bool IsOpen(SDKOpenFunction function, bool refresh) =>
        function is SDKOpenFunction.DesignMode or SDKOpenFunction.ShowGameBanHao;
}
