namespace Zavire.Framework.Net.Download;

/// <summary>A download was given to an agent and its request is sent.</summary>
public sealed class DownloadStartEventArgs : DownloadBaseEventArgs
{
    public static DownloadStartEventArgs Create(int serialId, string? downloadPath, string? downloadUri, int currentLength, object? userData)
    {
        var args = new DownloadStartEventArgs();
        args.Fill(serialId, downloadPath, downloadUri, currentLength, userData);
        return args;
    }
}
