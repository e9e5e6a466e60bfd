/*
 * Covers the life of the SDK root object: starting it once or twice, binding buttons to SDK
 * switches, video readiness, the Escape key and shutdown. Each test runs against an SdkWorld whose
 * native side answers switches from settings; a test that needs other answers calls Reopen before
 * InitSDK. Buttons are bound to an SDKOpenFunction, and the root then shows, hides or updates them
 * from the switch state. Some work waits for the end of the first frame, so the point at which a
 * test calls Step decides what it sees.
 */
using Zavire.Engine;
using Zavire.Framework.Settings;
using Zavire.NativeDesktop;
using Zavire.Sdk.Ads;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Report;
using Zavire.Sdk.Services;
using Zavire.Sdk.User;
using Zavire.Testing;
using Zavire.Tests.Sdk.Rating;

namespace Zavire.Tests.Sdk.Bridge;

public sealed class ZVKSDKManagerTests : IDisposable
{
    /// <summary>
    /// Not readonly because Reopen replaces it; a root or button taken from the earlier world must
    /// be fetched or created again afterwards.
    /// </summary>
    private SdkWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>A fresh world whose native side answers with these settings.</summary>
    private void Reopen(Func<NativeDesktopSettings> settings)
    {
        // The old host is disposed before the settings function runs, so the new settings and
        // world are built only once the old one is gone.
        _world.Dispose();
        _world = new SdkWorld(settings());
    }

    /// <summary>
    /// Records each state the root pushes, in order, so a test can check repeated pushes as well as
    /// the last state.
    /// </summary>
    private sealed class VideoButton : Component, IZVKVideoBtn
    {
        public List<BtnState> States { get; } = [];

        public void SetButtonState(BtnState state) => States.Add(state);

        public void VideoBtnShow(bool show)
        {
        }
    }

    private static Button NewButton(string name) => new SceneObject(name).AddComponent<Button>();

    [Fact]
    public void Two_starts_give_one_object_with_the_five_facades_in_order_and_keep_the_switch_cache()
    {
        ZVKSDKManager.InitSDK();
        var root = _world.Root;
        // From here to the second InitSDK the test sets state that start must either keep or
        // reset: the ready cache, the report listener, the ads flag and the drive evaluator.
        root.ChangeVideoBtnState(false);
        _world.Test.Step();
        ReportManager.Instance.InitReportManager();
        AdsManager.IsOpenAdsRepory = true;
        AppUserManager.driveEvaluate = new RecordingDriveEvaluate();

        ZVKSDKManager.InitSDK();

        Assert.Same(root, ZVKSDKManager.Instance);
        // Transform is left out because the scene object carries it by itself; the rest must
        // appear in this order and only once, even after two starts.
        Assert.Equal([typeof(ZVKSDKManager), typeof(AdsManager), typeof(ReportManager), typeof(AppInfoManager), typeof(AppUserManager), typeof(SDKToolManager)],
            root.m_SdkRootObject.Components.Where(c => c is not Transform).Select(c => c.GetType()));
        Assert.Single(_world.Test.Host.Scenes.AllRoots(), o => o.Name == ZVKSDKManager.ObjectName);
        // The start line is written on both calls, so the second call does run, though it adds no
        // second object or component.
        Assert.Equal(2, _world.Test.Lines.Count("初始化SDK: useCommonGameActHelper=True 请确保请确保keep_sign_code=0"));
        // The listener registration survives the second start, while the ads flag, the evaluator
        // and the loaded mark are back at their initial values.
        Assert.True(ReportManager.Instance.IsalreadyAddListener);
        Assert.False(AdsManager.IsOpenAdsRepory);
        Assert.Null(AppUserManager.driveEvaluate);
        Assert.False(VideoBtnManager.isLoaded);
        // The cached answer stands until asked afresh; the native side has a video ready a second after start.
        Assert.False(root.GetSDKOpenFunctionState(SDKOpenFunction.VideoIsReady, false));
        // Five steps of 0.25 make 1.25 seconds, past the one second the native side needs; passing
        // true then asks it again instead of reading the cache.
        _world.Test.Step(5, 0.25f);
        Assert.True(root.GetSDKOpenFunctionState(SDKOpenFunction.VideoIsReady, true));
        Assert.Same(root, SceneObject.Find(ZVKSDKManager.ObjectName)!.GetComponent<ZVKSDKManager>());
        Assert.Same(AdsManager.Instance, root.GetComponent<AdsManager>());
        Assert.Same(SDKToolManager.Instance, root.GetComponent<SDKToolManager>());
    }

    [Fact]
    public void Only_a_button_bound_after_the_end_of_the_first_frame_gets_the_click_action()
    {
        Reopen(() => NativeSide.WithSwitches(("isVideoReadyStatic", false)));
        ZVKSDKManager.InitSDK();
        var early = NewButton("early");
        SDKExtension.BindFunctionBtn(SDKOpenFunction.AdsVideo, early);
        // This step ends the first frame. Binding before it leaves the button without a click
        // listener, and the early button does not get one later either.
        _world.Test.Step();
        var late = NewButton("late");
        SDKExtension.BindFunctionBtn(SDKOpenFunction.AdsVideo, late);

        Assert.Equal(0, early.OnClick.ListenerCount);
        Assert.Equal(1, late.OnClick.ListenerCount);
        Assert.True(late.SceneObject.IsActiveSelf);
        late.OnClick.Invoke();
        // No video is ready, so the click ends in the no-ads toast; the test package toast is
        // filtered out because it does not come from the click.
        Assert.Equal(["Sdk_NoAdsTips"], _world.Native.Desktop.Toasts.Where(t => t != SDKToolManager.TestPackageToast));
    }

    [Fact]
    public void A_closed_switch_hides_its_buttons_and_destroyed_buttons_are_dropped_at_the_next_bind()
    {
        Reopen(() => NativeSide.WithSwitches(("isShowFeedback", false)));
        ZVKSDKManager.InitSDK();
        var first = NewButton("first");
        SDKExtension.BindFunctionBtn(SDKOpenFunction.ShowFeedback, first);
        // Destroyed at once, so the root's list still holds a dead button when the second bind
        // runs; that bind must remove it, leaving only the second.
        SceneObject.DestroyImmediate(first.SceneObject);
        var second = NewButton("second");
        SDKExtension.BindFunctionBtn(SDKOpenFunction.ShowFeedback, second, args: null);

        Assert.False(second.SceneObject.IsActiveSelf);
        Assert.Equal([second], _world.Root.BoundButtons(SDKOpenFunction.ShowFeedback));
    }

    [Fact]
    public void With_the_sdk_ignored_every_switch_is_closed_but_design_mode_and_the_approval_number_and_nothing_calls_the_native_side()
    {
        AppSetting.IsIgnoreSDK = true;
        ZVKSDKManager.InitSDK();
        _world.Test.Step();

        // The cast value 18 goes through the same lookup as the enum's own values and must come
        // back closed.
        var open = Enum.GetValues<SDKOpenFunction>().Append((SDKOpenFunction)18)
            .Where(f => _world.Root.GetSDKOpenFunctionState(f, true)).ToArray();

        Assert.Equal([SDKOpenFunction.DesignMode, SDKOpenFunction.ShowGameBanHao], open);
        // With the SDK ignored the wrappers answer null or 0 and the toast is swallowed, which the
        // empty call list confirms.
        Assert.Null(AppInfoManager.GetPackageName());
        Assert.Equal(0, SDKToolManager.GetDaysByFirstLaunch());
        SDKToolManager.ShowToast("x");
        Assert.Empty(_world.Native.Calls);
    }

    [Fact]
    public void The_video_buttons_follow_the_ready_state_only_while_videos_are_offered()
    {
        Reopen(() => NativeSide.WithSwitches(("isShowVideoStatic", false), ("isVideoReadyStatic", false)));
        ZVKSDKManager.InitSDK();
        var button = NewButton("video");
        var video = button.AddComponent<VideoButton>();
        var root = _world.Root;
        root.BindFunctionBtn(SDKOpenFunction.AdsVideo, [button]);

        // Videos are not offered here, so the change is dropped whole: the button gets no state
        // and the cached readiness stays false.
        root.ChangeVideoBtnState(true);

        Assert.Empty(video.States);
        Assert.False(root.GetSDKOpenFunctionState(SDKOpenFunction.VideoIsReady, false));

        Reopen(() => NativeSide.WithSwitches(("isVideoReadyStatic", false)));
        ZVKSDKManager.InitSDK();
        button = NewButton("video");
        video = button.AddComponent<VideoButton>();
        root = _world.Root;
        // The plain button has no IZVKVideoBtn component and must be passed over without
        // disturbing the other one.
        root.BindFunctionBtn(SDKOpenFunction.AdsVideo, [button, NewButton("plain")]);

        root.ChangeVideoBtnState(true);
        Assert.True(root.GetSDKOpenFunctionState(SDKOpenFunction.VideoIsReady, false));
        root.ChangeVideoBtnState(false);
        root.CheckVideoIsReady();

        // The first two states come from the explicit true and false. The third comes from
        // CheckVideoIsReady, which gets false from the native side and pushes the state again
        // although it has not changed.
        Assert.Equal([BtnState.Active, BtnState.ActiveNotClick, BtnState.ActiveNotClick], video.States);
        Assert.False(root.GetSDKOpenFunctionState(SDKOpenFunction.VideoIsReady, false));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Escape_sends_the_back_key_message_and_asks_once_for_the_exit_dialog(bool ignoreBackKey, int expected)
    {
        ZVKSDKManager.InitSDK();
        _world.Root.IsIgnoreBackKey = ignoreBackKey;

        _world.Test.Host.PendingInput = InputFrame.Keys(Key.Escape);
        // Three frames run after one key press, so a count of 1 also shows that the press is not
        // handled again in later frames.
        _world.Test.Step(3);

        Assert.Equal(expected, _world.MessageCount("AndroidBackKey"));
        Assert.Equal(expected, _world.Native.Count("showExitDialog"));
    }

    [Fact]
    public void Before_the_sdk_start_the_root_handles_no_key()
    {
        // Reading Root creates the instance without InitSDK, which is the state under test.
        _ = _world.Root;
        _world.Test.Host.PendingInput = InputFrame.Keys(Key.Escape);
        _world.Test.Step();

        Assert.Equal(0, _world.MessageCount("AndroidBackKey"));
    }

    [Fact]
    public void The_other_platform_sdk_is_logged_when_set()
    {
        _world.Root.OtherPlatformSdk = new PackageNameOnly();

        Assert.True(_world.Test.Lines.Contains("设置其他渠道SDK：" + typeof(PackageNameOnly).FullName));
    }

    [Fact]
    public void Shutdown_removes_the_root_and_its_facades()
    {
        ZVKSDKManager.InitSDK();
        var first = _world.Root;

        first.Shutdown();
        _world.Test.Step();

        // IsInstance has to be checked before Instance is read, because reading Instance creates a
        // new root.
        Assert.False(ZVKSDKManager.IsInstance);
        Assert.Null(AdsManager.Instance);
        Assert.NotSame(first, ZVKSDKManager.Instance);
    }
}
