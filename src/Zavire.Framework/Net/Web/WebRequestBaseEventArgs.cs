using Zavire.Framework.Kernel;

namespace Zavire.Framework.Net.Web;

/// <summary>What every web request result carries: the task's serial id, its address and the caller's user data.</summary>
public abstract class WebRequestBaseEventArgs : GameFrameworkEventArgs
{
    public int SerialId { get; protected set; }

    public string? WebRequestUri { get; protected set; }

    public object? UserData { get; protected set; }

    public override void Clear()
    {
        SerialId = 0;
        WebRequestUri = null;
        UserData = null;
    }

    protected void Fill(int serialId, string? webRequestUri, object? userData)
    {
        SerialId = serialId;
        WebRequestUri = webRequestUri;
        UserData = userData;
    }
}
