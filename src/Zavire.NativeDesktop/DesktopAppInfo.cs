/*
 * Fills a shared table with handlers keyed by native method name, so a game's call for app or
 * device facts finds its answer there. Register has to run before such a call can be looked up;
 * the handlers then work out their answers when called, so a changed window size or setting shows
 * in the next answer. Several answers take a value from the device settings first and fall back to
 * the program or the OS. The channel id is the one answer a game can set itself, and requests to
 * open a phone page are only logged.
 */
using System.Reflection;
using System.Text.Json;
using Zavire.Engine;

namespace Zavire.NativeDesktop;

/// <summary>
/// The app and device answers of the desktop native side: package, version and install facts from the program and the
/// launch record, language and region from the OS culture, the screen from the window, the network from the OS.
/// Identifiers a PC does not have (Android id, IMEI, IMSI, MAC) answer ""; the device id is the engine's hashed id.
/// </summary>
internal sealed class DesktopAppInfo(DesktopNativePlatform native, LaunchRecord.Start launch)
{
    /// <summary>
    /// Held in memory only: 0 until setAppChannelId is called, and 0 again in the next run.
    /// </summary>
    private int _channelId;
    private int _gameId;

    public void Register(Dictionary<string, Func<NativeCall, object?>> methods)
    {
        var host = native.Host;
        var record = launch.Record;
        // Null when the settings name no package and the process has no managed entry assembly.
        methods["getPackageName"] = _ => native.Device("packageName") ?? ProgramName;
        methods["getVersionName"] = _ => VersionName(native.Settings);
        methods["getInstallVersion"] = _ => record.InstallVersion;
        // Compares with the program's own version, so a versionName in the settings changes
        // getVersionName but not this answer.
        methods["isInstallVersion"] = call => native.Switch(call, () => record.InstallVersion == ProgramVersion);
        methods["isFirstStartVer"] = call => native.Switch(call, () => launch.FirstOfVersion);
        methods["getStartNum"] = _ => record.StartCount;
        methods["getFirstInstallTime"] = _ => record.FirstLaunchTime;
        methods["getAppLastLaunchTimeStatic"] = _ => launch.PreviousLaunchTime;
        methods["getUUID"] = _ => record.InstallId;
        methods["getAppChannel"] = _ => native.Device("channel") ?? "";
        methods["getAppChannelId"] = _ => _channelId;
        methods["setAppChannelId"] = call =>
        {
            _channelId = CallArgs.Int(call, 0);
            return native.Logged($"channel id {_channelId} (the A/B test group)");
        };
        // All four keys are present even when empty; only the country is filled, and it too is ""
        // when the OS culture names no region.
        methods["getChannelInfoStatic"] = _ => JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["chnlAzb"] = "", ["chnlAb"] = "", ["chnlFlag"] = "", ["chnlCountry"] = DesktopDevice.RegionCode(DesktopDevice.OsCulture),
        });
        methods["getScreenWidth"] = _ => host.Screen.Width;
        methods["getScreenHeight"] = _ => host.Screen.Height;
        methods["getSystemLanguage"] = call => native.Switch(call, () => DesktopDevice.LanguageCode(DesktopDevice.OsCulture));
        methods["getLocaleLanguageCode"] = call => native.Switch(call, () => DesktopDevice.LanguageCode(DesktopDevice.OsCulture));
        methods["getOsCountryCode"] = _ => DesktopDevice.RegionCode(DesktopDevice.OsCulture);
        // A number, unlike the letters of getOsCountryCode: for zh-CN that method answers "CN" and
        // this one 100, for en-US "US" and 0.
        methods["getLocaleCountryCode"] = _ => DesktopDevice.CountryCode(DesktopDevice.OsCulture);
        methods["getPublishCountryCode"] = _ => DesktopDevice.CountryCode(DesktopDevice.OsCulture);
        methods["getDeviceLocalStatic"] = _ => DesktopDevice.CountryCode(DesktopDevice.OsCulture);
        // The country comes from the settings alone, not from the OS culture, and travels as JSON
        // under "result" to the named callback; with no setting it is "".
        methods["getOnlineOsCountryCode"] = _ => native.AnswerLater("OnlineIsoCountryCodeCallback",
            JsonSerializer.Serialize(new Dictionary<string, string> { ["result"] = native.Device("onlineCountryCode") ?? "" }));
        methods["getDeviceId"] = _ => native.Device("deviceId") ?? SystemInfo.DeviceUniqueIdentifier;
        methods["getAndroidId"] = _ => "";
        methods["getIMEI"] = _ => "";
        methods["getIMSI"] = _ => "";
        methods["getLocalMacAddress"] = _ => "";
        methods["getPhoneInfo"] = _ => SystemInfo.DeviceModel + "; " + SystemInfo.OperatingSystemName;
        // NetworkType stops at the first working connection, so a PC with Ethernet listed ahead of
        // an active Wi-Fi adapter answers false.
        methods["isWifi"] = call => native.Switch(call, () => DesktopDevice.NetworkType() == "wifi");
        methods["isRootSystem"] = call => native.Switch(call, () => Environment.IsPrivilegedProcess);
        methods["getAppBuildTime"] = _ => BuildTime;
        methods["getSDAvailableSizeStatic"] = _ => DesktopDevice.FreeMegabytes(host.Paths.PersistentDataPath);
        methods["getAllOnlineConfigParamsStatic"] = _ => JsonSerializer.Serialize(native.Settings.OnlineParams);
        methods["setGameId"] = call =>
        {
            _gameId = CallArgs.Int(call, 0);
            return native.Logged($"game id {_gameId}");
        };
        methods["showPreferences"] = _ => native.Logged("the app's preference page would open");
        methods["jumpToAppSetting"] = _ => native.Logged("the system settings page of the app would open");
        methods["jumpToPermissionSettingStatic"] = _ => native.Logged("the permission settings would open");
        methods["openPrivacyRecallActStatic"] = _ => native.Logged("the privacy-consent withdrawal page would open");
    }

    /// <summary>The version the settings file gives, else the program's.</summary>
    internal static string VersionName(NativeDesktopSettings settings) => settings.Device.GetValueOrDefault("versionName") ?? ProgramVersion;

    private static Assembly? Program => Assembly.GetEntryAssembly();

    private static string? ProgramName => Program?.GetName().Name;

    private static string ProgramVersion => Program?.GetName().Version?.ToString(3) ?? "";

    /// <summary>
    /// The program file's last write time in Unix milliseconds, which copying or rewriting the file
    /// can change.
    /// </summary>
    private static long BuildTime
    {
        get
        {
            var location = Program?.Location;
            // Location is empty for an assembly bundled into a single-file program, and the answer
            // is then 0.
            return string.IsNullOrEmpty(location) || !File.Exists(location)
                ? 0
                : new DateTimeOffset(File.GetLastWriteTimeUtc(location)).ToUnixTimeMilliseconds();
        }
    }
}
