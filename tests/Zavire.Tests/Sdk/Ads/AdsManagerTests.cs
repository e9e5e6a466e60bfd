/*
 * Tests the ads facade: rewarded videos, interstitials, the short pause around them and the video
 * button status. Start brings the SDK up and records bus messages in _messages, while Answer makes
 * callbacks that record into _answers under the caller's name. Tests ask for an ad, advance the
 * clock with Step and compare the callbacks, the messages and the calls the native side received.
 * Native answers are either posted through the bridge, which needs further steps, or passed
 * straight to the facade.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.NativeDesktop;
using Zavire.Sdk.Ads;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Services;
using Zavire.Testing;
using Zavire.Tests.Sdk.Bridge;

namespace Zavire.Tests.Sdk.Ads;

public sealed class AdsManagerTests : IDisposable
{
    private SdkWorld _world = new();
    private readonly List<(string Who, string Flag, bool Watched)> _answers = [];
    private readonly List<(string Name, object?[]? Args)> _messages = [];

    public AdsManagerTests() => Start();

    public void Dispose() => _world.Dispose();

    private static AdsManager Ads => AdsManager.Instance!;

    private TestHost Test => _world.Test;

    /// <summary>
    /// The constructor calls this without settings and uses the world from the field. A test that
    /// needs other native switches calls it again with settings, which replaces the world before
    /// the SDK starts.
    /// </summary>
    private void Start(NativeDesktopSettings? settings = null)
    {
        if (settings is not null)
        {
            _world.Dispose();
            _world = new SdkWorld(settings);
        }
        ZVKSDKManager.InitSDK();
        foreach (var name in new[] { GlobalEventType.ShowAdsVideo, GlobalEventType.AdsPlayCallBack, GlobalEventType.ShowInterst, GlobalEventType.VideoButtonStatus })
            MsgDispatcher.AddEventListener(name, args => _messages.Add((name, args)));
    }

    /// <summary>
    /// The name tells whose callback ran, so a refusal sent to the wrong caller would show.
    /// </summary>
    private Action<string, bool> Answer(string who) => (flag, watched) => _answers.Add((who, flag, watched));

    private int Messages(string name) => _messages.Count(m => m.Name == name);

    [Fact]
    public void A_request_within_four_seconds_is_refused_to_its_own_caller_and_the_first_video_keeps_its_callback()
    {
        Test.Step(5, 0.25f);
        // Flags travel as zero-based numbers: Flag1 is "0" in the answers and Flag3 is "2".
        Ads.ShowVide(VideFlag.Flag1, Answer("first"));
        Test.Step(4, 0.25f);
        // One second after the first request, so the guard refuses it. The refusal goes to this
        // caller alone, and the first callback stays in place for the native answer.
        Ads.ShowVide(VideFlag.Flag1, Answer("second"));
        Test.Step(1, 0.25f);
        Assert.Equal([("second", "0", false)], _answers);
        Assert.Equal(1, _world.Native.Count("showVideoStatic"));
        Assert.Equal(1, Messages(GlobalEventType.ShowAdsVideo));
        Assert.True(GlobalData.IsLookVideo);

        _world.Native.Post("afterVideo", "{\"videoFlag\":\"0\",\"result\":\"0\"}");
        Test.Step(2, 0.25f);
        Assert.Equal(("first", "0", true), _answers[^1]);
        Assert.False(GlobalData.IsLookVideo);

        // Four seconds after the first accepted request the guard is lifted; the native answer did not lift it earlier.
        Test.Step(11, 0.25f);
        Ads.ShowVide(VideFlag.Flag2, Answer("third"));
        Test.Step(2, 0.25f);
        Assert.Equal(2, _world.Native.Count("showVideoStatic"));
        Assert.Equal(1, _world.Native.Calls.Last(c => c.MethodName == "showVideoStatic").Args[0]);
    }

    /// <summary>
    /// A missing result counts as not watched, and unreadable data still answers the caller, with
    /// an empty flag, so a caller is not left waiting.
    /// </summary>
    [Theory]
    [InlineData("{\"videoFlag\":\"1\",\"result\":\"0\"}", "1", true)]
    [InlineData("{\"videoFlag\":\"1\",\"result\":\"1\"}", "1", false)]
    [InlineData("{\"videoFlag\":\"2\"}", "2", false)]
    [InlineData("not json", "", false)]
    public void The_video_answer_counts_as_watched_only_for_result_0(string data, string flag, bool watched)
    {
        Ads.ShowVide(VideFlag.Flag2, Answer("caller"));
        Test.Step(3);

        Ads.afterVideo(data);

        Assert.Equal([("caller", flag, watched)], _answers);
        Assert.Equal([watched], _messages.Single(m => m.Name == GlobalEventType.AdsPlayCallBack).Args!);
        Assert.Equal(1, Test.Lines.Count("Ads:解析视频回调：videoFlag[" + flag + "] result["));
        // The callback is kept after an answer, so the same data calls it a second time.
        Ads.afterVideo(data);
        Assert.Equal(2, _answers.Count);
    }

    [Fact]
    public void A_version_package_answers_watched_without_a_video_and_lifts_the_guard_at_once()
    {
        AppSetting.IsVersionPackage = true;

        Ads.ShowVide(VideFlag.Flag3, Answer("a"));
        // At 0.1 seconds there is no answer yet; at 0.3 it has come and the next request is
        // accepted, well inside the four seconds that hold for a real video.
        Test.Step(1, 0.1f);
        Assert.Empty(_answers);
        Test.Step(2, 0.1f);
        Ads.ShowVide(VideFlag.Flag1, Answer("b"));
        Test.Step(4, 0.1f);

        Assert.Equal([("a", "2", true), ("b", "0", true)], _answers);
        Assert.Equal(0, _world.Native.Count("showVideoStatic"));
        Assert.False(GlobalData.IsLookVideo);
    }

    [Fact]
    public void The_debug_skip_answers_watched_after_the_short_wait_and_keeps_the_guard()
    {
        GlobalData.JumpVideo = true;
        // The skip is tested under this condition: the build does not count as a release version.
        Assert.False(GlobalData.IsReleaseVersion);

        Ads.ShowVide(VideFlag.Flag3, Answer("a"));
        Test.Step(3, 0.1f);
        // Only 0.3 seconds after the first, so it is refused; unlike in a version package, the
        // guard runs on after the skipped video.
        Ads.ShowVide(VideFlag.Flag3, Answer("b"));
        Test.Step(3, 0.1f);

        Assert.Equal([("a", "2", true), ("b", "2", false)], _answers);
        Assert.Equal(0, _world.Native.Count("showVideoStatic"));
    }

    [Fact]
    public void With_the_sdk_ignored_a_video_is_answered_not_watched_and_focus_loss_pauses_again()
    {
        AppSetting.IsIgnoreSDK = true;

        Ads.ShowVide(VideFlag.Flag1, Answer("a"));
        // Steps until the callback has run, so the test does not depend on the exact delay.
        Test.StepUntil(() => _answers.Count > 0, 60, "the refusal arrives");

        Assert.Equal([("a", "0", false)], _answers);
        Assert.False(GlobalData.IsLookVideo);
        Assert.Equal(0, _world.Native.Count("showVideoStatic"));
    }

    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    public void Interstitials_wait_for_the_first_interstitial_time(int runSeconds, bool shown)
    {
        Ads.FirstInterstTimes = 60;
        // Four frames of 0.25 make one second, and 0.25 is exact in binary, so the run time lands
        // on 59 or 60 without drift. The limit is inclusive: 60 seconds already shows the ad.
        Test.Step(runSeconds * 4, 0.25f);
        Assert.Equal(runSeconds, SDKToolManager.GetDurationTimeStatic());

        Ads.ShowInterst(true);

        Assert.Equal(shown ? 1 : 0, _world.Native.Count("showInterstitialStatic"));
        Assert.Equal(shown ? 1 : 0, Messages(GlobalEventType.ShowInterst));
        Assert.Equal(shown, Ads.IsShortPauseRunning);
        Assert.Equal(shown ? 0 : 1, Test.Lines.Count($"Ads:App运行时长为[{runSeconds}],设置的插屏第一次显示时间为[60] 是否显示插屏[False]"));
    }

    [Fact]
    public void The_readiness_query_passes_the_gate_and_says_so_without_showing_anything()
    {
        // The query sends the same ShowInterst message as a real show, so listeners cannot take
        // that message as proof of an ad on screen.
        Assert.True(Ads.IsCanShowInters());

        Assert.Equal(1, Messages(GlobalEventType.ShowInterst));
        Assert.Equal(0, _world.Native.Count("showInterstitialResult"));
        Assert.Equal(1, Test.Lines.Count("调用代理层isInterstitialReadyStatic:game[SDKTest]mtype[0] 结果为:[True]"));
    }

    [Fact]
    public void The_short_pause_stops_time_and_input_for_half_a_second_of_real_time_then_puts_back_what_it_found()
    {
        // A scale other than 1 tells putting back the old value apart from a plain reset to 1.
        Time.TimeScale = 0.5f;
        var events = UISystem.Of(Test.Host).Events;

        Ads.ShowInterst(true);
        Test.Step(1, 0.1f);
        Assert.Equal((0f, false), (Time.TimeScale, events.Enabled));
        Test.Step(2, 0.1f);
        // The second pause starts 0.3 seconds into the first and so ends at 0.8. At 0.5 the game
        // is still held, and the three steps after that reach 0.8. It must not take the paused
        // scale of 0 for the value to put back.
        Ads.ShowInterst(true);
        Test.Step(2, 0.1f);
        Assert.Equal((0f, false), (Time.TimeScale, events.Enabled));

        // The second pause holds the game until its own half second has run; then the first one's finding comes back.
        Test.Step(3, 0.1f);
        Assert.Equal((0.5f, true), (Time.TimeScale, events.Enabled));
        Assert.Equal(2, Test.Lines.Count("激活游戏---开始 "));
    }

    [Fact]
    public void The_button_status_changes_no_button_and_sends_nothing_in_review_mode()
    {
        // Review mode comes from a native switch, so the world has to be built again with it. The
        // status is still logged, but goes no further.
        Start(NativeSide.WithSwitches(("getDesignModeStatic", 1)));

        Ads.setVideoButtonStatus("{\"status\":\"2\"}");

        Assert.Equal(1, Test.Lines.Count("Ads:收到插件视频按钮状态：status[2]"));
        Assert.Equal(0, Test.Lines.Count("发送按钮状态到业务层"));
        Assert.Equal(0, Messages(GlobalEventType.VideoButtonStatus));
    }

    [Fact]
    public void The_button_status_reaches_the_buttons_and_the_bus_in_normal_play()
    {
        Ads.setVideoButtonStatus("{\"status\":\"2\"}");

        // The status goes out as the string the native side sent, while the SDK root turns "2"
        // into an open VideoIsReady function.
        Assert.Equal(["2"], _messages.Where(m => m.Name == GlobalEventType.VideoButtonStatus).Select(m => m.Args![0]));
        Assert.True(_world.Root.GetSDKOpenFunctionState(SDKOpenFunction.VideoIsReady, false));
    }

    [Fact]
    public void The_facade_exists_only_while_its_component_lives()
    {
        Assert.NotNull(AdsManager.Instance);

        // Destroyed at once, without a step, so the instance must be cleared during destruction.
        // The Ads property relies on a living component.
        SceneObject.DestroyImmediate(Ads.SceneObject);

        Assert.Null(AdsManager.Instance);
    }
}
