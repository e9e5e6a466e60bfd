using System.Collections;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Services;

/// <summary>
/// The tool services facade: a component on the SDK root's object (<see cref="Instance"/> is null until the SDK start
/// adds it). Every operation that reaches the native side follows the routing rule.
/// </summary>
// Incomplete: carries the operations the SDK root and today's callers use; the rest of the facade lands with its own work.
public sealed class SDKToolManager : Component
{
    private static SDKToolManager? s_instance;

    static SDKToolManager() => StaticResets.Register(() => s_instance = null);

    public static SDKToolManager? Instance => s_instance.IsAlive() ? s_instance : null;

    protected override void Awake() => s_instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this))
            s_instance = null;
    }

    /// <summary>The SDK's debug-version flag; until the debug flag is read from the native side it follows the build.</summary>
#if DEBUG
    public static bool IsDebugVer => true;
#else
    public static bool IsDebugVer => false;
#endif

    /// <summary>Days since the first launch.</summary>
    public static int GetDaysByFirstLaunch() => SdkRoute.Call(static s => s.GetDaysByFirstLaunch(), SDKToolAndroid.GetDaysByFirstLaunch);

    /// <summary>True when the native game hub's home page runs on this game's engine.</summary>
    public static bool IsGameHomeOwnEngine => SdkRoute.Call(static s => s.GetGameHomePageEngineStatic(), SDKToolAndroid.GetGameHomePageEngineStatic) == 1;

    /// <summary>Whether the native SDK allows logging in a release build.</summary>
    public static bool IsSupportLogStatic() => SdkRoute.Call(static s => s.IsSupportLogStatic(), SDKToolAndroid.IsSupportLogStatic);

    /// <summary>A routine that ends once the game-information list is read.</summary>
    // Incomplete: the list "GADConfig" is not read yet, so there is nothing to wait for.
    public static IEnumerator AwaitLoadGameInfo()
    {
        yield break;
    }

    /// <summary>The game's asset-pack kind as an int (0 built in, 1 install-time, 2 fast-follow, 3 on demand).</summary>
    // Incomplete: without the game-information list every game is built in (0), the answer for a game the list does not name.
    public static int GetGameAssetType(string gameName) => 0;

    /// <summary>The local folder of the named asset pack; null while the pack is not on the device.</summary>
    // Incomplete: the desktop has no asset packs, so no pack is ever on the device.
    public static string? GetGoogleAssetPath(string packName) => null;

    /// <summary>Shows a native toast.</summary>
    public static void ShowToast(string? msg) => SdkRoute.Run(s => s.ShowToast(msg), () => SDKToolAndroid.ShowToast(msg));

    /// <summary>The native exit dialog; the root asks for it on the back key.</summary>
    public static void ShowExitDialog() => SdkRoute.Run(static s => s.ShowExitDialog(), SDKToolAndroid.ShowExitDialog);

    /// <summary>State of the policy and user-agreement switches.</summary>
    public static bool IsShowPolicy() => SdkRoute.Call(static s => s.IsShowPolicy(), SDKToolAndroid.IsShowPolicy);

    public static void GotoTermsServiceStatic() => SdkRoute.Run(static s => s.GotoTermsServiceStatic(), SDKToolAndroid.GotoTermsServiceStatic);

    public static void GotoPrivacyPolicyStatic() => SdkRoute.Run(static s => s.GotoPrivacyPolicyStatic(), SDKToolAndroid.GotoPrivacyPolicyStatic);

    public static bool IsShowRealNameRegistration() =>
        SdkRoute.Call(static s => s.IsShowRealNameRegistration(), SDKToolAndroid.IsShowRealNameRegistration);

    public static bool IsShowContactInformation() =>
        SdkRoute.Call(static s => s.IsShowContactInformation(), SDKToolAndroid.IsShowContactInformation);

    /// <summary>0 opens the approval-number switch.</summary>
    public static int GetGameBanHaoType() => SdkRoute.Call(static s => s.GetGameBanHaoType(), SDKToolAndroid.GetGameBanHaoType);

    public static void ShowGameBanHao() => SdkRoute.Run(static s => s.ShowGameBanHao(), SDKToolAndroid.ShowGameBanHao);

    public static bool CanShowOppoGameCenterStatic()
    {
        var result = SdkRoute.Call(static s => s.CanShowOppoGameCenterStatic(), SDKToolAndroid.CanShowOppoGameCenterStatic);
        CLog.SDKLog("调用代理层canShowOppoGameCenterStatic: 结果为:[" + result + "]");
        return result;
    }

    public static void OpenOppoGameCenterStatic() => SdkRoute.Run(static s => s.OpenOppoGameCenterStatic(), SDKToolAndroid.OpenOppoGameCenterStatic);
}
