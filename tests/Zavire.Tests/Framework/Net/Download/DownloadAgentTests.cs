/*
 * Drives a DownloadAgent through a hand-operated FakeDownloadHelper, so no network is involved and
 * each block, completion or error arrives exactly when a test raises it. The constructor
 * initializes the agent and records its success and failure events as text in _events, which the
 * tests compare as a whole list. A typical test starts a task, feeds the helper, then checks the
 * events, the task's status, the target and the ".download" partial file beside it. Dispose
 * releases the agent before the folder holding its files is deleted.
 */
using Zavire.Framework.Kernel;
using Zavire.Framework.Net.Download;
using Zavire.Framework.Net.Tasks;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Net.Download;

public sealed class DownloadAgentTests : IDisposable
{
    private const int MiB = 1024 * 1024;

    private readonly string _folder = TempFolder.Create();
    private readonly FakeDownloadHelper _helper = new();
    private readonly DownloadAgent _agent;
    private readonly List<string> _events = [];

    public DownloadAgentTests()
    {
        _agent = new DownloadAgent(_helper);
        _agent.Initialize();
        _agent.DownloadAgentSuccess += (_, length) => _events.Add("success " + length);
        _agent.DownloadAgentFailure += (_, error) => _events.Add("failure " + error);
    }

    public void Dispose()
    {
        _agent.Dispose();
        TempFolder.Delete(_folder);
    }

    /// <summary>
    /// The "sub" folder does not exist at first, so a start has to create it before it can open the
    /// partial file.
    /// </summary>
    private string Target => Path.Combine(_folder, "sub", "file.bin");

    private DownloadTask Start(float timeout = 300f)
    {
        var task = DownloadTask.Create(Target, "http://127.0.0.1/file.bin", 0, MiB, timeout, null, null);
        Assert.Equal(StartTaskStatus.CanResume, _agent.Start(task));
        return task;
    }

    private void SendBlocks(int total)
    {
        // Cuts the total into 4096-byte blocks with a shorter last one: 5000 bytes go out as 4096
        // and 904. Each block is filled with its own number, wrapping after 255.
        for (var sent = 0; sent < total; sent += 4096)
            _helper.Send(Enumerable.Repeat((byte)(sent / 4096), Math.Min(4096, total - sent)).ToArray());
    }

    [Theory]
    [InlineData(MiB, 1)]
    [InlineData(MiB - 1, 0)]
    [InlineData(2 * MiB + 5, 2)]
    public void The_file_is_flushed_every_flush_size_and_moved_into_place(int size, int flushes)
    {
        var task = Start();
        // 1 MiB is 256 full blocks and reaches the flush size exactly, which counts as one flush;
        // one byte less gives none. With 2 MiB + 5 the last 5 bytes follow the second flush and
        // must still be in the file after completion.
        SendBlocks(size);
        Assert.Equal(flushes, _agent.FlushCount);

        _helper.Complete(size);

        Assert.Equal(["success " + size], _events);
        Assert.Equal((DownloadTaskStatus.Done, true), (task.Status, task.Done));
        Assert.Equal(size, new FileInfo(Target).Length);
        Assert.False(File.Exists(Target + ".download"));
    }

    [Fact]
    public void A_byte_count_that_does_not_match_the_written_bytes_fails_and_leaves_the_target_alone()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Target)!);
        File.WriteAllText(Target, "old");
        var task = Start();
        SendBlocks(5000);

        // Only 5000 bytes were written, so the mismatch must be caught before the older target is
        // replaced.
        _helper.Complete(6000);

        Assert.Equal(["failure Internal download error."], _events);
        Assert.Equal((DownloadTaskStatus.Error, true), (task.Status, task.Done));
        Assert.Equal("old", File.ReadAllText(Target));
        Assert.False(File.Exists(Target + ".download"));
    }

    [Fact]
    public void The_time_out_bounds_the_whole_download_even_while_bytes_arrive()
    {
        var task = Start(timeout: 2f);
        // The real time adds up to 0.9, 1.8 and 2.7 seconds, so the third update passes the limit
        // of 2. If arriving bytes restarted the clock, no failure would come.
        for (var i = 0; i < 3; i++)
        {
            SendBlocks(100);
            _agent.Update(0f, 0.9f);
        }

        Assert.Equal(["failure Timeout"], _events);
        Assert.Equal(DownloadTaskStatus.Error, task.Status);
        Assert.True(File.Exists(Target + ".download"));
    }

    [Fact]
    public void A_count_past_32_bits_fails_instead_of_wrapping()
    {
        Start();
        // Only lengths are reported here, no bytes. The sum would be 90 above int.MaxValue and
        // would turn negative in plain int arithmetic.
        _helper.Length(int.MaxValue - 10);
        _helper.Length(100);

        Assert.Equal(["failure Download is larger than 2147483647 bytes."], _events);
    }

    [Fact]
    public void A_transport_error_deletes_the_partial_file_only_when_asked()
    {
        Start();
        SendBlocks(10);
        _helper.Error(false, "HTTP/1.1 404 Not Found");
        Assert.True(File.Exists(Target + ".download"));

        _agent.Reset();
        Start();
        // The ten bytes kept after the first error are gone: a new start begins with an empty
        // partial file.
        Assert.Equal(0, new FileInfo(Target + ".download").Length);
        _helper.Error(true, "HTTP/1.1 416 Range Not Satisfiable");
        Assert.False(File.Exists(Target + ".download"));
        Assert.Equal(["failure HTTP/1.1 404 Not Found", "failure HTTP/1.1 416 Range Not Satisfiable"], _events);
    }

    [Fact]
    public void A_file_that_cannot_be_made_fails_the_start()
    {
        // A plain file named "sub" makes creating the folder of the same name throw an
        // IOException. Start does not let it escape but returns UnknownError and raises one
        // failure whose text begins with the exception's type.
        File.WriteAllText(Path.Combine(_folder, "sub"), "a file where the folder should be");
        var task = DownloadTask.Create(Target, "http://127.0.0.1/x", 0, MiB, 300f, null, null);

        Assert.Equal(StartTaskStatus.UnknownError, _agent.Start(task));
        Assert.Single(_events);
        Assert.StartsWith("failure System.IO.IOException", _events[0]);
    }

    [Fact]
    public void Null_arguments_are_refused()
    {
        Assert.Equal("Download agent helper is invalid.", Assert.Throws<GameFrameworkException>(() => new DownloadAgent(null)).Message);
        Assert.Equal("Task is invalid.", Assert.Throws<GameFrameworkException>(() => _agent.Start(null!)).Message);
    }
}
