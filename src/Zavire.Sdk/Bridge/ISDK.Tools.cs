/*
 * Supplies the tool operations: device feedback, clipboard, sound effects, notifications,
 * downloads, code redemption, server addresses and similar services. Each is an independent
 * virtual method with no shared state, so nothing set, copied or played through one is visible
 * through another until a platform overrides both. Some requests return void and can answer only
 * later; their empty bodies send no answer, so a caller must not wait on one without a way out.
 */
namespace Zavire.Sdk.Bridge;

// Tool services.
public abstract partial class ISDK
{
    public virtual void VibrateStatic(long milliseconds, int shakeLevel)
    {
    }

    public virtual void ShowToast(string? msg)
    {
    }

    public virtual void ShowExitDialog()
    {
    }

    public virtual void OpenUrl(string? url)
    {
    }

    public virtual void CopyMsgToClipboard(string? msg)
    {
    }

    /// <summary>
    /// Answers null even directly after CopyMsgToClipboard, because that method keeps no text; a
    /// platform has to override the two together.
    /// </summary>
    public virtual string? GetClipboardMsg() => null;

    public virtual void Copy2SystemDCIM(string? copyFile)
    {
    }

    public virtual void GotoAppStore(string? packageName)
    {
    }

    public virtual string? GetNetworkTypeStatic() => null;

    public virtual bool IsShowPolicy() => false;

    public virtual void GotoTermsServiceStatic()
    {
    }

    public virtual void GotoPrivacyPolicyStatic()
    {
    }

    public virtual void OpenApp(int id)
    {
    }

    public virtual bool IsAppInstalled(int id) => false;

    public virtual bool IsShowRealNameRegistration() => false;

    public virtual bool IsShowContactInformation() => false;

    public virtual int GetDurationTimeStatic() => 0;

    public virtual bool OnlineResStatic() => false;

    public virtual void O3DGameStart()
    {
    }

    public virtual void PreloadEffect(string? path)
    {
    }

    /// <summary>
    /// The result is the int that PauseEffect, ResumeEffect and StopEffect take as soundId. The
    /// default 0 belongs to no playing sound, and passing it on to their empty bodies is harmless.
    /// </summary>
    public virtual int PlayEffect(string? path, bool isLoop) => 0;

    /// <summary>
    /// Not reached from the two-argument overload, nor the reverse, so a platform playing sounds
    /// has to override both forms.
    /// </summary>
    public virtual int PlayEffect(string? path, bool isLoop, float pitch, float pan, float gain) => 0;

    public virtual void PauseEffect(int soundId)
    {
    }

    public virtual void ResumeEffect(int soundId)
    {
    }

    public virtual void StopEffect(int soundId)
    {
    }

    /// <summary>
    /// Does not reflect SetEffectsVolume: after SetEffectsVolume(0.5f) this still answers 0, so
    /// saving the volume and restoring it later would restore 0.
    /// </summary>
    public virtual float GetEffectsVolume() => 0f;

    public virtual void SetEffectsVolume(float volume)
    {
    }

    public virtual void UnloadEffect(string? path)
    {
    }

    public virtual void PauseAllEffects()
    {
    }

    public virtual void ResumeAllEffects()
    {
    }

    public virtual void StopAllEffects()
    {
    }

    public virtual void SetAudioFocus(bool isAudioFocus)
    {
    }

    public virtual void End()
    {
    }

    public virtual int GetDaysByFirstLaunch() => 0;

    public virtual bool IsDebugVersion() => false;

    public virtual int GetGameBanHaoType() => 0;

    public virtual void ShowGameBanHao()
    {
    }

    /// <summary>
    /// The answer comes back as the return value, null when nothing was made, whereas
    /// CreateQRcodeAsyncStatic takes the same arguments and returns nothing.
    /// </summary>
    public virtual string? CreateQRcodeSyncStatic(string? content, int widthPix, int heightPix, int padding) => null;

    /// <summary>
    /// The empty body sends no completion message; "createQRcodeCallback" is among the names
    /// NativeCallbacks lets through for one.
    /// </summary>
    public virtual void CreateQRcodeAsyncStatic(string? content, int widthPix, int heightPix, int padding)
    {
    }

    /// <summary>
    /// Null is returned even for harmless text, not the text itself, so a caller that displays the
    /// result has to keep its own copy of content.
    /// </summary>
    public virtual string? CheckSensitiveWord(string? content) => null;

    public virtual void ShowUnionGameStatic(int gameType, string? gameName)
    {
    }

    public virtual void GoUnionGameHomeStatic()
    {
    }

    public virtual int GetGameHomePageEngineStatic() => 0;

    public virtual int IsAllowedUserNotificationStatic() => 0;

    public virtual void ShowAllowedUserNotificationStatic()
    {
    }

    public virtual void CancelUserNotificationInfoStatic()
    {
    }

    public virtual void CreateUserNotificationInfoStatic(string? title, string? content, string? dateStr, int type)
    {
    }

    public virtual void CreateBadgeNumberNotificationInfoStatic(string? dateStr)
    {
    }

    public virtual string? GetPreviousVersion() => null;

    public virtual int GetNetworkingStateStatic() => 0;

    public virtual string? GetShiLingTiShiStatic() => null;

    public virtual void SetAppDebugStatic(int debug)
    {
    }

    public virtual int GetAppDebugStatic(int debugLevel) => 0;

    public virtual bool CanShowOppoGameCenterStatic() => false;

    public virtual void OpenOppoGameCenterStatic()
    {
    }

    public virtual int GetKeyboardHeightStatic() => 0;

    public virtual int GetPhotoCameraAuthorizationStateStatic(int ptype) => 0;

    public virtual void ShowPhotoCameraAuthorizationStatic(int ptype)
    {
    }

    public virtual long GetServerTimeByServerTimeZoneStatic() => 0;

    public virtual int GetAppInfoPageVersion() => 0;

    /// <summary>
    /// Starts nothing and reports neither success, failure nor progress, so a caller that waits for
    /// one of those messages would wait forever. GetGoogleAssetPath stays null for the module as
    /// well.
    /// </summary>
    public virtual void DownloadGoogleAsset(string? moduleName)
    {
    }

    public virtual string? GetGoogleAssetPath(string? moduleName) => null;

    public virtual void GameShowDelayNotify(string? jsonStr)
    {
    }

    public virtual void GameClearLocalNotify(string? notifyId)
    {
    }

    public virtual bool GameGetNotificationOpenState() => false;

    /// <summary>
    /// Stays null after SetGlobeIntent, whose body discards the value.
    /// </summary>
    public virtual string? GetGlobeIntent() => null;

    public virtual bool IsAutoTestStatic() => false;

    public virtual void SetUserProperty(string? jsonString, bool isSaveToLocal)
    {
    }

    /// <summary>
    /// Unlike CheckSensitiveWord it returns nothing, so a verdict has to arrive some other way.
    /// </summary>
    public virtual void CheckSensitiveWordByUrlStatic(string? value)
    {
    }

    public virtual void RedeemGetAllInfoStatic()
    {
    }

    public virtual void RedeemGetCodeStatic(string? InfoId)
    {
    }

    public virtual void RedeemVerifyCodeStatic(string? CdkCode)
    {
    }

    public virtual void RedeemOffCodeStatic(string? InfoId, string? CdkCode)
    {
    }

    public virtual string? GetGameCDNDomainStatic(string? key) => null;

    public virtual string? GetGameBizDomainStatic(string? gamename, string? businessName) => null;

    public virtual string? GetGameBizIpStatic(string? gamename, string? businessName) => null;

    public virtual bool CheckCanOpenAppStatic(string? packageName, string? appleUrl) => false;

    public virtual bool OpenJumpAppActionStatic(string? packageName, string? appleUrl) => false;

    public virtual void CheckTestModeStatic()
    {
    }

    public virtual string? GetOpenAppUserInfoStatic() => null;

    public virtual bool IsSupportLogStatic() => false;

    public virtual void SetForbiddenBackPressStatic(bool forbidden)
    {
    }

    public virtual void FileSelectorStatic(string? fileFormat)
    {
    }

    /// <summary>
    /// Answers 0 rather than the device clock, so a caller has to test for 0 before subtracting
    /// times, or the difference is as large as the other time.
    /// </summary>
    public virtual long GetServerTimeStatic() => 0;

    public virtual bool IsCurrentVersionOnlineParam() => false;

    public virtual void StartSettingStatic(string? pageTitle)
    {
    }

    public virtual bool IsShowMoreSettingStatic() => false;

    public virtual void SetGlobeIntent(string? value)
    {
    }

    public virtual void CheckThirdSensitiveInfoStatic(int etype, string? checkInfo, string? scenestr)
    {
    }

    public virtual long GetGoogleAssetTotalSize(string? moduleName) => 0;

    /// <summary>
    /// Size and downloaded size are both 0 by default, so a progress ratio needs a test for a zero
    /// total: 0 / 0 throws on long values and gives NaN in floating point.
    /// </summary>
    public virtual long GetGoogleAssetDownloadSize(string? moduleName) => 0;
}
