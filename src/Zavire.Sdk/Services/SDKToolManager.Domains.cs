using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources.Packages;
using Zavire.Framework.Resources;
using Zavire.Framework.Settings;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Domains;
using Zavire.Sdk.Report;

namespace Zavire.Sdk.Services;

// The test-domain mode, business domains and CDN addresses.
public sealed partial class SDKToolManager
{
    /// <summary>Country code of the home market; other codes take the overseas CDN.</summary>
    public const int HomeCountryCode = 100;

    public const string OverseasCdnKey = "cdn-xjp";
    public const string HomeCdnKey = "cdn-hz";

    /// <summary>The old storage bucket's key, as the native side's CDN table knows it.</summary>
    public const string OldBucketCdnKey = "cdn-old";

    public const string IllegalDomainModeToast = "错误!，非法的域名获取模式";

    /// <summary>The test-domain mode is on: decided once, at the first frame, and never changed afterwards.</summary>
    public bool IsActiveD { get; private set; }

    /// <summary>
    /// Reads the test-domain switch: any "NetDType" value other than none, "" and "1" turns it on and loads the remote
    /// domain table. A release build is warned and reported, and stays on its release servers: a remote parameter
    /// never points a shipped build at test servers.
    /// </summary>
    internal void InitConfig()
    {
        var value = AppInfoManager.GetOnlineConfigParams(SdkDefine.DParam);
        var active = !string.IsNullOrEmpty(value) && value != "1";
        if (active && !IsDebugVer)
        {
            ShowToast(IllegalDomainModeToast);
            ReportManager.Instance.ReportGetDType();
            active = false;
        }
        IsActiveD = active;
        if (!active)
            return;
        CLog.SDKLog("准备加载域名配置");
        GameFrameWorkMono.LoadDomainTable();
    }

    /// <summary>
    /// A business domain: the release one from the isolation table in the mini-game mode, else from the native side;
    /// a test or remote-release one from the remote table only while the test-domain mode is on, else "".
    /// </summary>
    public static string? GetGameBizDomainStatic_Override(string gamename, DType dType, string businessName)
    {
        if (dType == DType.RD)
            return AppSetting.IsXYXNativeMode ? DomainIsolationMgr.GetGameDonmain(gamename, businessName) : GetGameBizDomainStatic(gamename, businessName);
        if (Instance?.IsActiveD == true)
            return GameFrameWorkMono.GetDomainValue(gamename, dType, businessName);
        CLog.SDKLog("要获取测试域名，请打开[NetDType]在线参数");
        return "";
    }

    /// <summary>The CDN domain of a kind for the device's country; null, without asking the native side, for a kind with no key.</summary>
    public static string? GetGameCDNDomainStatic_Override(CdnType cdnType)
    {
        var key = AppInfoManager.GetLocaleCountryCode() != HomeCountryCode ? OverseasCdnKey : cdnType switch
        {
            CdnType.New => HomeCdnKey,
            CdnType.Old => OldBucketCdnKey,
            _ => null,
        };
        return key is null ? null : GetGameCDNDomainStatic(key);
    }

    /// <summary>
    /// The base address of a team's resource CDN: domain/team/stage/game/platform. Without a CDN domain the answer is
    /// "", not a relative address, so that callers see there is no CDN.
    /// </summary>
    public static string GetGameNewCDNDomainByTeam(TeamType teamType)
    {
        var domain = GetGameCDNDomainStatic_Override(CdnType.New);
        var result = "";
        if (!string.IsNullOrEmpty(domain))
        {
            var team = teamType switch { TeamType.Team4 => "brisolde", TeamType.Team5 => "app-vy", _ => "app-3" };
            var stage = GlobalData.IsReleaseVersion ? "Release" : "Test";
            result = domain + "/" + team + "/" + stage + "/" + AppSetting.MineGameName + "/" + AppSetting.PlatformName;
        }
        CLog.SDKLog("获取的CDN地址：" + result);
        return result;
    }
}
