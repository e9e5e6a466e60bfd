using System.Text.Json;
using Zavire.Engine;

namespace Zavire.Sdk.AI;

/// <summary>
/// One question on its way to the chat service. The answer is handed over as plain text: callers show it as it is,
/// never as rich text.
/// </summary>
public sealed class AIChatRequest : IDisposable
{
    public int m_id;
    public HttpRequest? m_webRequest;
    public Action<string>? m_callBack;
    public string? responseText;

    /// <summary>2 when the request failed (the callback gets the error), 0 while it runs, 1 when it has finished.</summary>
    public int Check()
    {
        if (m_webRequest is null)
            return 2;
        if (m_webRequest.IsNetworkError || m_webRequest.IsHttpError)
        {
            m_callBack?.Invoke("<color=#FF0500>[AI:]错误[" + m_webRequest.Error + "]</color>");
            return 2;
        }
        if (!m_webRequest.IsDone)
            return 0;
        responseText = m_webRequest.DownloadHandler.Text;
        return 1;
    }

    /// <summary>Hands the first choice's message to the callback; a text that is no answer is a warning.</summary>
    public void CallBack()
    {
        string? content;
        try
        {
            var answer = AIRespondData.Parse(responseText);
            content = answer.choices is { Count: > 0 } choices && choices[0]?.message is { } message
                ? message.content
                : throw new JsonException("the answer holds no choice");
        }
        catch (JsonException ex)
        {
            EngineLog.Warning("解析服务器数据错误：" + ex.Message);
            return;
        }
        m_callBack?.Invoke(content ?? "");
    }

    public void Dispose()
    {
        m_callBack = null;
        m_webRequest?.Dispose();
        m_webRequest = null;
    }
}
