using Zavire.Engine;

namespace Zavire.Sdk.Bridge;

/// <summary>The game's shortcuts to the SDK root's feature switches.</summary>
public static class SDKExtension
{
    /// <summary>Whether a feature switch is open: the cached state, computed again when <paramref name="refresh"/>.</summary>
    public static bool IsOpen(SDKOpenFunction function, bool refresh) =>
        ZVKSDKManager.Instance.GetSDKOpenFunctionState(function, refresh);

    /// <summary>Binds buttons to a switch: each gets its click action and is shown while the switch is open.</summary>
    public static void BindFunctionBtn(SDKOpenFunction function, params Button[] buttons) =>
        ZVKSDKManager.Instance.BindFunctionBtn(function, buttons);

    public static void BindFunctionBtn(SDKOpenFunction function, Button button, object? args) =>
        ZVKSDKManager.Instance.BindFunctionBtn(function, [button], args);
}
