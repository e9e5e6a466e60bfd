/*
 * Makes analytics calls through the native helper class and reads back the JSON lines they leave
 * in the host's data folder. Calls are held until a frame ends, focus is lost or the host quits,
 * so a test has to cause one of these before it reads the file. Restart puts a new host at the end
 * of the list and installs the platform on it. Test, FilePath and Lines follow the last host, so
 * the same helper calls then reach the restarted one.
 */
using System.Text.Json;
using Zavire.Engine;
using Zavire.Testing;

namespace Zavire.NativeDesktop.Tests;

public sealed class DesktopAnalyticsFileTests : IDisposable
{
    private readonly List<TestHost> _tests = [new TestHost()];
    private readonly NativeClass _helper = new("com.common.game.GameActHelper");

    public DesktopAnalyticsFileTests() => DesktopNativePlatform.Install(Test.Host);

    private TestHost Test => _tests[^1];

    private string FilePath => Path.Combine(Test.DataDir, DesktopAnalyticsFile.FileName);

    private IReadOnlyList<JsonElement> Lines => AnalyticsLines.Read(Test.DataDir);

    public void Dispose()
    {
        // Newest first, because each later host was made by restarting the one before it.
        for (var i = _tests.Count - 1; i >= 0; i--)
            _tests[i].Dispose();
    }

    private void Restart()
    {
        _tests.Add(Test.Restart());
        // The new host needs its own installation; what it knows of earlier calls can then come
        // only from the data folder.
        DesktopNativePlatform.Install(Test.Host);
    }

    [Fact]
    public void Every_analytics_call_becomes_one_line_with_the_time_the_method_and_its_values()
    {
        _helper.CallStatic("onEvent", "starttimes", "cups");
        _helper.CallStatic("onEvent", "tap", "home", 3);
        _helper.CallStatic("onEventDuration", "playtime", 30000);
        _helper.CallStatic("onEventDuration", "playtime_cups", "LevelModel", 12000);
        _helper.CallStatic("onNewEvent", "game_start", """{"mode_level":1,"mode_name":"关卡","game_name":"cups"}""");
        // Without properties the line gets an empty object. A text that is not a JSON object, such
        // as "[1,2]" below, is kept as it came under properties_text.
        _helper.CallStatic("onNewEvent", "user_level_update");
        _helper.CallStatic("onNewEvent", "odd", "[1,2]");
        _helper.CallStatic("trackVideoStatic", 2);
        _helper.CallStatic("onEventHomeApp");
        Test.Step();

        // The time is replaced by T so that whole lines, with the order of their fields, can be
        // compared; the real value is checked separately below.
        Assert.Equal(
        [
            """{"time":"T","method":"onEvent","event":"starttimes","label":"cups"}""",
            """{"time":"T","method":"onEvent","event":"tap","label":"home","count":3}""",
            """{"time":"T","method":"onEventDuration","event":"playtime","duration":30000}""",
            """{"time":"T","method":"onEventDuration","event":"playtime_cups","label":"LevelModel","duration":12000}""",
            """{"time":"T","method":"onNewEvent","event":"game_start","properties":{"mode_level":1,"mode_name":"关卡","game_name":"cups"}}""",
            """{"time":"T","method":"onNewEvent","event":"user_level_update","properties":{}}""",
            """{"time":"T","method":"onNewEvent","event":"odd","properties_text":"[1,2]"}""",
            """{"time":"T","method":"trackVideoStatic","type":2}""",
            """{"time":"T","method":"onEventHomeApp"}""",
        ], File.ReadAllLines(FilePath).Select(l => System.Text.RegularExpressions.Regex.Replace(l, "\"time\":\"[^\"]+\"", "\"time\":\"T\"")));
        Assert.StartsWith("2026-01-01T09:00:00", Lines[0].GetProperty("time").GetString()); // the host's pinned wall clock
    }

    [Fact]
    public void Lines_reach_the_file_at_the_end_of_the_frame_at_focus_loss_and_at_quit()
    {
        _helper.CallStatic("onEvent", "a", "1");
        Assert.False(File.Exists(FilePath));
        Test.Step();
        Assert.Single(Lines);

        _helper.CallStatic("onEvent", "b", "2");
        // No step follows, so the second line can only have been written by the focus loss itself.
        Test.Host.SendFocus(false);
        Assert.Equal(2, Lines.Count);

        _helper.CallStatic("onEvent", "c", "3");
        Test.Host.Quit();
        Assert.Equal(["a", "b", "c"], AnalyticsLines.Events(Test.DataDir));
    }

    [Fact]
    public void Once_only_calls_are_written_once_per_install_across_restarts()
    {
        // The second call differs only in its properties and is dropped, so these are not part of
        // what makes a call unique. For onEventOnlyOnce the label is: "7" and "8" are both
        // written, and the repeated "7" after the restart is not.
        _helper.CallStatic("onNewEventOnlyOnce", "start_first", """{"game_total":1}""");
        _helper.CallStatic("onNewEventOnlyOnce", "start_first", """{"game_total":2}""");
        _helper.CallStatic("onEventOnlyOnce", "levelFirststarttimes_cups", "7", 1);
        _helper.CallStatic("onEventOnlyOnce", "levelFirststarttimes_cups", "8", 1);
        Restart();
        _helper.CallStatic("onNewEventOnlyOnce", "start_first", """{"game_total":1}""");
        _helper.CallStatic("onEventOnlyOnce", "levelFirststarttimes_cups", "7", 1);
        Test.Step();

        Assert.Equal(["start_first", "levelFirststarttimes_cups", "levelFirststarttimes_cups"], AnalyticsLines.Events(Test.DataDir));
        Assert.Equal(["7", "8"], Lines.Skip(1).Select(l => l.GetProperty("label").GetString()));
    }

    [Fact]
    public void A_once_file_that_does_not_parse_is_logged_and_moved_aside_at_the_next_save()
    {
        var path = Path.Combine(Test.DataDir, AnalyticsOnceIds.FileName);
        // Written before the restart because the ids are read when the platform is installed, and
        // the constructor has already done that once.
        File.WriteAllText(path, "{broken");
        Restart();

        Assert.True(Test.Lines.Contains("analytics-once.json is not a list of ids"));
        _helper.CallStatic("onNewEventOnlyOnce", "start_first");
        Test.Step();

        // The unreadable text is moved aside only when a new id has to be saved, so nothing of it
        // is lost. The id is stored as method name, slash, event name.
        Assert.Equal("{broken", File.ReadAllText(path + ".corrupt"));
        Assert.Equal("""["onNewEventOnlyOnce/start_first"]""", File.ReadAllText(path));
        Assert.Single(Lines);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_logged_and_the_game_goes_on()
    {
        Directory.CreateDirectory(FilePath); // a folder in the file's place

        _helper.CallStatic("onEvent", "a", "1");
        _helper.CallStatic("onEvent", "b", "2");
        Test.Step();
        Test.Step();

        // Both calls fall in one frame and fail together, so there is one error and a count of two
        // lost lines. The second step shows that the error is not repeated every frame.
        Assert.Equal(1, Test.Lines.Count("analytics.jsonl cannot be written"));
        Assert.True(Test.Lines.Contains("2 analytics lines are lost"));
    }

    [Fact]
    public void A_file_past_its_limit_becomes_the_older_file_replacing_the_one_before()
    {
        // This file object is fed directly, with a limit so small that two lines exceed it.
        // Flushing after each id lets the limit act between lines: e1 and e2 are moved to the
        // older file, e3 and e4 then replace them there, and e5 stays alone in the current one.
        using var file = new DesktopAnalyticsFile(Test.Host, maxBytes: 150);
        void Write(string id)
        {
            file.Receive(new NativeCall("x", "onEvent", [id, "label"], NativeResultKind.Void));
            file.Flush();
        }

        foreach (var id in new[] { "e1", "e2", "e3", "e4", "e5" })
            Write(id);

        Assert.Equal(["e5"], AnalyticsLines.Events(Test.DataDir));
        Assert.Equal(["e3", "e4"], AnalyticsLines.Read(Test.DataDir, DesktopAnalyticsFile.RotatedFileName).Select(l => l.GetProperty("event").GetString()));
    }
}
