using Zavire.Framework.Logging;
using Zavire.Sdk.Report.Records.Activity;
using Zavire.Sdk.Report.Records.Item;
using Zavire.Sdk.Report.Records.Login;
using Zavire.Sdk.Report.Records.Screen;
using Zavire.Sdk.Report.Records.Sync;
using Zavire.Sdk.Report.Records.Video;

namespace Zavire.Sdk.Report;

// Screen, video, skin, tool, account, error and network events of the new scheme.
public sealed partial class ReportManager
{
    public const string FilterheadJar = "jar";
    public const string FilterheadFile = "file";
    private const string Empty = "空";

    /// <summary>Minimum gap in seconds between two network reports.</summary>
    public float netReportInterval = 10f;

    // Unscaled seconds since start-up before which no network report goes out.
    private double netReportWeekTime;

    public void NewReportOpenUI(string UIName, string UImode, string LastUIName, string LastUIMode)
    {
        if (!isUseNewReport)
            return;
        var record = GetNewReportJsonData<ui_open>(true, false);
        record.ui_name = UIName;
        if (!string.IsNullOrEmpty(LastUIName))
            record.ui_name_last = LastUIName;
        OnNewEvent(record);
    }

    public void NewReportCloseUI(string UIName, int _duration, string UImode)
    {
        if (!isUseNewReport)
            return;
        var record = GetNewReportJsonData<ui_close>(true, false);
        record.ui_name = UIName;
        OnNewEvent(record);
    }

    public void NewReportVideoUnable(string video_name) => Video<video_unable>(video_name, null, null);

    public void NewReportVideoNoAds(string video_name) => Video<video_noAds>(video_name, null, null);

    public void NewReportVideoShow(string video_name, string video_param1, string video_param2) =>
        Video<video_show>(video_name, video_param1, video_param2);

    public void NewReportVideoClick(string video_name, string video_param1, string video_param2) =>
        Video<video_click>(video_name, video_param1, video_param2);

    public void NewReportVideoSuccess(string video_name, string video_param1, string video_param2) =>
        Video<video_success>(video_name, video_param1, video_param2);

    public void NewReportVideoFail(string video_name, string video_param1, string video_param2) =>
        Video<video_fail>(video_name, video_param1, video_param2);

    public void NewReportVideoPlay(string video_name, string video_param1, string video_param2) =>
        Video<video_play>(video_name, video_param1, video_param2);

    public void NewReportSkinUnlock(skin_unlock Skin_unlock)
    {
        if (isUseNewReport)
            OnNewEvent(Skin_unlock);
    }

    public void NewReportSkinUse(skin_use Skin_name)
    {
        if (isUseNewReport)
            OnNewEvent(Skin_name);
    }

    /// <summary>The debug console opened.</summary>
    public void ReportGMToolOpen() => ActivityStart("gmtool_open");

    /// <summary>Logging was switched on in a release build.</summary>
    public void ReportGMLogOpen() => ActivityStart("gmtool_showlog");

    /// <summary>The test-domain setting was met in a release build.</summary>
    public void ReportGetDType() => ActivityStart("GetDomain_illegal");

    /// <summary>The logged-in user changed; nothing when a previous id equals the new one. Empty ids go out as "空".</summary>
    public void ReportLoginUserIDChange(string preUserId, string userId)
    {
        if (!string.IsNullOrEmpty(preUserId) && preUserId == userId)
            return;
        var record = GetNewReportJsonData<login_userid_change>(true, false);
        record.login_lastuid = string.IsNullOrEmpty(preUserId) ? Empty : preUserId;
        record.login_uid = string.IsNullOrEmpty(userId) ? Empty : userId;
        OnNewEvent(record);
    }

    /// <summary>A client-side data fault by error id (1001 user data, 1003 language set empty, 1004 language row empty).</summary>
    public void Reportclient_error(int errorId, string errorMsg)
    {
        var record = GetNewReportJsonData<orbet_error>(true, false);
        record.orbet_errorid = errorId;
        record.orbet_errormsg = errorMsg;
        OnNewEvent(record);
    }

    /// <summary>The preferences were saved, with the user id, "空" or "userId空".</summary>
    public void ReportSaveUserData(string Info)
    {
        var record = GetNewReportJsonData<orbet_save_userdata>(true, false);
        record.orbet_data_info = Info;
        OnNewEvent(record);
    }

    /// <summary>
    /// One outcome of a web request ("1" or "0" in <paramref name="result"/>), at most one every 10 s of unscaled time;
    /// reports in between are dropped. The address goes out without its query and fragment, which may carry tokens.
    /// </summary>
    public void ReportGameNetInfo(int netType, string url, string result, int errorCode, string errorMsg, int time)
    {
        if (string.IsNullOrEmpty(url))
            return;
        var address = WithoutQuery(url);
        if (url.StartsWith(FilterheadJar, StringComparison.Ordinal) || url.StartsWith(FilterheadFile, StringComparison.Ordinal))
        {
            CLog.Log("上报URL地址不合法：" + address);
            return;
        }
        var now = SceneObject.Host.Clock.UnscaledTime;
        if (now < netReportWeekTime)
        {
            CLog.DefaultLog("网络上报时间间隔不满足要求");
            return;
        }
        netReportWeekTime = now + netReportInterval;
        var record = GetNewReportJsonData<login_ReportGameNetInfo>(true, false);
        record.result = result;
        record.login_nettype = netType;
        record.login_url = address;
        record.login_errormsg = errorMsg;
        record.login_errorcode = errorCode;
        record.login_time = time;
        OnNewEvent(record);
    }

    /// <summary>For the mini-game host: true the first time an event id is asked for (the id is then kept in the cache).</summary>
    public bool CheckWebGLEventOnce(string eventId)
    {
        if (CashDataUtility.SDKCashData is not { } cash)
        {
            CLog.Error("SDK未初始化完成");
            return false;
        }
        if (cash.OnceReportKeys.Contains(eventId))
        {
            CLog.SDKLog("WX：单次上报事件[" + eventId + "]已经上报过");
            return false;
        }
        cash.OnceReportKeys.Add(eventId);
        CashDataUtility.SaveCashData();
        return true;
    }

    private static string WithoutQuery(string url)
    {
        var cut = url.IndexOfAny(['?', '#']);
        return cut < 0 ? url : url[..cut];
    }

    // The pooled record, cleared, with the video, the last level start, the parameters when given and the mode.
    private void Video<T>(string video_name, string? video_param1, string? video_param2) where T : NewReportJsonPropertiesBase, IVideoEvent, new()
    {
        if (!isUseNewReport)
            return;
        var record = GetNewReportJsonData<T>(true, false);
        record.video_name = video_name;
        record.mode_level = mode_Level;
        if (video_param1 is not null)
            record.video_param1 = video_param1;
        if (video_param2 is not null)
            record.video_param2 = video_param2;
        record.mode_name = Mode;
        OnNewEvent(record);
    }

    private void ActivityStart(string name)
    {
        var record = GetNewReportJsonData<activity_start>(true, false);
        record.activity_name = name;
        OnNewEvent(record);
    }
}
