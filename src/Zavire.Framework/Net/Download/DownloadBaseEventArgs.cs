using Zavire.Framework.Kernel;

namespace Zavire.Framework.Net.Download;

/// <summary>What every download event carries; the record is cleared when the event returns.</summary>
public abstract class DownloadBaseEventArgs : GameFrameworkEventArgs
{
    public int SerialId { get; private set; }

    public string? DownloadPath { get; private set; }

    public string? DownloadUri { get; private set; }

    /// <summary>Bytes received so far.</summary>
    public int CurrentLength { get; private set; }

    public object? UserData { get; private set; }

    public override void Clear()
    {
        SerialId = 0;
        DownloadPath = null;
        DownloadUri = null;
        CurrentLength = 0;
        UserData = null;
    }

    protected void Fill(int serialId, string? downloadPath, string? downloadUri, int currentLength, object? userData)
    {
        SerialId = serialId;
        DownloadPath = downloadPath;
        DownloadUri = downloadUri;
        CurrentLength = currentLength;
        UserData = userData;
    }
}
