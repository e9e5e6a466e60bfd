using System.Text.Json;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;

namespace Zavire.Sdk.Report;

/// <summary>The SDK layer's per-game cache file: the game name followed by "CashData.txt" in the user data folder.</summary>
// Incomplete: the global cache file lands with the cache data.
public static class CashDataUtility
{
    public const string CashDataFileName = "CashData.txt";

    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    static CashDataUtility() => StaticResets.Register(() => SDKCashData = null);

    /// <summary>The current per-game record; null until <see cref="LoadCashData"/>.</summary>
    public static CashData? SDKCashData { get; private set; }

    public static string CashDataPath => GamePath.Instance.UserDataPath + AppSetting.MineGameName + CashDataFileName;

    /// <summary>Reads the per-game file; a missing or unreadable one gives an empty record (logged) and is left as it is.</summary>
    public static void LoadCashData()
    {
        var path = CashDataPath;
        SDKCashData = new CashData();
        if (!File.Exists(path))
            return;
        try
        {
            var read = JsonSerializer.Deserialize<CashData>(File.ReadAllText(path), s_json);
            if (read is not null)
                SDKCashData = new CashData { OnceReportKeys = read.OnceReportKeys?.Where(k => k is not null).ToList() ?? [] };
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            CLog.Error("SDK缓存文件无法读取: " + ex.Message);
        }
    }

    /// <summary>Writes the per-game file; nothing before a load.</summary>
    public static void SaveCashData()
    {
        if (SDKCashData is null)
            return;
        try
        {
            AtomicFile.WriteAllText(CashDataPath, JsonSerializer.Serialize(SDKCashData, s_json));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            CLog.Error("SDK缓存文件无法保存: " + ex.Message);
        }
    }
}
