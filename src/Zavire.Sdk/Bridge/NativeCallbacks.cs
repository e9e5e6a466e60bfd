using System.Collections.Frozen;

namespace Zavire.Sdk.Bridge;

/// <summary>
/// The method names by which the native side answers on the object "ZVKSDKManager". Message delivery reaches any
/// method of that object's components, so no other name is let through.
/// </summary>
public static class NativeCallbacks
{
    public static readonly FrozenSet<string> Names = new[]
    {
        // The root.
        "onBackPressedCallback", "onBackPressedCallbackIOS", "showOrbetGame", "notifyScreenSizeChanged", "applicationWillResignActive",
        // App information.
        "OnlineIsoCountryCodeCallback",
        // Ads.
        "showInterstitialResult", "showInterstitialClose", "afterVideo", "setVideoButtonStatus", "requestGameOverBigAdsCallback",
        // User and login.
        "loginCallback", "serverLoginResultCallBack", "serverLoginStateExitCallBack", "serverLoginUserOverCallBack",
        // Tool services.
        "checkTestModeCallback", "createQRcodeCallback", "checkThirdSensitiveInfoCallback", "showPhotoCameraAuthorizationCallback",
        "redeemGetAllInfoCallback", "redeemGetCodeCallback", "redeemVerifyCodeCallback", "redeemOffCodeCallback",
        "downloadGoogleAssetSuccessCallBack", "downloadGoogleAssetFailCallBack", "downloadGoogleAssetScheduleCallBack",
        "serverFileSelectorCallBack",
    }.ToFrozenSet(StringComparer.Ordinal);
}
