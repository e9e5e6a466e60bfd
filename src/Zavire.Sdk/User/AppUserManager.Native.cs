/*
 * Forwards user-facing SDK operations such as sharing, login, certification, achievements, links
 * and user properties to whichever platform side SdkRoute picks. Nearly every method hands over
 * two delegates, one calling an SDK object and one calling AppUserAndroid, so a changed signature
 * or argument order has to be changed in both. Call brings back a value and Run brings back
 * nothing, so the outcome of a Run operation has to arrive another way, as the login answers do
 * through the instance callbacks. Everything is static and keeps no state here, and the sharing,
 * login and badge code builds on these methods.
 */
using Zavire.Framework.Logging;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.User;

// The pass-through operations: each follows the routing rule; with the SDK ignored texts are null, flags false, numbers 0.
public sealed partial class AppUserManager
{
    /// <summary>
    /// Callers that must respect version-package builds use IsShowShare_Override, which checks the
    /// build first and does not reach this call there.
    /// </summary>
    public static bool IsShowShare() => SdkRoute.Call(static s => s.IsShowShare(), AppUserAndroid.IsShowShare);

    /// <summary>
    /// A 0 is ambiguous: it is also what comes back when the SDK is ignored.
    /// </summary>
    public static int GetShareMode() => SdkRoute.Call(static s => s.GetShareMode(), AppUserAndroid.GetShareMode);

    /// <summary>
    /// The lambdas capture the arguments, so they cannot be static like the parameterless ones. All
    /// four are strings, so swapping two in one branch would still compile.
    /// </summary>
    public static void ShareImage(string? title, string? content, string? url, string? imgFile) =>
        SdkRoute.Run(s => s.ShareImage(title, content, url, imgFile), () => AppUserAndroid.ShareImage(title, content, url, imgFile));

    /// <summary>
    /// ShowShare passes the same string as title and content, with the share URL already appended
    /// to it.
    /// </summary>
    public static void ShareText(string? title, string? content, string? url) =>
        SdkRoute.Run(s => s.ShareText(title, content, url), () => AppUserAndroid.ShareText(title, content, url));

    /// <summary>
    /// May be null. ShowShare appends it to its text, where null adds nothing: "Hi" + null stays
    /// "Hi".
    /// </summary>
    public static string? GetShareUrl() => SdkRoute.Call(static s => s.GetShareUrl(), AppUserAndroid.GetShareUrl);

    /// <summary>
    /// The count is handed on as given and not taken from Args: the ShowShareApp overloads pass 0
    /// whatever the array holds, and WXShareAppMessage passes a null array.
    /// </summary>
    public static void ShareApp(int Sharetype, string? title, string? content, string? imgFile, string[]? Args, int count) =>
        SdkRoute.Run(s => s.ShareApp(Sharetype, title, content, imgFile, Args, count),
            () => AppUserAndroid.ShareApp(Sharetype, title, content, imgFile, Args, count));

    /// <summary>
    /// Only answers whether login is offered and opens nothing; ShowLogin_Override adds the
    /// version-package check.
    /// </summary>
    public static bool ShowLogin() => SdkRoute.Call(static s => s.ShowLogin(), AppUserAndroid.ShowLogin);

    /// <summary>Logs in (1) or out through the native side.</summary>
    public static void LoginComStatic(int inOrOut) => SdkRoute.Run(s => s.LoginComStatic(inOrOut), () => AppUserAndroid.LoginComStatic(inOrOut));

    /// <summary>
    /// ShowFeedback does not consult this flag, so the caller has to ask first.
    /// </summary>
    public static bool IsShowFeedback() => SdkRoute.Call(static s => s.IsShowFeedback(), AppUserAndroid.IsShowFeedback);

    /// <summary>Opens the native feedback page.</summary>
    public static void ShowFeedback() => SdkRoute.Run(static s => s.ShowFeedback(), AppUserAndroid.ShowFeedback);

    /// <summary>Asks the native side to show its app-update dialog.</summary>
    public static void ShowUpdateDalogStatic() => SdkRoute.Run(static s => s.ShowUpdateDalogStatic(), AppUserAndroid.ShowUpdateDalogStatic);

    public static bool IsRequestLocationInEeaOrUnknownStatic() =>
        SdkRoute.Call(static s => s.IsRequestLocationInEeaOrUnknownStatic(), AppUserAndroid.IsRequestLocationInEeaOrUnknownStatic);

    /// <summary>
    /// Shows the dialog without checking the region; IsRequestLocationInEeaOrUnknownStatic is a
    /// separate question for the caller.
    /// </summary>
    public static void ShowGDPRDialogStatic() => SdkRoute.Run(static s => s.ShowGDPRDialogStatic(), AppUserAndroid.ShowGDPRDialogStatic);

    public static bool IsShowEvaluate() => SdkRoute.Call(static s => s.IsShowEvaluate(), AppUserAndroid.IsShowEvaluate);

    public static int GetEvaluateMode() => SdkRoute.Call(static s => s.GetEvaluateMode(), AppUserAndroid.GetEvaluateMode);

    /// <summary>Opens the store's rating of the app.</summary>
    public static void ShowEvaluate() => SdkRoute.Run(static s => s.ShowEvaluate(), AppUserAndroid.ShowEvaluate);

    /// <summary>
    /// Returns nothing despite the question in its name, so a caller cannot branch on it directly.
    /// </summary>
    public static void CheckNeedCertification() => SdkRoute.Run(static s => s.CheckNeedCertification(), AppUserAndroid.CheckNeedCertification);

    public static void ShowCertification() => SdkRoute.Run(static s => s.ShowCertification(), AppUserAndroid.ShowCertification);

    /// <summary>
    /// Gives the state as a number at once, unlike ServerLoginStateStatic, which returns nothing.
    /// </summary>
    public static int LoginServerStateStatic() => SdkRoute.Call(static s => s.LoginServerStateStatic(), AppUserAndroid.LoginServerStateStatic);

    /// <summary>
    /// A different native operation from ServerLoginAppStatic; the two similar names are not
    /// interchangeable.
    /// </summary>
    public static void LoginAppServerStatic() => SdkRoute.Run(static s => s.LoginAppServerStatic(), AppUserAndroid.LoginAppServerStatic);

    public static void LoginUploadUserDataStatic(string? keyInfo, string? valueInfo) =>
        SdkRoute.Run(s => s.LoginUploadUserDataStatic(keyInfo, valueInfo), () => AppUserAndroid.LoginUploadUserDataStatic(keyInfo, valueInfo));

    /// <summary>
    /// The stored value is not returned here, as the route is a Run without a result.
    /// </summary>
    public static void LoginGetUserDataStatic(string? keyInfo) =>
        SdkRoute.Run(s => s.LoginGetUserDataStatic(keyInfo), () => AppUserAndroid.LoginGetUserDataStatic(keyInfo));

    public static string? LoginGetCurrentUserInfo() => SdkRoute.Call(static s => s.LoginGetCurrentUserInfo(), AppUserAndroid.LoginGetCurrentUserInfo);

    public static void LoginDismissDialog() => SdkRoute.Run(static s => s.LoginDismissDialog(), AppUserAndroid.LoginDismissDialog);

    /// <summary>The age-rating level the native side reports (16, 12, 8…); 0 when none applies.</summary>
    public static int GetUnderAgeLimitLevelStatic() => SdkRoute.Call(static s => s.GetUnderAgeLimitLevelStatic(), AppUserAndroid.GetUnderAgeLimitLevelStatic);

    /// <summary>
    /// The age badge calls this on a click. It hides itself at level 0 or information page version
    /// 2, so no click comes from it then.
    /// </summary>
    public static void ShowEligibleAgeAlertStatic() => SdkRoute.Run(static s => s.ShowEligibleAgeAlertStatic(), AppUserAndroid.ShowEligibleAgeAlertStatic);

    /// <summary>−1 when the platform cannot tell, 0 for an organic install, another value for a campaign install.</summary>
    public static int GetOrganicInstallStatic()
    {
        // The result is kept in a local so that the native side is asked once and the log shows
        // the very value returned. With the SDK ignored it is 0, which reads the same as an
        // organic install.
        var result = SdkRoute.Call(static s => s.GetOrganicInstallStatic(), AppUserAndroid.GetOrganicInstallStatic);
        CLog.SDKLog("调用代理层getOrganicInstallStatic: 结果为:[" + result + "]");
        return result;
    }

    public static void GameServiceUnlockAchievements(int atype, string? achievementId, int increment)
    {
        SdkRoute.Run(s => s.GameServiceUnlockAchievements(atype, achievementId, increment),
            () => AppUserAndroid.GameServiceUnlockAchievements(atype, achievementId, increment));
        // Written after the call, so the line is missing if the call throws; a null achievementId
        // prints as empty brackets.
        CLog.SDKLog("调用代理层gameServiceUnlockAchievements:atype[" + atype + "]achievementId[" + achievementId + "]increment[" + increment + "]");
    }

    public static void GameServiceShowAchievements()
    {
        SdkRoute.Run(static s => s.GameServiceShowAchievements(), AppUserAndroid.GameServiceShowAchievements);
        CLog.SDKLog("调用代理层gameServiceShowAchievements:");
    }

    public static bool GameServiceIsShowAchievements()
    {
        var result = SdkRoute.Call(static s => s.GameServiceIsShowAchievements(), AppUserAndroid.GameServiceIsShowAchievements);
        CLog.SDKLog("调用代理层gameServiceIsShowAchievements: 结果为:[" + (result ? "True" : "False") + "]");
        return result;
    }

    /// <summary>
    /// FirebaseDynamicLinks builds this text from DynamicLinksData, for example
    /// {"title":"A","content":"B","urlparam":"C"}. The text is passed on unchecked.
    /// </summary>
    public static void GameShareDynamicLinks(string? aJson)
    {
        SdkRoute.Run(s => s.GameShareDynamicLinks(aJson), () => AppUserAndroid.GameShareDynamicLinks(aJson));
        CLog.SDKLog("调用代理层gameShareDynamicLinks:aJson[" + aJson + "]");
    }

    public static string? GameGetCurDynamicLinks()
    {
        var text = SdkRoute.Call(static s => s.GameGetCurDynamicLinks(), AppUserAndroid.GameGetCurDynamicLinks);
        // Null and an empty text look the same in this line, both as [], though the caller still
        // receives them as different values.
        CLog.SDKLog("调用代理层gameGetCurDynamicLinks: 结果为:[" + text + "]");
        return text;
    }

    public static bool IsShowForeignPolicy() => SdkRoute.Call(static s => s.IsShowForeignPolicy(), AppUserAndroid.IsShowForeignPolicy);

    public static void GotoPrivacyPolicyForeignStatic() => SdkRoute.Run(static s => s.GotoPrivacyPolicyForeignStatic(), AppUserAndroid.GotoPrivacyPolicyForeignStatic);

    public static void GotoTermsServiceForeignStatic() => SdkRoute.Run(static s => s.GotoTermsServiceForeignStatic(), AppUserAndroid.GotoTermsServiceForeignStatic);

    /// <summary>
    /// Clears no local data itself; that happens in serverLoginUserOverCallBack, once the
    /// deregistration is reported.
    /// </summary>
    public static void DoAccountLoginOffStatic() => SdkRoute.Run(static s => s.DoAccountLoginOffStatic(), AppUserAndroid.DoAccountLoginOffStatic);

    public static void DoAccountLoginOffSuccessStatic() => SdkRoute.Run(static s => s.DoAccountLoginOffSuccessStatic(), AppUserAndroid.DoAccountLoginOffSuccessStatic);

    public static void ServerLoginShowUserCenterStatic() => SdkRoute.Run(static s => s.ServerLoginShowUserCenterStatic(), AppUserAndroid.ServerLoginShowUserCenterStatic);

    /// <summary>
    /// The answer is handled in serverLoginResultCallBack, which reads the user through
    /// ServerLoginGetUserInfoStatic only when the type is 1.
    /// </summary>
    public static void ServerLoginAppStatic() => SdkRoute.Run(static s => s.ServerLoginAppStatic(), AppUserAndroid.ServerLoginAppStatic);

    public static void ServerLoginAppOtherTypeStatic(int atype) =>
        SdkRoute.Run(s => s.ServerLoginAppOtherTypeStatic(atype), () => AppUserAndroid.ServerLoginAppOtherTypeStatic(atype));

    public static void ServerLoginSupportItemInfoStatic() => SdkRoute.Run(static s => s.ServerLoginSupportItemInfoStatic(), AppUserAndroid.ServerLoginSupportItemInfoStatic);

    /// <summary>
    /// Here atype is a text, while ServerLoginAppOtherTypeStatic takes a number. The password is
    /// passed on without a log line; keep it so, since the login code's rule is that secrets stay
    /// out of the log.
    /// </summary>
    public static void ServerNoUiLoginAppStatic(string? atype, string? openId, string? unionPassword) =>
        SdkRoute.Run(s => s.ServerNoUiLoginAppStatic(atype, openId, unionPassword), () => AppUserAndroid.ServerNoUiLoginAppStatic(atype, openId, unionPassword));

    public static void ServerLoginGetUnionCodeStatic(string? atype, string? enumber) =>
        SdkRoute.Run(s => s.ServerLoginGetUnionCodeStatic(atype, enumber), () => AppUserAndroid.ServerLoginGetUnionCodeStatic(atype, enumber));

    /// <summary>
    /// Clearing the local user data and quitting the app are done in serverLoginStateExitCallBack,
    /// not here.
    /// </summary>
    public static void ServerLoginExitStatic() => SdkRoute.Run(static s => s.ServerLoginExitStatic(), AppUserAndroid.ServerLoginExitStatic);

    public static void ServerLoginStateStatic() => SdkRoute.Run(static s => s.ServerLoginStateStatic(), AppUserAndroid.ServerLoginStateStatic);

    /// <summary>The JSON of the account server's login information (<see cref="SDKLoginInfo"/>).</summary>
    public static string? ServerLoginGetUserInfoStatic() => SdkRoute.Call(static s => s.ServerLoginGetUserInfoStatic(), AppUserAndroid.ServerLoginGetUserInfoStatic);

    /// <summary>Reaches only an other-platform SDK in the mini-game native mode; nothing on Android.</summary>
    public static void SetFirebaseUserPropertyStatic(string? key, string? value) => SdkRoute.RunOtherOnly(s => s.SetFirebaseUserPropertyStatic(key, value));

    /// <summary>
    /// Has an Android branch as well, unlike SetFirebaseUserPropertyStatic.
    /// </summary>
    public static void SetUserPropertyStatic(string? ekey, string? evalue) =>
        SdkRoute.Run(s => s.SetUserPropertyStatic(ekey, evalue), () => AppUserAndroid.SetUserPropertyStatic(ekey, evalue));
}
