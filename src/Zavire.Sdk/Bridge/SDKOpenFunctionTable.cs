/*
 * Turns a feature switch into a live facade query (GetState) or into the delegate to run on a
 * click (ClickAction). The class keeps no state of its own: the cached answers belong to
 * ZVKSDKManager, which is also handed in as the root that the video click asks for readiness.
 * WithClickAction and the arms of ClickAction must list the same switches, since a listed switch
 * without an arm throws when its action is fetched. A switch left out of the list can still have a
 * state.
 */
using Zavire.Framework.Localization;
using Zavire.Sdk.Ads;
using Zavire.Sdk.Services;
using Zavire.Sdk.User;

namespace Zavire.Sdk.Bridge;

/// <summary>
/// Where each feature switch reads its state, and what a click on its bound buttons does. Every state is a facade
/// operation under the routing rule, so with the SDK ignored only DesignMode and ShowGameBanHao (tests against 0) are open.
/// </summary>
public static class SDKOpenFunctionTable
{
    /// <summary>The switches that have a click action, in the order they are registered.</summary>
    public static readonly SDKOpenFunction[] WithClickAction =
    [
        SDKOpenFunction.AdsVideo, SDKOpenFunction.ShowShare, SDKOpenFunction.ShowLogin, SDKOpenFunction.ShowFeedback,
        SDKOpenFunction.GDPRUser, SDKOpenFunction.ShowPolicy, SDKOpenFunction.ShowUserProtocol, SDKOpenFunction.ShowGameBanHao,
        SDKOpenFunction.ShowOppoGameCenter, SDKOpenFunction.DrawVideo, SDKOpenFunction.PrivacyRecall,
    ];

    /// <summary>
    /// Every call asks the facade again. Queries that answer a number are compared with one value,
    /// so the default 0 of an ignored SDK opens DesignMode (0 == 0) but leaves DrawVideo closed (0
    /// == 1). ShowPolicy and ShowUserProtocol share one query and so open and close together. An
    /// undefined number such as 18 falls to the last arm and reads false, where ClickAction would
    /// throw.
    /// </summary>
    public static bool GetState(SDKOpenFunction function) => function switch
    {
        SDKOpenFunction.InstallVersion => AppInfoManager.IsInstallVersion(),
        SDKOpenFunction.FirstStartVer => AppInfoManager.IsFirstStartVer(),
        SDKOpenFunction.IsWifi => AppInfoManager.IsWifi(),
        SDKOpenFunction.isRootSystem => AppInfoManager.IsRootSystem(),
        SDKOpenFunction.ShowMoreGameStatic => AppInfoManager.ShowMoreGameStatic(),
        SDKOpenFunction.AdsVideo => AdsManager.IsCanShowVideo(),
        SDKOpenFunction.DesignMode => AppInfoManager.GetDesignModeStatic() == 0,
        SDKOpenFunction.ShowShare => AppUserManager.IsShowShare_Override(),
        SDKOpenFunction.ShowLogin => AppUserManager.ShowLogin_Override(),
        SDKOpenFunction.ShowFeedback => AppUserManager.IsShowFeedback(),
        SDKOpenFunction.GDPRUser => AppUserManager.IsRequestLocationInEeaOrUnknownStatic(),
        SDKOpenFunction.ShowPolicy or SDKOpenFunction.ShowUserProtocol => SDKToolManager.IsShowPolicy(),
        SDKOpenFunction.ShowRealName => SDKToolManager.IsShowRealNameRegistration(),
        SDKOpenFunction.ShowContactInfo => SDKToolManager.IsShowContactInformation(),
        SDKOpenFunction.VideoIsReady => AdsManager.isVideoReady(),
        SDKOpenFunction.ShowEvaluate => AppUserManager.IsShowEvaluate(),
        SDKOpenFunction.ShowGameBanHao => SDKToolManager.GetGameBanHaoType() == 0,
        SDKOpenFunction.ShowOppoGameCenter => SDKToolManager.CanShowOppoGameCenterStatic(),
        SDKOpenFunction.DrawVideo => AdsManager.GetDrawVideoButtonStatusStatic() == 1,
        SDKOpenFunction.PrivacyRecall => AppInfoManager.ShowPrivacyRecallStatic(),
        _ => false,
    };

    /// <summary>The click action of a switch in <see cref="WithClickAction"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A switch without one.</exception>
    public static Action ClickAction(SDKOpenFunction function, ZVKSDKManager root) => function switch
    {
        SDKOpenFunction.AdsVideo => () => AdsVideoFunction(root),
        SDKOpenFunction.ShowShare => static () => { },
        SDKOpenFunction.ShowLogin => static () => AppUserManager.LoginComStatic(1),
        SDKOpenFunction.ShowFeedback => AppUserManager.ShowFeedback,
        SDKOpenFunction.GDPRUser => AppUserManager.ShowGDPRDialogStatic,
        SDKOpenFunction.ShowPolicy => SDKToolManager.GotoPrivacyPolicyStatic,
        SDKOpenFunction.ShowUserProtocol => SDKToolManager.GotoTermsServiceStatic,
        SDKOpenFunction.ShowGameBanHao => SDKToolManager.ShowGameBanHao,
        SDKOpenFunction.ShowOppoGameCenter => SDKToolManager.OpenOppoGameCenterStatic,
        SDKOpenFunction.DrawVideo => AdsManager.ShowDrawVideoStatic,
        SDKOpenFunction.PrivacyRecall => AppInfoManager.OpenPrivacyRecallActStatic,
        _ => throw new ArgumentOutOfRangeException(nameof(function), function, "This switch has no click action."),
    };

    /// <summary>Tells the player when no video is ready.</summary>
    private static void AdsVideoFunction(ZVKSDKManager root)
    {
        // CloseAdsTips is tested first, so with the tips closed the readiness state is not even
        // asked for. Passing false accepts the root's cached VideoIsReady instead of forcing a new
        // query. When a video is ready this click does nothing more: it only shows the toast and
        // starts no video itself.
        if (!ZVKSDKManager.CloseAdsTips && !root.GetSDKOpenFunctionState(SDKOpenFunction.VideoIsReady, false))
            SDKToolManager.ShowToast(GameFrameWorkLang.Get("Sdk_NoAdsTips"));
    }
}
