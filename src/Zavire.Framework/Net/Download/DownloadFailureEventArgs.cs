namespace Zavire.Framework.Net.Download;

/// <summary>A download failed; <see cref="DownloadBaseEventArgs.CurrentLength"/> stays 0.</summary>
public sealed class DownloadFailureEventArgs : DownloadBaseEventArgs
{
    public string? ErrorMessage { get; private set; }

    public static DownloadFailureEventArgs Create(int serialId, string? downloadPath, string? downloadUri, string? errorMessage, object? userData)
    {
        var args = new DownloadFailureEventArgs();
        args.Fill(serialId, downloadPath, downloadUri, 0, userData);
        args.ErrorMessage = errorMessage;
        return args;
    }

    public override void Clear()
    {
        base.Clear();
        ErrorMessage = null;
    }
}
