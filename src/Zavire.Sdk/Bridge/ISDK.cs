using Zavire.Framework.Resources;

namespace Zavire.Sdk.Bridge;

/// <summary>
/// The SDK of a platform other than Android (a mini-game host). The routing rule sends a facade operation to the
/// operation of the same name here while the mini-game native mode is on and an object is set on the root. Every
/// operation has a body answering its kind's default (null, false, 0), so a platform overrides only what it serves.
/// </summary>
// The operations are split by family over the ISDK.*.cs files.
public abstract partial class ISDK : IWebGlStorage
{
    public virtual void WebGlSetStringSync(string? key, string? value)
    {
    }

    public virtual string? WebGlGetStringSync(string? key, string? defaultValue) => defaultValue;

    public virtual void CleanAllFileCache()
    {
    }

    public virtual void AppQuit()
    {
    }

    public virtual string? GetZvkId() => null;
}
