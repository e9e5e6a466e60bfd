/*
 * Turns each user-facing call (sharing, login, rating, achievements, policies, account) into a
 * static call on a native Android class, found at run time by a string name. That name is the C#
 * method's own with a lower-case first letter, so the compiler cannot notice when the two sides
 * drift apart. Calls that return nothing pass through Run and calls with an answer through Get,
 * both handing over to AndroidBridge with the SDK log tag. Where a value must stay out of the log,
 * the code calls the helper class directly and writes its own line. No state is kept here.
 */
using Zavire.Framework.Logging;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.User;

/// <summary>
/// The Android bridge of the user facade: one native static call each on the game helper (sharing an app on the share
/// helper), with its "调用安卓" line. The lines of the login calls leave out passwords and the user texts answered.
/// </summary>
public static class AppUserAndroid
{
    public static bool IsShowShare() => Get<bool>("isShowShare");

    public static int GetShareMode() => Get<int>("getShareMode");

    /// <summary>
    /// Each NativeArg pairs a value with its parameter name through nameof, so renaming a C#
    /// parameter also changes the label handed to the bridge.
    /// </summary>
    public static void ShareImage(string? title, string? content, string? url, string? imgFile) =>
        Run("shareImage", new NativeArg(nameof(title), title), new NativeArg(nameof(content), content), new NativeArg(nameof(url), url),
            new NativeArg(nameof(imgFile), imgFile));

    public static void ShareText(string? title, string? content, string? url) =>
        Run("shareText", new NativeArg(nameof(title), title), new NativeArg(nameof(content), content), new NativeArg(nameof(url), url));

    public static string? GetShareUrl() => Get<string?>("getShareUrl");

    /// <summary>
    /// Calls AndroidBridge itself because the private Run is fixed to GameActHelper. Args goes over
    /// as one argument holding the whole array, and count is sent as the caller gives it, not taken
    /// from the array's length.
    /// </summary>
    public static void ShareApp(int Sharetype, string? title, string? content, string? imgFile, string[]? Args, int count) =>
        AndroidBridge.Run(AndroidClass.ShareHelper, "shareApp", LogTAG.SDK, new NativeArg(nameof(Sharetype), Sharetype),
            new NativeArg(nameof(title), title), new NativeArg(nameof(content), content), new NativeArg(nameof(imgFile), imgFile),
            new NativeArg(nameof(Args), Args), new NativeArg(nameof(count), count));

    /// <summary>
    /// Despite its verb this reads a bool answer, unlike ShowFeedback or ShowEvaluate, which return
    /// nothing.
    /// </summary>
    public static bool ShowLogin() => Get<bool>("showLogin");

    public static void LoginComStatic(int inOrOut) => Run("loginComStatic", new NativeArg(nameof(inOrOut), inOrOut));

    public static bool IsShowFeedback() => Get<bool>("isShowFeedback");

    public static void ShowFeedback() => Run("showFeedback");

    /// <summary>
    /// The spelling "Dalog" is part of the name looked up on the native side, so it can change only
    /// together with the native method.
    /// </summary>
    public static void ShowUpdateDalogStatic() => Run("showUpdateDalogStatic");

    public static bool IsRequestLocationInEeaOrUnknownStatic() => Get<bool>("isRequestLocationInEeaOrUnknownStatic");

    public static void ShowGDPRDialogStatic() => Run("showGDPRDialogStatic");

    public static bool IsShowEvaluate() => Get<bool>("isShowEvaluate");

    public static int GetEvaluateMode() => Get<int>("getEvaluateMode");

    public static void ShowEvaluate() => Run("showEvaluate");

    public static void CheckNeedCertification() => Run("checkNeedCertification");

    public static void ShowCertification() => Run("showCertification");

    public static int LoginServerStateStatic() => Get<int>("loginServerStateStatic");

    public static void LoginAppServerStatic() => Run("loginAppServerStatic");

    public static void LoginUploadUserDataStatic(string? keyInfo, string? valueInfo) =>
        Run("loginUploadUserDataStatic", new NativeArg(nameof(keyInfo), keyInfo), new NativeArg(nameof(valueInfo), valueInfo));

    /// <summary>
    /// Returns nothing itself, whereas LoginGetCurrentUserInfo hands its text straight back.
    /// </summary>
    public static void LoginGetUserDataStatic(string? keyInfo) => Run("loginGetUserDataStatic", new NativeArg(nameof(keyInfo), keyInfo));

    public static string? LoginGetCurrentUserInfo() => GetUserText("loginGetCurrentUserInfo");

    public static void LoginDismissDialog() => Run("loginDismissDialog");

    /// <summary>
    /// AntiAddiction picks its default notice by the facade's level of the same name: 0 gives the
    /// text with the age sentence, any other value the shorter one.
    /// </summary>
    public static int GetUnderAgeLimitLevelStatic() => Get<int>("getUnderAgeLimitLevelStatic");

    public static void ShowEligibleAgeAlertStatic() => Run("showEligibleAgeAlertStatic");

    /// <summary>
    /// For the two incentive rating types, the rating gate reads the facade's value of this name:
    /// -1 means the user type is unknown and the ordinary prompt is used, 0 refuses the prompt, and
    /// other values go on to the incentive checks.
    /// </summary>
    public static int GetOrganicInstallStatic() => Get<int>("getOrganicInstallStatic");

    public static void GameServiceUnlockAchievements(int atype, string? achievementId, int increment) =>
        Run("gameServiceUnlockAchievements", new NativeArg(nameof(atype), atype), new NativeArg(nameof(achievementId), achievementId),
            new NativeArg(nameof(increment), increment));

    public static void GameServiceShowAchievements() => Run("gameServiceShowAchievements");

    public static bool GameServiceIsShowAchievements() => Get<bool>("gameServiceIsShowAchievements");

    public static void GameShareDynamicLinks(string? aJson) => Run("gameShareDynamicLinks", new NativeArg(nameof(aJson), aJson));

    public static string? GameGetCurDynamicLinks() => Get<string?>("gameGetCurDynamicLinks");

    public static bool IsShowForeignPolicy() => Get<bool>("isShowForeignPolicy");

    public static void GotoPrivacyPolicyForeignStatic() => Run("gotoPrivacyPolicyForeignStatic");

    public static void GotoTermsServiceForeignStatic() => Run("gotoTermsServiceForeignStatic");

    public static void DoAccountLoginOffStatic() => Run("doAccountLoginOffStatic");

    public static void DoAccountLoginOffSuccessStatic() => Run("doAccountLoginOffSuccessStatic");

    public static void ServerLoginShowUserCenterStatic() => Run("serverLoginShowUserCenterStatic");

    public static void ServerLoginAppStatic() => Run("serverLoginAppStatic");

    /// <summary>
    /// The type is an int here, but text in ServerNoUiLoginAppStatic and
    /// ServerLoginGetUnionCodeStatic.
    /// </summary>
    public static void ServerLoginAppOtherTypeStatic(int atype) => Run("serverLoginAppOtherTypeStatic", new NativeArg(nameof(atype), atype));

    public static void ServerLoginSupportItemInfoStatic() => Run("serverLoginSupportItemInfoStatic");

    /// <summary>Its line names the type and the open id; the password never reaches a log.</summary>
    public static void ServerNoUiLoginAppStatic(string? atype, string? openId, string? unionPassword)
    {
        // One constant serves both the call and the log line, so the two cannot name different
        // methods.
        const string method = "serverNoUiLoginAppStatic";
        // The values are passed by position, without the names that Run would attach.
        AndroidClass.GameActHelper.CallStatic(method, atype, openId, unionPassword);
        // Written after the call, so a call that throws leaves no line. A null type or id shows as
        // empty brackets.
        CLog.Log(LogTAG.SDK, string.Concat("调用安卓", method, ": atype[", atype, "]openId[", openId, "]"));
    }

    public static void ServerLoginGetUnionCodeStatic(string? atype, string? enumber) =>
        Run("serverLoginGetUnionCodeStatic", new NativeArg(nameof(atype), atype), new NativeArg(nameof(enumber), enumber));

    public static void ServerLoginExitStatic() => Run("serverLoginExitStatic");

    public static void ServerLoginStateStatic() => Run("serverLoginStateStatic");

    /// <summary>The JSON of the account server's login information; its line leaves the answer out.</summary>
    public static string? ServerLoginGetUserInfoStatic() => GetUserText("serverLoginGetUserInfoStatic");

    public static void SetUserPropertyStatic(string? ekey, string? evalue) =>
        Run("setUserPropertyStatic", new NativeArg(nameof(ekey), ekey), new NativeArg(nameof(evalue), evalue));

    private static T Get<T>(string method) => AndroidBridge.Get<T>(AndroidClass.GameActHelper, method, LogTAG.SDK);

    /// <summary>
    /// Without arguments, params supplies an empty array, not null.
    /// </summary>
    private static void Run(string method, params NativeArg[] args) => AndroidBridge.Run(AndroidClass.GameActHelper, method, LogTAG.SDK, args);

    // User texts carry tokens and personal data: the line says only whether one came.
    private static string? GetUserText(string method)
    {
        var text = AndroidClass.GameActHelper.CallStatic<string?>(method);
        // A 12-character answer is logged as "(12 characters, not shown)" and an empty one as "(0
        // characters, not shown)", so the line still tells an empty text from a null one.
        CLog.Log(LogTAG.SDK, string.Concat("调用安卓", method, "::  返回值为：[", text is null ? "null" : $"({text.Length} characters, not shown)", "]"));
        return text;
    }
}
