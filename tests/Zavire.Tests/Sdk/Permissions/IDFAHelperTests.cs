/*
 * Checks the reward offered for allowing tracking: its state, its reported events, whether its
 * entry shows, and the component that watches for the permission. A ScriptedPlatform supplies the
 * tracking answer and online parameters and records the calls it receives. The state comes from
 * that answer combined with flags in GlobalData, and tests call a refresh after changing the
 * answer.
 */
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Permissions;
using Zavire.Tests.Sdk.Bridge;
using Zavire.Tests.Sdk.Services;

namespace Zavire.Tests.Sdk.Permissions;

public sealed class IDFAHelperTests : IDisposable
{
    private readonly SdkWorld _world = new();
    private readonly ScriptedPlatform _platform = new();

    public IDFAHelperTests()
    {
        // Preferences are started before the SDK and before any test touches the GlobalData flags.
        UserDataPrefs.OnInit();
        ZVKSDKManager.InitSDK();
        _world.Root.OtherPlatformSdk = _platform;
        AppSetting.EPlatformType = EReleasePlatform.RPWebGL_DY;
        AppSetting.MineGameName = "cups";
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A taken reward wins over the tracking answer, as the row with -1 shows. Otherwise 2 gives
    /// NoIDFA, 0 gives NoOpenIDFA and 1 leaves a reward to collect.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, IdfaRewardState.NoIDFA)]
    [InlineData(0, 0, 0, IdfaRewardState.NoOpenIDFA)]
    [InlineData(-1, 0, 1, IdfaRewardState.ReceiveAward)]
    [InlineData(1, 0, 0, IdfaRewardState.NoReceiveAward)]
    [InlineData(1, 1, 1, IdfaRewardState.ReceiveAward)]
    public void The_state_follows_the_tracking_answer_and_the_taken_reward(int tracking, int wasOpen, int received, IdfaRewardState expected)
    {
        _platform.TrackState = tracking;
        GlobalData.IDFAIsOpen = wasOpen;
        GlobalData.IDFAReceiveAward = received;

        Assert.Equal(expected, IDFAHelper.RefreshIDFAState());
    }

    [Fact]
    public void Each_step_is_reported_as_a_once_only_event_with_the_game_name()
    {
        _platform.TrackState = 0;
        IDFAHelper.RefreshIDFAState();
        IDFAHelper.ClickOpenIDFABtn();
        _platform.TrackState = 1;
        // Going from 0 to 1 reports Open, and falling back to 0 reports Close because tracking had
        // been open before; the first refresh at 0 reports nothing.
        IDFAHelper.RefreshIDFAState();
        _platform.TrackState = 0;
        IDFAHelper.RefreshIDFAState();
        IDFAHelper.ClickIDFAEnterBtn();

        Assert.Equal(["IDFAreward Click_cups", "IDFAreward Open_cups", "IDFAreward Close_cups", "IDFAreward Show_cups"], _platform.OnceEvents);
        Assert.Equal(["ShowPreferences"], _platform.Calls);
    }

    [Fact]
    public void The_entry_shows_only_with_its_online_switch_outside_review_mode_while_a_step_is_left()
    {
        _platform.TrackState = 0;
        Assert.False(IDFAHelper.RefreshIDFAEnterState());
        Assert.True(_world.Test.Lines.Contains("IDFA:在线参数配置错误"));

        // The parameter name ends in the game name, so it must match the MineGameName set in the
        // constructor.
        _platform.OnlineParams["IDFA_Game_cups"] = "1";
        Assert.True(IDFAHelper.RefreshIDFAEnterState());

        IDFAHelper.ReceiveIDFAAward();
        Assert.False(IDFAHelper.RefreshIDFAEnterState());
        Assert.Equal(IdfaRewardState.ReceiveAward, IDFAHelper.State);
    }

    [Fact]
    public void Allowing_tracking_while_the_entry_is_up_grants_the_reward_without_a_tap()
    {
        _platform.TrackState = -1;
        var granted = 0;
        var entry = new Zavire.Engine.SceneObject("entry").AddComponent<IDFAMono>();
        entry.ReceiveAwardCallBack = () => granted++;
        _world.Test.Step(1);
        Assert.Equal(IdfaRewardState.NoOpenIDFA, IDFAHelper.State);

        _platform.TrackState = 1;
        _world.Test.StepUntil(() => granted > 0, 300, "the entry sees the allowed tracking");

        Assert.Equal(1, GlobalData.IDFAReceiveAward);
        Assert.Equal(IdfaRewardState.ReceiveAward, IDFAHelper.State);
        // Tracking stays allowed for 120 more steps, and the callback must not run again.
        _world.Test.Step(120);
        Assert.Equal(1, granted);
    }
}
