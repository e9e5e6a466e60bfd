/*
 * Fills all five service properties of FrameworkPlatform until Install replaces them, so the
 * framework can call a service at any time without a null check. Queries return fixed neutral
 * values, while commands and reports do nothing, except that a toast becomes a logged warning. The
 * class holds no state, so its calls may come in any order.
 */
using System.Collections;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources;
using Zavire.Framework.Resources.Packages;

namespace Zavire.Framework.Platform;

/// <summary>The answers of a machine without an SDK: nothing is claimed done that was not.</summary>
internal sealed class NoPlatform : IAppFacts, IPlatformTools, INativeSoundPool, IFrameworkReports, IAppShell
{
    /// <summary>
    /// FrameworkPlatform.IsInstalled compares Shell with this very object, so a second instance put
    /// there would count as an installed platform.
    /// </summary>
    public static readonly NoPlatform Instance = new();

    public bool IsDebugVer => false;

    public bool IsGameHomeOwnEngine => false;

    public bool IsVideoAdsOpen => false;

    /// <summary>
    /// Empty, not null, like the other text facts here: a caller that checks only for null takes it
    /// as an answer.
    /// </summary>
    public string? GetPackageName() => "";

    public string? GetVersionName() => "";

    public string? GetInstallVersion() => "";

    public string? GetAppChannel() => "";

    public string? GetDeviceId() => "";

    public string? GetZvkId() => "";

    public int GetSystemLanguage() => -1;

    public int GetLocaleLanguageCode() => -1;

    public void SetGameId(int gameId)
    {
    }

    public bool IsSupportLogStatic() => false;

    public int GetDaysByFirstLaunch() => 0;

    /// <summary>
    /// A null message is logged as the prefix alone, since string concatenation treats null as
    /// empty.
    /// </summary>
    public void ShowToast(string? msg) => CLog.Warning("No platform to show the toast: " + msg);

    public string GetGameNewCDNDomainByTeam(TeamType teamType) => "";

    public void O3DGameStart_Override()
    {
    }

    public IEnumerator AwaitLoadGameInfo()
    {
        // Makes the method an iterator, so the caller gets a real enumerator whose first MoveNext
        // returns false: the wait ends at once. Returning null instead would break whoever steps
        // through it.
        yield break;
    }

    public GPAssetPackType GetGameAssetType(string GameName) => GPAssetPackType.Disable;

    public string? GetGoogleAssetPath(string? moduleName) => null;

    public void PreloadEffect(string? path)
    {
    }

    /// <summary>
    /// Negative is the interface's sign that nothing plays; handing the id back to StopEffect does
    /// nothing.
    /// </summary>
    public int PlayEffect(string? path, bool isLoop, float pitch, float pan, float gain) => -1;

    public void StopEffect(int soundId)
    {
    }

    public void SetEffectsVolume(float volume)
    {
    }

    public void End()
    {
    }

    public void StartMineGame()
    {
    }

    public void ReportGMLogOpen()
    {
    }

    public void Reportclient_error(int errorId, string errorMsg)
    {
    }

    public void ReportSaveUserData(string Info)
    {
    }

    public void ReportLoginUserIDChange(string preUserId, string userId)
    {
    }

    public void ReportGameNetInfo(int netType, string url, string result, int errorCode, string errorMsg, int time)
    {
    }

    public void ReportLoginNetHttpError(int errorCode, string uid)
    {
    }

    public void ReportLoginStartSynData(string uid, bool isNewPlayer, bool forceDownload)
    {
    }

    public void ReportLoginSynDataChangeUser(string uid, string lastUid)
    {
    }

    public void ReportLoginFocusUpdate(string uid)
    {
    }

    public void ReportLoginFocusUpload(string uid)
    {
    }

    public void ReportLoginSynDataNeedUpdateData(string uid, string keys)
    {
    }

    public void ReportLoginSynDataNeedUploadData(string uid, string keys)
    {
    }

    public void ReportLoginSynDataActionSucess(string uid)
    {
    }

    public void InitSDK(string adsGameName)
    {
    }

    public void EnterHomeUI(int enterCount, float gameSeconds)
    {
    }

    public void HideBanner()
    {
    }

    public void Shutdown()
    {
    }
}
