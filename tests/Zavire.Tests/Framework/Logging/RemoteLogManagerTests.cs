/*
 * Checks RemoteLogManager against a real HTTP server on the loopback address: batching, numbering,
 * resending, stopping, and masking of what is uploaded. CLog lines are collected by the manager
 * and sent while the test steps frames; Answer records each upload in _uploads and replies as
 * _reply or _nextReply says. Game time moves only when the host is stepped, whereas the server
 * answers in real time, so the step helpers also sleep briefly. Most tests call Active first,
 * because nothing is uploaded before the manager is active.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Text;
using System.Text.Json;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Logging;

public sealed class RemoteLogManagerTests : IDisposable
{
    private readonly TestHost _host = new();
    /// <summary>
    /// Filled by the server's handler while the test thread reads it, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<Upload> _uploads = new();
    private readonly LoopbackServer _server;
    /// <summary>
    /// Sent to every upload that has no one-time reply waiting; null makes the server hold the
    /// request without answering.
    /// </summary>
    private volatile string? _reply = """{"code":"0","msg":"ok"}""";
    /// <summary>
    /// Applies to one upload only, after which _reply is used again.
    /// </summary>
    private volatile string? _nextReply;

    public RemoteLogManagerTests()
    {
        // The device id comes from the native side; its bridge lines (tag SDK) would join the uploads.
        NativeSide.Install(_host);
        CLog.ActiveLogTag(CLog.StartMask & ~LogTAG.SDK);
        _server = new LoopbackServer(Answer);
        // Has to be set before RemoteLogManager.Instance is first used, and can only be set once
        // the server knows its address.
        RemoteLogManager.ServerAddress = _server.BaseUrl;
    }

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
    }

    private sealed record Upload(string Method, string Path, string? ContentType, JsonElement Body)
    {
        public string Uuid => Body.GetProperty("uuid").GetString()!;

        public JsonElement[] Records => Body.GetProperty("data").EnumerateArray().ToArray();

        public int[] Seqs => Records.Select(r => r.GetProperty("seq").GetInt32()).ToArray();

        public string[] Messages => Records.Select(r => r.GetProperty("message").GetString()!).ToArray();
    }

    private async Task Answer(HttpListenerContext context, CancellationToken stop)
    {
        using var body = new StreamReader(context.Request.InputStream, Encoding.UTF8);
        var text = await body.ReadToEndAsync(stop);
        // Recorded before the reply is chosen, so an upload that never gets an answer still
        // counts. Clone detaches the body from its JsonDocument, so it can be read for the rest of
        // the test.
        _uploads.Enqueue(new Upload(context.Request.HttpMethod, context.Request.Url!.AbsolutePath, context.Request.ContentType,
            JsonDocument.Parse(text).RootElement.Clone()));
        // Takes the one-time reply and clears it in a single step, so two overlapping uploads
        // cannot both receive it.
        var reply = Interlocked.Exchange(ref _nextReply, null) ?? _reply;
        if (reply is null)
        {
            // Keeps the request open until the server is stopped, which leaves the manager's own
            // time-out to end the upload.
            await Task.Delay(Timeout.Infinite, stop);
            return;
        }
        var bytes = Encoding.UTF8.GetBytes(reply);
        await context.Response.OutputStream.WriteAsync(bytes, stop);
    }

    /// <summary>
    /// Steps frames (of <paramref name="dt"/> game seconds) until the condition holds; the server needs real time to answer.
    /// The bound only stops a hang: on a loaded machine each loopback answer may take a second, and a test waits for dozens.
    /// </summary>
    private void StepUntil(Func<bool> condition, string because, float dt = 1f / 60f)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), "timed out: " + because);
            _host.Step(1, dt);
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps <paramref name="frames"/> frames, giving the server real time to answer each.</summary>
    private void StepFrames(int frames, float dt = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            _host.Step(1, dt);
            Thread.Sleep(1);
        }
    }

    private RemoteLogManager Active()
    {
        var manager = RemoteLogManager.Instance;
        // Activation needs stepped frames, as the device id has to arrive first.
        StepUntil(() => manager.IsActive, "activation");
        return manager;
    }

    [Fact]
    public void Lines_of_one_second_go_out_together_as_one_json_post_with_consecutive_numbers()
    {
        var manager = Active();
        Assert.Equal(0, manager.PendingCount);

        CLog.Log("one");
        CLog.Warning("two");
        CLog.Error("three");
        // The count drops to zero when the batch is sent, not when it is answered, so this marks
        // the moment of sending on the game clock.
        StepUntil(() => manager.PendingCount == 0, "the first send");
        var firstSend = _host.Host.Clock.Time;
        CLog.Log("four");
        StepUntil(() => manager.PendingCount == 0, "the next send");
        var nextSend = _host.Host.Clock.Time;
        StepUntil(() => _uploads.Count == 2, "both uploads");

        // Line four was logged straight after the first send and had to wait a full game second.
        // The tolerance of 0.02 is a little more than one frame of 1/60, about 0.017.
        Assert.Equal(1.0, nextSend - firstSend, 0.02);
        var upload = _uploads.First();
        Assert.Equal(("POST", "/api/logs/collect", "application/json"), (upload.Method, upload.Path, upload.ContentType));
        Assert.Equal([1, 2, 3], upload.Seqs);
        Assert.Equal([4], _uploads.Last().Seqs);
        Assert.StartsWith("Orbet:Log[", upload.Messages[0]);
        Assert.StartsWith("Orbet:Warning[", upload.Messages[1]);
        // An error's message goes on after its text with a line break, unlike a check for the bare
        // text would show.
        Assert.Contains("three\n", upload.Messages[2]);
        Assert.Matches("^[0-9a-f]{32}[0-9]+$", upload.Uuid);
        Assert.Equal(["time", "appver", "pkg", "dev_id", "message", "zvk_id", "seq"], upload.Records[0].EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void A_rejected_message_is_sent_again_with_its_uuid_before_new_records()
    {
        var manager = Active();
        _nextReply = """{"code":"1","msg":"busy"}""";
        CLog.Log("first");
        // Waits until the refused message is held for retry, so that "second" is logged while it
        // is still unsent.
        StepUntil(() => manager.RetryCount == 1, "the rejection");
        CLog.Log("second");

        StepUntil(() => _uploads.Count == 3, "the resend and the next batch");

        // The resend repeats both uuid and record numbers, which lets a collector recognise it.
        // The new record keeps its own number, 2, and travels in a separate message.
        var (rejected, resent, next) = (_uploads.ElementAt(0), _uploads.ElementAt(1), _uploads.ElementAt(2));
        Assert.Equal(rejected.Uuid, resent.Uuid);
        Assert.Equal(rejected.Seqs, resent.Seqs);
        Assert.Equal([2], next.Seqs);
    }

    [Fact]
    public void An_unreadable_reply_is_logged_and_counts_as_a_rejection()
    {
        var manager = Active();
        _nextReply = "<html>oops</html>";
        CLog.Log("x");

        // Only "x" was logged, so a second upload can only be the same message again.
        StepUntil(() => _uploads.Count == 2, "the resend after an unreadable reply");

        Assert.True(_host.Lines.Contains("远程日志：解析回执错误：<html>oops</html>"));
        Assert.Equal(_uploads.First().Uuid, _uploads.Last().Uuid);
        Assert.Equal(0, manager.PendingCount);
    }

    [Fact]
    public void After_twenty_failures_and_thirty_more_seconds_of_them_the_manager_stops()
    {
        // Only the server's rejections count here: no upload may time out while a loaded machine is slow to answer.
        RemoteLogManager.UploadTimeout = float.MaxValue;
        var manager = Active();
        // Replaces the standing reply, so every upload from here on is rejected, resends included.
        _reply = """{"code":"1"}""";
        CLog.Log("never accepted");

        // Frames of a game second: each sends the rejected message again, so the thirty seconds are thirty frames.
        StepUntil(() => !manager.IsActive, "the stop", dt: 1f);

        Assert.True(_host.Lines.Contains("远程日志:发送消息失败次数过多，停止远程日志模块"));
        Assert.True(_host.Lines.Contains("远程日志：已经超过最大失败存储容量"));
        // The frame that stops may have sent once more before: that upload reaches the server late on a loaded machine.
        StepUntil(() => manager.UploadsInFlight == 0, "the answer to the last upload before the stop");
        Assert.True(_uploads.Count > 20);
        var sent = _uploads.Count;
        CLog.Log("after the stop");
        // Twenty frames of 0.25 make five game seconds, several times the one-second send
        // interval, so a manager still running would have sent the new line.
        StepFrames(20, dt: 0.25f);
        Assert.Equal(sent, _uploads.Count);
    }

    [Fact]
    public void A_server_that_never_answers_fails_after_the_time_out_and_the_message_is_sent_again()
    {
        RemoteLogManager.UploadTimeout = 0.5f;
        Active();
        // Set after activation and before the line is logged, so the first upload already goes
        // unanswered.
        _reply = null;
        CLog.Log("lost in the network");

        StepUntil(() => _uploads.Count == 2, "the resend after the time-out");

        Assert.True(_host.Lines.Contains("远程日志：发送失败Error:Request timeout"));
        Assert.Equal(_uploads.First().Uuid, _uploads.Last().Uuid);
    }

    [Fact]
    public void Nothing_is_collected_while_logging_is_off()
    {
        var manager = Active();
        CLog.SetIsShowLog(false);
        // Read after the switch, so a line written by the switching itself is already included and
        // only the error is put to the test. No frame is stepped in this test, so no send can
        // lower the count.
        var whileOn = manager.PendingCount;
        CLog.Error("an error while off");
        Assert.Equal(whileOn, manager.PendingCount);

        CLog.SetIsShowLog(true);
        CLog.Log("plain");

        Assert.Equal(whileOn + 1, manager.PendingCount);
    }

    [Fact]
    public void Secrets_reach_the_collector_masked_in_every_form()
    {
        Active();
        CLog.Log("login token=abc123 ok");
        CLog.Log("{\"user\":\"u1\",\"token\":\"t-789\",\"password\":\"hunter2\"}");
        CLog.Log("Header[token]：s3cr3t");
        CLog.Log("Authorization: Bearer xyz.jwt");
        CLog.Log("缓存SDK全局数据:{\"dev_id\":\"5fe66c99d49756f28d6f\"}");
        CLog.Log("file key:0x1234");
        // This is the last line logged. Records go out in order, so once it has arrived masked the
        // earlier ones have arrived too.
        StepUntil(() => _uploads.SelectMany(u => u.Messages).Count(m => m.Contains("key:***")) == 1, "the masked lines");

        var sent = string.Join("\n", _uploads.SelectMany(u => u.Messages));
        // The device id is listed without its last four characters, because those are meant to
        // remain visible.
        foreach (var secret in new[] { "abc123", "t-789", "hunter2", "s3cr3t", "xyz.jwt", "0x1234", "5fe66c99d49756f2" })
            Assert.DoesNotContain(secret, sent);
        Assert.Contains("login token=*** ok", sent);
        Assert.Contains("{\"user\":\"u1\",\"token\":\"***\",\"password\":\"***\"}", sent);
        Assert.Contains("Header[token]：***", sent);
        Assert.Contains("Authorization: Bearer ***", sent);
        Assert.Contains("{\"dev_id\":\"…8d6f\"}", sent);
    }

    [Fact]
    public void Without_a_server_address_nothing_is_collected_or_sent_and_one_line_says_so()
    {
        // Overrides the address set in the constructor, and must do so before the instance is
        // first asked for.
        RemoteLogManager.ServerAddress = "";
        var manager = RemoteLogManager.Instance;

        CLog.Log("one");
        // 120 frames at 1/60 make two game seconds, long enough for a send to fall due if anything
        // had been collected.
        StepFrames(120);

        Assert.Equal((0, 0), (manager.PendingCount, _uploads.Count));
        Assert.Equal(1, _host.Lines.Count("远程日志：no server address is set (ZAVIRE_REMOTE_LOG_URL); nothing is uploaded"));
    }

    [Fact]
    public void Before_the_device_id_records_wait_up_to_51_and_the_first_upload_takes_them_all()
    {
        // Keeps the device id from arriving, so the manager stays inactive and records can only
        // wait.
        AppSetting.IsIgnoreSDK = true;
        var manager = RemoteLogManager.Instance;
        // Writes more than the 51 records that may wait, so the limit is really reached.
        for (var i = 0; i < 60; i++)
            CLog.Log("early " + i);
        StepFrames(60);
        Assert.Equal((false, 51, 0), (manager.IsActive, manager.PendingCount, _uploads.Count));

        AppSetting.IsIgnoreSDK = false;
        StepUntil(() => _uploads.Count == 1, "the first upload");

        // All the waiting records arrive in one upload, numbered from 1 to 51 without a gap.
        Assert.Equal(Enumerable.Range(1, 51), _uploads.Single().Seqs);
    }
}
