/*
 * Runs the real DownloadManager against a local FileServer, with TestHost supplying the frames and
 * the data folder. Query strings such as "?stall=1" or "?status=500" select how the server
 * answers. The constructor records start, success and failure events as text with the serial id,
 * and WaitForEnd steps the host until one of the two end events for an id appears. The tests cover
 * transfer and retry, the task index, pausing, which paths and addresses are accepted, and
 * shutdown.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Net.Download;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Net.Download;

public sealed class DownloadManagerTests : IDisposable
{
    /// <summary>
    /// The shifted term adds one for each 4096 bytes, so neighbouring blocks differ: index 0 gives
    /// 0 and index 4096 gives 1. Without it the pattern would repeat every 256 bytes, and a lost or
    /// swapped block could go unnoticed.
    /// </summary>
    private static readonly byte[] ThreeMiB = Enumerable.Range(0, 3 * 1024 * 1024).Select(i => (byte)(i * 31 + (i >> 12))).ToArray();

    private readonly TestHost _host = new();
    private readonly FileServer _server = new();
    private readonly List<string> _events = [];

    /// <summary>
    /// Field initializers run before this body, so the host exists by the time the manager is first
    /// used.
    /// </summary>
    public DownloadManagerTests()
    {
        Manager.DownloadStart += (_, e) => _events.Add("start " + e.SerialId);
        Manager.DownloadSuccess += (_, e) => _events.Add("success " + e.SerialId + " " + e.CurrentLength);
        Manager.DownloadFailure += (_, e) => _events.Add("failure " + e.SerialId + " " + e.ErrorMessage);
    }

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
    }

    private static DownloadManager Manager => DownloadManager.Instance;

    private string Local(string name) => Path.Combine(_host.DataDir, "downloads", name);

    /// <summary>
    /// The space after the id keeps download 1 from matching the events of download 12. An event
    /// already in the list ends the wait, so several downloads can be awaited one after another.
    /// </summary>
    private void WaitForEnd(int serialId, double limitSeconds = 15) => NetPump.Until(_host,
        () => _events.Any(e => e.StartsWith("success " + serialId + " ") || e.StartsWith("failure " + serialId + " ")), "download " + serialId + " ends", limitSeconds);

    [Fact]
    public void A_download_grows_a_partial_file_and_then_replaces_the_older_file_with_the_served_bytes()
    {
        var url = _server.AddFile("big.bin", ThreeMiB);
        var path = Local("big.bin");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "older");
        var partialSizes = new List<long>();
        // FileInfo.Length throws for a missing file, so this handler also requires the partial
        // file to exist at each update.
        Manager.DownloadUpdate += (_, e) => partialSizes.Add(new FileInfo(e.DownloadPath + ".download").Length);

        var id = Manager.AddDownload(path, url);
        WaitForEnd(id);

        Assert.Equal(["start " + id, "success " + id + " " + ThreeMiB.Length], _events);
        Assert.Equal(ThreeMiB, File.ReadAllBytes(path));
        Assert.False(File.Exists(path + ".download"));
        Assert.True(partialSizes.Count > 1 && partialSizes[^1] > 0, "the partial file was there while bytes arrived");
        // Without a Range header the whole file is asked for, in a single request.
        Assert.Null(_server.Requests.Single().Header("Range"));
        Assert.True(Manager.CurrentSpeed >= 0f);
    }

    [Fact]
    public void A_416_deletes_the_partial_file_a_404_keeps_it_and_the_next_attempt_starts_from_byte_zero()
    {
        var url = _server.AddFile("f.bin", ThreeMiB[..5000]);
        var path = Local("f.bin");

        var refused = Manager.AddDownload(path, url + "?status=416");
        WaitForEnd(refused);
        Assert.False(File.Exists(path + ".download"));

        // This attempt fails but leaves its partial file behind, which sets up the retry below on
        // the same path.
        var missing = Manager.AddDownload(path, _server.Url("nothing-here"));
        WaitForEnd(missing);
        Assert.True(File.Exists(path + ".download"));
        Assert.Contains("failure " + missing + " HTTP/1.1 404 Not Found", _events);

        var retry = Manager.AddDownload(path, url);
        WaitForEnd(retry);
        Assert.Equal(ThreeMiB[..5000], File.ReadAllBytes(path));
        Assert.False(File.Exists(path + ".download"));
        // The retry is included here: although a partial file was present, it asked for the whole
        // file and did not resume.
        Assert.All(_server.Requests, r => Assert.Null(r.Header("Range")));
    }

    [Fact]
    public void A_trickle_longer_than_the_timeout_fails_with_Timeout()
    {
        var url = _server.AddFile("slow.bin", new byte[50000]);
        Manager.Timeout = 2f;
        var received = 0;
        Manager.DownloadUpdate += (_, _) => received++;

        var id = Manager.AddDownload(Local("slow.bin"), url + "?trickle=5000");
        // The limit is tighter than the usual 15 seconds, so a timeout that came much later than
        // the 2 seconds set above would fail the test.
        WaitForEnd(id, limitSeconds: 4.5);

        Assert.Equal("failure " + id + " Timeout", _events[^1]);
        Assert.True(received > 0, "bytes were arriving when the time ran out");
        Assert.False(File.Exists(Local("slow.bin")));
    }

    [Theory]
    [InlineData("?drop=1")]
    [InlineData("?status=500")]
    public void A_cut_connection_or_an_error_status_fails_and_leaves_no_target(string query)
    {
        var url = _server.AddFile("cut.bin", ThreeMiB[..200000]);

        var id = Manager.AddDownload(Local("cut.bin"), url + query);
        WaitForEnd(id);

        Assert.StartsWith("failure " + id + " ", _events[^1]);
        Assert.False(File.Exists(Local("cut.bin")));
        Assert.True(File.Exists(Local("cut.bin") + ".download"), "kept for the next attempt to delete");
    }

    [Fact]
    public void Twenty_two_downloads_leave_twenty_one_agents_working_and_one_waiting()
    {
        var url = _server.AddFile("stall.bin", [1, 2, 3]);
        // Path and address both differ for each download, so none of them can be taken for a
        // repeat of another, and the stalled answers keep the agents occupied.
        for (var i = 0; i < 22; i++)
            Manager.AddDownload(Local("s" + i), url + "?stall=1&n=" + i);
        Assert.Equal(21, Manager.TotalAgentCount);

        // Adding only queues the downloads; the step is what hands them to the agents.
        _host.Step();

        Assert.Equal((21, 1), (Manager.WorkingAgentCount, Manager.WaitingTaskCount));
    }

    [Fact]
    public void While_paused_nothing_starts_but_running_downloads_finish()
    {
        var url = _server.AddFile("p.bin", ThreeMiB[..20000]);
        var running = Manager.AddDownload(Local("run.bin"), url + "?delay=300");
        // The first download must be started before the pause, and the delayed answer keeps it
        // running until the pause is set.
        _host.Step();
        Manager.Paused = true;
        var waiting = Manager.AddDownload(Local("wait.bin"), url);

        WaitForEnd(running);

        Assert.Equal(ThreeMiB[..20000], File.ReadAllBytes(Local("run.bin")));
        // A finished task stays known by its id until the manager collects it, which does not
        // happen during a pause.
        Assert.True(Manager.HaveDownTask(running), "finished but not collected while paused");
        Assert.DoesNotContain("start " + waiting, _events);
        Manager.Paused = false;
        WaitForEnd(waiting);
        Assert.False(Manager.HaveDownTask(running));
    }

    [Fact]
    public void HaveDownTask_answers_the_id_only_while_the_download_waits_or_runs()
    {
        var url = _server.AddFile("h.bin", [9, 9, 9]);
        // The overload for an address answers a serial id or -1, the one for an id answers a bool.
        Assert.Equal(-1, Manager.HaveDownTask(url));

        var first = Manager.AddDownload(Local("h1"), url);
        var second = Manager.AddDownload(Local("h2"), url);
        // Two tasks share this address, and the one added first is answered.
        Assert.Equal(first, Manager.HaveDownTask(url));
        Assert.True(Manager.HaveDownTask(first));
        WaitForEnd(first);
        WaitForEnd(second);
        Assert.Equal(-1, Manager.HaveDownTask(url));

        var failing = Manager.AddDownload(Local("h3"), url + "?status=500");
        _host.Step();
        Assert.Equal(failing, Manager.HaveDownTask(url + "?status=500"));
        WaitForEnd(failing);
        // Right after the failure the address is no longer found. The lookup by id is checked only
        // after one more step, which gives the manager the chance to collect the finished task.
        Assert.Equal(-1, Manager.HaveDownTask(url + "?status=500"));
        _host.Step();
        Assert.False(Manager.HaveDownTask(failing));
    }

    [Fact]
    public void A_removed_download_raises_nothing_and_leaves_the_index()
    {
        var url = _server.AddFile("r.bin", [1]);
        var id = Manager.AddDownload(Local("r.bin"), url + "?stall=1");
        // The step starts the transfer, so this covers removing a running download and not just a
        // queued one.
        _host.Step();

        Assert.True(Manager.RemoveDownload(id));

        Assert.Equal(-1, Manager.HaveDownTask(url + "?stall=1"));
        Assert.False(Manager.HaveDownTask(id));
        // Time passes here so that a late event from the dropped transfer would still reach the
        // list.
        NetPump.For(_host, 0.2);
        Assert.Equal(["start " + id], _events);
        // The same path gets a new id, so the removed task is not handed out again as a repeat.
        Assert.NotEqual(id, Manager.AddDownload(Local("r.bin"), url));
    }

    [Fact]
    public void The_same_path_twice_makes_one_transfer_and_a_correct_file()
    {
        var url = _server.AddFile("same.bin", ThreeMiB[..100000]);
        var first = Manager.AddDownload(Local("same.bin"), url);
        // The "." segment spells the same file differently, so paths must be normalized before
        // they are compared. The different last argument does not make it a second download
        // either; the first id comes back.
        var again = Manager.AddDownload(Path.Combine(_host.DataDir, "downloads", ".", "same.bin"), url, 3);

        Assert.Equal(first, again);
        WaitForEnd(first);
        Assert.Single(_server.Requests);
        Assert.Equal(ThreeMiB[..100000], File.ReadAllBytes(Local("same.bin")));
    }

    [Fact]
    public void A_relative_path_lies_in_the_data_folder()
    {
        var url = _server.AddFile("rel.bin", [4, 5]);
        var id = Manager.AddDownload("rel/file.bin", url);
        WaitForEnd(id);

        Assert.Equal([4, 5], File.ReadAllBytes(Path.Combine(_host.DataDir, "rel", "file.bin")));
    }

    /// <summary>
    /// The third path begins inside the data folder, but its two ".." steps first cancel
    /// "downloads" and then leave the folder. "." names the data folder itself, which cannot be a
    /// target file.
    /// </summary>
    [Theory]
    [InlineData("/tmp/outside.bin")]
    [InlineData("../outside.bin")]
    [InlineData("downloads/../../outside.bin")]
    [InlineData(".")]
    [InlineData("")]
    public void A_path_outside_the_data_folder_is_refused(string path)
    {
        var error = Assert.Throws<GameFrameworkException>(() => Manager.AddDownload(path, "http://127.0.0.1/x"));

        Assert.Equal(DownloadManager.InvalidPathMessage, error.Message);
        Assert.Equal(0, Manager.WaitingTaskCount);
    }

    [Fact]
    public void A_path_through_a_link_that_leads_out_of_the_data_folder_is_refused_and_one_that_stays_inside_is_not()
    {
        var outside = TempFolder.Create();
        try
        {
            Directory.CreateSymbolicLink(Path.Combine(_host.DataDir, "out"), outside);
            Directory.CreateDirectory(Local("real"));
            Directory.CreateSymbolicLink(Local("alias"), Local("real"));
            var url = _server.AddFile("in.bin", [1, 2]);

            // As text this path lies inside the data folder; only following the link shows that it
            // leads out.
            var error = Assert.Throws<GameFrameworkException>(() => Manager.AddDownload("out/x.bin", url));
            var id = Manager.AddDownload(Local(Path.Combine("alias", "in.bin")), url);
            WaitForEnd(id);

            Assert.Equal(DownloadManager.InvalidPathMessage, error.Message);
            Assert.Empty(Directory.GetFileSystemEntries(outside));
            // The bytes are read through the real folder, which proves the accepted link was
            // followed to a place inside.
            Assert.Equal([1, 2], File.ReadAllBytes(Local(Path.Combine("real", "in.bin"))));
        }
        finally
        {
            TempFolder.Delete(outside);
        }
    }

    [Fact]
    public void A_link_put_on_the_way_after_the_download_was_queued_fails_it_before_anything_is_written()
    {
        var outside = TempFolder.Create();
        try
        {
            var url = _server.AddFile("late.bin", [3, 4]);
            Directory.CreateDirectory(Local("late"));
            // The pause keeps the download queued while the folder is exchanged for a link. The
            // path was therefore fine when it was added, and only a second check at the start can
            // catch the change.
            Manager.Paused = true;
            var id = Manager.AddDownload(Local(Path.Combine("late", "late.bin")), url);
            // This overload deletes only an empty folder, so it would throw if queueing had
            // already written something there.
            Directory.Delete(Local("late"));
            Directory.CreateSymbolicLink(Local("late"), outside);
            Manager.Paused = false;
            WaitForEnd(id);

            Assert.Equal("failure " + id + " " + DownloadAgent.LinkedPathMessage, _events[^1]);
            Assert.Empty(Directory.GetFileSystemEntries(outside));
        }
        finally
        {
            TempFolder.Delete(outside);
        }
    }

    /// <summary>
    /// Both orders must be refused, since one download's partial file would be the other's target.
    /// Comparing the new partial name with queued targets would catch only the second row.
    /// </summary>
    [Theory]
    [InlineData("a.bin", "a.bin.download")]
    [InlineData("a.bin.download", "a.bin")]
    public void A_target_that_would_be_the_partial_file_of_a_queued_download_is_refused(string first, string second)
    {
        var url = _server.AddFile("a.bin", [5]);
        // Paused, the first download stays in the queue, so the count of 1 below shows that the
        // second was not added.
        Manager.Paused = true;
        Manager.AddDownload(Local(first), url);

        var error = Assert.Throws<GameFrameworkException>(() => Manager.AddDownload(Local(second), url));

        Assert.Equal(DownloadManager.InvalidPathMessage, error.Message);
        Assert.Equal(1, Manager.WaitingTaskCount);
    }

    [Fact]
    public void An_empty_address_is_refused()
    {
        var error = Assert.Throws<GameFrameworkException>(() => Manager.AddDownload(Local("x"), ""));
        Assert.Equal("Download uri is invalid.", error.Message);
    }

    [Fact]
    public void A_file_address_is_not_fetched()
    {
        var secret = Path.Combine(_host.DataDir, "secret.txt");
        File.WriteAllText(secret, "private");

        // The address is accepted into the queue and gets an id; the scheme is refused only when
        // the transfer is tried, so the error arrives as a failure event and not as an exception.
        var id = Manager.AddDownload(Local("copy.txt"), new Uri(secret).AbsoluteUri);
        WaitForEnd(id);

        Assert.StartsWith("failure " + id + " Invalid URL scheme", _events[^1]);
        Assert.False(File.Exists(Local("copy.txt")));
    }

    [Fact]
    public void A_redirect_to_another_server_on_this_machine_is_followed()
    {
        using var content = new FileServer();
        var target = content.AddFile("moved.bin", [7, 8, 9]);

        // The target address is escaped because it travels as a query value inside another
        // address.
        var id = Manager.AddDownload(Local("moved.bin"), _server.Url("old.bin?redirect=" + Uri.EscapeDataString(target)));
        WaitForEnd(id);

        Assert.Equal("success " + id + " 3", _events[^1]);
        Assert.Equal([7, 8, 9], File.ReadAllBytes(Local("moved.bin")));
        Assert.Single(content.Requests);
    }

    [Fact]
    public void A_redirect_to_plain_http_elsewhere_fails_and_writes_no_target()
    {
        // The "invalid" top-level domain is reserved and does not resolve, so following the
        // redirect would end in a lookup error. The expected message shows that it was refused
        // first.
        var id = Manager.AddDownload(Local("moved.bin"), _server.Url("old.bin?redirect=" + Uri.EscapeDataString("http://zavire.invalid/moved.bin")));
        WaitForEnd(id);

        Assert.StartsWith("failure " + id + " Redirect refused", _events[^1]);
        Assert.False(File.Exists(Local("moved.bin")));
    }

    [Fact]
    public void Shutdown_drops_downloads_without_events_and_destroys_the_transports()
    {
        var url = _server.AddFile("x.bin", [1]);
        Manager.AddDownload(Local("x.bin"), url + "?stall=1");
        _host.Step();

        // Instance gives a new manager after a shutdown, so the old one has to be kept for the
        // comparison.
        var old = Manager;
        Manager.Shutdown();
        Assert.NotSame(old, Manager);
        // Reading Manager in the assertion above brought up a new instance, which must be shut
        // down as well before the scene is searched for leftovers.
        Manager.Shutdown();
        _host.Step();

        Assert.Null(SceneObject.Find(DownloadManager.ObjectName));
        Assert.Null(SceneObject.Find(nameof(OrbetWebRequestDownloadAgentHelper)));
        // The single entry is the start event; the dropped download added neither success nor
        // failure.
        Assert.Single(_events);
    }
}
