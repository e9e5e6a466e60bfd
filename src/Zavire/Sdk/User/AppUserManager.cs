using Zavire.Engine;
using Zavire.Framework.Settings;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.User;

/// <summary>
/// The user facade: account, sharing, feedback, privacy dialogs and the rating prompt. A component on the SDK root's
/// object (<see cref="Instance"/> is null until the SDK start adds it); the native operations follow the routing rule.
/// </summary>
// Incomplete: carries the operations the SDK root and today's callers use; no dialog of its own is shown yet, and the
// rating prompt opens only through RatingPrompt, which the platform side installs.
public sealed class AppUserManager : Component
{
    private static AppUserManager? s_instance;

    static AppUserManager() => StaticResets.Register(() =>
    {
        s_instance = null;
        LoginProcedure = null;
        RatingPrompt = null;
        driveEvaluate = null;
    });

    public static AppUserManager? Instance => s_instance.IsAlive() ? s_instance : null;

    /// <summary>The installed login procedure; none in this game.</summary>
    public static ILoginProcedure? LoginProcedure { get; set; }

    /// <summary>The platform's rating prompt: applies its own rules and answers whether it opened; none until the platform side lands.</summary>
    public static Func<Action?, bool>? RatingPrompt { get; set; }

    /// <summary>The incentive-rating procedure; every repeated SDK start clears it.</summary>
    // Incomplete: the procedure's type lands with the rating prompt.
    public static object? driveEvaluate { get; set; }

    /// <summary>True when an account type above <see cref="AccountType.None"/> is in use and the login is not invalid.</summary>
    public static bool IsUseServer => ILoginProcedure.accountType > AccountType.None && !ILoginProcedure.IsLoginInvalid;

    protected override void Awake() => s_instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this))
            s_instance = null;
    }

    /// <summary>Asks the native side to show its app-update dialog.</summary>
    public static void ShowUpdateDalogStatic() => SdkRoute.Run(static s => s.ShowUpdateDalogStatic(), AppUserAndroid.ShowUpdateDalogStatic);

    /// <summary>Asks for the rating prompt; true when it opened. <paramref name="closed"/> runs when the player leaves it.</summary>
    public static bool ShowEvaluate_M(Action? closed) => RatingPrompt?.Invoke(closed) ?? false;

    public static bool IsShowShare() => SdkRoute.Call(static s => s.IsShowShare(), AppUserAndroid.IsShowShare);

    public static bool ShowLogin() => SdkRoute.Call(static s => s.ShowLogin(), AppUserAndroid.ShowLogin);

    /// <summary>Sharing is never offered in a version-package build.</summary>
    public static bool IsShowShare_Override() => !AppSetting.IsVersionPackage && IsShowShare();

    /// <summary>Login is never offered in a version-package build.</summary>
    public static bool ShowLogin_Override() => !AppSetting.IsVersionPackage && ShowLogin();

    /// <summary>Logs in (1) or out through the native side.</summary>
    public static void LoginComStatic(int inOrOut) => SdkRoute.Run(s => s.LoginComStatic(inOrOut), () => AppUserAndroid.LoginComStatic(inOrOut));

    public static bool IsShowFeedback() => SdkRoute.Call(static s => s.IsShowFeedback(), AppUserAndroid.IsShowFeedback);

    public static void ShowFeedback() => SdkRoute.Run(static s => s.ShowFeedback(), AppUserAndroid.ShowFeedback);

    public static bool IsRequestLocationInEeaOrUnknownStatic() =>
        SdkRoute.Call(static s => s.IsRequestLocationInEeaOrUnknownStatic(), AppUserAndroid.IsRequestLocationInEeaOrUnknownStatic);

    public static void ShowGDPRDialogStatic() => SdkRoute.Run(static s => s.ShowGDPRDialogStatic(), AppUserAndroid.ShowGDPRDialogStatic);

    public static bool IsShowEvaluate() => SdkRoute.Call(static s => s.IsShowEvaluate(), AppUserAndroid.IsShowEvaluate);
}
