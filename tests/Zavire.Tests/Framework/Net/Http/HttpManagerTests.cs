/*
 * Drives the HttpManager singleton against a fake account server on loopback and checks what was
 * logged, what the server recorded and what the URL table holds. Sends finish asynchronously, so a
 * test starts a request, lets NetPump step the host until a condition holds, and only then
 * asserts. The client is not started by AccountWorld: each test calls Init itself, or first checks
 * how the client behaves without it. Manager, URL table and dispatcher are reached statically, so
 * a test that needs a second address or verifier must call Dispose before the next Init.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Zavire.Framework.Kernel;
using Zavire.Framework.Net.Http;
using Zavire.Tests.Framework.Net.Sync;

namespace Zavire.Tests.Framework.Net.Http;

/// <summary>The URL table, the general send and its rules, the request bodies and the transmitters' life.</summary>
public sealed class HttpManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own host,
    /// server and request list, released again by Dispose.
    /// </summary>
    private readonly AccountWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static HttpManager Http => HttpManager.Instance;

    /// <summary>
    /// Overrules the built-in request rules by accepting whatever record they would refuse; passed
    /// to Init as the verifier.
    /// </summary>
    private sealed class AcceptAll : IProtocolVerify
    {
        public bool VerifyProtocolByRequestData(int protocol, object? request) => true;
    }

    [Fact]
    public void An_empty_base_address_gives_every_url_as_its_bare_path()
    {
        Http.Init("", null);

        // With an empty base the full URL is the path alone, so GetUrl and PathOf must agree for
        // each of the protocols 2 to 17.
        for (var p = 2; p <= 17; p++)
            Assert.Equal(HttpUrl.PathOf(p), HttpUrl.GetUrl(p));
        Assert.Equal("/sys/nowTime", HttpUrl.GetUrl(2));
        Assert.Null(HttpUrl.GetUrl(18));
        var urls = Http.LoginTransmitter!.protocolUrls;
        // The second argument of Range is a count, so the expected keys run from 2 to 19. Key 18
        // is among them although GetUrl(18) has just returned null.
        Assert.Equal(Enumerable.Range(2, 18), urls.Keys);
        Assert.Equal("/data/attachment/get", urls[19]);
    }

    [Fact]
    public void A_second_init_keeps_the_first_address_and_dispose_lets_a_new_one_start()
    {
        Http.Init(_world.Server.Address, null);
        // Kept in a local because LoginTransmitter yields a different object after Dispose and a
        // new Init.
        var first = Http.LoginTransmitter!;
        // Ignored, because the client is already started: both the address and the transmitter
        // stay those of the first call.
        Http.Init("https://elsewhere.example", null);

        Assert.Equal(_world.Server.Address + "/auth/login", HttpUrl.GetUrl(3));
        Assert.Same(first, Http.LoginTransmitter);

        Http.Dispose();
        Http.Init("https://elsewhere.example", null);
        Assert.True(first.isDisposed);
        Assert.NotEqual(first.Id, Http.LoginTransmitter!.Id);
        Assert.Equal("https://elsewhere.example/auth/login", HttpUrl.GetUrl(3));
    }

    /// <summary>
    /// Plain http passes only for a loopback host, while https passes for a remote one too. A
    /// refused address leaves the client unstarted and without a transmitter, and Init does not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData("http://example.com", false)]
    [InlineData("ftp://127.0.0.1", false)]
    [InlineData("not an address", false)]
    [InlineData("https://example.com", true)]
    [InlineData("http://127.0.0.1:8080", true)]
    [InlineData("http://localhost:8080", true)]
    public void Only_https_or_loopback_addresses_are_accepted(string address, bool accepted)
    {
        Http.Init(address, null);

        Assert.Equal(accepted, Http.isInit);
        Assert.Equal(accepted, Http.LoginTransmitter is not null);
    }

    [Fact]
    public void Extra_urls_are_refused_twice_and_never_replace_a_fixed_one()
    {
        Http.Init(_world.Server.Address, null);

        // The first text for 18 stays and the second is refused with a log line. Protocol 5
        // already has a fixed path, so its new one is dropped as well.
        HttpUrl.AddUrl(18, "/first", true);
        HttpUrl.AddUrl(18, "/second", true);
        HttpUrl.AddUrl(5, "/elsewhere", false);

        Assert.True(_world.Test.Lines.Contains("重复定义的协议Url18"));
        Assert.Equal(_world.Server.Address + "/first", HttpUrl.GetUrl(18));
        Assert.Equal(_world.Server.Address + "/data/private/getall", HttpUrl.GetUrl(5));
    }

    [Fact]
    public void Protocol_18_without_a_url_is_not_sent_and_with_one_finds_no_handler_in_the_shared_table()
    {
        Http.Init(_world.Server.Address, null);

        // Without a URL the send stops at a log line, which is there as soon as Send returns, so
        // no pumping is needed.
        Http.Send(18, null);
        Assert.True(_world.Test.Lines.Contains("NetHtpp:协议号[18]对应的URL为空"));

        HttpUrl.AddUrl(18, "/data/user/uploaded", true);
        Http.Send(18, null);
        // The missing handler is only noticed when the answer comes back, so this line in the log
        // also proves that the request reached the server. The single recorded request is then
        // this one, not the earlier refused send.
        NetPump.Until(_world.Test, () => _world.Test.Lines.Contains("NetHtpp:协议号18 没有找到相应的处理函数了"), "the answer arrives");
        Assert.Single(_world.Server.Requests);
    }

    [Fact]
    public void The_request_rules_refuse_wrong_records_unless_a_verifier_accepts_them()
    {
        Http.Init(_world.Server.Address, null);
        long? time = null;
        MsgDispatcher.AddEventListener(GlobalEventType.ReceiveServerTime, a => time = (long)a![0]!);

        // Protocol 4 refuses a null record and 12 refuses a record of this type, while 2 is sent
        // with null. The two refused sends go first, so a wrongly sent one would show up beside
        // the server time request.
        Http.Send(4, null);
        Http.Send(12, new RequestSendGameData());
        Http.Send(2, null);
        NetPump.Until(_world.Test, () => time is not null, "the server time arrives");

        Assert.True(_world.Test.Lines.Contains("NetHtpp:[null]请求数据不合法协议号[4]的规则"));
        Assert.True(_world.Test.Lines.Contains("NetHtpp:[RequestSendGameData]请求数据不合法协议号[12]的规则"));
        var sent = Assert.Single(_world.Server.Requests);
        Assert.Equal(("GET", "/sys/nowTime", 0), (sent.Method, sent.Path, sent.Body.Length));
        Assert.Equal(_world.Server.NowTime, time);

        // Init is ignored while the client runs, so the verifier only takes effect after Dispose.
        // The same null record for protocol 4 now goes out as the server's second request.
        Http.Dispose();
        Http.Init(_world.Server.Address, new AcceptAll());
        Http.Send(4, null);
        NetPump.Until(_world.Test, () => _world.Server.Requests.Count == 2, "the widened request is sent");
    }

    [Fact]
    public void A_user_extension_needs_the_client_started_and_a_text()
    {
        // Comes before Init on purpose: the call is refused with a log line. The empty text after
        // Init is refused too, so only the third call produces a request.
        Http.UploadUserExtNet("ext");
        Http.Init(_world.Server.Address, null);
        Http.UploadUserExtNet("");
        Http.UploadUserExtNet("ext");
        NetPump.Until(_world.Test, () => _world.Server.Requests.Count == 1, "the extension is sent");

        Assert.True(_world.Test.Lines.Contains("请先初始化HttpManager"));
        Assert.True(_world.Test.Lines.Contains("字段不能为空"));
        Assert.Equal("""{"userExt":"ext"}""", Encoding.UTF8.GetString(_world.Server.RequestsTo("/data/user/ext").Single().Body));
    }

    [Fact]
    public void The_two_binds_send_their_exact_bodies()
    {
        Http.Init(_world.Server.Address, null);
        var login = Http.LoginTransmitter!;

        // The manager's short form goes to /data/bind with keepGuestUserId false and a null
        // attachment, and the transmitter's long form goes to /auth/unsafe/bind with the given
        // values. The bodies are looked up by path, so the order of arrival does not matter.
        Http.RequestCutoverLoginData("user", "guest", 5);
        login.RequestCutoverLoginData("user", "guest", 5, true, "att");
        NetPump.Until(_world.Test, () => _world.Server.Requests.Count == 2, "both binds are sent");

        Assert.Equal("""{"userId":"user","guestUserId":"guest","guestUid":5,"keepGuestUserId":false,"attachment":null}""",
            Encoding.UTF8.GetString(_world.Server.RequestsTo("/data/bind").Single().Body));
        Assert.Equal("""{"userId":"user","guestUserId":"guest","guestUid":5,"keepGuestUserId":true,"attachment":"att"}""",
            Encoding.UTF8.GetString(_world.Server.RequestsTo("/auth/unsafe/bind").Single().Body));
    }

    [Fact]
    public void The_upload_batch_leaves_once_on_the_fourth_update_with_the_latest_text_per_key()
    {
        Http.Init(_world.Server.Address, null);
        var login = Http.LoginTransmitter!;

        Http.QueueDataUpload("A", "a1");
        Http.QueueDataUpload("A", "a2");
        // The countdown starts with the first queued text and later ones do not restart it: two
        // updates, then B joins, a third update leaves the batch pending and the fourth sends it.
        _world.Test.Step(2);
        Http.QueueDataUpload("B", "b");
        _world.Test.Step(1);
        Assert.True(login.hasPendingUpload);
        _world.Test.Step(1);
        Assert.False(login.hasPendingUpload);
        NetPump.Until(_world.Test, () => _world.Server.Requests.Count > 0, "the batch arrives");
        // Keeps stepping after the first arrival so that a second, unwanted upload would have time
        // to show before the count is checked.
        NetPump.For(_world.Test, 0.2);

        var upload = Assert.Single(_world.Server.Requests);
        Assert.Equal(("POST", "/data/private/update"), (upload.Method, upload.Path));
        Assert.Equal("""{"Datas":{"A":"a2","B":"b"}}""", Encoding.UTF8.GetString(upload.Body));

        Http.QueueDataUpload("C", "c");
        // Once a batch has left, the next queued text starts a full countdown again.
        Assert.Equal(LoginTransmitter.UploadDelayUpdates, login.uploadDelay);
    }

    [Fact]
    public void A_disposed_transmitter_drops_a_late_answer_and_sends_nothing()
    {
        Http.Init(_world.Server.Address, null);
        var login = Http.LoginTransmitter!;
        // The delay keeps the answer away until the transmitter has been disposed.
        _world.Server.Spoil("/sys/nowTime", new Testing.AccountFault { DelayMs = 300 });
        var times = 0;
        MsgDispatcher.AddEventListener(GlobalEventType.ReceiveServerTime, _ => times++);

        login.RequestServerTime();
        login.Send(1, null);
        Http.Dispose();
        login.RequestServerTime();
        // The start of the request, its answer and the send after the end each meet the disposed transmitter.
        NetPump.Until(_world.Test, () => _world.Test.Lines.Count("http发射器[" + login.Id + "]已经摧毁") == 3, "the late answer is dropped");

        Assert.True(_world.Test.Lines.Contains("[" + login.Id + "]未找到协议号[1] 的地址URL"));
        Assert.Equal(0, times);
        Assert.Single(_world.Server.Requests);
    }

    /// <summary>A port nothing listens on.</summary>
    public static int ClosedPort()
    {
        // Port 0 lets the system pick a free port. It must be read before Stop, which releases it
        // so that connecting there is refused.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
