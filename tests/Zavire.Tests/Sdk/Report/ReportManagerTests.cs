/*
 * Drives the ReportManager facade and checks what arrives on the native side under its two event
 * schemes. The old scheme appears in OldEvents as onEvent calls with plain arguments, the new one
 * in Keys and ReportsOf as keyed JSON records. Tests set the report type or the mode in static
 * settings, make their calls, advance time with Play in frames of 1/60 second, and compare the
 * results; where a whole list is compared, an extra or reordered call fails too. ReportWorld
 * starts a host for each test under the game name "cups", which is why that name ends many old
 * event ids.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Sdk.Ads;
using Zavire.Sdk.Report;
using Zavire.Sdk.Report.Records.Level;
using Zavire.Sdk.Report.Records.Screen;

namespace Zavire.Tests.Sdk.Report;

public sealed class ReportManagerTests : IDisposable
{
    private readonly ReportWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static ReportManager Reports => ReportWorld.Reports;

    /// <summary>
    /// The level goes in twice, in the record and as an argument. They agree here; the test with
    /// both schemes shows that the old events follow the record when they differ.
    /// </summary>
    private static void StartAndWinLevel(int level)
    {
        var start = Reports.GetNewReportJsonData<game_start>(true, false);
        start.mode_level = level;
        Reports.NewReportGameStart(start, level);
        var complete = Reports.GetNewReportJsonData<game_complete>(true, false);
        complete.mode_level = level;
        Reports.NewReportGameComplete(complete, level);
    }

    [Theory]
    [InlineData(UseReportType.OldReport, true, false)]
    [InlineData(UseReportType.NewReport, false, true)]
    [InlineData(UseReportType.ALL, true, true)]
    public void The_report_type_switches_each_scheme_but_never_the_direct_bridge_calls(UseReportType type, bool old, bool added)
    {
        // The switch is static and takes effect on calls made after it, so it can be set once the
        // world is already running.
        ReportManager.useReportType = type;
        AppSetting.mineGameModelName = "LevelModel";

        StartAndWinLevel(7);
        Reports.ReportEvent("tap", "home", 0);
        Reports.OnEvent("direct", "x");
        Reports.OnNewEvent("directKey", "{}");

        Assert.Equal(old, _world.OldEvents.Contains("onEvent starttimes cups"));
        Assert.Equal(old, _world.OldEvents.Contains("onEvent tap home"));
        Assert.Equal(added, _world.Keys.Contains("game_start"));
        // mode_Level follows the started level only when the new scheme is on. With the old scheme
        // alone it stays 0.
        Assert.Equal(added ? 7 : 0, ReportManager.mode_Level);
        Assert.Equal(added, _world.Keys.Contains("game_complete"));
        // In the old-only case the level reporter is still in LvNoStart when the level completes,
        // so the empty list also shows that the complete raises no violation there.
        Assert.Empty(_world.Native.ReportsOf("login_nethttperror"));
        // OnEvent and OnNewEvent bypass the switch, so both arrive for all three report types.
        Assert.Contains("onEvent direct x", _world.OldEvents);
        Assert.Contains("directKey", _world.Keys);
    }

    [Fact]
    public void With_only_the_old_scheme_the_level_reporter_never_starts()
    {
        ReportManager.useReportType = UseReportType.OldReport;
        var start = Reports.GetNewReportJsonData<game_start>(true, false);
        start.mode_level = 2;

        Reports.NewReportGameStart(start, 2);

        Assert.Equal(LevelReportState.LvNoStart, ReportWorld.Level.state);
    }

    /// <summary>
    /// The mode decides how many calls one played level makes: 2 for "None", 4 for PVPModel and 8
    /// for LevelModel. A real mode adds an event with the game name in its id and the mode as its
    /// label. LevelModel further adds, for start and for finish, one event labelled with the level
    /// and one sent through onEventOnlyOnce.
    /// </summary>
    [Theory]
    [InlineData("None", new[] { "onEvent starttimes cups", "onEvent overtimes cups" })]
    [InlineData("PVPModel", new[] { "onEvent starttimes cups", "onEvent starttimes_cups PVPModel", "onEvent overtimes cups", "onEvent overtimes_cups PVPModel" })]
    [InlineData("LevelModel", new[]
    {
        "onEvent starttimes cups", "onEvent starttimes_cups LevelModel", "onEvent levelstarttimes_cups 7", "onEventOnlyOnce levelFirststarttimes_cups 7 1",
        "onEvent overtimes cups", "onEvent overtimes_cups LevelModel", "onEvent levelovertimes_cups 7", "onEventOnlyOnce levelFirstovertimes_cups 7 1",
    })]
    public void The_old_level_events_of_level_7_follow_the_mode(string mode, string[] expected)
    {
        AppSetting.mineGameModelName = mode;

        StartAndWinLevel(7);

        Assert.Equal(expected, _world.OldEvents);
    }

    [Fact]
    public void With_both_schemes_the_old_level_events_take_the_level_from_the_record()
    {
        AppSetting.mineGameModelName = "LevelModel";
        var start = Reports.GetNewReportJsonData<game_start>(true, false);
        start.mode_level = 8;

        // The record says 8 and the argument says 3, so the label of the old event shows which of
        // them was used.
        Reports.NewReportGameStart(start, 3);

        Assert.Contains("onEvent levelstarttimes_cups 8", _world.OldEvents);
    }

    [Fact]
    public void An_unknown_mode_is_played_as_a_customised_one_with_its_own_name_and_timer()
    {
        // The ads component has to exist before the mode starts, because the mode name is read
        // back from the end of its GameName.
        var ads = new SceneObject("ads").AddComponent<AdsManager>();

        Reports.StartGameModel("Foo");

        // "Foo" matches no known mode, so the enum falls back to Customize while the name stays as
        // given. The reports carry "Foo", not the name of the enum value.
        Assert.Equal((MineGameModel.Customize, "Foo"), (AppSetting.mineGameModel, AppSetting.mineGameModelName));
        Assert.EndsWith(",Foo", ads.GameName);
        Assert.True(Reports.ModeTimer is { IsStart: true, IsPause: false });
        Assert.Equal("Foo", Assert.Single(_world.Native.ReportsOf("mode_start")).Text("mode_name"));
        Assert.Contains("onEventOnlyOnce playpeople_cups Foo 1", _world.OldEvents);
        Assert.True(_world.Test.Lines.Contains("不属于正常模式：[Foo]"));
    }

    [Fact]
    public void An_empty_mode_name_changes_nothing()
    {
        Reports.StartGameModel("LevelModel");
        // Counted after the valid switch, so that only calls caused by the empty name could change
        // the number.
        var before = _world.Native.Calls.Count;

        Reports.StartGameModel("");

        Assert.Equal(("LevelModel", MineGameModel.LevelModel), (AppSetting.mineGameModelName, AppSetting.mineGameModel));
        Assert.Equal(before, _world.Native.Calls.Count);
        Assert.True(_world.Test.Lines.Contains("切换模式失败，模式名称为空字符串"));
    }

    [Fact]
    public void Leaving_a_mode_reports_its_last_partial_step_under_its_own_name_and_stops_its_timer()
    {
        Reports.StartGameModel(MineGameModel.LevelModel);
        _world.Play(12);

        // Leaving the mode flushes 12 seconds, less than a full 30-second step. The step must
        // still carry the name LevelModel, so it has to be reported before the new name takes
        // over.
        Reports.StartGameModel("None");

        var step = Assert.Single(_world.Native.ReportsOf("mode_gaming"));
        Assert.Equal(("LevelModel", 12), (step.Text("mode_name"), step.Int("_duration")));
        // The old scheme gets the same step in milliseconds: 12 seconds become 12000.
        Assert.Contains("onEventDuration playtime_cups LevelModel 12000", _world.OldEvents);
        Assert.False(Reports.ModeTimer!.IsStart);
        // 40 seconds exceed a full step, so a timer still running would send a second mode_gaming.
        _world.Play(40);
        Assert.Single(_world.Native.ReportsOf("mode_gaming"));
    }

    [Fact]
    public void Network_reports_are_at_least_ten_seconds_apart_and_go_out_without_the_query()
    {
        Reports.ReportGameNetInfo(0, "https://acc.example/sys/login?token=s3cret#frag", "1", 0, "", 120);
        _world.Play(3);
        Reports.ReportGameNetInfo(0, "https://acc.example/b", "0", 2, "HTTP 500", 80);
        _world.Play(7);
        // This comes 7 seconds after the refused report but 10 after the one that was sent. It
        // goes out, so a refused report does not restart the interval and exactly ten seconds is
        // enough.
        Reports.ReportGameNetInfo(1, "https://acc.example/c", "0", 1, "cut", 90);
        // Both follow a sent report at once, yet the interval line is logged only once, for the
        // report at 3 seconds. The address is therefore checked before the interval.
        Reports.ReportGameNetInfo(0, "file:///x", "1", 0, "", 1);
        Reports.ReportGameNetInfo(0, "", "1", 0, "", 1);

        var sent = _world.Native.ReportsOf("login_ReportGameNetInfo");
        Assert.Equal(["https://acc.example/sys/login", "https://acc.example/c"], sent.Select(r => r.Text("login_url")));
        Assert.Equal(("0", 1, 1, "cut", 90), (sent[1].Text("result"), sent[1].Int("login_nettype"), sent[1].Int("login_errorcode"),
            sent[1].Text("login_errormsg"), sent[1].Int("login_time")));
        Assert.Equal(1, _world.Test.Lines.Count("网络上报时间间隔不满足要求"));
        Assert.Equal(1, _world.Test.Lines.Count("上报URL地址不合法：file:///x"));
        Assert.DoesNotContain(_world.Test.Lines.Messages, m => m.Contains("s3cret"));
    }

    [Fact]
    public void A_user_id_change_sends_empty_ids_as_a_mark_and_skips_an_unchanged_id()
    {
        // Two empty ids are equal as well, yet they are sent, each as the mark 空. Only an
        // unchanged id with text in it, as in the next call, is skipped.
        Reports.ReportLoginUserIDChange("", "");
        Reports.ReportLoginUserIDChange("u1", "u1");
        Reports.ReportLoginUserIDChange("u1", "u2");

        Assert.Equal([("空", "空"), ("u1", "u2")],
            _world.Native.ReportsOf("login_userid_change").Select(r => (r.Text("login_lastuid"), r.Text("login_uid"))));
    }

    [Fact]
    public void Tool_and_screen_events_fill_their_records()
    {
        Reports.ReportGMToolOpen();
        Reports.ReportGetDType();
        Reports.NewReportOpenUI("Settings", "m", "", "m2");
        Reports.NewReportOpenUI("Skins", "m", "Home", "m2");
        // The level is static, so setting it here keeps the expected JSON independent of a level
        // played earlier. The 0 is still written, while the empty last argument of the video call
        // leaves no member behind.
        ReportManager.mode_Level = 0;
        Reports.NewReportVideoShow("skip", "p1", "");

        Assert.Equal(["gmtool_open", "GetDomain_illegal"], _world.Native.ReportsOf("activity_start").Select(r => r.Text("activity_name")));
        Assert.Equal(["""{"ui_name":"Settings","game_name":"cups"}""", """{"ui_name":"Skins","ui_name_last":"Home","game_name":"cups"}"""],
            _world.Native.ReportsOf(nameof(ui_open)).Select(r => r.Json));
        Assert.Equal("""{"mode_level":0,"mode_name":"None","video_name":"skip","video_param1":"p1","game_name":"cups"}""",
            Assert.Single(_world.Native.ReportsOf("video_show")).Json);
    }

    /// <summary>
    /// The flag picks the event id and the mode decides on a second event: "None" gives one call, a
    /// real mode adds one with the game name in the id and the mode as label.
    /// </summary>
    [Theory]
    [InlineData(VideFlag.Flag1, "None", new[] { "onEvent videoreward cups" })]
    [InlineData(VideFlag.Flag2, "LevelModel", new[] { "onEvent videoalive cups", "onEvent videoalive_cups LevelModel" })]
    [InlineData(VideFlag.Flag3, "PVPModel", new[] { "onEvent videounlock cups", "onEvent videounlock_cups PVPModel" })]
    public void A_watched_video_is_reported_by_its_reason_and_the_mode(VideFlag flag, string mode, string[] expected)
    {
        AppSetting.mineGameModelName = mode;

        Reports.ReportVideo(flag);

        Assert.Equal(expected, _world.OldEvents);
    }

    [Fact]
    public void The_app_open_event_marks_the_first_open_in_the_preferences()
    {
        UserDataPrefs.OnInit();
        _world.Play(2);

        Reports.ReportGameStartTimes();
        // The same call again: the first one went out as firstOpentimes and left the mark, so this
        // one goes out as plain Opentimes.
        Reports.ReportGameStartTimes();
        Reports.TrackVideo(3);
        Reports.OnEventHomeApp();

        Assert.Equal(["onEvent OpenTime firstOpentimes_2", "onEvent OpenTime Opentimes_2", "onEventHomeApp "], _world.OldEvents);
        Assert.Equal(1, GlobalData.IsFirstStart);
        // OldEvents takes only methods whose names start with onEvent, so the video call has to be
        // looked up among the native calls.
        Assert.Equal([3], _world.Native.Calls.Where(c => c.MethodName == "trackVideoStatic").Select(c => c.Args[0]));
        Assert.True(_world.Test.Lines.Contains("调用安卓onEventHomeApp: "));
    }

    [Fact]
    public void A_pause_message_pauses_both_play_timers_with_their_partial_steps()
    {
        Reports.StartMineGame();
        Reports.StartGameModel("LevelModel");
        _world.Play(5);

        // A first argument of true pauses, which makes both timers report their 5 seconds; false,
        // further down, lets them go on.
        MsgDispatcher.SendMessage(GlobalEventType.NewGamePause, [true, PauseSource.AppFocus]);
        // A minute would hold two full steps, so a timer that ignored the pause would break the
        // Assert.Single checks.
        _world.Play(60);
        MsgDispatcher.SendMessage(GlobalEventType.NewGamePause, [false, PauseSource.AppFocus]);

        Assert.Equal(5, Assert.Single(_world.Native.ReportsOf("gaming")).Int("_duration"));
        Assert.Equal(5, Assert.Single(_world.Native.ReportsOf("mode_gaming")).Int("_duration"));
        Assert.Contains("onEventDuration playtime cups 5000", _world.OldEvents);
        Assert.True(Reports.GameTimer is { IsPause: false, IsStart: true });
    }
}
