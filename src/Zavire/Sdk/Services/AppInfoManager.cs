using System.Reflection;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;

namespace Zavire.Sdk.Services;

/// <summary>App and device information from the native side; nothing (null) for the texts while <see cref="AppSetting.IsIgnoreSDK"/> is set.</summary>
// Incomplete: filled in when the SDK bridge lands; until then codes answer as when the SDK is ignored (0), and the app
// texts come from the program itself and the machine.
public static class AppInfoManager
{
    /// <summary>The device's locale language code (0 English, 1 Simplified Chinese, ...).</summary>
    public static int GetLocaleLanguageCode() => 0;

    /// <summary>The device's system language code; 1 is the Simplified-Chinese region.</summary>
    public static int GetSystemLanguage() => 0;

    /// <summary>The device id; may be empty before the SDK has one.</summary>
    public static string? GetDeviceId() => AppSetting.IsIgnoreSDK ? null : SystemInfo.DeviceUniqueIdentifier;

    public static string? GetPackageName() => AppSetting.IsIgnoreSDK ? null : Program?.GetName().Name;

    public static string? GetVersionName() => AppSetting.IsIgnoreSDK ? null : Program?.GetName().Version?.ToString(3);

    /// <summary>The maker's analytics id of the app.</summary>
    public static string? GetZvkId()
    {
        CLog.SDKLog("获取设备ID：");
        return AppSetting.IsIgnoreSDK ? null : "";
    }

    private static Assembly? Program => Assembly.GetEntryAssembly();
}
