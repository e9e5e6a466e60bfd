using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Services;

/// <summary>
/// The tool services facade: a component on the SDK root's object (<see cref="Instance"/> is null until the SDK start
/// adds it). Every operation that reaches the native side follows the routing rule; with the SDK ignored, texts are
/// null, flags false and numbers 0. The facade keeps the requests that wait for a native answer, one of each kind.
/// </summary>
// Spread over SDKToolManager.*.cs by family: device and app here; pages and apps, the sound pool, time and notifications,
// media and checks, the native answers, the debug flag, the game-info list and the domains in the others.
public sealed partial class SDKToolManager : Component
{
    /// <summary>8 hours in milliseconds: the server's zone ahead of UTC.</summary>
    public const int ServerTimeDifference = 28800000;

    public const string TestPackageToast = "请注意，这个包是测试包！！！！";

    private static SDKToolManager? s_instance;

    private bool isDebugVer;

    static SDKToolManager() => StaticResets.Register(() =>
    {
        s_instance = null;
        m_gameInfoReadOver = false;
    });

    public static SDKToolManager? Instance => s_instance.IsAlive() ? s_instance : null;

    /// <summary>
    /// The build is a debug (test) build, as the native side answered when the facade was made (true with the SDK
    /// ignored). Before the facade exists, the program's own build decides.
    /// </summary>
    public static bool IsDebugVer => Instance?.isDebugVer ?? BuildIsDebug;

#if DEBUG
    private const bool BuildIsDebug = true;
#else
    private const bool BuildIsDebug = false;
#endif

    protected override void Awake()
    {
        s_instance = this;
        isDebugVer = IsDebugVersion();
        if (AppSetting.IsIgnoreSDK)
            isDebugVer = true;
    }

    protected override void Start()
    {
        if (!AppSetting.IsVersionPackage && isDebugVer)
            ShowToast(TestPackageToast);
        InitConfig();
        StartRoutine(LoadGameInfo());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this))
            s_instance = null;
    }

    /// <summary>Vibrates while the player's vibration setting is on.</summary>
    public static void VibrateStatic_Override(long milliseconds, int shakeLevel)
    {
        if (GlobalData.Vibration != 0)
            VibrateStatic(milliseconds, shakeLevel);
    }

    internal static void VibrateStatic(long milliseconds, int shakeLevel) =>
        SdkRoute.Run(s => s.VibrateStatic(milliseconds, shakeLevel), () => SDKToolAndroid.VibrateStatic(milliseconds, shakeLevel));

    /// <summary>Shows a native toast.</summary>
    public static void ShowToast(string? msg) => SdkRoute.Run(s => s.ShowToast(msg), () => SDKToolAndroid.ShowToast(msg));

    /// <summary>The native exit dialog; the root asks for it on the back key.</summary>
    public static void ShowExitDialog() => SdkRoute.Run(static s => s.ShowExitDialog(), SDKToolAndroid.ShowExitDialog);

    public static void OpenUrl(string? url) => SdkRoute.Run(s => s.OpenUrl(url), () => SDKToolAndroid.OpenUrl(url));

    public static void CopyMsgToClipboard(string? msg) => SdkRoute.Run(s => s.CopyMsgToClipboard(msg), () => SDKToolAndroid.CopyMsgToClipboard(msg));

    public static string? GetClipboardMsg() => SdkRoute.Call(static s => s.GetClipboardMsg(), SDKToolAndroid.GetClipboardMsg);

    /// <summary>Copies a file into the system's camera folder.</summary>
    public static void Copy2SystemDCIM(string? copyFile) => SdkRoute.Run(s => s.Copy2SystemDCIM(copyFile), () => SDKToolAndroid.Copy2SystemDCIM(copyFile));

    public static void GotoAppStore(string? packageName) => SdkRoute.Run(s => s.GotoAppStore(packageName), () => SDKToolAndroid.GotoAppStore(packageName));

    public static string? GetNetworkTypeStatic() => SdkRoute.Call(static s => s.GetNetworkTypeStatic(), SDKToolAndroid.GetNetworkTypeStatic);

    /// <summary>The network state; 0 means no network.</summary>
    public static int GetNetworkingStateStatic() => SdkRoute.Call(static s => s.GetNetworkingStateStatic(), SDKToolAndroid.GetNetworkingStateStatic);

    public static int GetKeyboardHeightStatic() => SdkRoute.Call(static s => s.GetKeyboardHeightStatic(), SDKToolAndroid.GetKeyboardHeightStatic);

    public static void SetForbiddenBackPressStatic(bool forbidden) =>
        SdkRoute.Run(s => s.SetForbiddenBackPressStatic(forbidden), () => SDKToolAndroid.SetForbiddenBackPressStatic(forbidden));

    /// <summary>The JSON text of the launch intent.</summary>
    public static string? GetGlobeIntent() => SdkRoute.Call(static s => s.GetGlobeIntent(), SDKToolAndroid.GetGlobeIntent);

    public static void SetGlobeIntent(string? value) => SdkRoute.Run(s => s.SetGlobeIntent(value), () => SDKToolAndroid.SetGlobeIntent(value));

    public static void SetUserProperty(string? jsonString, bool isSaveToLocal) =>
        SdkRoute.Run(s => s.SetUserProperty(jsonString, isSaveToLocal), () => SDKToolAndroid.SetUserProperty(jsonString, isSaveToLocal));

    public static string? GetPreviousVersion() => SdkRoute.Call(static s => s.GetPreviousVersion(), SDKToolAndroid.GetPreviousVersion);

    /// <summary>Days since the first launch.</summary>
    public static int GetDaysByFirstLaunch() => SdkRoute.Call(static s => s.GetDaysByFirstLaunch(), SDKToolAndroid.GetDaysByFirstLaunch);

    /// <summary>Whole seconds the app has run, as the native side counts them.</summary>
    public static int GetDurationTimeStatic() => SdkRoute.Call(static s => s.GetDurationTimeStatic(), SDKToolAndroid.GetDurationTimeStatic);

    /// <summary>The native query behind <see cref="IsDebugVer"/>.</summary>
    public static bool IsDebugVersion() => SdkRoute.Call(static s => s.IsDebugVersion(), SDKToolAndroid.IsDebugVersion);

    /// <summary>Whether the native SDK allows logging in a release build.</summary>
    public static bool IsSupportLogStatic() => SdkRoute.Call(static s => s.IsSupportLogStatic(), SDKToolAndroid.IsSupportLogStatic);

    public static bool IsCurrentVersionOnlineParam() => SdkRoute.Call(static s => s.IsCurrentVersionOnlineParam(), SDKToolAndroid.IsCurrentVersionOnlineParam);

    public static bool OnlineResStatic() => SdkRoute.Call(static s => s.OnlineResStatic(), SDKToolAndroid.OnlineResStatic);

    public static void SetAppDebugStatic(int debug) => SdkRoute.Run(s => s.SetAppDebugStatic(debug), () => SDKToolAndroid.SetAppDebugStatic(debug));

    public static int GetAppDebugStatic(int debugLevel) =>
        SdkRoute.Call(s => s.GetAppDebugStatic(debugLevel), () => SDKToolAndroid.GetAppDebugStatic(debugLevel));

    /// <summary>Whether the UI-automation test agent is to start.</summary>
    public static bool IsAutoTestStatic() => SdkRoute.Call(static s => s.IsAutoTestStatic(), SDKToolAndroid.IsAutoTestStatic);

    /// <summary>Opens the native settings page; on a Simplified-Chinese phone an empty title becomes "更多设置".</summary>
    public static void StartSettingStatic_M(string? pageTitle)
    {
        if (Framework.Localization.LangModule.IsChinaPhone && string.IsNullOrEmpty(pageTitle))
            pageTitle = "更多设置";
        StartSettingStatic(pageTitle);
    }

    internal static void StartSettingStatic(string? pageTitle) =>
        SdkRoute.Run(s => s.StartSettingStatic(pageTitle), () => SDKToolAndroid.StartSettingStatic(pageTitle));

    public static bool IsShowMoreSettingStatic() => SdkRoute.Call(static s => s.IsShowMoreSettingStatic(), SDKToolAndroid.IsShowMoreSettingStatic);

    /// <summary>Asks the other-platform SDK, when the root holds one, to clear its file cache; Android has no such call.</summary>
    public static void CleanAllFileCache()
    {
        CLog.DefaultLog("CleanAllFileCache清除缓存");
        ZVKSDKManager.HeldOtherPlatform?.CleanAllFileCache();
    }

    /// <summary>Asks the engine to quit the app (the quit sequence runs at the end of the frame).</summary>
    public static void AppQuit() => EngineHost.RequireCurrent().RequestQuit();
}
