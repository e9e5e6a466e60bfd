/*
 * Carries a transport's error text to its WebRequestAgentHelperError subscribers; Clear nulls the
 * text, so a reader takes it before then.
 */
using Zavire.Framework.Kernel;

namespace Zavire.Framework.Net.Web;

/// <summary>The transport's request failed.</summary>
public sealed class WebRequestAgentHelperErrorEventArgs : GameFrameworkEventArgs
{
    public string? ErrorMessage { get; private set; }

    public static WebRequestAgentHelperErrorEventArgs Create(string? errorMessage) => new() { ErrorMessage = errorMessage };

    public override void Clear() => ErrorMessage = null;
}
