using Zavire.Framework.Logging;

namespace Zavire.Framework.Net;

/// <summary>The HTTP account client.</summary>
// Incomplete: filled in when the account client lands; reached only while an account server is in use, which no login flow enables yet.
public static class HttpManager
{
    /// <summary>Queues one key's text for the next upload batch.</summary>
    public static void QueueDataUpload(string dataKey, string json) =>
        CLog.Warning("GameData: the account client is not available; [" + dataKey + "] not uploaded");
}
