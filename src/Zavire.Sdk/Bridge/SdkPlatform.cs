/*
 * Lets the framework reach the SDK layer without naming it: Install hands one shared object to
 * FrameworkPlatform, and framework calls through its interfaces then land here. Nearly every
 * member forwards straight to a static facade (AppInfoManager, SDKToolManager, AdsManager,
 * AppUserManager or PermissionMgr), and the object itself holds no state. The members with logic
 * of their own are Install, InitSDK and EnterHomeUI, where the order of calls or a missing ads
 * manager matters.
 */
using System.Collections;
using Zavire.Framework.Kernel;
using Zavire.Framework.Platform;
using Zavire.Framework.Resources;
using Zavire.Framework.Resources.Packages;
using Zavire.Sdk.Ads;
using Zavire.Sdk.Permissions;
using Zavire.Sdk.Report;
using Zavire.Sdk.Services;
using Zavire.Sdk.User;

namespace Zavire.Sdk.Bridge;

/// <summary>The SDK layer's answers to the framework's platform calls, through the SDK facades; installed at the app start.</summary>
public sealed class SdkPlatform : IAppFacts, IPlatformTools, INativeSoundPool, IAppShell
{
    /// <summary>
    /// The private constructor keeps this the sole instance, which lets Install recognise itself by
    /// reference.
    /// </summary>
    private static readonly SdkPlatform s_instance = new();

    private SdkPlatform()
    {
    }

    /// <summary>Installs the SDK layer under the framework: its platform calls and its template components. Idempotent.</summary>
    public static void Install()
    {
        // The shell slot alone stands for the whole installation. Returning here keeps a repeated
        // call from registering the component types a second time.
        if (ReferenceEquals(FrameworkPlatform.Shell, s_instance))
            return;
        // The same object fills four of the five roles; reports go to FrameworkReports instead.
        FrameworkPlatform.Install(s_instance, s_instance, s_instance, FrameworkReports.Instance, s_instance);
        FrameworkComponentTypes.AddLayerTypes(SdkComponentTypes.Register);
    }

    public bool IsDebugVer => SDKToolManager.IsDebugVer;

    public bool IsGameHomeOwnEngine => SDKToolManager.IsGameHomeOwnEngine;

    /// <summary>
    /// Goes through the root to SDKOpenFunctionTable; false accepts the cached state, so a change
    /// on the native side may not show until a refresh.
    /// </summary>
    public bool IsVideoAdsOpen => SDKExtension.IsOpen(SDKOpenFunction.AdsVideo, false);

    public string? GetPackageName() => AppInfoManager.GetPackageName();

    public string? GetVersionName() => AppInfoManager.GetVersionName();

    public string? GetInstallVersion() => AppInfoManager.GetInstallVersion();

    public string? GetAppChannel() => AppInfoManager.GetAppChannel();

    public string? GetDeviceId() => AppInfoManager.GetDeviceId();

    public string? GetZvkId() => AppInfoManager.GetZvkId();

    public int GetSystemLanguage() => AppInfoManager.GetSystemLanguage();

    public int GetLocaleLanguageCode() => AppInfoManager.GetLocaleLanguageCode();

    public void SetGameId(int gameId) => AppInfoManager.SetGameId(gameId);

    public bool IsSupportLogStatic() => SDKToolManager.IsSupportLogStatic();

    public int GetDaysByFirstLaunch() => SDKToolManager.GetDaysByFirstLaunch();

    public void ShowToast(string? msg) => SDKToolManager.ShowToast(msg);

    public string GetGameNewCDNDomainByTeam(TeamType teamType) => SDKToolManager.GetGameNewCDNDomainByTeam(teamType);

    public void O3DGameStart_Override() => SDKToolManager.O3DGameStart_Override();

    public IEnumerator AwaitLoadGameInfo() => SDKToolManager.AwaitLoadGameInfo();

    public GPAssetPackType GetGameAssetType(string GameName) => SDKToolManager.GetGameAssetType(GameName);

    public string? GetGoogleAssetPath(string? moduleName) => SDKToolManager.GetGoogleAssetPath(moduleName);

    public void PreloadEffect(string? path) => SDKToolManager.PreloadEffect(path);

    public int PlayEffect(string? path, bool isLoop, float pitch, float pan, float gain) => SDKToolManager.PlayEffect(path, isLoop, pitch, pan, gain);

    public void StopEffect(int soundId) => SDKToolManager.StopEffect(soundId);

    public void SetEffectsVolume(float volume) => SDKToolManager.SetEffectsVolume(volume);

    public void End() => SDKToolManager.End();

    public void InitSDK(string adsGameName)
    {
        ZVKSDKManager.InitSDK();
        // Read after InitSDK, so that an ads manager set up by then gets the name. With no
        // instance the name is dropped silently and is not applied later.
        if (AdsManager.Instance is { } ads)
            ads.GameName = adsGameName;
    }

    public void EnterHomeUI(int enterCount, float gameSeconds)
    {
        // The permission request is triggered before the update dialog is asked for; both run on
        // each call, and any limit by count or time is left to PermissionMgr.
        PermissionMgr.TriggerRequestPermission(enterCount, gameSeconds);
        AppUserManager.ShowUpdateDalogStatic();
    }

    /// <summary>
    /// Does nothing while there is no ads manager.
    /// </summary>
    public void HideBanner() => AdsManager.Instance?.HideBanner();

    public void Shutdown() => PermissionMgr.ClearDefinedPermissions();
}
