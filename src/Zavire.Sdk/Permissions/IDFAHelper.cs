using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Sdk.Report;
using Zavire.Sdk.Services;

namespace Zavire.Sdk.Permissions;

/// <summary>The state of the reward entry for allowing tracking; each step is reported once per install.</summary>
public static class IDFAHelper
{
    public const string EventId = "IDFAreward";

    static IDFAHelper() => StaticResets.Register(() => State = IdfaRewardState.NoIDFA);

    public static IdfaRewardState State { get; private set; }

    /// <summary>May the entry be shown: the game's online switch is "1", not in review mode, and a step is left to take.</summary>
    public static bool RefreshIDFAEnterState()
    {
        AppInfoManager.GetATTrackStateStatic();
        var review = PushPermissionPolicy.IsReviewMode;
        var enabled = AppInfoManager.GetOnlineConfigParams("IDFA_Game_" + AppSetting.MineGameName) == "1";
        RefreshIDFAState();
        if (enabled && !review)
        {
            CLog.SDKLog("IDFA:iDFAState=" + State);
            return State is IdfaRewardState.NoOpenIDFA or IdfaRewardState.NoReceiveAward;
        }
        CLog.SDKLog(enabled ? "IDFA:审核状态，不开启入口" : "IDFA:在线参数配置错误");
        return false;
    }

    public static void ClickIDFAEnterBtn() => ReportIDFAEvent("Show");

    public static IdfaRewardState RefreshIDFAState()
    {
        var tracking = AppInfoManager.GetATTrackStateStatic();
        if (tracking == 2)
        {
            State = IdfaRewardState.NoIDFA;
            return State;
        }
        if (tracking == 1)
        {
            ReportIDFAEvent("Open");
            GlobalData.IDFAIsOpen = 1;
            State = GlobalData.IDFAReceiveAward != 0 ? IdfaRewardState.ReceiveAward : IdfaRewardState.NoReceiveAward;
        }
        else
        {
            if (GlobalData.IDFAIsOpen == 1)
                ReportIDFAEvent("Close");
            State = IdfaRewardState.NoOpenIDFA;
            GlobalData.IDFAIsOpen = 0;
        }
        if (GlobalData.IDFAReceiveAward == 1)
            State = IdfaRewardState.ReceiveAward;
        return State;
    }

    /// <summary>The open button: asks the system while it has not decided, else opens the app's preference page.</summary>
    public static void ClickOpenIDFABtn()
    {
        if (State == IdfaRewardState.NoOpenIDFA)
            ReportIDFAEvent("Click");
        if (AppInfoManager.GetATTrackStateStatic() == -1)
            AppInfoManager.ShowAllowedUserATTrackStatic();
        else
            AppInfoManager.ShowPreferences();
    }

    public static void MarkIDFAOpened()
    {
        if (State == IdfaRewardState.NoReceiveAward)
            GlobalData.IDFAIsOpen = 1;
    }

    /// <summary>Takes the reward and saves the preferences at once, so that it cannot be taken twice.</summary>
    public static void ReceiveIDFAAward()
    {
        GlobalData.IDFAReceiveAward = 1;
        UserDataPrefs.OnSave();
        State = IdfaRewardState.ReceiveAward;
    }

    public static void ReportIDFAEvent(string step) =>
        ReportManager.Instance.OnEventOnlyOnce(EventId, step + "_" + AppSetting.MineGameName);
}
