namespace Zavire.Framework.Net.Download;

/// <summary>New bytes of a download arrived.</summary>
public sealed class DownloadUpdateEventArgs : DownloadBaseEventArgs
{
    public static DownloadUpdateEventArgs Create(int serialId, string? downloadPath, string? downloadUri, int currentLength, object? userData)
    {
        var args = new DownloadUpdateEventArgs();
        args.Fill(serialId, downloadPath, downloadUri, currentLength, userData);
        return args;
    }
}
