using System.Collections;
using System.Text;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Resources;

/// <summary>
/// The keyword table: mini-game name to the name of its folder in the built-in assets, read from the encrypted file
/// "&lt;built-in assets&gt;/&lt;platform&gt;/buildpackege" (one "key|value" pair per line). Main thread.
/// </summary>
public static class KeywordEncryption
{
    private static readonly Dictionary<string, string> s_keywordTable = new(StringComparer.Ordinal);

    static KeywordEncryption() => StaticResets.Register(s_keywordTable.Clear);

    /// <summary>The keyword file of the running platform.</summary>
    public static string keywordFilePath =>
        EngineHost.RequireCurrent().Paths.BuiltInAssetPath.Replace('\\', '/').TrimEnd('/') + "/" + AppSetting.PlatformName + "/" + GameConst.KeywordEncryption;

    public static IReadOnlyDictionary<string, string> keywordTable => s_keywordTable;

    /// <summary>The folder name of the key, or the key itself when the table has no such row (or was not read).</summary>
    public static string GetValue(string key) => s_keywordTable.TryGetValue(key, out var value) ? value : key;

    /// <summary>A routine that reads the keyword file into the table; a missing or unreadable file is logged and leaves the table as it was.</summary>
    public static IEnumerator LoadRoutine()
    {
        using var request = HttpRequest.Get(ResourceUrls.ToRequestUrl(keywordFilePath)).Send();
        yield return request;
        if (request.IsNetworkError || request.IsHttpError)
        {
            CLog.Log("关键字：" + request.Error);
            yield break;
        }
        string text;
        try
        {
            text = FileManager.DecryptString(request.DownloadHandler.Data ?? []);
        }
        catch (Exception ex) when (ex is InvalidDataException or DecoderFallbackException)
        {
            CLog.Log("关键字：" + ex.Message);
            yield break;
        }
        ReadTable(text);
    }

    /// <summary>Takes each line of exactly two '|' fields whose key is new; the value is trimmed and must be a plain folder name.</summary>
    internal static void ReadTable(string text)
    {
        var skipped = 0;
        foreach (var line in text.Split('\n'))
        {
            var fields = line.Split('|');
            if (fields.Length != 2)
            {
                if (line.Trim().Length > 0)
                    skipped++;
                continue;
            }
            var value = fields[1].Trim();
            if (!ResourceNames.IsSafeRelative(value) || value.Contains('/'))
            {
                CLog.Error("关键字文件中的文件夹名不安全，已拒绝: [" + fields[0] + "] -> [" + value + "]");
                continue;
            }
            s_keywordTable.TryAdd(fields[0], value);
        }
        if (skipped > 0)
            CLog.Warning("关键字文件有" + skipped + "行无法读取，已跳过");
    }
}
