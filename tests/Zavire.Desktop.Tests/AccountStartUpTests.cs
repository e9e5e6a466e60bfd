using System.Text.Json.Nodes;
using Zavire.Framework.Net.Account;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>The real program's account login at start-up: against the fake account server, without one, and with a slow one.</summary>
public sealed class AccountStartUpTests : IDisposable
{
    private readonly string _temp = TempFolder.Create();
    private readonly FakeAccountServer _server = new();

    public void Dispose()
    {
        _server.Dispose();
        TempFolder.Delete(_temp);
    }

    private ProgramRun Run(string? serverUrl, int frames) =>
        Run(serverUrl, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private ProgramRun Run(string? serverUrl, params string[] args) => Run(serverUrl, args, terminateAfter: null);

    private ProgramRun Run(string? serverUrl, string[] args, string? terminateAfter) =>
        ProgramRun.Start([.. args, "--data-dir", Path.Combine(_temp, "data")],
            new Dictionary<string, string?> { [TouristLogin.ServerUrlSetting] = serverUrl, ["ALSOFT_CONF"] = SilentMixer() }, terminateAfter);

    /// <summary>Runs until the first sync with the server has ended (its uploads answered), however slow the server is, then quits.</summary>
    private ProgramRun RunUntilSynced() => Run(_server.Address, ["--frames", "3600"], terminateAfter: SyncedLine);

    private const string SyncedLine = "Login:同步数据完成";

    /// <summary>Solves level 1 and quits as soon as the level's end is shown, before a frame-counted upload could leave.</summary>
    private ProgramRun RunWinningLevelOne()
    {
        var script = Path.Combine(_temp, "win.txt");
        File.WriteAllLines(script, [.. FirstHourFlowTests.WinLevelOne(), $"wait {FirstHourFlowTests.Window}GameSettleUI/obj/btnNext 1200"]);
        return Run(_server.Address, "--script", script);
    }

    private string SilentMixer()
    {
        var mixer = Path.Combine(_temp, "silent.conf");
        File.WriteAllText(mixer, "[general]\ndrivers=no-such-driver\n");
        return mixer;
    }

    /// <summary>The highest level the server holds for the first device.</summary>
    private int? LevelOnServer() =>
        _server.Stored(FirstUid, "LevelManager") is { } stored ? (int?)JsonNode.Parse(stored.Text)!["maxUnlockLevelIndex"] : null;

    // The fake server numbers new devices from 1001.
    private const long FirstUid = 1001;

    [Fact]
    public void A_first_start_logs_in_as_a_tourist_and_uploads_the_offline_progress_in_one_batch_before_the_home_window()
    {
        var run = Run(_server.Address, 300);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(["/auth/login", "/data/private/version", "/data/private/update"], _server.Requests.Take(3).Select(r => r.Path));
        // What changes after it (the home window's first entry) leaves at its own save points.
        Assert.All(_server.Requests.Skip(3), r => Assert.Equal("/data/private/update", r.Path));
        var datas = JsonNode.Parse(_server.Requests[2].Body)!["Datas"]!.AsObject();
        Assert.Contains("LevelManager", datas.Select(d => d.Key));
        var synced = run.Output.IndexOf(SyncedLine, StringComparison.Ordinal);
        Assert.True(synced >= 0 && synced < run.Output.IndexOf("显示主UI", StringComparison.Ordinal), run.ToString());
        Assert.True(File.Exists(Path.Combine(_temp, "data", "LocalFile", "Zavire", FirstUid.ToString(System.Globalization.CultureInfo.InvariantCulture), "GameDataVer.txt")),
            run.ToString());
        Assert.DoesNotContain("tok-", run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_server_the_program_says_once_that_it_plays_offline_and_sends_nothing()
    {
        var run = Run(null, 120);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(1, run.Output.Split(TouristLogin.OfflineLine).Length - 1);
        Assert.Contains("显示主UI", run.Output);
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void A_slow_server_is_waited_for_three_seconds_and_play_starts_on_local_data()
    {
        _server.Spoil("/data/private/version", new AccountFault { DelayMs = 15_000 });

        var run = Run(_server.Address, 420);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Warnings go to standard error: the frame numbers in the lines' stamps give the order.
        var gaveUp = FrameOf(run.Errors, "the first sync did not end within 3 s");
        var home = FrameOf(run.Output, "LoadPrefabMainMenu/HomeUI完成");
        Assert.True(gaveUp is not null && home is not null && gaveUp <= home, run.ToString());
        Assert.DoesNotContain(SyncedLine, run.Output);
    }

    [Fact]
    public void Progress_made_just_before_the_quit_reaches_the_server()
    {
        SavedProgress.Write(Path.Combine(_temp, "data"), 1, 17);

        var run = RunWinningLevelOne();

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(LevelOnServer() == 2, run.ToString());
    }

    [Fact]
    public void Progress_whose_upload_at_the_quit_gets_no_answer_is_uploaded_at_the_next_start()
    {
        SavedProgress.Write(Path.Combine(_temp, "data"), 1, 17);
        var first = RunUntilSynced();
        Assert.True(first.ExitCode == 0 && LevelOnServer() == 1, first.ToString());

        _server.Spoil("/data/private/update", new AccountFault { Unanswered = true });
        var lost = RunWinningLevelOne();
        Assert.True(lost.ExitCode == 0 && LevelOnServer() == 1, lost.ToString());

        _server.Heal();
        var next = RunUntilSynced();
        Assert.True(next.ExitCode == 0, next.ToString());
        Assert.True(LevelOnServer() == 2, next.ToString());
    }

    /// <summary>The frame in the stamp "[hh:mm:ss:ms-FRAME]" of the first line holding <paramref name="text"/>.</summary>
    private static int? FrameOf(string output, string text)
    {
        var line = output.Split('\n').FirstOrDefault(l => l.Contains(text, StringComparison.Ordinal));
        var match = line is null ? null : System.Text.RegularExpressions.Regex.Match(line, @"\[\d+:\d+:\d+:\d+-(\d+)\]");
        return match is { Success: true } ? int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) : null;
    }
}
