/*
 * Sends requests through WebRequestManager to an echo server while a TestHost supplies the frames.
 * Callback turns each call into a Result, where code 0 is the start, 1 an answer and 2 a failure.
 * NetPump steps the host until a request has a result other than 0. The tests then compare the
 * results with what the server received, what was logged and what was reported to the native side.
 */
using System.Text;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Net.Web;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Net.Web;

public sealed class WebRequestManagerTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly NativeSide _native;
    private readonly EchoServer _server = new();
    private readonly List<Result> _results = [];

    /// <summary>
    /// Installed before a test body runs, so the reports of its first request are caught too.
    /// </summary>
    public WebRequestManagerTests() => _native = NativeSide.Install(_host);

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
    }

    private sealed record Result(int Code, int SerialId, string? Uri, object? UserData, string? Body, string? Error, GameFrameworkEventArgs Args);

    /// <summary>
    /// The field names become the JSON keys as they stand, and the token is the one whose value the
    /// log must mask.
    /// </summary>
    public sealed class LoginRecord
    {
        public string name = "";
        public int level;
        public string token = "";
    }

    /// <summary>
    /// Looked up at each use, because after a Shutdown the next access yields a new manager.
    /// </summary>
    private static WebRequestManager Manager => WebRequestManager.Instance;

    /// <summary>
    /// Copies the values at once, since the args are emptied after the callback returns. The body
    /// stays null unless the request succeeded, and the error unless it failed.
    /// </summary>
    private void Callback(int code, GameFrameworkEventArgs args)
    {
        var b = (WebRequestBaseEventArgs)args;
        var body = (args as WebRequestSuccessEventArgs)?.GetWebResponseBytes() is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
        _results.Add(new Result(code, b.SerialId, b.WebRequestUri, b.UserData, body, (args as WebRequestFailureEventArgs)?.ErrorMessage, args));
    }

    /// <summary>
    /// A start has code 0 and does not count as an end.
    /// </summary>
    private void WaitForEnd(int serialId, double limitSeconds = 15) =>
        NetPump.Until(_host, () => _results.Any(r => r.SerialId == serialId && r.Code != 0), "request " + serialId + " ends", limitSeconds);

    /// <summary>
    /// Single also fails the test if a request ends twice.
    /// </summary>
    private Result Ended(int serialId) => _results.Single(r => r.SerialId == serialId && r.Code != 0);

    private IReadOnlyList<ReportedEvent> NetReports => _native.ReportsOf("login_ReportGameNetInfo");

    [Fact]
    public void A_record_is_posted_as_json_and_the_callback_hears_start_then_the_answer()
    {
        var record = new LoginRecord { name = "Ada", level = 3, token = "s3cret" };
        var url = _server.Url("login");

        // The cast picks the overload that takes an object and posts it as JSON.
        var id = Manager.AddWebRequest(url, (object)record, Callback, "mine");
        WaitForEnd(id);

        var sent = Assert.Single(_server.Requests);
        Assert.Equal("POST", sent.Method);
        Assert.Equal("application/json;charset=UTF-8", sent.Header("Content-Type"));
        Assert.Equal("""{"name":"Ada","level":3,"token":"s3cret"}""", Encoding.UTF8.GetString(sent.Body));
        Assert.Equal([0, 1], _results.Select(r => r.Code));
        Assert.All(_results, r => Assert.Equal((id, url, (object?)"mine"), (r.SerialId, r.Uri, r.UserData)));
        // The server echoes what it was sent, so the answer equals the posted body.
        Assert.Equal(Encoding.UTF8.GetString(sent.Body), _results[1].Body);
        var success = (WebRequestSuccessEventArgs)_results[1].Args;
        // The same args object that carried the answer is empty by now. A handler that needs the
        // data later has to copy it during the call.
        Assert.Null(success.GetWebResponseBytes());
        Assert.Null(success.WebRequestUri);
        Assert.Equal(0, success.SerialId);
        Assert.Equal("1", NetReports.Single().Text("result"));
        Assert.Contains(_host.Lines.Messages, m => m.Contains("AddWebRequest:") && m.Contains("\"token\":\"***\""));
        Assert.DoesNotContain(_host.Lines.Messages, m => m.Contains("s3cret"));
    }

    [Fact]
    public void A_redirect_to_another_server_fails_and_the_token_never_reaches_it()
    {
        // A second server has its own address, and its empty request list shows that the redirect
        // was not followed.
        using var elsewhere = new EchoServer();
        Manager.SetRequestHeader("token", "s3cret");

        var id = Manager.AddWebRequest(_server.Url("login?redirect=" + Uri.EscapeDataString(elsewhere.Url("steal"))), Callback);
        WaitForEnd(id);

        Assert.Equal(2, Ended(id).Code);
        Assert.StartsWith("Redirect refused", Ended(id).Error);
        Assert.Empty(elsewhere.Requests);
    }

    [Fact]
    public void A_header_reaches_only_requests_added_after_it_and_setting_it_twice_keeps_one()
    {
        var before = Manager.AddWebRequest(_server.Url("a"), Callback);
        // No frame runs between the two additions, so a can only lack the token if the headers are
        // taken when a request is added and not when it is sent.
        Manager.SetRequestHeader("token", "first");
        Manager.SetRequestHeader("token", "second");
        var after = Manager.AddWebRequest(_server.Url("b"), Callback);
        WaitForEnd(before);
        WaitForEnd(after);

        // Looked up by path, because the two requests may reach the server in either order.
        var requests = _server.Requests.ToDictionary(r => r.Path);
        Assert.Null(requests["/a"].Header("token"));
        Assert.Equal("second", requests["/b"].Header("token"));
        Assert.Equal("application/json;charset=UTF-8", requests["/a"].Header("Content-Type"));
        Assert.Equal("GET", requests["/a"].Method);
        // Both settings are logged, with the value masked each time.
        Assert.Equal(2, _host.Lines.Count("设置Header[token]：***"));
        Assert.DoesNotContain(_host.Lines.Messages, m => m.Contains("second"));
    }

    [Fact]
    public void The_header_table_comes_after_the_content_type_and_may_replace_it()
    {
        // The request would otherwise carry the JSON type seen in the other tests.
        Manager.SetRequestHeader("Content-Type", "text/plain");
        var id = Manager.AddWebRequest(_server.Url("typed"), Encoding.UTF8.GetBytes("x"), Callback);
        WaitForEnd(id);

        Assert.Equal("text/plain", _server.Requests.Single().Header("Content-Type"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_text_body_sends_a_get(string? body)
    {
        var id = Manager.AddWebRequest(_server.Url("text"), body, Callback, null);
        WaitForEnd(id);

        Assert.Equal("GET", _server.Requests.Single().Method);
        // This is the server's echo of a request without a body, so null and an empty string end
        // up the same.
        Assert.Equal("GET /text", Ended(id).Body);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_request_open_past_its_timeout_fails_with_Timeout_whatever_the_time_scale(float timeScale)
    {
        // At scale 0 scaled time stands still, so the time-out can only be reached if it counts
        // unscaled time.
        Time.TimeScale = timeScale;
        Manager.Timeout = 1f;
        var url = _server.Url("slow?delay=3000");

        var id = Manager.AddWebRequest(url, Callback);
        // The server answers after 3 s and the time-out is 1 s. Waiting 2.8 s at most rules out
        // that the late answer ended the request.
        WaitForEnd(id, limitSeconds: 2.8);

        Assert.Equal((2, "Timeout"), (Ended(id).Code, Ended(id).Error));
        var report = NetReports.Single();
        // The reported address has lost its query, and the time is the 1-s limit in milliseconds.
        Assert.Equal((0, _server.Url("slow"), "0", 0, "Timeout", 1000), (report.Int("login_nettype"), report.Text("login_url"),
            report.Text("result"), report.Int("login_errorcode"), report.Text("login_errormsg"), report.Int("login_time")));
        // A few more frames would show a second end; only the start and the time-out may be there.
        NetPump.For(_host, 0.2);
        Assert.Equal(2, _results.Count);
    }

    [Fact]
    public void With_twenty_requests_in_flight_the_next_one_waits_and_the_capacity_is_logged()
    {
        for (var i = 0; i < 21; i++)
        {
            // Stalled requests stay open and hold their agents. One frame after each addition
            // starts it, until the twenty-first finds all twenty agents busy.
            Manager.AddWebRequest(_server.Url("stall?stall=1&n=" + i), Callback);
            _host.Step();
        }

        Assert.Equal((20, 20, 1), (Manager.TotalAgentCount, Manager.WorkingAgentCount, Manager.WaitingTaskCount));
        Assert.Equal(1, _host.Lines.Count("当前任务池最大任务代理数量为[20],已达到最大上线"));
        // The waiting request has not had its start callback yet.
        Assert.Equal(20, _results.Count(r => r.Code == 0));
    }

    [Theory]
    [InlineData("cut?drop=1", null)]
    [InlineData("big?oversize=20000", "Response body is larger than 10000 bytes.")]
    [InlineData("fail?status=500", "HTTP/1.1 500 Internal Server Error")]
    public void A_cut_connection_a_body_over_the_limit_and_an_error_status_end_in_code_2(string path, string? error)
    {
        // Well below the 20000 bytes that the oversize row sends.
        Manager.MaxResponseBytes = 10000;
        var id = Manager.AddWebRequest(_server.Url(path), Callback);
        WaitForEnd(id);

        Assert.Equal(2, Ended(id).Code);
        Assert.False(string.IsNullOrEmpty(Ended(id).Error));
        // The row with the cut connection expects no fixed text, only that there is one.
        if (error is not null)
            Assert.Equal(error, Ended(id).Error);
        Assert.Equal("0", NetReports.Single().Text("result"));
    }

    [Fact]
    public void An_answer_over_16_MiB_fails_by_default()
    {
        // 17 MiB are 17825792 bytes, over the default limit of 16777216.
        var id = Manager.AddWebRequest(_server.Url("huge?oversize=" + (17 * 1024 * 1024)), Callback);
        WaitForEnd(id);

        Assert.Equal("Response body is larger than 16777216 bytes.", Ended(id).Error);
    }

    [Fact]
    public void A_removed_running_request_gets_no_later_callback()
    {
        var id = Manager.AddWebRequest(_server.Url("slow?delay=300"), Callback);
        // Waits until the server has the request, so the removal meets one that is really under
        // way.
        NetPump.Until(_host, () => _server.Requests.Count == 1, "the request reaches the server");

        Assert.True(Manager.RemoveWebRequest(id));
        // Longer than the 0.3 s the server holds its answer, so a late callback would have had
        // time to arrive.
        NetPump.For(_host, 0.6);

        Assert.Equal([0], _results.Select(r => r.Code));
        Assert.Equal(1, Manager.FreeAgentCount);
        Assert.False(Manager.RemoveWebRequest(id));
    }

    [Fact]
    public void An_agent_idle_for_300_seconds_leaves_with_its_transport_object()
    {
        var id = Manager.AddWebRequest(_server.Url("once"), Callback);
        WaitForEnd(id);
        _host.Step();
        Assert.NotNull(SceneObject.Find(nameof(OrbetWebRequestAgentHelper)));

        // 905 frames of a third of a second make about 301.7 s, a little past the limit of 300.
        _host.Step(905, 1f / 3f);

        Assert.Equal(0, Manager.TotalAgentCount);
        Assert.Null(SceneObject.Find(nameof(OrbetWebRequestAgentHelper)));
    }

    [Fact]
    public void A_request_removed_by_its_start_callback_is_never_sent()
    {
        // Declared ahead of the call so that the lambda can capture it. The start callback comes
        // in a later frame, when the real id has been assigned.
        var id = 0;
        id = Manager.AddWebRequest(_server.Url("gone"), (code, args) =>
        {
            Callback(code, args);
            Manager.RemoveWebRequest(id);
        });
        // Its end shows that the manager went on after the removal, so the missing request for
        // gone is not just late.
        var next = Manager.AddWebRequest(_server.Url("next"), Callback);
        WaitForEnd(next);

        Assert.Equal(["/next"], _server.Requests.Select(r => r.Path));
        Assert.Equal([0], _results.Where(r => r.SerialId == id).Select(r => r.Code));
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_its_request_still_ends()
    {
        var id = Manager.AddWebRequest(_server.Url("throw"), (code, args) =>
        {
            // Recorded before the throw, so the results show that both callbacks were still made.
            Callback(code, args);
            throw new InvalidOperationException("handler fault");
        });
        WaitForEnd(id);
        NetPump.For(_host, 0.1);

        Assert.Equal([0, 1], _results.Select(r => r.Code));
        // One line for the start and one for the answer.
        Assert.Equal(2, _host.Lines.Count("A web request callback failed"));
        Assert.Equal((1, 0), (Manager.FreeAgentCount, Manager.WorkingAgentCount));
    }

    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("ftp://127.0.0.1/x")]
    public void Addresses_other_than_http_fail_with_a_log_line(string url)
    {
        var id = Manager.AddWebRequest(url, Callback);
        // Such an address is accepted when added and fails through the callback, unlike an empty
        // one, which throws at once.
        NetPump.Until(_host, () => _results.Any(r => r.Code == 2), "the request fails");

        Assert.StartsWith("Invalid URL scheme", Ended(id).Error);
        Assert.True(_host.Lines.Contains("only http and https addresses are sent: " + url));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_address_throws(string? url)
    {
        var error = Assert.Throws<GameFrameworkException>(() => Manager.AddWebRequest(url!, Callback));
        Assert.Equal("无效的web地址", error.Message);
        // Refused before anything was queued.
        Assert.Equal(0, Manager.WaitingTaskCount);
    }

    [Fact]
    public void A_large_record_body_is_reported_and_still_sent()
    {
        // 11000 characters take the JSON past 10 KB. That only brings a warning, and the request
        // still ends with code 1.
        var record = new LoginRecord { name = new string('x', 11000) };
        var id = Manager.AddWebRequest(_server.Url("large"), (object)record, Callback, null);
        WaitForEnd(id);

        Assert.True(_host.Lines.Contains("传输的数据大于10KB，请优化数据存储:"));
        Assert.Equal(1, Ended(id).Code);
    }

    [Fact]
    public void Shutdown_drops_requests_without_callbacks_and_destroys_the_agents()
    {
        Manager.AddWebRequest(_server.Url("stall?stall=1"), Callback);
        _host.Step();
        // No frame follows, so this request is still waiting at the shutdown while the stalled one
        // is running.
        Manager.AddWebRequest(_server.Url("later"), Callback);

        var old = Manager;
        Manager.Shutdown();
        Assert.NotSame(old, Manager);
        // The comparison above has already brought up a new manager, which has to go too before
        // its scene object can be gone.
        Manager.Shutdown();
        _host.Step();

        Assert.Null(SceneObject.Find(WebRequestManager.ObjectName));
        Assert.Null(SceneObject.Find(nameof(OrbetWebRequestAgentHelper)));
        // The stalled request's start is the only callback: it gets no end, and the waiting one is
        // dropped in silence.
        Assert.Equal([0], _results.Select(r => r.Code));
    }
}
