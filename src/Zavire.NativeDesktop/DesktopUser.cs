using Zavire.Engine;

namespace Zavire.NativeDesktop;

/// <summary>
/// The user answers of the desktop native side. A PC has no store, no native login, no share sheet, no consent or
/// update dialogs, no certification and no game service: those requests are logged and nothing opens (pages go to
/// <see cref="DesktopPages"/>). No login answer is ever sent (a test posts one when it needs it, and may set the account
/// server's user information in the settings). The install is not from a campaign as far as anyone can tell (−1),
/// and no age rating applies (0); the settings file may answer otherwise.
/// </summary>
internal sealed class DesktopUser(DesktopNativePlatform native)
{
    private const string NoLogin = "(the desktop has no native login; no answer comes)";

    public void Register(Dictionary<string, Func<NativeCall, object?>> methods)
    {
        methods["getShareMode"] = _ => 0;
        methods["getShareUrl"] = _ => native.Device("shareUrl") ?? "";
        methods["shareText"] = call => native.Logged($"share of \"{CallArgs.Text(call, 0)}\" with {CallArgs.Text(call, 2)} (no share sheet)");
        methods["shareImage"] = call => native.Logged($"share of \"{CallArgs.Text(call, 0)}\" with picture {CallArgs.Text(call, 3)} (no share sheet)");
        methods["shareApp"] = call => native.Logged($"share of the app, kind {CallArgs.Int(call, 0)}, \"{CallArgs.Text(call, 1)}\" (no share sheet)");
        methods["showUpdateDalogStatic"] = _ => native.Logged("update dialog (no store to update from)");
        methods["showGDPRDialogStatic"] = _ => native.Logged("consent dialog (no dialog opens)");
        methods["getEvaluateMode"] = _ => 0;
        methods["showEvaluate"] = _ =>
        {
            StoreRatings++;
            return native.Logged("store rating of the app (no store opens)");
        };
        methods["checkNeedCertification"] = _ => native.Logged("real-name certification check (none on the desktop)");
        methods["showCertification"] = _ => native.Logged("real-name certification (no page opens)");
        methods["showEligibleAgeAlertStatic"] = _ => native.Logged("age-rating notice (no page opens)");
        methods["gameServiceUnlockAchievements"] = call => native.Logged($"achievement {CallArgs.Text(call, 1)} by {CallArgs.Int(call, 2)} (no game service)");
        methods["gameServiceShowAchievements"] = _ => native.Logged("achievements (no game service)");
        methods["gameServiceIsShowAchievements"] = _ => false;
        methods["gameShareDynamicLinks"] = _ => native.Logged("dynamic link share (no link service)");
        methods["gameGetCurDynamicLinks"] = _ => "";
        methods["isShowForeignPolicy"] = _ => false;
        methods["setUserPropertyStatic"] = call => native.Logged($"user property {CallArgs.Text(call, 0)}");
        // Login: nothing answers; texts that may hold user data are never written to the log.
        methods["loginComStatic"] = call => native.Logged($"login request {CallArgs.Int(call, 0)} {NoLogin}");
        methods["loginServerStateStatic"] = _ => 0;
        methods["loginGetCurrentUserInfo"] = _ => "";
        methods["serverLoginGetUserInfoStatic"] = call => native.Switch(call, () => "");
        methods["serverNoUiLoginAppStatic"] = call => native.Logged($"account-server login of type {CallArgs.Text(call, 0)} {NoLogin}");
        foreach (var method in new[]
        {
            "loginAppServerStatic", "loginDismissDialog", "doAccountLoginOffStatic", "doAccountLoginOffSuccessStatic",
            "serverLoginShowUserCenterStatic", "serverLoginAppStatic", "serverLoginAppOtherTypeStatic", "serverLoginSupportItemInfoStatic",
            "serverLoginGetUnionCodeStatic", "serverLoginExitStatic", "serverLoginStateStatic", "loginUploadUserDataStatic", "loginGetUserDataStatic",
        })
            methods[method] = _ => native.Logged(method + " " + NoLogin);
    }

    /// <summary>How often the store rating was asked for.</summary>
    public int StoreRatings { get; private set; }
}
