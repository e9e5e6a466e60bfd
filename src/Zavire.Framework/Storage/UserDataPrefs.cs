using System.Text.Json;
using System.Text.Json.Serialization;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Platform;
using Zavire.Framework.Resources;
using Zavire.Framework.Serialization;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Storage;

/// <summary>
/// The framework's key-value preferences (int, float and text slot per key), kept in memory and written as one
/// plain JSON file "UserData.txt" in the user-data folder at the save points when the text changed. A file that cannot be
/// read, or that is corrupt and cannot be moved aside, is never written over. Main thread only.
/// </summary>
public static class UserDataPrefs
{
    /// <summary>Client error id reported when the file is missing or unreadable.</summary>
    public const int FileErrorId = 1001;

    private static Dictionary<string, UserVariable>? s_table;
    private static string s_lastSaveMd5 = "";
    private static readonly JsonSerializerOptions s_strict = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    // The file found at start could not be read, or was corrupt and could not be moved aside: it is never written over.
    private static bool s_keepFile;

    static UserDataPrefs() => StaticResets.Register(() =>
    {
        s_table = null;
        s_lastSaveMd5 = "";
        s_keepFile = false;
    });

    public static bool IsInitialized => s_table is not null;

    /// <summary>The preferences file: the user-data folder plus "UserData.txt".</summary>
    public static string FilePath => GamePath.Instance.UserDataPath + GameConst.UserDataFileName;

    /// <summary>Creates the table and loads the file; a later call only logs.</summary>
    public static void OnInit()
    {
        if (s_table is not null)
        {
            CLog.DefaultLog("UserDataPrefs已经初始化");
            return;
        }
        s_table = new Dictionary<string, UserVariable>(StringComparer.Ordinal);
        Load(s_table);
    }

    public static void SetInt(string? key, int value) => Set(key, v => v.IntVar = value, () => UserVariable.BuildVariable(key!, value));

    public static void SetFloat(string? key, float value) => Set(key, v => v.FloatVar = value, () => UserVariable.BuildVariable(key!, value));

    /// <summary>Stores a text; a null text changes nothing.</summary>
    public static void SetString(string? key, string? value)
    {
        if (value is not null)
            Set(key, v => v.StrVar = value, () => UserVariable.BuildVariable(key!, value));
    }

    /// <summary>The int slot of the key (0 when only another slot was set), else the default.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Find(key) is { } v ? v.IntVar : defaultValue;

    /// <summary>The float slot of the key (0 when only another slot was set), else the default.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Find(key) is { } v ? v.FloatVar : defaultValue;

    /// <summary>The text slot when the key holds a text, else the default.</summary>
    public static string GetString(string key, string defaultValue = "") => Find(key)?.StrVar ?? defaultValue;

    public static bool HasKey(string key) => Find(key) is not null;

    public static void DeleteKey(string key) => s_table?.Remove(key);

    public static void DeleteAll() => s_table?.Clear();

    /// <summary>Writes the file when its text differs from the last one written in this run.</summary>
    public static void OnSave()
    {
        if (DataManagerPool.dataStoreDisabled)
        {
            CLog.Warning("UserDataPrefs数据存储功能被禁用了");
            return;
        }
        if (s_table is null || s_keepFile)
            return;
        var data = new UserData();
        data.UserDataList.AddRange(s_table.Values);
        var text = Json.ToJson(data);
        var md5 = MD5Utils.MD5(text);
        if (md5 == s_lastSaveMd5)
        {
            CLog.Log("UserData数据没有发生变化，不存储");
            return;
        }
        // Remember the fingerprint only once the file holds the text, so a failed write is retried at the next save.
        try
        {
            if (!FileManager.SaveFile(FilePath, text, true))
                return;
        }
        catch (UnauthorizedAccessException ex)
        {
            CLog.Error("存储UserData发生异常:" + ex.Message);
            return;
        }
        s_lastSaveMd5 = md5;
        FrameworkPlatform.Reports.ReportSaveUserData(LoginUserInfo());
    }

    private static void Set(string? key, Action<UserVariable> update, Func<UserVariable> create)
    {
        if (s_table is null || string.IsNullOrEmpty(key))
            return;
        if (s_table.TryGetValue(key, out var existing))
            update(existing);
        else
            s_table[key] = create();
    }

    private static UserVariable? Find(string key) =>
        s_table is not null && key is not null && s_table.TryGetValue(key, out var v) ? v : null;

    private static void Load(Dictionary<string, UserVariable> table)
    {
        var path = FilePath;
        if (!FileManager.IsFileExists(path))
        {
            FrameworkPlatform.Reports.Reportclient_error(FileErrorId, "文件不存在");
            return;
        }
        string text;
        try
        {
            text = DamagedFile.ReadAllText(path);
        }
        catch (InvalidDataException ex)
        {
            CLog.Error("读取UserData发生异常:" + ex.Message);
            text = "";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Not corrupt, only out of reach (another user's file, a failing disk): leave it for a run that can read it.
            s_keepFile = true;
            CLog.Error($"UserData file [{path}] cannot be read ({ex.Message}); it is left as it is and not written this run, defaults are used");
            FrameworkPlatform.Reports.Reportclient_error(FileErrorId, "文件无法读取");
            return;
        }
        UserData? data = null;
        try
        {
            // The lenient reader would take a truncated file in part, its half entry as zeros.
            if (Json.IsSoundDocument(text) && IsSound(text) && Json.ToObject<UserData>(text) is { } read)
                data = read;
        }
        catch (Exception ex)
        {
            // Whatever the file holds, the game starts: the file is reported and kept aside below.
            CLog.Error("读取UserData发生异常:" + ex.Message);
        }
        if (data is null)
        {
            FrameworkPlatform.Reports.Reportclient_error(FileErrorId, "数据解析失败");
            // The next save would overwrite the only copy of the player's settings: keep it aside first, or keep it in place.
            s_keepFile = FileManager.KeepAsCorrupt(path) is null;
            return;
        }
        foreach (var entry in data.UserDataList)
            if (!string.IsNullOrEmpty(entry.Key))
                table[entry.Key] = entry;
    }

    // The lenient reader takes a value of the wrong type as a zero: what this writer wrote (strict JSON) must also read
    // strictly. Non-finite floats are written as the texts "NaN" and "Infinity", which read back.
    private static bool IsSound(string text)
    {
        if (!Json.IsStrictJson(text))
            return true;
        try
        {
            return JsonSerializer.Deserialize<UserData>(text, s_strict) is { UserDataList: not null } data && data.UserDataList.All(v => v is not null);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static string LoginUserInfo()
    {
        if (Find(UserDataKey.LoginUserID) is not { } entry)
            return "空";
        return string.IsNullOrEmpty(entry.StrVar) ? "userId空" : entry.StrVar;
    }
}
