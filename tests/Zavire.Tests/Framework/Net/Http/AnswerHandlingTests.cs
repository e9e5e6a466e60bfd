/*
 * Sends account requests through HttpManager to a scripted FakeAccountServer and checks what each
 * answer causes. The constructor subscribes to five global messages, storing each with its
 * arguments and also writing a probe line to the log. A test calls Start, scripts a fault with
 * Spoil where it needs one, sends through the login transmitter, and waits by stepping the test
 * host until a message or request arrives. It then compares the messages, the native analytics
 * reports, the headers the server saw and the log lines.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Net.Http;
using Zavire.Testing;
using Zavire.Tests.Framework.Net.Sync;

namespace Zavire.Tests.Framework.Net.Http;

/// <summary>What the account answers turn into: messages, analytics, the token header and the handlers' lines.</summary>
public sealed class AnswerHandlingTests : IDisposable
{
    private readonly AccountWorld _world = new();
    private readonly List<(string Name, object?[]? Args)> _messages = new();

    public AnswerHandlingTests()
    {
        foreach (var name in new[]
                 {
                     GlobalEventType.HttpServerErrorCode, GlobalEventType.HttpWebRequestError, GlobalEventType.ReceiveLogin,
                     GlobalEventType.ReceiveLoginOut, GlobalEventType.ServerBindOver,
                 })
        {
            // The probe line puts the message into the same log as the other output, so a test can
            // compare their order by line index.
            MsgDispatcher.AddEventListener(name, args =>
            {
                _messages.Add((name, args));
                EngineLog.Info("probe: " + name);
            });
        }
    }

    public void Dispose() => _world.Dispose();

    private static LoginTransmitter Login => HttpManager.Instance.LoginTransmitter!;

    private FakeAccountServer Server => _world.Server;

    /// <summary>
    /// Takes a fresh copy at each read, so a list read earlier does not show lines logged later.
    /// </summary>
    private IReadOnlyList<string> Lines => _world.Test.Lines.Messages.ToList();

    private void Start() => HttpManager.Instance.Init(Server.Address, null);

    private void LogInAs(string device) => Login.Send((int)HttpProtocolType.Login, new RequestLogin { deviceID = device });

    /// <summary>
    /// Counts messages from the start of the test, so one that has already arrived ends the wait at
    /// once; a second arrival needs a count of 2.
    /// </summary>
    private void WaitFor(string message, int count = 1) =>
        NetPump.Until(_world.Test, () => _messages.Count(m => m.Name == message) >= count, message + " arrives");

    [Fact]
    public void A_login_answer_with_1006_is_announced_reported_then_logged_and_sets_no_token()
    {
        Start();
        // The fault is scripted before the request is sent, so the login is answered with it.
        Server.Spoil("/auth/login", new AccountFault { Code = 1006 });

        LogInAs("dev");
        WaitFor(GlobalEventType.HttpServerErrorCode);
        // This request matters only for its headers: it is the second the server sees, and it must
        // carry no token after the failed login.
        Login.RequestServerTime();
        NetPump.Until(_world.Test, () => Server.Requests.Count == 2, "the next request is sent");

        Assert.Equal([1006, "scripted"], _messages.Single().Args!);
        var probe = Lines.ToList().FindIndex(m => m.Contains("probe: " + GlobalEventType.HttpServerErrorCode));
        var report = Lines.ToList().FindIndex(m => m.Contains("login_nethttperror"));
        var error = Lines.ToList().FindIndex(m => m.Contains("LoginNetAction错误1006"));
        // FindIndex gives -1 for a missing line. Checking the probe for 0 or more and the others
        // for rising order therefore also proves that all three lines exist.
        Assert.True(probe >= 0 && probe < report && report < error, $"order {probe} {report} {error}");
        var reported = _world.Native.ReportsOf("login_nethttperror").Single();
        // For a server code the "login_uid" field carries the name of the request, not a user id.
        Assert.Equal((1006, "Login"), (reported.Int("login_errorcode"), reported.Text("login_uid")));
        Assert.DoesNotContain(_messages, m => m.Name == GlobalEventType.ReceiveLogin);
        Assert.Null(Server.Requests[1].Header("token"));
    }

    [Fact]
    public void A_login_token_rides_on_every_later_request_and_no_line_shows_it()
    {
        Start();
        // Plants a recognizable token in the answer, so it can be searched for in the headers and
        // the log.
        Server.Spoil("/auth/login", new AccountFault { Edit = a => a["data"]!["token"] = "T0k3nT" });

        LogInAs("dev");
        WaitFor(GlobalEventType.ReceiveLogin);
        Login.RequestServerTime();
        Login.RequestGameData(["A"]);
        NetPump.Until(_world.Test, () => Server.Requests.Count == 3, "both later requests are sent");

        // The login itself is skipped, since it was sent before there was a token.
        Assert.All(Server.Requests.Skip(1), r => Assert.Equal("T0k3nT", r.Header("token")));
        // The header is still logged, but with its value masked; the next check makes sure the
        // token appears in no other line either.
        Assert.True(_world.Test.Lines.Contains("设置Header[token]：***"));
        Assert.DoesNotContain(Lines, m => m.Contains("T0k3nT", StringComparison.Ordinal));
    }

    [Fact]
    public void A_closed_port_is_announced_and_reported_as_minus_9999()
    {
        var address = "http://127.0.0.1:" + HttpManagerTests.ClosedPort();
        HttpManager.Instance.Init(address, null);

        Login.RequestServerTime();
        WaitFor(GlobalEventType.HttpWebRequestError);

        // The message carries the error text first and the requested address second.
        var (error, url) = ((string)_messages[0].Args![0]!, (string)_messages[0].Args![1]!);
        Assert.Equal(address + "/sys/nowTime", url);
        var reported = _world.Native.ReportsOf("login_nethttperror").Single();
        // No server code exists when the connection fails, so -9999 is reported, and "login_uid"
        // holds the same error text as the message.
        Assert.Equal((-9999, error), (reported.Int("login_errorcode"), reported.Text("login_uid")));
    }

    /// <summary>
    /// With code 5 the answer counts as failed and -1 is passed on; with code 0 the state from the
    /// body, here 2, is passed on unchanged.
    /// </summary>
    [Theory]
    [InlineData(5, 0, -1)]
    [InlineData(0, 2, 2)]
    public void An_unregistration_answer_gives_its_state_or_minus_one_after_a_code(int code, int state, int expected)
    {
        Start();
        Server.Spoil("/data/unreg", code == 0
            ? new AccountFault { Body = "{\"code\":0,\"data\":{\"state\":" + state + "}}" }
            : new AccountFault { Code = code });

        Login.RequestLoginOut(1, "user");
        WaitFor(GlobalEventType.ReceiveLoginOut);

        Assert.Equal(expected, _messages.Single(m => m.Name == GlobalEventType.ReceiveLoginOut).Args![0]);
    }

    [Fact]
    public void A_forced_bind_answer_is_passed_on_whole_whatever_its_code()
    {
        Start();
        Server.Spoil("/auth/unsafe/bind", new AccountFault { Body = """{"code":77,"msg":"no"}""" });

        Login.RequestCutoverLoginData("u", "g", 1, false, null);
        WaitFor(GlobalEventType.ServerBindOver);

        // The raw body arrives as the only argument, so the non-zero code is left for the listener
        // to judge, and no error message replaces it.
        Assert.Equal(["""{"code":77,"msg":"no"}"""], _messages.Single(m => m.Name == GlobalEventType.ServerBindOver).Args!);
    }

    [Fact]
    public void Data_asked_for_outside_a_sync_is_applied_and_a_missing_version_counts_as_0()
    {
        Start();
        Server.AddDevice("dev", 9, false);
        Server.Seed(9, AccountWorld.Alpha, """{"n":3}""", 4);
        // Empties the version object but leaves the data, so the model must be filled without a
        // version from the server.
        Server.Spoil("/data/private/get", new AccountFault { Edit = a => a["data"]!["version"] = new System.Text.Json.Nodes.JsonObject() });
        LogInAs("dev");
        WaitFor(GlobalEventType.ReceiveLogin);

        AccountWorld.Sync.RequestGameData([AccountWorld.Alpha]);
        NetPump.Until(_world.Test, () => _world.AlphaModel.Text == """{"n":3}""", "the data is applied");

        Assert.True(_world.Test.Lines.Contains("GameData:[AlphaModel]数据的服务器版本未找到"));
        // Applying the data must not touch the local versions: each one still has the number -1.
        Assert.DoesNotContain(AccountWorld.Sync.localVersions.Values, v => v.versionNumber != -1);
    }

    [Fact]
    public void An_action_added_twice_runs_twice_and_one_removal_takes_both()
    {
        Start();
        var runs = 0;
        // The delegate is kept in a variable because removal compares delegates; a second lambda
        // with the same text would not be equal.
        Action<string> count = _ => runs++;
        HttpNetAcion.SetResponseActcion(2, count);
        HttpNetAcion.SetResponseActcion(2, count);

        // One request is enough for both runs, as the action is registered twice.
        HttpManager.Instance.Send(2, null);
        NetPump.Until(_world.Test, () => runs == 2, "both actions run");
        HttpNetAcion.RemoveResponseActcion(2, count);

        // The action that remains is not the test's own, so removal takes just the matching
        // entries.
        Assert.Single(HttpNetAcion.GetResponseActions(2)!);
        // Each entry compared during removal logs one line: two matches and one that differs. The
        // lines are cut to start at "action" and lose their closing colour tag, so only the result
        // is compared.
        Assert.Equal(["action == handList[i]:True", "action == handList[i]:True", "action == handList[i]:False"],
            Lines.Where(m => m.Contains("action == handList[i]:")).Select(m => m[m.IndexOf("action", StringComparison.Ordinal)..].Replace("</color>", "")));
    }
}
