namespace Zavire.Framework.Net.Web;

/// <summary>The transport under a <see cref="WebRequestAgent"/>: one request at a time, its end raised as an event.</summary>
public interface IWebRequestAgentHelper
{
    event EventHandler<WebRequestAgentHelperCompleteEventArgs>? WebRequestAgentHelperComplete;

    event EventHandler<WebRequestAgentHelperErrorEventArgs>? WebRequestAgentHelperError;

    /// <summary>The largest answer body the next request keeps, in bytes.</summary>
    int MaxResponseBytes { get; set; }

    /// <summary>A GET.</summary>
    void Request(string webRequestUri, IReadOnlyDictionary<string, string>? headers);

    /// <summary>A POST of the raw bytes.</summary>
    void Request(string webRequestUri, byte[] postData, IReadOnlyDictionary<string, string>? headers);

    /// <summary>Abandons the current request.</summary>
    void Reset();

    void Shutdown();
}
