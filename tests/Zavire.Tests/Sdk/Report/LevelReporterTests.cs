/*
 * Plays levels through the shared ReportManager and checks which level events reach the native
 * side, in what order and with what _duration. The tests send records through the NewReportGame
 * calls or raise focus and dispatcher messages, let time pass with ReportWorld.Play, and then
 * compare Durations, Violations or Keys, which read the recorded reports anew on each access. A
 * call made in a wrong state is expected to show up as a login_nethttperror report in place of its
 * own event. The level state sits behind a singleton, so ReportWorld starts a host for each test
 * and Dispose ends it.
 */
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Sdk.Report;
using Zavire.Sdk.Report.Records.Level;

namespace Zavire.Tests.Sdk.Report;

public sealed class LevelReporterTests : IDisposable
{
    private readonly ReportWorld _world = new();

    /// <summary>
    /// The field initializer has already started the host when this body runs. The name set here is
    /// the mode_name that the first test expects on its events.
    /// </summary>
    public LevelReporterTests() => AppSetting.mineGameModelName = "LevelModel";

    public void Dispose() => _world.Dispose();

    private static ReportManager Reports => ReportWorld.Reports;

    /// <summary>
    /// The first argument clears the pooled record and the second would ask for a separate one, so
    /// two calls for the same T give the same object. A record has to be sent before the next of
    /// its type is fetched.
    /// </summary>
    private static T Record<T>(int level) where T : NewReportJsonPropertiesBase, ILevelEvent, new()
    {
        var record = Reports.GetNewReportJsonData<T>(true, false);
        record.mode_level = level;
        return record;
    }

    /// <summary>
    /// A null means that the event has no _duration, as with game_start. That differs from 0, which
    /// a skip outside a level carries.
    /// </summary>
    private IEnumerable<(string, int?)> Durations => _world.Events.Select(e => (e.Key, e.Int("_duration")));

    /// <summary>
    /// The text of a violation travels in the login_uid member, so it is read back from there.
    /// </summary>
    private IEnumerable<string?> Violations => _world.Native.ReportsOf("login_nethttperror").Select(e => e.Text("login_uid"));

    [Fact]
    public void A_level_played_75_seconds_then_completed_reports_its_time_in_30_second_steps()
    {
        Reports.NewReportGameStart(Record<game_start>(3), 3);
        _world.Play(75);
        Reports.NewReportGameComplete(Record<game_complete>(3), 3);

        // Full steps go out at 30 and 60 seconds. Completing first flushes the remaining 15 and
        // then sends the whole 75.
        Assert.Equal([("game_start", null), ("level_gaming", 30), ("level_gaming", 30), ("level_gaming", 15), ("game_complete", 75)], Durations);
        Assert.All(_world.Events, e => Assert.Equal((3, "LevelModel", "cups"), (e.Int("mode_level"), e.Text("mode_name"), e.Text("game_name"))));
        Assert.Equal(LevelReportState.LvNoStart, ReportWorld.Level.state);
    }

    [Fact]
    public void Fail_revive_complete_count_only_running_time_and_a_revive_after_complete_is_a_violation()
    {
        Reports.NewReportGameStart(Record<game_start>(2), 2);
        _world.Play(5);
        Reports.NewReportGameFail(Record<game_fail>(2), 2);
        // These 20 seconds lie between fail and revive and must not count: 5 before and 4 after
        // give the 9 on game_complete.
        _world.Play(20);
        Reports.NewReportGameRevive(Record<game_revive>(2));
        _world.Play(4);
        Reports.NewReportGameComplete(Record<game_complete>(2), 2);
        Reports.NewReportGameRevive(Record<game_revive>(2));

        Assert.Equal([("game_start", null), ("level_gaming", 5), ("game_fail", 5), ("game_revive", 5), ("level_gaming", 4), ("game_complete", 9),
            ("login_nethttperror", null)], Durations);
        Assert.Equal(["上报不合规：复活必须在失败上报后面"], Violations);
    }

    [Fact]
    public void Events_out_of_order_are_reported_as_violations_with_the_state_and_not_sent()
    {
        Reports.NewReportGameProgress(Reports.GetNewReportJsonData<game_progress>(true, false));
        Reports.NewReportGameStart(Record<game_start>(1), 1);
        Reports.NewReportGamePause(Record<game_pause>(1));
        Reports.NewReportGameProgress(Reports.GetNewReportJsonData<game_progress>(true, false));
        Reports.NewReportGameContinue(Record<game_continue>(1));
        // The first continue has already moved the level from LvPause to LvRunning, so this one is
        // refused, with that state in its text.
        Reports.NewReportGameContinue(Record<game_continue>(1));

        Assert.Equal(["login_nethttperror", "game_start", "game_pause", "login_nethttperror", "game_continue", "login_nethttperror"], _world.Keys);
        Assert.Equal(["上报不合规：关卡未开始LvNoStart", "上报不合规：关卡未开始LvPause", "上报不合规：继续上报 状态不对[LvRunning]"], Violations);
    }

    [Fact]
    public void A_quit_pauses_the_running_level_and_a_general_resume_after_it_reports_no_continue()
    {
        Reports.NewReportGameStart(Record<game_start>(6), 6);
        _world.Play(2);
        Reports.NewReportGameQuit();
        Assert.Equal(LevelReportState.LvQuit, ReportWorld.Level.state);

        // A first argument of false is the resume form of the message. It does not resume a level
        // in LvQuit, so only the explicit continue below brings back LvRunning.
        MsgDispatcher.SendMessage(GlobalEventType.NewGamePause, [false, PauseSource.AppFocus]);
        Assert.Equal(["game_start", "level_gaming", "game_pause"], _world.Keys);
        Assert.Equal(6, _world.Events[^1].Int("mode_level"));

        Reports.NewReportGameContinue(Record<game_continue>(6));
        Assert.Equal(("game_continue", LevelReportState.LvRunning), (_world.Keys.Last(), ReportWorld.Level.state));
    }

    [Fact]
    public void Losing_focus_in_a_level_reports_the_background_then_the_pause_and_regaining_it_the_foreground_then_the_continue()
    {
        Reports.NewReportGameStart(Record<game_start>(4), 4);
        _world.Play(3);

        _world.Test.Host.SendFocus(false);
        _world.Play(10);
        _world.Test.Host.SendFocus(true);

        // The background event leaves before the pause flushes its step. The 10 seconds without
        // focus add nothing, so the last two events still say 3.
        Assert.Equal([("game_start", null), ("game_background", 3), ("level_gaming", 3), ("game_pause", 3), ("game_foreground", 3), ("game_continue", 3)],
            Durations);
        Assert.Equal([4, 4, 4, 4, 4, 4], _world.Events.Select(e => e.Int("mode_level")));
    }

    [Fact]
    public void While_the_game_paused_the_level_itself_the_general_pause_leaves_it_alone()
    {
        Reports.NewReportGameStart(Record<game_start>(1), 1);
        Reports.NewReportGamePause(Record<game_pause>(1));

        MsgDispatcher.SendMessage(GlobalEventType.NewGamePause, [false, PauseSource.AppFocus]);

        Assert.Equal(["game_start", "game_pause"], _world.Keys);
        Assert.True(_world.Test.Lines.Contains("游戏主动暂停了关卡，暂时屏蔽通用暂停功能"));
    }

    [Fact]
    public void A_skip_outside_a_level_goes_out_with_no_time_and_no_violation_and_focus_outside_a_level_sends_nothing()
    {
        _world.Test.Host.SendFocus(false);
        _world.Test.Host.SendFocus(true);
        Reports.NewReportGameSkip(Reports.GetNewReportJsonData<game_skip>(true, false));

        Assert.Equal([("game_skip", 0)], Durations);
    }

    [Fact]
    public void The_exit_logic_reports_the_last_step_and_ends_the_level()
    {
        Reports.NewReportGameStart(Record<game_start>(5), 5);
        _world.Play(7);

        MsgDispatcher.SendMessage(GlobalEventType.MineGameExitLogic, null);

        Assert.Equal([("game_start", null), ("level_gaming", 7)], Durations);
        Assert.Equal(LevelReportState.LvNoStart, ReportWorld.Level.state);
        Assert.False(Reports.IsalreadyAddListener);
        Reports.InitReportManager();
        // The exit took the listeners off and the first call puts them back. This second call must
        // not add them again, or one loss of focus would send game_background twice and
        // Assert.Single would fail.
        Reports.InitReportManager();
        Reports.NewReportGameStart(Record<game_start>(5), 5);
        _world.Test.Host.SendFocus(false);
        Assert.Single(_world.Native.ReportsOf("game_background"));
    }
}
