using System.Globalization;
using Zavire.Framework.Logging;
using Zavire.Engine;
using Zavire.Sdk.Services;

namespace Zavire.Sdk.Permissions;

/// <summary>The registry of permission policies, one per type, asked on each entry to the home screen.</summary>
public static class PermissionMgr
{
    // In definition order: among equally high priorities the earlier policy asks.
    private static readonly List<KeyValuePair<PermissionType, PermissionRequestPolicy>> s_policies = [];

    static PermissionMgr() => StaticResets.Register(ClearDefinedPermissions);

    /// <summary>At least one permission was defined.</summary>
    public static bool hasDefinedPermission { get; private set; }

    /// <summary>The defined policies in definition order.</summary>
    public static IReadOnlyList<KeyValuePair<PermissionType, PermissionRequestPolicy>> permissionPolicies => s_policies;

    public static bool UserNotificationPermission => SDKToolManager.IsAllowedUserNotificationStatic() == 1;

    public static bool IDFAPermission => AppInfoManager.GetATTrackStateStatic() == 1;

    /// <summary>Defines the policy of a type; it reads its thresholds now. A second definition is an error and keeps the first.</summary>
    public static void DefineRequestPermission(PermissionType type)
    {
        if (Find(type) is not null)
        {
            CLog.SDKLog(string.Format(CultureInfo.InvariantCulture, "权限申请错误---重复的权限申请=[{0}]", type));
            return;
        }
        PermissionRequestPolicy? policy = type switch
        {
            PermissionType.IDFA => new IdfaPermissionPolicy(),
            PermissionType.Push => new PushPermissionPolicy(),
            _ => null,
        };
        if (policy is null)
            return;
        hasDefinedPermission = true;
        s_policies.Add(new(type, policy));
    }

    /// <summary>Asks the due policy of highest priority.</summary>
    /// <param name="openHomeUITimes">How often the home screen was entered.</param>
    /// <param name="gameTimes">Seconds of game time.</param>
    public static void TriggerRequestPermission(int openHomeUITimes, float gameTimes)
    {
        CLog.SDKLog(string.Format(CultureInfo.InvariantCulture, "IDFA:触发申请权限OpenHomeUITimes=[{0}] GameTimes=[{1}]", openHomeUITimes, gameTimes));
        if (!hasDefinedPermission)
            return;
        CLog.SDKLog("IDFA:寻找定义的权限");
        PermissionRequestPolicy? chosen = null;
        foreach (var (_, policy) in s_policies)
        {
            if (policy.IsNeedRequest(openHomeUITimes, gameTimes) && (chosen is null || policy.Priority > chosen.Priority))
                chosen = policy;
        }
        chosen?.RequestPermission();
    }

    public static void ActivelyRequestPermission(PermissionType type)
    {
        var policy = Find(type);
        if (policy is null)
            CLog.SDKLog(string.Format(CultureInfo.InvariantCulture, "没有定义[{0}]权限", type));
        else
            policy.ActivelyRequestPermission();
    }

    public static void ClearDefinedPermissions()
    {
        s_policies.Clear();
        hasDefinedPermission = false;
    }

    private static PermissionRequestPolicy? Find(PermissionType type) =>
        s_policies.FirstOrDefault(entry => entry.Key == type).Value;
}
