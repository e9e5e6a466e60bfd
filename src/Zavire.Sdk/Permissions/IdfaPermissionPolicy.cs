/*
 * Decides when the tracking prompt is due and shows it. The constructor settles once whether to
 * ask and with which thresholds, from review mode or the online parameter. PermissionMgr then
 * calls IsNeedRequest on a trigger, and RequestPermission if this policy wins on priority.
 */
using System.Globalization;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;
using Zavire.Sdk.Services;

namespace Zavire.Sdk.Permissions;

/// <summary>The tracking-authorization prompt: only while the system has not decided yet (state −1).</summary>
public sealed class IdfaPermissionPolicy : PermissionRequestPolicy
{
    public const string OnlineParam = "IDFA_touchtime";

    public IdfaPermissionPolicy()
    {
        // Review mode skips the online parameter and keeps the inherited thresholds, 2 openings
        // and 60 seconds.
        if (PushPermissionPolicy.IsReviewMode)
        {
            isNeedRequestPermission = true;
            return;
        }
        var online = AppInfoManager.GetOnlineConfigParams(OnlineParam);
        // ParsingParams fills both thresholds as it succeeds: "3_90" gives 3 openings and 90
        // seconds.
        if (!string.IsNullOrEmpty(online) && ParsingParams(online))
        {
            isNeedRequestPermission = true;
            GlobalData.IDFATouchtime = Thresholds();
            return;
        }
        // A failed parse can leave a new count behind, as "5_x" sets 5 before failing, so both are
        // reset.
        needOpenUICount = 2;
        needGameTimes = 60;
        isNeedRequestPermission = false;
    }

    public override int Priority => PermissionPriority.IDFAPriority;

    public override bool IsNeedRequest(int openHomeUICount, float gameTimes)
    {
        CLog.SDKLog(string.Format(CultureInfo.InvariantCulture, "IDFA:触发检查权限OpenHomeUITimes=[{0}] GameTimes=[{1}] isNeedRequestPermission=[{2}]",
            openHomeUICount, gameTimes, isNeedRequestPermission));
        if (!isNeedRequestPermission)
            return false;
        // Review mode counts as undecided without querying the system.
        var state = PushPermissionPolicy.IsReviewMode ? -1 : AppInfoManager.GetATTrackStateStatic();
        CLog.SDKLog(string.Format(CultureInfo.InvariantCulture, "IDFA:当前IDFA的状态{0}", state));
        CLog.SDKLog(string.Format(CultureInfo.InvariantCulture, "IDFA:needOpenUICount={0} OpenUICount={1} needGameTimes={2} GameTimes={3} ",
            needOpenUICount, openHomeUICount, needGameTimes, gameTimes));
        return state == -1 && openHomeUICount >= needOpenUICount && gameTimes >= needGameTimes;
    }

    public override void RequestPermission()
    {
        CLog.SDKLog("IDFA:申请IDFA权限");
        AppInfoManager.ShowAllowedUserATTrackStatic();
    }
}
