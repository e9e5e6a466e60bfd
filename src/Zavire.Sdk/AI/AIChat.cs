namespace Zavire.Sdk.AI;

/// <summary>A chat with the AI service. Asking is not wired to any service in this app, so no request is ever made.</summary>
public sealed class AIChat : IDisposable
{
    private readonly Dictionary<int, AIChatRequest> m_requests = [];
    private readonly List<int> m_ids = [];

    public bool disposed { get; private set; }

    public IReadOnlyDictionary<int, AIChatRequest> Requests => m_requests;

    /// <summary>Sends nothing and calls nothing back. Should it be wired, the service key belongs in a setting and the address is https.</summary>
    public void Ask(string question, Action<string> callBack)
    {
    }

    public void Dispose()
    {
        foreach (var request in m_requests.Values)
            request.Dispose();
        m_requests.Clear();
        m_ids.Clear();
        disposed = true;
    }
}
