using Zavire.Engine;
using Zavire.Framework.Settings;

namespace Zavire.Sdk.Services;

/// <summary>The build stamp, recorded at app start for the debug console.</summary>
public static class AppBuildVersion
{
    public const string m_AppBuildTestApkVer = "2312121535";

    /// <summary>Runs once at app start.</summary>
    public static void ShowAppBuildVersion()
    {
        AppSetting.appBuildTestApkVer = m_AppBuildTestApkVer;
        EngineLog.Info("App打包版本：" + m_AppBuildTestApkVer);
    }
}
