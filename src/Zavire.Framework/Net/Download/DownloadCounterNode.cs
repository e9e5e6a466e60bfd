namespace Zavire.Framework.Net.Download;

/// <summary>The bytes that arrived during one update interval, and how long ago that interval began.</summary>
public sealed class DownloadCounterNode
{
    public int DownloadedLength { get; private set; }

    /// <summary>Seconds of unscaled time since the node was made.</summary>
    public float ElapseSeconds { get; private set; }

    public static DownloadCounterNode Create(int downloadedLength) => new() { DownloadedLength = downloadedLength };

    public void AddDownloadedLength(int downloadedLength) => DownloadedLength += downloadedLength;

    public void Update(float elapseSeconds, float realElapseSeconds) => ElapseSeconds += realElapseSeconds;

    public void Clear()
    {
        DownloadedLength = 0;
        ElapseSeconds = 0f;
    }
}
