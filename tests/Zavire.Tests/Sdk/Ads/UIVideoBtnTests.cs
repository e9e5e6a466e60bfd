/*
 * Checks UIVideoBtn and the table behind it: cooldowns between clicks, availability reports,
 * hiding of buttons without a row, and the events after a video. A test places buttons through
 * VideoBtnWorld, clicks them with the pointer driver, steps frames to let time pass, then reads
 * _events, the log and the recorded native calls. Step counts are therefore tied to the cooldowns
 * and report delays. VideoBtnManager and ConfigRead hold static state, and a table set after the
 * rows were read waits for a reset or another SDK start.
 */
using Zavire.Framework.Settings;
using Zavire.NativeDesktop;
using Zavire.NativeDesktop.Ads;
using Zavire.Sdk.Ads;
using Zavire.Sdk.Bridge;
using Zavire.Testing;

namespace Zavire.Tests.Sdk.Ads;

public sealed class UIVideoBtnTests : IDisposable
{
    private const string Claim = AdSimulator.ObjectName + "/Video/Claim";
    private const string Close = AdSimulator.ObjectName + "/Video/Close";

    private VideoBtnWorld _world = new();
    private readonly List<string> _events = [];

    public void Dispose() => _world.Dispose();

    private TestHost Test => _world.Test;

    /// <summary>
    /// Disposes first, since both worlds work on the same static SDK state. Add buttons after this
    /// call, as earlier ones belong to the old world.
    /// </summary>
    private void Reopen(NativeDesktopSettings settings, string rows = VideoBtnWorld.DefaultRows)
    {
        _world.Dispose();
        _world = new VideoBtnWorld(rows, settings);
    }

    /// <summary>
    /// Both handlers write to the one list, so comparing it also proves that the click came before
    /// the result.
    /// </summary>
    private UIVideoBtn Watched(int id)
    {
        var button = _world.Add(id);
        button.AddVideoBtnEvent(active => _events.Add("click " + active));
        button.AddVideoPlayCallBack(success => _events.Add("result " + success));
        return button;
    }

    private static NativeDesktopSettings FailingVideos()
    {
        var settings = new NativeDesktopSettings();
        settings.Ads.VideosFail = true;
        return settings;
    }

    // The seconds a refusal line gives, from its log line.
    private float Refusal(string prefix)
    {
        // Fails unless exactly one message holds the prefix; the rest of that message must then
        // parse as a number.
        var line = Assert.Single(Test.Lines.Messages, m => m.Contains(prefix, StringComparison.Ordinal));
        return float.Parse(line[(line.IndexOf(prefix, StringComparison.Ordinal) + prefix.Length)..], System.Globalization.CultureInfo.InvariantCulture);
    }

    // The pointer driver's frames are 1/60 s; a click takes three.
    private void Wait(float seconds) => Test.Step((int)Math.Round(seconds * 60) - 3);

    /// <summary>
    /// The cooldown lasts five seconds and is shared by the buttons: after 0.6 s there are 4.4 s
    /// left, after 3 s there are 2 s, and at 5.5 s both videos start and no refusal is read. For
    /// 0.6 s, Wait steps 36 - 3 = 33 frames, so the two clicks lie 0.6 s apart.
    /// </summary>
    [Theory]
    [InlineData(true, 0.6f, 4.4f, 1)]
    [InlineData(false, 3f, 2f, 1)]
    [InlineData(false, 5.5f, null, 2)]
    public void A_second_click_waits_for_the_shared_play_cooldown(bool sameButton, float after, float? left, int videos)
    {
        Reopen(FailingVideos());
        var first = Watched(1);
        var second = sameButton ? first : Watched(2);

        _world.Click(first);
        Wait(after);
        _world.Click(second);
        Test.Step(20);

        Assert.Equal(videos, _events.Count(e => e == "click True"));
        Assert.Equal(videos, _world.Native.Count("showVideoStatic"));
        // The tolerance of 0.02 s is a little over one frame of 1/60 s.
        if (left is { } seconds)
            Assert.Equal(seconds, Refusal("目前正处于视频播放CD中:"), 0.02f);
    }

    [Fact]
    public void A_click_without_a_ready_video_gives_the_no_ads_toast_and_starts_only_the_click_cooldown()
    {
        Reopen(NativeSide.WithSwitches(("isVideoReadyStatic", false)));
        var button = Watched(1);
        var other = Watched(2);
        Assert.Equal(BtnState.ActiveNotClick, button.CurBtnState);

        _world.Click(button);
        Wait(0.6f);
        // This click falls 0.6 s into the button's one second click cooldown and is refused with
        // 0.4 s left. The other button has a cooldown of its own, so its click goes through and
        // makes the second event, toast and report.
        _world.Click(button);
        _world.Click(other);

        Assert.Equal(["click False", "click False"], _events);
        Assert.Equal(["Sdk_NoAdsTips", "Sdk_NoAdsTips"], _world.Native.Desktop.Toasts.Where(t => t.StartsWith("Sdk_", StringComparison.Ordinal)));
        Assert.Equal(0, _world.Native.Count("showVideoStatic"));
        Assert.Equal(0.4f, Refusal("目前正处于视频点击CD中"), 0.02f);
        Assert.False(UIVideoBtn.isPlayCD);
        Assert.Equal(2, _world.ReportKeys.Count(k => k == "video_click"));
    }

    [Fact]
    public void Activating_again_within_half_a_second_makes_no_report_and_no_availability_routine()
    {
        var button = _world.Add(1);
        var shows = _world.ReportKeys.Count(k => k == "video_show");
        // 70 frames are about 1.17 s, enough for the availability routine, which waits about a
        // second, to make its reports before they are counted.
        Test.Step(70);
        var tracked = _world.TrackVideo.Count();

        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);
        // Ten frames are about 0.17 s, so the second re-activation falls inside the half second
        // and is refused; the 70 frames after it would bring out a late report.
        Test.Step(10);
        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);
        Test.Step(70);

        Assert.Equal(1, Test.Lines.Count("激励视频多次激活，CD未好"));
        Assert.Equal(shows + 1, _world.ReportKeys.Count(k => k == "video_show"));
        // The first re-activation's routine ended with the next deactivation; the refused one started none.
        Assert.Equal(tracked, _world.TrackVideo.Count());
    }

    [Fact]
    public void A_duplicate_row_keeps_the_first_and_a_missing_row_hides_its_button()
    {
        _world.SetTable("{\"id\":3,\"VideFlag\":1,\"showType\":1,\"AudioId\":-1},{\"id\":3,\"VideFlag\":2,\"showType\":1,\"AudioId\":-1}");
        VideoBtnManager.ResetVideoBtnConfig();

        Assert.Equal(VideFlag.Flag2, VideoBtnManager.GetVideoBtnData(3)!.VideFlag);
        Assert.Equal(1, Test.Lines.Count("表[视频表]中有相同键(3)"));
        var missing = _world.Add(9);
        Assert.False(missing.SceneObject.IsActiveSelf);
        Assert.True(Test.Lines.Count("未找到视频按钮数据===[9]") >= 1);
        missing.SetButtonState(BtnState.Active);
        Assert.Equal(BtnState.Hide, missing.CurBtnState);
    }

    [Fact]
    public void The_table_is_read_again_after_another_sdk_start()
    {
        Assert.Equal("skip", VideoBtnManager.GetVideoBtnData(1)!.ReportLable);
        // A new source alone changes nothing, because the rows read earlier are kept until InitSDK
        // runs.
        _world.SetTable("{\"id\":1,\"VideFlag\":2,\"showType\":1,\"AudioId\":-1,\"ReportLable\":\"renamed\"}");
        Assert.Equal("skip", VideoBtnManager.GetVideoBtnData(1)!.ReportLable);

        ZVKSDKManager.InitSDK();

        Assert.Equal("renamed", VideoBtnManager.GetVideoBtnData(1)!.ReportLable);
        Assert.Null(VideoBtnManager.GetVideoBtnData(2));
    }

    [Fact]
    public void Without_the_configuration_bundle_every_lookup_logs_and_a_later_one_reads_the_table()
    {
        var source = Zavire.Framework.Config.ConfigRead.configRes;
        Zavire.Framework.Config.ConfigRead.configRes = null;
        VideoBtnManager.ResetVideoBtnConfig();

        // A failed read is not remembered: two lookups log twice, and the lookup after the source
        // is put back finds the row.
        Assert.Null(VideoBtnManager.GetVideoBtnData(1));
        Assert.Null(VideoBtnManager.GetVideoBtnData(1));
        Assert.Equal(2, Test.Lines.Count("videoBtn:配置文件AB资源为null"));

        Zavire.Framework.Config.ConfigRead.configRes = source;
        Assert.NotNull(VideoBtnManager.GetVideoBtnData(1));
    }

    [Fact]
    public void A_watched_revive_without_a_label_reports_only_the_first_old_event()
    {
        var button = Watched(2);
        Test.Step(5, 0.25f);

        _world.Click(button);
        Assert.Null(Zavire.Framework.Audio.UIAudioManager.Instance.ParallelNode);
        // 22 steps of 0.25 s are 5.5 s, by which time the card offers Claim.
        Test.Step(22, 0.25f);
        _world.Pointer.Click(Claim);
        Test.Step(2);

        var game = AppSetting.MineGameName;
        Assert.Equal(["videoalive " + game], _world.OldEvents.Where(e => e.StartsWith("video", StringComparison.Ordinal)));
        Assert.Equal(["click True", "result True"], _events);
        // A single-show button makes no new availability reports after its video.
        Test.Step(8, 0.25f);
        Assert.Equal([1, 2, 3], _world.TrackVideo);
    }

    [Fact]
    public void A_multiple_show_button_reports_its_availability_again_a_second_after_the_result()
    {
        var button = Watched(1);
        Test.Step(5, 0.25f);
        Assert.Equal([1, 2], _world.TrackVideo);

        _world.Click(button);
        // One second in, the video is not over, so Close counts as a failure.
        Test.Step(4, 0.25f);
        _world.Pointer.Click(Close);
        Test.Step(2);

        Assert.Equal(["click True", "result False"], _events);
        Assert.Contains("video_fail", _world.ReportKeys);
        Assert.Equal(BtnReportState.None, button.btnReportState);
        Test.Step(5, 0.25f);
        // The first 1, 2, 3 are made, ready and clicked; with showType 2 the pair 1, 2 comes again
        // within the 1.25 s stepped after the result.
        Assert.Equal([1, 2, 3, 1, 2], _world.TrackVideo);
    }

    [Fact]
    public void Another_row_of_the_same_id_only_logs_and_a_missing_one_hides_the_button()
    {
        var button = _world.Add(1);

        button.ResetVideoBtnData(1);
        Assert.Equal(1, Test.Lines.Count("设置的ID与已有的ID是一样的=[1]"));
        Assert.True(button.SceneObject.IsActiveSelf);

        button.ResetVideoBtnData(42);
        Assert.False(button.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void A_condition_button_waits_for_its_owner_who_shows_it_while_a_video_is_ready()
    {
        var button = _world.Add(3);
        Assert.False(button.SceneObject.IsActiveSelf);
        Assert.Empty(_world.TrackVideo);

        Assert.True(button.CheckCanShowVideo());

        // No frame is stepped between the check and these lines, so CheckCanShowVideo itself
        // activates the button and makes both reports.
        Assert.True(button.SceneObject.IsActiveSelf);
        Assert.Equal(BtnState.Active, button.CurBtnState);
        Assert.Equal([1, 2], _world.TrackVideo);
    }

    [Fact]
    public void Custom_report_texts_replace_the_rows_in_the_video_events()
    {
        var button = Watched(1);
        button.SetVideoBtnData("bank", "x", "y");

        _world.Click(button);

        // Row 1 would give p1 and p2 here; the texts set on the button win.
        var click = _world.Native.Reports.Last(r => r.Key == "video_click");
        Assert.Equal(("bank", "x", "y"), (click.Text("video_name"), click.Text("video_param1"), click.Text("video_param2")));
    }
}
