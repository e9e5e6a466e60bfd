using Zavire.Framework.Logging;

namespace Zavire.Framework.Net;

/// <summary>The versions of the saved data keys, synchronised with the account server.</summary>
// Incomplete: filled in when saved-data sync lands; reached only while an account server is in use, which no login flow enables yet.
public static class GameDataVersionMgr
{
    /// <summary>Raises the version of one data key.</summary>
    public static void AddGameVer(string dataKey) => CLog.Warning("GameData: saved-data sync is not available; version of [" + dataKey + "] not raised");

    /// <summary>Asks the account server for the data of the keys.</summary>
    public static void RequestGameData(IReadOnlyList<string> dataKeys) =>
        CLog.Warning("GameData: saved-data sync is not available; no request for [" + string.Join(",", dataKeys) + "]");
}
