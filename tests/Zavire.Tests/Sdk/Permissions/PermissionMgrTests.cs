/*
 * Checks when the game may ask for notification and tracking permission. DefineRequestPermission
 * creates a policy per type, which takes its thresholds as "count_seconds" from an online
 * parameter; TriggerRequestPermission then compares them with the home entries and play time, and
 * at most one policy asks per trigger. ActivelyRequestPermission goes to a single type directly.
 * The scripted platform records the prompts, while GlobalData keeps the stored thresholds and the
 * prompt count.
 */
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Permissions;
using Zavire.Tests.Sdk.Bridge;
using Zavire.Tests.Sdk.Services;

namespace Zavire.Tests.Sdk.Permissions;

public sealed class PermissionMgrTests : IDisposable
{
    private readonly SdkWorld _world = new();
    private readonly ScriptedPlatform _platform = new();

    public PermissionMgrTests()
    {
        UserDataPrefs.OnInit();
        ZVKSDKManager.InitSDK();
        _world.Root.OtherPlatformSdk = _platform;
        AppSetting.EPlatformType = EReleasePlatform.RPWebGL_DY;
    }

    public void Dispose() => _world.Dispose();

    private List<string> PermissionLines() =>
        _world.Test.Lines.Messages.Where(m => m.Contains("IDFA:", StringComparison.Ordinal) || m.Contains("权限", StringComparison.Ordinal)).ToList();

    [Fact]
    public void Without_a_defined_permission_each_home_entry_only_writes_its_trigger_line()
    {
        // Leaves the mode chosen in the constructor; the log is then cleared so that only lines
        // from the home entries are counted.
        AppSetting.EPlatformType = EReleasePlatform.RPGoogle;
        _world.Test.Lines.Clear();

        for (var i = 0; i < 3; i++)
            GameFrameEntry.EnterHomeUI();

        var lines = PermissionLines();
        Assert.Equal(3, lines.Count);
        for (var i = 0; i < 3; i++)
            Assert.Contains($"IDFA:触发申请权限OpenHomeUITimes=[{i + 1}] GameTimes=[", lines[i]);
        Assert.Empty(_platform.Calls);
    }

    /// <summary>
    /// A value is valid only as two numbers joined by an underscore. "3" is refused, so the stored
    /// "2_30" applies; with "x" stored as well, the policy falls back to 1 entry and 0 seconds and
    /// the stored text ends up empty. A valid online value overwrites the stored one.
    /// </summary>
    [Theory]
    [InlineData("3_120", "", 3, 120f, "3_120")]
    [InlineData("3", "2_30", 2, 30f, "2_30")]
    [InlineData("3", "x", 1, 0f, "")]
    [InlineData("", "", 1, 0f, "")]
    [InlineData("a_5", "", 1, 0f, "")]
    public void The_notification_thresholds_come_from_the_online_parameter_or_the_stored_ones(
        string online, string stored, int count, float seconds, string storedAfter)
    {
        _platform.OnlineParams[PushPermissionPolicy.OnlineParam] = online;
        GlobalData.NoticeTouchtime = stored;

        // The constructor reads both sources, so they have to be set before it.
        var policy = new PushPermissionPolicy();

        Assert.True(policy.isNeedRequestPermission);
        Assert.Equal(count, policy.needOpenUICount);
        Assert.Equal(seconds, policy.needGameTimes);
        Assert.Equal(storedAfter, GlobalData.NoticeTouchtime);
    }

    [Fact]
    public void The_notification_prompt_comes_once_the_thresholds_are_reached_and_only_once_per_install()
    {
        _platform.OnlineParams[PushPermissionPolicy.OnlineParam] = "3_120";
        PermissionMgr.DefineRequestPermission(PermissionType.Push);

        // Both thresholds must hold: 2 entries fail despite 500 seconds, and 119.5 seconds fail
        // despite 3 entries. The next trigger, at exactly 3 and 120, passes, so the limits are
        // inclusive.
        PermissionMgr.TriggerRequestPermission(2, 500);
        PermissionMgr.TriggerRequestPermission(3, 119.5f);
        Assert.Empty(_platform.Calls);

        PermissionMgr.TriggerRequestPermission(3, 120);
        Assert.Equal(["ShowAllowedUserNotificationStatic"], _platform.Calls);
        Assert.Equal(1, GlobalData.NoticeCount);

        // Dropping the policies does not reset NoticeCount, so the newly defined policy still sees
        // that the prompt was shown and stays silent at 9 and 999.
        PermissionMgr.ClearDefinedPermissions();
        PermissionMgr.DefineRequestPermission(PermissionType.Push);
        PermissionMgr.TriggerRequestPermission(9, 999);
        Assert.Single(_platform.Calls);
    }

    [Fact]
    public void With_both_policies_due_only_the_tracking_policy_asks()
    {
        _platform.TrackState = -1;
        // An empty value gives the notification policy its defaults of 1 and 0, so the trigger
        // below finds both policies due. Push is defined first, yet tracking is the one that asks.
        _platform.OnlineParams[PushPermissionPolicy.OnlineParam] = "";
        _platform.OnlineParams[IdfaPermissionPolicy.OnlineParam] = "1_0";
        PermissionMgr.DefineRequestPermission(PermissionType.Push);
        PermissionMgr.DefineRequestPermission(PermissionType.IDFA);

        PermissionMgr.TriggerRequestPermission(1, 0);
        Assert.Equal(["ShowAllowedUserATTrackStatic"], _platform.Calls);
        Assert.Equal("1_0", GlobalData.IDFATouchtime);

        // Once the platform answers 2 the tracking policy no longer asks, and the waiting
        // notification prompt gets its turn on the next trigger.
        _platform.TrackState = 2;
        PermissionMgr.TriggerRequestPermission(2, 10);
        Assert.Equal(["ShowAllowedUserATTrackStatic", "ShowAllowedUserNotificationStatic"], _platform.Calls);
    }

    [Fact]
    public void Tracking_without_its_online_thresholds_never_asks()
    {
        // The answer -1 would allow a prompt, so the missing thresholds are what hold it back;
        // unlike notifications, tracking has no default to fall back on.
        _platform.TrackState = -1;
        PermissionMgr.DefineRequestPermission(PermissionType.IDFA);

        PermissionMgr.TriggerRequestPermission(100, 1000);

        Assert.Empty(_platform.Calls);
    }

    [Fact]
    public void A_second_definition_logs_the_duplicate_and_keeps_the_first_policy()
    {
        _platform.OnlineParams[PushPermissionPolicy.OnlineParam] = "3_120";
        PermissionMgr.DefineRequestPermission(PermissionType.Push);
        var first = PermissionMgr.permissionPolicies.Single().Value;
        // Changed between the two definitions, so a policy built again would show a count of 1
        // instead of 3.
        _platform.OnlineParams[PushPermissionPolicy.OnlineParam] = "1_0";

        PermissionMgr.DefineRequestPermission(PermissionType.Push);

        Assert.Same(first, PermissionMgr.permissionPolicies.Single().Value);
        Assert.Equal(3, first.needOpenUICount);
        Assert.True(_world.Test.Lines.Contains("权限申请错误---重复的权限申请=[Push]"));
    }

    [Fact]
    public void An_active_request_of_an_undefined_type_is_logged_and_a_shown_prompt_opens_the_settings_page()
    {
        PermissionMgr.ActivelyRequestPermission(PermissionType.Push);
        Assert.True(_world.Test.Lines.Contains("没有定义[Push]权限"));

        PermissionMgr.DefineRequestPermission(PermissionType.Push);
        // Asks without any TriggerRequestPermission call, and still raises NoticeCount as a
        // triggered prompt does. The single recorded call also shows that the undefined request
        // above reached no platform method.
        PermissionMgr.ActivelyRequestPermission(PermissionType.Push);
        Assert.Equal(["ShowAllowedUserNotificationStatic"], _platform.Calls);
        Assert.Equal(1, GlobalData.NoticeCount);
    }
}
