/*
 * Decides in its constructor whether the notification prompt is still wanted and which thresholds
 * apply; IsNeedRequest then only compares against those fields. The online parameter supplies the
 * thresholds, with a stored copy as fallback when its text does not parse. Both request methods
 * share GlobalData.NoticeCount: once RequestPermission has set it, an active request opens the app
 * settings instead of prompting.
 */
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Services;

namespace Zavire.Sdk.Permissions;

/// <summary>The notification prompt: shown at most once per install, once the online thresholds are reached.</summary>
public sealed class PushPermissionPolicy : PermissionRequestPolicy
{
    public const string OnlineParam = "Notice_touchtime";

    public PushPermissionPolicy()
    {
        if (IsReviewMode || SDKToolManager.IsAllowedUserNotificationStatic() != 0 || GlobalData.NoticeCount != 0)
        {
            isNeedRequestPermission = false;
            return;
        }
        isNeedRequestPermission = true;
        var online = AppInfoManager.GetOnlineConfigParams(OnlineParam);
        if (!string.IsNullOrEmpty(online))
        {
            if (ParsingParams(online))
            {
                GlobalData.NoticeTouchtime = Thresholds();
                return;
            }
            var stored = GlobalData.NoticeTouchtime;
            if (!string.IsNullOrEmpty(stored))
            {
                if (ParsingParams(stored))
                    return;
                // Clears stored text that does not parse, so it is not tried again.
                GlobalData.NoticeTouchtime = "";
            }
        }
        // Also reached when the online text is empty, without trying the stored copy. With these
        // values IsNeedRequest(1, 0f) is already true.
        needOpenUICount = 1;
        needGameTimes = 0;
    }

    public override int Priority => PermissionPriority.PushPriority;

    /// <summary>Review mode: the switch DesignMode is closed.</summary>
    internal static bool IsReviewMode => !SDKExtension.IsOpen(SDKOpenFunction.DesignMode, false);

    public override bool IsNeedRequest(int openHomeUICount, float gameTimes) =>
        isNeedRequestPermission && openHomeUICount >= needOpenUICount && gameTimes >= needGameTimes;

    public override void RequestPermission()
    {
        // The count makes any policy constructed later decline to ask.
        GlobalData.NoticeCount = 1;
        SDKToolManager.ShowAllowedUserNotificationStatic();
    }

    public override void ActivelyRequestPermission()
    {
        if (IsReviewMode)
        {
            CLog.SDKLog("审核开，不进行推送权限申请！！！！");
            return;
        }
        if (GlobalData.NoticeCount != 0)
        {
            AppInfoManager.JumpToAppSetting();
            return;
        }
        CLog.SDKLog("系统申请还没有弹出，调用系统申请");
        RequestPermission();
    }
}
