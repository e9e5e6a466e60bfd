using System.Globalization;
using Zavire.Framework.Logging;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Services;

// The operations with logic of their own: device-id lines, tracking authorization, channels, the online country code, the game id.
public sealed partial class AppInfoManager
{
    public const string oppo = "oppo";
    public const string vivo = "vivo";
    public const string xiaomi = "xiaomi";
    public const string huawei = "huawei";
    public const string google = "google";
    public const string toutiao = "toutiao";

    // Tested in this order; the position + 1 is the channel kind.
    private static readonly string[] s_channelWords = [oppo, vivo, xiaomi, huawei, google, toutiao];

    private ChannelInfo? channelInfo;

    /// <summary>The caller of the last <see cref="GetOnlineOsCountryCode_Override"/>; kept after the answer.</summary>
    public Action<string>? OsCountryCodeCallBack { get; private set; }

    public static string? GetAndroidId() => LoggedId("getAndroidId", SdkRoute.Call(static s => s.GetAndroidId(), AppInfoAndroid.GetAndroidId));

    public static string? GetIMEI() => LoggedId("getIMEI", SdkRoute.Call(static s => s.GetIMEI(), AppInfoAndroid.GetIMEI));

    public static string? GetIMSI() => LoggedId("getIMSI", SdkRoute.Call(static s => s.GetIMSI(), AppInfoAndroid.GetIMSI));

    /// <summary>The advertising id of the other-platform SDK; null elsewhere.</summary>
    public static string? GetIDFA() => LoggedId("getIDFA", SdkRoute.CallOtherOnly(static s => s.GetIDFA()));

    public static int GetATTrackStateStatic()
    {
        var state = SdkRoute.CallOtherOnly(static s => s.GetATTrackStateStatic());
        CLog.SDKLog(string.Format(CultureInfo.InvariantCulture, "调用代理层getATTrackStateStatic: 结果为:[{0}]", state));
        return state;
    }

    public static void ShowAllowedUserATTrackStatic()
    {
        SdkRoute.RunOtherOnly(static s => s.ShowAllowedUserATTrackStatic());
        CLog.SDKLog("调用代理层showAllowedUserATTrackStatic:");
    }

    /// <summary>The channel kind (1 oppo … 6 toutiao, 0 none) and the number after the channel word (0 when none).</summary>
    public static (int Channel, int Child) GetAppChannel_Override()
    {
        var name = GetAppChannel();
        if (string.IsNullOrEmpty(name))
        {
            CLog.SDKLog("AppInfo:APPChannel为空");
            return (0, 0);
        }
        for (var i = 0; i < s_channelWords.Length; i++)
        {
            if (name.Contains(s_channelWords[i], StringComparison.Ordinal))
                return (i + 1, GetAppChannelChild(name, s_channelWords[i]));
        }
        return (0, 0);
    }

    /// <summary>The channel name without every occurrence of the word, read as an int; 0 when the rest is no int.</summary>
    public static int GetAppChannelChild(string Channel, string key) =>
        int.TryParse(Channel.Replace(key, "", StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>The channel info, read from the native side once and kept for the component's life (also when empty).</summary>
    public ChannelInfo GetChannelInfoStatic_Override()
    {
        if (channelInfo is not null)
            return channelInfo;
        var dic = Util.DataParse(GetChannelInfoStatic());
        channelInfo = new ChannelInfo
        {
            chnlAzb = Util.GetString(dic, "chnlAzb"),
            chnlAb = Util.GetString(dic, "chnlAb"),
            chnlFlag = Util.GetString(dic, "chnlFlag"),
            chnlCountry = Util.GetString(dic, "chnlCountry"),
        };
        return channelInfo;
    }

    /// <summary>Asks for the online country code; <paramref name="CallBack"/> (replacing an earlier one) hears the answer.</summary>
    public void GetOnlineOsCountryCode_Override(Action<string>? CallBack)
    {
        OsCountryCodeCallBack = CallBack;
        GetOnlineOsCountryCode();
    }

    /// <summary>Native answer to <see cref="GetOnlineOsCountryCode"/>: "result" holds the code; empty falls back to the OS's.</summary>
    public void OnlineIsoCountryCodeCallback(string? data)
    {
        CLog.SDKLog("AppInfo:收到设备地区回调：" + data);
        var code = Util.GetString(Util.DataParse(data), "result");
        if (code.Length == 0)
        {
            CLog.SDKLog("AppInfo:通过在线参数获取的设备地区为null，调用本地的：");
            code = GetOsCountryCode() ?? "";
        }
        OsCountryCodeCallBack?.Invoke(code);
    }

    public static string? GetOnlineConfigParams_Override(string? paramKey) => GetOnlineConfigParams(paramKey);

    /// <summary>Passes the game id on; one outside 3000 to 5000 is also logged as an error and toasted.</summary>
    public static void SetGameId(int gameId)
    {
        if (gameId is < 3000 or > 5000)
        {
            var text = string.Format(CultureInfo.InvariantCulture, "GameID=[{0}]错误", gameId);
            CLog.Error(text);
            SDKToolManager.ShowToast(text);
        }
        SdkRoute.Run(s => s.SetGameId(gameId), () => AppInfoAndroid.SetGameId(gameId));
    }

    /// <summary>The maker's analytics id of the device.</summary>
    public static string? GetZvkId()
    {
        CLog.SDKLog("获取设备ID：");
        return SdkRoute.Call(static s => s.GetZvkId(), AppInfoAndroid.GetUmengAppKey);
    }

    /// <summary>The install's device id from the global SDK cache; "" before the cache is loaded.</summary>
    public static string Dev_ID => Report.CashDataUtility.SDKGlobalCashData?.dev_id ?? "";

    private static string? LoggedId(string method, string? id)
    {
        CLog.SDKLog("调用代理层" + method + ": 结果为:[" + LogSecrets.MaskIdentifier(id) + "]");
        return id;
    }
}
