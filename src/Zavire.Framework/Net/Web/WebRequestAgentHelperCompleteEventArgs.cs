/*
 * Carries the body of a finished answer from a transport to its WebRequestAgentHelperComplete
 * subscribers. Create stores the array reference without copying it, and after Clear the getter
 * returns null.
 */
using Zavire.Framework.Kernel;

namespace Zavire.Framework.Net.Web;

/// <summary>The transport received a whole answer.</summary>
public sealed class WebRequestAgentHelperCompleteEventArgs : GameFrameworkEventArgs
{
    private byte[]? _webResponseBytes;

    public static WebRequestAgentHelperCompleteEventArgs Create(byte[]? webResponseBytes) => new() { _webResponseBytes = webResponseBytes };

    public byte[]? GetWebResponseBytes() => _webResponseBytes;

    public override void Clear() => _webResponseBytes = null;
}
