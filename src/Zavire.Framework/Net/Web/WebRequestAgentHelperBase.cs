using Zavire.Engine;

namespace Zavire.Framework.Net.Web;

/// <summary>A transport that is a scene component; its object survives scene changes.</summary>
public abstract class WebRequestAgentHelperBase : Component, IWebRequestAgentHelper
{
    public abstract event EventHandler<WebRequestAgentHelperCompleteEventArgs>? WebRequestAgentHelperComplete;

    public abstract event EventHandler<WebRequestAgentHelperErrorEventArgs>? WebRequestAgentHelperError;

    public abstract int MaxResponseBytes { get; set; }

    public abstract void Request(string webRequestUri, IReadOnlyDictionary<string, string>? headers);

    public abstract void Request(string webRequestUri, byte[] postData, IReadOnlyDictionary<string, string>? headers);

    public abstract void Reset();

    public abstract void Shutdown();

    protected override void Awake() => SceneObject.KeepAcrossLoads(SceneObject);

    /// <summary>One frame's step outside the frame loop (the quit path).</summary>
    internal void Poll() => Update();
}
