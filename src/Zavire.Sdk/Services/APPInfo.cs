using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Services;

/// <summary>The app-start hook: fixes the release platform and starts the SDK layer and the framework's host object.</summary>
public static class APPInfo
{
    /// <summary>The platform this game is released for.</summary>
    public static EReleasePlatform releasePlatform => EReleasePlatform.RPGoogle;

    /// <summary>Runs once at app start, before the first scene.</summary>
    public static void InitializeApp()
    {
        EngineLog.Info("InitAppInfo");
        AppSetting.EPlatformType = EReleasePlatform.RPGoogle;
        AppSetting.IsReleaseAB = true;
        EngineLog.Info("IsReleaseAB");
        ZVKSDKManager.InitSDK();
        GameFrameWorkMono.Init();
    }
}
