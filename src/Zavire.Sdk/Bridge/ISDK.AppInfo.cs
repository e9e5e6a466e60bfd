/*
 * Supplies the queries about the app, device and configuration, plus a few setters and
 * screen-opening requests, all overridable one by one. The queries read nothing: strings come back
 * null and numbers zero, so a caller cannot tell an unserved query from a real zero. Values given
 * to the setters are not kept for the getters.
 */
namespace Zavire.Sdk.Bridge;

// App and device information.
public abstract partial class ISDK
{
    public virtual string? GetPackageName() => null;

    public virtual string? GetVersionName() => null;

    public virtual string? GetInstallVersion() => null;

    public virtual bool IsInstallVersion() => false;

    public virtual string? GetAppChannel() => null;

    public virtual int GetAppChannelId() => 0;

    /// <summary>
    /// The id is not stored: after SetAppChannelId(7), GetAppChannelId still answers 0 unless the
    /// platform overrides both.
    /// </summary>
    public virtual void SetAppChannelId(int channelId)
    {
    }

    public virtual bool IsFirstStartVer() => false;

    public virtual int GetStartNum() => 0;

    public virtual long GetFirstInstallTime() => 0;

    /// <summary>
    /// Answers 0 until overridden, as the height does, so an integer ratio such as width / height
    /// would throw DivideByZeroException.
    /// </summary>
    public virtual int GetScreenWidth() => 0;

    public virtual int GetScreenHeight() => 0;

    public virtual int GetSystemLanguage() => 0;

    public virtual string? GetDeviceId() => null;

    public virtual string? GetUUID() => null;

    public virtual bool IsWifi() => false;

    public virtual bool IsRootSystem() => false;

    public virtual string? GetOsCountryCode() => null;

    public virtual int GetPublishCountryCode() => 0;

    public virtual string? GetPhoneInfo() => null;

    public virtual string? GetLocalMacAddress() => null;

    public virtual string? GetIDFA() => null;

    public virtual string? GetAndroidId() => null;

    public virtual string? GetIMEI() => null;

    public virtual string? GetIMSI() => null;

    public virtual long GetAppBuildTime() => 0;

    public virtual void ShowPreferences()
    {
    }

    public virtual int GetSDAvailableSizeStatic() => 0;

    public virtual int GetDesignModeStatic() => 0;

    public virtual bool ShowMoreGameStatic() => false;

    /// <summary>
    /// Null means no value was obtained; the requested name is not echoed back, so callers need
    /// their own fallback before parsing.
    /// </summary>
    public virtual string? GetOnlineConfigParams(string? param) => null;

    public virtual string? GetOnlineConfigParamsByAppVer(string? param) => null;

    public virtual void SetGameId(int gameId)
    {
    }

    public virtual int GetATTrackStateStatic() => 0;

    public virtual void ShowAllowedUserATTrackStatic()
    {
    }

    public virtual int GetDeviceLocalStatic() => 0;

    public virtual void JumpToAppSetting()
    {
    }

    /// <summary>
    /// Returns nothing, so an override has to deliver the code by another route, such as a message
    /// to the root object; this empty body sends none.
    /// </summary>
    public virtual void GetOnlineOsCountryCode()
    {
    }

    public virtual int GetLocaleLanguageCode() => 0;

    public virtual long GetAppLastLaunchTimeStatic() => 0;

    public virtual string? GetUmengAppKey() => null;

    public virtual string? GetAllOnlineConfigParamsStatic() => null;

    public virtual void OpenPrivacyRecallActStatic()
    {
    }

    public virtual void JumpToPermissionSettingStatic()
    {
    }

    public virtual bool ShowPrivacyRecallStatic() => false;

    public virtual int GetLocaleCountryCode() => 0;

    public virtual string? GetChannelInfoStatic() => null;
}
