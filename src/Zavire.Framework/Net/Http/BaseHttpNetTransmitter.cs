using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Net.Web;

namespace Zavire.Framework.Net.Http;

/// <summary>
/// Owns a set of account protocols: the URL and the one response action of each, sends their requests through the web
/// request manager and routes each answer to its protocol's action. Made by <see cref="HttpManager.CreateTransmotter{T}"/>. Main thread.
/// </summary>
public class BaseHttpNetTransmitter
{
    public readonly Dictionary<int, string> protocolUrls = new();
    public readonly Dictionary<int, Action<string>?> protocolActions = new();

    /// <summary>The key under which <see cref="HttpManager"/> keeps this transmitter; unique among the live ones.</summary>
    public int Id { get; set; }

    public string m_baseUrl = "";

    public bool isDisposed;

    /// <summary>Requests sent whose answer or failure has not come back yet.</summary>
    public int requestsUnderWay { get; private set; }

    /// <summary>Empties the tables; afterwards sends and answers only log.</summary>
    public virtual void Dispose()
    {
        protocolUrls.Clear();
        protocolActions.Clear();
        isDisposed = true;
    }

    /// <summary>Registers the transmitter's protocols; none in the base.</summary>
    public virtual void InitProtocol()
    {
    }

    /// <summary>The per-frame step, from <see cref="HttpManager"/>.</summary>
    public virtual void Update()
    {
    }

    /// <summary>Registers a protocol's URL and action; an id already present keeps its first registration.</summary>
    public void AddHttpProtocol(int protocol, string url, Action<string>? action)
    {
        if (protocolUrls.ContainsKey(protocol))
        {
            CLog.NetLog("[" + Id + "]添加协议失败，重复的协议ID[" + protocol + "]");
            return;
        }
        protocolUrls[protocol] = url;
        protocolActions[protocol] = action;
    }

    /// <summary>Replaces the base address; URLs already registered keep theirs.</summary>
    public void SetBaseUrl(string url) => m_baseUrl = url;

    /// <summary>Sends a request of a registered protocol; a record makes a JSON POST, none a GET. No validation here.</summary>
    public void Send(int protocol, IRequesData? request)
    {
        if (isDisposed)
        {
            CLog.NetLog("http发射器[" + Id + "]已经摧毁");
            return;
        }
        if (!protocolUrls.TryGetValue(protocol, out var url))
        {
            CLog.NetLog("[" + Id + "]未找到协议号[" + protocol + "] 的地址URL");
            return;
        }
        if (string.IsNullOrEmpty(url))
        {
            CLog.NetLog("[" + Id + "]协议号[" + protocol + "]的地址为空");
            return;
        }
        CLog.NetLog("[" + Id + "]Send:[" + protocol + "] URL[" + url + "]");
        WebRequestManager.Instance.AddWebRequest(url, (object?)request, OnHttpResponse, protocol);
        requestsUnderWay++;
    }

    /// <summary>The web request callback: the shared answer steps, then this protocol's action with the answer text.</summary>
    public void OnHttpResponse(int status, GameFrameworkEventArgs args)
    {
        if (status != 0 && requestsUnderWay > 0)
            requestsUnderWay--;
        if (isDisposed)
        {
            CLog.NetLog("http发射器[" + Id + "]已经摧毁");
            return;
        }
        if (HttpResponseSteps.Run(status, args, Id, out var protocol) is not { } text)
            return;
        if (protocolActions.GetValueOrDefault(protocol) is { } action)
            action(text);
    }
}
