/*
 * Drives a ReporterWindow through its public state and calls, without drawing a GUI pass. The
 * constructor initialises the viewer against the fresh host of each test, and Dispose takes both
 * down again. Most tests feed StoreLog, change a filter or limit, and then read the entry lists,
 * counters or written output. The threaded tests instead go through the queue, which DrainQueue
 * empties into the same lists on the calling thread.
 */
using System.Text;
using Zavire.Debug.LogView;
using Zavire.Engine;
using Zavire.Testing;
using static Zavire.Debug.LogView.ReporterWindow;

namespace Zavire.Tests.Debug.LogView;

public sealed class ReporterWindowTests : IDisposable
{
    private readonly TestHost _test = new();
    private readonly ReporterWindow _viewer = new();

    public ReporterWindowTests() => _viewer.Initialize();

    public void Dispose()
    {
        // The viewer shuts down first, while the host whose preferences and log it uses still
        // exists.
        _viewer.Shutdown();
        _test.Dispose();
    }

    [Fact]
    public void Repeats_fold_into_their_first_entry_and_errors_form_one_group()
    {
        // The stack is part of the folding key: the two "a"/"s" lines share one entry with count
        // 2, while "a"/"other" gets its own. Assert and Exception both count as errors, which
        // gives 3 plain lines in 2 folded entries and 2 errors in 2.
        _viewer.StoreLog("a", "s", _LogType.Log);
        _viewer.StoreLog("a", "s", _LogType.Log);
        _viewer.StoreLog("a", "other", _LogType.Log);
        _viewer.StoreLog("bad", "", _LogType.Assert);
        _viewer.StoreLog("worse", "", _LogType.Exception);

        Assert.Equal(5, _viewer.logs.Count);
        Assert.Equal(2, _viewer.collapsedLogs[0].count);
        Assert.Equal((3, 2, 2, 2), (_viewer.numOfLogs, _viewer.numOfCollapsedLogs, _viewer.numOfLogsError, _viewer.numOfCollapsedLogsError));

        _viewer.collapse = true;
        _viewer.showError = false;
        _viewer.RebuildVisibleLogs();
        Assert.Equal(["a", "a"], _viewer.currentLog.Select(l => l.condition));
        // A further repeat only raises the count of an entry already shown, so the visible list
        // stays at two rows.
        _viewer.StoreLog("a", "s", _LogType.Log);
        Assert.Equal(2, _viewer.currentLog.Count);
    }

    [Fact]
    public void The_text_filter_ignores_case_and_the_stack()
    {
        _viewer.StoreLog("Level Loaded", "", _LogType.Log);
        _viewer.StoreLog("other", "level", _LogType.Warning);

        _viewer.filterText = "LEVEL";
        // A changed filter takes effect on the visible list through this rebuild. The second entry
        // has the word only in its stack and so drops out.
        _viewer.RebuildVisibleLogs();

        Assert.Equal(["Level Loaded"], _viewer.currentLog.Select(l => l.condition));
    }

    [Fact]
    public void Passing_the_memory_cap_clears_and_the_notice_comes_next()
    {
        // 0.001 MB is about 1049 bytes, which the short line stays under and the 1000-character
        // line passes.
        _viewer.maxSize = 0.001f;
        _viewer.StoreLog("small", "", _LogType.Log);

        _viewer.StoreLog(new string('x', 1000), "", _LogType.Log);
        // The lists are still empty here because the notice waits in the queue until DrainQueue
        // stores it.
        Assert.Empty(_viewer.logs);
        Assert.Empty(_viewer.samples);
        _viewer.DrainQueue();

        Assert.Contains(_viewer.logs, l => l.condition == "Memory Usage Reach0.001 mb So It is Cleared");
        Assert.Equal(_viewer.logs.Count, _viewer.samples.Count);
    }

    [Fact]
    public void The_cap_notice_reads_twenty_by_default()
    {
        // At two bytes a character this is 22 MB, just over the limit; counted at one byte it
        // would be 11 MB and no notice would appear.
        _viewer.StoreLog(new string('x', 11 * 1024 * 1024), "", _LogType.Log);

        Assert.True(_test.Lines.Contains("Memory Usage Reach20 mb So It is Cleared"));
    }

    [Fact]
    public void Logs_txt_holds_every_entry_in_utf8_without_bom()
    {
        _viewer.StoreLog("第一", "stack", _LogType.Warning);
        // Hiding warnings empties the visible list, so the file must be written from the full one.
        _viewer.showWarning = false;
        _viewer.RebuildVisibleLogs();

        var path = _viewer.WriteLogFile()!;

        var bytes = File.ReadAllBytes(path);
        // 0xEF is the first byte of a UTF-8 byte order mark.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.StartsWith("Warning\n第一\nstack\n", Encoding.UTF8.GetString(bytes));
    }

    [Fact]
    public void A_sample_names_the_scene_it_was_taken_in_and_a_scene_without_a_build_index_reads_AssetBundleScene()
    {
        var scenes = _test.Host.Scenes;
        _viewer.StoreLog("before any scene", "", _LogType.Log);
        scenes.Register("Menu", _ => { });
        scenes.Register("Level", _ => { });
        scenes.Load("Level");
        _viewer.OnUpdate(0, 0);
        _viewer.StoreLog("in the level", "", _LogType.Log);
        scenes.Load("Menu");
        // No OnUpdate follows this second load, so the sample must pick up the new scene without
        // waiting for a frame. Indices follow registration, Menu 0 and Level 1, and 255 marks a
        // sample with no indexed scene.
        _viewer.StoreLog("in the menu", "", _LogType.Log);

        Assert.Equal(["AssetBundleScene", "Level", "Menu"], _viewer.logs.Select(l => _viewer.samples[l.sampleId].GetSceneName()));
        Assert.Equal([(byte)255, (byte)1, (byte)0], _viewer.samples.Select(s => s.loadedScene));
    }

    [Fact]
    public void A_worker_line_shows_only_after_the_main_thread_drains()
    {
        var log = _test.Host.Log;
        var worker = new Thread(() => log.Info("from worker"));
        worker.Start();
        // After Join the line has certainly been written, so its absence below shows that it is
        // queued and not merely late.
        worker.Join();
        Assert.DoesNotContain(_viewer.logs, l => l.condition == "from worker");

        _viewer.DrainQueue();

        Assert.Contains(_viewer.logs, l => l.condition == "from worker");
    }

    [Fact]
    public void An_undrained_queue_keeps_its_newest_lines_and_counts_the_dropped()
    {
        var threads = Enumerable.Range(0, 8).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 12_500; i++)
                _viewer.QueueCapturedLog(new LogEntry(LogLevel.Info, "t" + t, ""));
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        // Eight threads of 12,500 lines make 100,000, and each line must be either still queued or
        // counted as dropped, even when threads collide.
        Assert.Equal(MaxQueued, _viewer.QueuedCount);
        Assert.Equal(100_000 - MaxQueued, _viewer.DroppedQueued);
    }

    [Fact]
    public void Preferences_round_trip_except_the_fold_and_only_exactly_one_is_on()
    {
        var prefs = _test.Host.Preferences;
        _viewer.collapse = true;
        _viewer.showWarning = false;
        _viewer.filterText = "abc";
        _viewer.Shutdown();
        // Written after Shutdown, so that the viewer's own saving cannot overwrite it. A stored 2
        // must read as off.
        prefs.SetInt("Reporter_showError", 2);

        var next = new ReporterWindow();
        next.Initialize();

        Assert.Equal((false, false, false, "abc"), (next.collapse, next.showWarning, next.showError, next.filterText));
        Assert.True(next.showLog);
        Assert.Equal(21.5f, prefs.GetFloat("Reporter_size"));
        Assert.False(prefs.HasKey("Reporter_showCopyButton"));
        next.Shutdown();
    }

    [Fact]
    public void Copy_puts_the_selected_entry_or_a_notice_on_the_clipboard()
    {
        _viewer.CopySelected();
        Assert.Equal("No log selected", Clipboard.Text);

        _viewer.StoreLog("msg", "at X", _LogType.Error);
        _viewer.selectedLog = _viewer.logs[0];
        _viewer.CopySelected();

        // Two line breaks leave a blank line between message and stack.
        Assert.Equal("msg" + Environment.NewLine + Environment.NewLine + "at X", Clipboard.Text);
    }
}
