/*
 * Checks the exact text and level of the lines written by CLog and GameLog, and which lines the
 * on/off switch and the tag mask let through. The wall clock is pinned and the host stands at
 * frame 3, so the time and frame prefix is the same in each main-thread test and whole lines can
 * be compared. Expected lines are read back from the host's captured entries, mostly through Last.
 * The final tests write from other threads, where the prefix has no frame number.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Game.Common;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Logging;

public sealed class CLogTests : IDisposable
{
    /// <summary>
    /// Shows up as 17:05:09:042 in every prefix. With followsFrames off, stepping the host does not
    /// move it.
    /// </summary>
    private static readonly DateTime Pinned = new(2026, 3, 4, 17, 5, 9, 42, DateTimeKind.Local);
    private readonly TestHost _host = new(new EngineOptions { WallClock = new ManualWallClock(Pinned, followsFrames: false) });

    public CLogTests()
    {
        GameFrameWorkMono.Init();
        // Three steps make the frame field read 3. The lines written during start-up are cleared
        // afterwards so that tests comparing the full list see only their own.
        _host.Step(3);
        _host.Lines.Clear();
    }

    public void Dispose() => _host.Dispose();

    private LogEntry Last => _host.Lines.Entries[^1];

    [Fact]
    public void A_plain_line_carries_time_frame_and_the_yellow_tag()
    {
        // Arguments are joined with a comma and a space, and a null is written as the word null
        // instead of being dropped.
        CLog.Log("a", null, 3);

        Assert.Equal("[17:05:09:042-3]<color=#F1EB0C>[GameTAG1:] </color>a, null, 3", Last.Message);
        Assert.Equal(LogLevel.Info, Last.Level);
    }

    /// <summary>
    /// Four forms are covered: the tag alone in colour, the whole text in colour, the prefix
    /// without any tag, and SYS and Fsm lines that carry no time or frame at all.
    /// </summary>
    [Theory]
    [InlineData("report", "[17:05:09:042-3]<color=#00FF00>[Report:]x</color>")]
    [InlineData("net", "[17:05:09:042-3]<color=#D95BA5>[NetWork:]x</color>")]
    [InlineData("sdk", "[17:05:09:042-3]<color=#F1EB0C>[SDK:] </color>x")]
    [InlineData("default", "[17:05:09:042-3]<color=#F1EB0C>[GFDefault:] </color>x")]
    [InlineData("warning", "[17:05:09:042-3]x")]
    [InlineData("error", "[17:05:09:042-3]x")]
    [InlineData("sys", "<color=#FF8000>[SYS:]x</color>")]
    [InlineData("procedure", "<color=#4688BC>[Fsm:]x</color>")]
    public void Each_front_writes_its_own_form(string front, string expected)
    {
        Write(front, "x");

        Assert.Equal(expected, Last.Message);
    }

    [Fact]
    public void A_colour_becomes_six_upper_case_digits_clamped_and_without_alpha()
    {
        // Channels are scaled to 255 and rounded: 1 gives FF, 0.5 gives 127.5 and so 80, and -2 is
        // clamped to 00. Below, 0.2 gives 51 or 33, 3 is clamped to FF, and 0.0392 gives about 10
        // or 0A.
        CLog.LogByColor(new Color(1f, 0.5f, -2f, 0.1f), "c");
        Assert.Equal("[17:05:09:042-3]<color=#FF8000>[GameTAG1:]c</color>", Last.Message);

        CLog.LogByColor(LogTAG.UI, new Color(0.2f, 3f, 0.0392f), "d");
        Assert.Equal("[17:05:09:042-3]<color=#33FF0A>[UI:]d</color>", Last.Message);
    }

    private sealed class Counted
    {
        /// <summary>
        /// Goes up with every ToString call, so the number in the text tells how often the argument
        /// has been formatted.
        /// </summary>
        public int Texts { get; private set; }

        public override string ToString() => "n" + ++Texts;
    }

    [Fact]
    public void A_formatted_line_is_formatted_only_when_it_is_written()
    {
        var arg = new Counted();
        CLog.LogFormat("{0}:{1}", arg, 2);
        GameLog.LogGreen("{0}/{1}/{2}", arg, 2, 3);
        Assert.Equal("[17:05:09:042-3]<color=#00FF00>[GameTAG1:]n2/2/3</color>", Last.Message);
        Assert.Equal("[17:05:09:042-3]<color=#F1EB0C>[GameTAG1:] </color>n1:2", _host.Lines.Entries[^2].Message);

        // These lines carry GameTAG1, which this mask shuts out, so formatting must not happen.
        CLog.ActiveLogTag(LogTAG.UI);
        CLog.LogFormat("{0}", arg);
        GameLog.LogGreen("{0}", arg);
        // Restored so that the next two calls are stopped by the switch alone and not by the mask.
        CLog.ActiveLogTag(CLog.StartMask);
        CLog.SetIsShowLog(false);
        CLog.LogFormat("{0}", arg);
        GameLog.LogGreen("{0}", arg);

        // Still 2, from the two lines written at the top; none of the four suppressed calls
        // touched the argument.
        Assert.Equal(2, arg.Texts);
    }

    [Fact]
    public void No_arguments_leave_an_empty_text_behind_the_tag()
    {
        CLog.UILog();

        Assert.Equal("[17:05:09:042-3]<color=#F1EB0C>[UI:] </color>", Last.Message);
    }

    [Fact]
    public void With_the_switch_off_only_errors_are_written_and_the_switch_itself_is_announced()
    {
        CLog.SetIsShowLog(false);
        foreach (var front in new[] { "log", "colour", "report", "net", "sdk", "default", "warning", "sys", "procedure" })
            Write(front, "silent");
        CLog.Error("loud");

        // The switch's own announcement comes first and has no prefix. Of all the fronts only the
        // error gets through.
        Assert.Equal(["关闭日志", "[17:05:09:042-3]loud"], _host.Lines.Messages);
        Assert.Equal(LogLevel.Error, Last.Level);
    }

    [Fact]
    public void The_mask_filters_tagged_lines_only()
    {
        // This tag is not part of the start mask, so the line is dropped until the mask names it
        // further down.
        CLog.Log(LogTAG.AssetBundlesDetailed, "hidden at start");
        CLog.ActiveLogTag(LogTAG.UI);
        CLog.Log("plain is GameTAG1");
        CLog.UILog("ui");
        // Warnings and errors carry no tag, so they pass even though the mask allows only UI.
        CLog.Warning("warn");
        CLog.Error("err");
        CLog.ActiveLogTag(LogTAG.AssetBundlesDetailed | LogTAG.UI);
        CLog.Log(LogTAG.AssetBundlesDetailed, "detail");

        Assert.Equal(
            ["[17:05:09:042-3]<color=#F1EB0C>[UI:] </color>ui", "[17:05:09:042-3]warn", "[17:05:09:042-3]err",
             "[17:05:09:042-3]<color=#F1EB0C>[AssetBundlesDetailed:] </color>detail"],
            _host.Lines.Messages);
    }

    [Fact]
    public void A_line_off_the_main_thread_has_an_empty_frame_field()
    {
        var thread = new Thread(() => CLog.Log("bg"));
        thread.Start();
        // Waits for the thread to end, so Last is certain to be its line.
        thread.Join();

        Assert.Equal("[17:05:09:042-]<color=#F1EB0C>[GameTAG1:] </color>bg", Last.Message);
    }

    [Fact]
    public void Eight_threads_logging_at_once_lose_no_line_and_interleave_none()
    {
        const int perThread = 20_000;
        // Holds all eight threads until each is ready, so that their writes really overlap.
        using var start = new Barrier(8);
        var threads = Enumerable.Range(0, 8).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            // Thread number and counter make each text unique, for instance "7, 19999", which lets
            // the set below count distinct lines.
            for (var i = 0; i < perThread; i++)
                CLog.Log(t, i);
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        var lines = _host.Lines.Messages.ToList();
        Assert.Equal(8 * perThread, lines.Count);
        const string prefix = "[17:05:09:042-]<color=#F1EB0C>[GameTAG1:] </color>";
        // A torn or mixed line would break the prefix or produce a wrong remainder. The total
        // count finds lost lines, and the set size finds repeated ones.
        Assert.All(lines, l => Assert.StartsWith(prefix, l));
        var seen = lines.Select(l => l[prefix.Length..]).ToHashSet();
        Assert.Equal(8 * perThread, seen.Count);
        Assert.Contains("7, 19999", seen);
    }

    private static void Write(string front, string text)
    {
        switch (front)
        {
            case "log": CLog.Log(text); break;
            case "colour": CLog.LogByColor(Color.Red, text); break;
            case "report": CLog.ReportLog(text); break;
            case "net": CLog.NetLog(text); break;
            case "sdk": CLog.SDKLog(text); break;
            case "default": CLog.DefaultLog(text); break;
            case "warning": CLog.Warning(text); break;
            case "error": CLog.Error(text); break;
            case "sys": CLog.Sys(text); break;
            case "procedure": CLog.LogProcedure(text); break;
            // A misspelt name in the test data fails here instead of quietly writing nothing.
            default: throw new ArgumentOutOfRangeException(nameof(front));
        }
    }
}
