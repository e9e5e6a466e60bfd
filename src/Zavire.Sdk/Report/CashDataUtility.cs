using System.Globalization;
using System.Text.Json;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Framework.Timers;

namespace Zavire.Sdk.Report;

/// <summary>
/// The SDK layer's two cache files in the user data folder: the game name followed by "CashData.txt" (once-only keys,
/// guide counts, report queues) and "GlobalCashData.txt" (the install's device id, the games played, the last game).
/// A file that does not parse is logged, kept as the held record says, and moved aside as "name.corrupt" before the
/// next save replaces it. Main thread.
/// </summary>
public static class CashDataUtility
{
    public const string CashDataFileName = "CashData.txt";
    public const string GlobalCashDataFileName = "GlobalCashData.txt";
    public const string CorruptSuffix = DamagedFile.Suffix;

    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };
    private static bool s_cashUnreadable;
    private static bool s_globalUnreadable;

    static CashDataUtility() => StaticResets.Register(() =>
    {
        SDKCashData = null;
        SDKGlobalCashData = null;
        s_cashUnreadable = s_globalUnreadable = false;
    });

    /// <summary>The current per-game record; null until <see cref="LoadCashData"/>.</summary>
    public static CashData? SDKCashData { get; private set; }

    /// <summary>The current global record; null until <see cref="LoadCashData"/>.</summary>
    public static GlobalCashData? SDKGlobalCashData { get; private set; }

    public static string CashDataPath => GamePath.Instance.UserDataPath + AppSetting.MineGameName + CashDataFileName;

    public static string GlobalCashDataPath => GamePath.Instance.UserDataPath + GlobalCashDataFileName;

    /// <summary>Reads both files (a missing or unreadable one keeps the held record) and gives the install a device id
    /// when it has none, saved at once so that every start keeps the same one.</summary>
    public static void LoadCashData()
    {
        if (GameNameIsSafe())
            SDKCashData = Read(CashDataPath, SDKCashData, "CashData数据异常：", "读取SDK数据:", ref s_cashUnreadable)?.Cleaned();
        SDKCashData ??= new CashData();
        SDKGlobalCashData = Read(GlobalCashDataPath, SDKGlobalCashData, "GlobalCashData数据异常：", "读取SDK全局数据:", ref s_globalUnreadable)?.Cleaned()
            ?? new GlobalCashData();
        if (SDKGlobalCashData.dev_id.Length > 0)
            return;
        // A file that lost its device id is damaged: it is set aside before the new id is written in its place.
        s_globalUnreadable |= File.Exists(GlobalCashDataPath);
        SDKGlobalCashData.dev_id = Guid.NewGuid().ToString("N")
            + TimeHelper.ToTimestampLong(EngineHost.RequireCurrent().WallClock.Now).ToString(CultureInfo.InvariantCulture);
        SaveGlobalCashData();
    }

    /// <summary>Writes the per-game file; nothing before a load.</summary>
    public static void SaveCashData()
    {
        if (SDKCashData is null || !GameNameIsSafe())
            return;
        Write(CashDataPath, JsonSerializer.Serialize(SDKCashData, s_json), "缓存SDK数据:", ref s_cashUnreadable);
    }

    /// <summary>Writes the global file; nothing before a load.</summary>
    public static void SaveGlobalCashData()
    {
        if (SDKGlobalCashData is null)
            return;
        Write(GlobalCashDataPath, JsonSerializer.Serialize(SDKGlobalCashData, s_json), "缓存SDK全局数据:", ref s_globalUnreadable);
    }

    /// <summary>Parses a cache file's text; null when it is not such a record (a JSON null gives an empty one).</summary>
    public static T? Parse<T>(string text) where T : class, new()
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, s_json) ?? new T();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static T? Read<T>(string path, T? held, string badLine, string readLine, ref bool unreadable) where T : class, new()
    {
        string text;
        try
        {
            if (!File.Exists(path))
                return held;
            text = DamagedFile.ReadAllText(path);
        }
        catch (InvalidDataException ex)
        {
            CLog.Error("SDK缓存文件无法读取: " + ex.Message);
            text = "";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            CLog.Error("SDK缓存文件无法读取: " + path + " " + ex.Message);
            return held;
        }
        var parsed = Parse<T>(text);
        if (parsed is null)
        {
            CLog.SDKLog(badLine + LogSecrets.MaskDeviceIds(text));
            unreadable = true;
            parsed = held;
        }
        CLog.SDKLog(readLine + LogSecrets.MaskDeviceIds(text));
        return parsed;
    }

    private static void Write(string path, string json, string line, ref bool unreadable)
    {
        // The global file holds the device id: log lines show only its end.
        CLog.SDKLog(line + LogSecrets.MaskDeviceIds(json));
        try
        {
            if (unreadable && File.Exists(path))
            {
                // Numbered copies: a second damaged file never replaces the first one kept.
                if (FileManager.KeepAsCorrupt(path) is not { } aside)
                    return;
                CLog.Warning("SDK缓存文件无法解析，已另存为: " + aside);
            }
            unreadable = false;
            AtomicFile.WriteAllText(path, json);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            CLog.Error("SDK缓存文件无法保存: " + path + " " + ex.Message);
        }
    }

    private static bool GameNameIsSafe()
    {
        if (PathNames.IsSafeSegment(AppSetting.MineGameName))
            return true;
        CLog.Error("SDK缓存：游戏名[" + AppSetting.MineGameName + "]不能作为文件名，不读写该游戏的缓存文件");
        return false;
    }
}
