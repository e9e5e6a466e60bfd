using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Net.Web;

namespace Zavire.Framework.Net.Http;

/// <summary>
/// The account client's entry, on the persistent object "HttpManager": the URL table, the general <see cref="Send"/>, the
/// transmitters it owns (the login transmitter made by <see cref="Init"/>) and the account operations, which go through
/// the login transmitter and do nothing before <see cref="Init"/>. Main thread only.
/// </summary>
public sealed class HttpManager : Component
{
    public const string ObjectName = "HttpManager";
    public const string TokenHeader = "token";

    /// <summary>How long the quit waits for the account server's last answers.</summary>
    public static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(2);

    private static HttpManager? s_instance;
    private static int s_nextTransmitterId;

    private readonly Dictionary<int, BaseHttpNetTransmitter> _transmitters = new();

    static HttpManager() => StaticResets.Register(() =>
    {
        s_instance = null;
        s_nextTransmitterId = 0;
    });

    public static HttpManager Instance => PersistentComponent.Get(ref s_instance, ObjectName);

    public bool isInit { get; private set; }

    public IReadOnlyDictionary<int, BaseHttpNetTransmitter> transmitters => _transmitters;

    /// <summary>The transmitter made by <see cref="Init"/>; null before.</summary>
    public LoginTransmitter? LoginTransmitter { get; private set; }

    public IProtocolVerify? protocolVerify { get; private set; }

    /// <summary>
    /// Starts the client once: the base address (empty keeps the previous one), the URL table, the verifier, the default
    /// actions and the login transmitter. An address that is not https is refused unless it is on this machine, so no
    /// token or saved data crosses a network in the clear.
    /// </summary>
    public void Init(string? baseUrl, IProtocolVerify? verify)
    {
        if (isInit)
            return;
        baseUrl ??= "";
        if (baseUrl.Length > 0 && !IsAcceptedBaseUrl(baseUrl))
        {
            CLog.Error("NetHtpp: the account server address [" + baseUrl + "] is refused: only https, or http on this machine");
            return;
        }
        if (baseUrl.Length > 0)
            HttpUrl.BaseUrl = baseUrl;
        HttpUrl.BuildUrls();
        protocolVerify = verify;
        HttpNetAcion.RegisterDefaultActions();
        isInit = true;
        LoginTransmitter = CreateTransmotter<LoginTransmitter>(baseUrl);
        LoginTransmitter.InitProtocol();
    }

    /// <summary>Whether an account server address may be used: absolute https, or http to a loopback host.</summary>
    public static bool IsAcceptedBaseUrl(string baseUrl) => WebOrigins.IsSecureOrLocal(baseUrl);

    /// <summary>The general send through <see cref="HttpUrl"/>, with the request rules; answers go to <see cref="OnHttpResponse"/>.</summary>
    public void Send(int protocol, IRequesData? request)
    {
        var url = HttpUrl.GetUrl(protocol);
        if (string.IsNullOrEmpty(url))
        {
            CLog.Warning("NetHtpp:协议号[" + protocol + "]对应的URL为空");
            return;
        }
        if (!VerifyRequest(protocol, request))
        {
            CLog.Warning("NetHtpp:[" + (request?.GetType().Name ?? "null") + "]请求数据不合法协议号[" + protocol + "]的规则");
            return;
        }
        CLog.NetLog("Send:[" + protocol + "] URL[" + url + "]");
        WebRequestManager.Instance.AddWebRequest(url, (object?)request, OnHttpResponse, protocol);
    }

    /// <summary>The callback of <see cref="Send"/>: the shared answer steps, then every action of the protocol's list.</summary>
    public void OnHttpResponse(int status, GameFrameworkEventArgs args)
    {
        if (HttpResponseSteps.Run(status, args, null, out var protocol) is not { } text)
            return;
        if (HttpNetAcion.GetResponseActions(protocol) is not { } actions)
            return;
        foreach (var action in actions.ToArray())
            action(text);
    }

    public BaseHttpNetTransmitter? GetTransmotter(int id) => _transmitters.GetValueOrDefault(id);

    /// <summary>Makes a transmitter with the next id and registers it; the manager owns it.</summary>
    public T CreateTransmotter<T>(string baseUrl) where T : BaseHttpNetTransmitter, new()
    {
        var transmitter = new T { Id = ++s_nextTransmitterId, m_baseUrl = baseUrl };
        _transmitters[transmitter.Id] = transmitter;
        return transmitter;
    }

    /// <summary>Back to uninitialised: extra URLs and actions cleared, transmitters disposed and dropped. The base and fixed URLs stay.</summary>
    public void Dispose()
    {
        HttpUrl.ClearUrls();
        HttpNetAcion.ClearActions();
        foreach (var transmitter in _transmitters.Values)
            transmitter.Dispose();
        _transmitters.Clear();
        LoginTransmitter = null;
        isInit = false;
    }

    public void RequestServerTime() => LoginTransmitter?.RequestServerTime();

    /// <summary>The quit path: the upload batch still waiting leaves before the program ends (never makes the manager).</summary>
    public static void SendPendingBeforeExit() => s_instance?.LoginTransmitter?.SendPendingBeforeExit(QuitWait);

    public void RequestUserIsExists() => LoginTransmitter?.RequestUserIsExists();

    public void RequestGameData(string[] keys) => LoginTransmitter?.RequestGameData(keys);

    public void RequestDataVersions(string[] keys) => LoginTransmitter?.RequestDataVersions(keys);

    public void RequestAllDataVersions() => LoginTransmitter?.RequestAllDataVersions();

    public void UploadGameData(Dictionary<string, string> datas) => LoginTransmitter?.UploadGameData(datas);

    public void QueueDataUpload(string key, string text) => LoginTransmitter?.QueueDataUpload(key, text);

    public void RequestCutoverLoginData(string? userId, string? guestUserId, long guestUid) =>
        LoginTransmitter?.RequestCutoverLoginData(userId, guestUserId, guestUid);

    public void UploadUserExtNet(string? userExt)
    {
        if (LoginTransmitter is null)
        {
            CLog.NetLog("请先初始化HttpManager");
            return;
        }
        if (string.IsNullOrEmpty(userExt))
        {
            CLog.NetLog("字段不能为空");
            return;
        }
        LoginTransmitter.UploadUserExtNet(userExt);
    }

    /// <summary>Every later request carries the login answer's token.</summary>
    public static void SetToken(ResponseLoginInfo answer) => SetTokenHeader(answer.data?.token);

    internal static void SetTokenHeader(string? token)
    {
        if (string.IsNullOrEmpty(token))
        {
            CLog.Warning("NetHtpp: the answer carries no token; the header is unchanged");
            return;
        }
        WebRequestManager.Instance.SetRequestHeader(TokenHeader, token);
    }

    protected override void Update()
    {
        foreach (var transmitter in _transmitters.Values.ToArray())
            transmitter.Update();
    }

    private bool VerifyRequest(int protocol, IRequesData? request)
    {
        if (protocolVerify?.VerifyProtocolByRequestData(protocol, request) == true)
            return true;
        return (HttpProtocolType)protocol switch
        {
            HttpProtocolType.UpLoadPlayerData => request is RequestSendGameData,
            HttpProtocolType.Version => request is RequestList,
            HttpProtocolType.CutoverLogin => request is CutoverLoginData,
            _ => true,
        };
    }
}
