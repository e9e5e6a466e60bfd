namespace Zavire.Framework.Net.Download;

/// <summary>A download is complete and its file is in place.</summary>
public sealed class DownloadSuccessEventArgs : DownloadBaseEventArgs
{
    public static DownloadSuccessEventArgs Create(int serialId, string? downloadPath, string? downloadUri, int currentLength, object? userData)
    {
        var args = new DownloadSuccessEventArgs();
        args.Fill(serialId, downloadPath, downloadUri, currentLength, userData);
        return args;
    }
}
