/*
 * Maps C# calls about the device, the app, its pages and the game hub to native calls by method
 * name. A method packs its parameters into named arguments and passes them to Run, or to Get when
 * a result is wanted; these helpers at the end of the class add the game helper class and the SDK
 * log tag and call AndroidBridge. Three methods skip the helpers: the duration query, to stay out
 * of the log, and the debug-level pair, which lives on another native class. No state is held and
 * no order of calls is enforced here.
 */
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Services;

/// <summary>
/// The Android bridge of the tool services facade: one native static call each, named after the operation with a
/// lower-case first letter, with its "调用安卓" line unless the operation is one the native side is asked every frame.
/// </summary>
// The device, app, page and game-hub operations; the sound pool and the rest are in SDKToolAndroid.Services.cs.
public static partial class SDKToolAndroid
{
    /// <summary>
    /// Argument names come from nameof, so renaming a C# parameter also changes the name given to
    /// the bridge. VibrateStatic(50, 2) passes milliseconds = 50 as a long, then shakeLevel = 2 as
    /// an int.
    /// </summary>
    public static void VibrateStatic(long milliseconds, int shakeLevel) =>
        Run("vibrateStatic", new NativeArg(nameof(milliseconds), milliseconds), new NativeArg(nameof(shakeLevel), shakeLevel));

    public static void ShowToast(string? msg) => Run("showToast", new NativeArg(nameof(msg), msg));

    public static void ShowExitDialog() => Run("showExitDialog");

    public static void OpenUrl(string? url) => Run("openUrl", new NativeArg(nameof(url), url));

    public static void CopyMsgToClipboard(string? msg) => Run("copyMsgToClipboard", new NativeArg(nameof(msg), msg));

    public static string? GetClipboardMsg() => Get<string?>("getClipboardMsg");

    public static void Copy2SystemDCIM(string? copyFile) => Run("copy2SystemDCIM", new NativeArg(nameof(copyFile), copyFile));

    public static void GotoAppStore(string? packageName) => Run("gotoAppStore", new NativeArg(nameof(packageName), packageName));

    public static string? GetNetworkTypeStatic() => Get<string?>("getNetworkTypeStatic");

    public static int GetNetworkingStateStatic() => Get<int>("getNetworkingStateStatic");

    public static int GetKeyboardHeightStatic() => Get<int>("getKeyboardHeightStatic");

    public static void SetForbiddenBackPressStatic(bool forbidden) => Run("setForbiddenBackPressStatic", new NativeArg(nameof(forbidden), forbidden));

    public static string? GetGlobeIntent() => Get<string?>("getGlobeIntent");

    public static void SetGlobeIntent(string? value) => Run("setGlobeIntent", new NativeArg(nameof(value), value));

    /// <summary>
    /// The property set arrives as ready JSON text and is not checked here; isSaveToLocal travels
    /// as a second argument, not inside the JSON.
    /// </summary>
    public static void SetUserProperty(string? jsonString, bool isSaveToLocal) =>
        Run("setUserProperty", new NativeArg(nameof(jsonString), jsonString), new NativeArg(nameof(isSaveToLocal), isSaveToLocal));

    public static string? GetPreviousVersion() => Get<string?>("getPreviousVersion");

    public static int GetDaysByFirstLaunch() => Get<int>("getDaysByFirstLaunch");

    /// <summary>
    /// The null tag suppresses the log line, which would otherwise be written at every poll; the
    /// Get helper cannot do this, as it fixes the tag.
    /// </summary>
    public static int GetDurationTimeStatic() => AndroidBridge.Get<int>(Game, "getDurationTimeStatic", null);

    public static bool IsDebugVersion() => Get<bool>("isDebugVersion");

    public static bool IsSupportLogStatic() => Get<bool>("isSupportLogStatic");

    public static bool IsCurrentVersionOnlineParam() => Get<bool>("isCurrentVersionOnlineParam");

    public static bool OnlineResStatic() => Get<bool>("onlineResStatic");

    /// <summary>
    /// Goes to BaseActivityHelper, so the Run helper, bound to the game helper class, cannot be
    /// used; the SDK tag is given by hand to keep the log line.
    /// </summary>
    public static void SetAppDebugStatic(int debug) =>
        AndroidBridge.Run(AndroidClass.BaseActivityHelper, "setAppDebugStatic", LogTAG.SDK, new NativeArg(nameof(debug), debug));

    /// <summary>
    /// Must address the same native class as the setter. The debugLevel argument is sent along with
    /// the query, and the returned int is the native answer.
    /// </summary>
    public static int GetAppDebugStatic(int debugLevel) =>
        AndroidBridge.Get<int>(AndroidClass.BaseActivityHelper, "getAppDebugStatic", LogTAG.SDK, new NativeArg(nameof(debugLevel), debugLevel));

    /// <summary>
    /// Uses the shared constant instead of a literal, so that code referring to AutoTestMethod and
    /// this call keep the same native name.
    /// </summary>
    public static bool IsAutoTestStatic() => Get<bool>(AutoTestMethod);

    public static void StartSettingStatic(string? pageTitle) => Run("startSettingStatic", new NativeArg(nameof(pageTitle), pageTitle));

    public static bool IsShowMoreSettingStatic() => Get<bool>("isShowMoreSettingStatic");

    public static bool IsShowPolicy() => Get<bool>("isShowPolicy");

    public static void GotoTermsServiceStatic() => Run("gotoTermsServiceStatic");

    public static void GotoPrivacyPolicyStatic() => Run("gotoPrivacyPolicyStatic");

    public static bool IsShowRealNameRegistration() => Get<bool>("isShowRealNameRegistration");

    public static bool IsShowContactInformation() => Get<bool>("isShowContactInformation");

    public static int GetGameBanHaoType() => Get<int>("getGameBanHaoType");

    public static void ShowGameBanHao() => Run("showGameBanHao");

    public static string? GetShiLingTiShiStatic() => Get<string?>("getShiLingTiShiStatic");

    public static int GetAppInfoPageVersion() => Get<int>("getAppInfoPageVersion");

    public static void OpenApp(int id) => Run("openApp", new NativeArg(nameof(id), id));

    public static bool IsAppInstalled(int id) => Get<bool>("isAppInstalled", new NativeArg(nameof(id), id));

    /// <summary>
    /// Both identifiers are sent, appleUrl too, because the native call is made with two arguments;
    /// leaving one out would change the argument list.
    /// </summary>
    public static bool CheckCanOpenAppStatic(string? packageName, string? appleUrl) =>
        Get<bool>("checkCanOpenAppStatic", new NativeArg(nameof(packageName), packageName), new NativeArg(nameof(appleUrl), appleUrl));

    public static bool OpenJumpAppActionStatic(string? packageName, string? appleUrl) =>
        Get<bool>("openJumpAppActionStatic", new NativeArg(nameof(packageName), packageName), new NativeArg(nameof(appleUrl), appleUrl));

    /// <summary>
    /// gameType comes before gameName; the loader scene passes the engine type and the game name in
    /// this order to the facade's operation of the same name.
    /// </summary>
    public static void ShowUnionGameStatic(int gameType, string? gameName) =>
        Run("showUnionGameStatic", new NativeArg(nameof(gameType), gameType), new NativeArg(nameof(gameName), gameName));

    public static void GoUnionGameHomeStatic() => Run("goUnionGameHomeStatic");

    public static int GetGameHomePageEngineStatic() => Get<int>("getGameHomePageEngineStatic");

    public static bool CanShowOppoGameCenterStatic() => Get<bool>("canShowOppoGameCenterStatic");

    public static void OpenOppoGameCenterStatic() => Run("openOppoGameCenterStatic");

    /// <summary>
    /// Only the first letter is lowered for the native name, so O3DGameStart becomes "o3DGameStart"
    /// with the D still a capital.
    /// </summary>
    public static void O3DGameStart() => Run("o3DGameStart");

    /// <summary>The native name of the automation-agent query.</summary>
    public const string AutoTestMethod = "isAutoTestStatic";

    /// <summary>
    /// Read anew on each use, so this class keeps no native class reference of its own.
    /// </summary>
    private static NativeClass Game => AndroidClass.GameActHelper;

    /// <summary>
    /// Chosen over the params overload when there are no arguments. T is the type the result is
    /// read as; the compiler cannot check it, or the method name, against the native side.
    /// </summary>
    private static T Get<T>(string method) => AndroidBridge.Get<T>(Game, method, LogTAG.SDK);

    private static T Get<T>(string method, params NativeArg[] args) => AndroidBridge.Get<T>(Game, method, LogTAG.SDK, args);

    /// <summary>
    /// With no arguments, as in Run("showExitDialog"), args is an empty array, not null.
    /// </summary>
    private static void Run(string method, params NativeArg[] args) => AndroidBridge.Run(Game, method, LogTAG.SDK, args);
}
