using System.Globalization;
using System.Text.Json;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Net.Account;
using Zavire.Framework.Serialization;

namespace Zavire.Sdk.Bridge;

/// <summary>
/// Reads the native side's answers: JSON objects become dictionaries of texts (an absent key reads "", a number that
/// does not parse reads 0), the native user text becomes key=value pairs. Also keeps the login user file.
/// </summary>
public static partial class Util
{
    // Values that never reach a log line.
    private static readonly string[] s_secretKeys = ["userInfo", "password", "token"];

    /// <summary>The JSON object of the text by key, each value as its text ("True"/"False" for booleans, compact JSON for
    /// nested objects and arrays); null for null data, another JSON value or a text that does not parse.</summary>
    public static Dictionary<string, string>? DataParse(string? data)
    {
        var node = Json.ToObject(data);
        var dic = node?.Type == DataType.OBJECT ? ToDictionary(node) : null;
        EngineLog.Info("get callback data: " + LogText(data, dic));
        return dic;
    }

    /// <summary>One dictionary per element of a JSON array, an empty one for an element that is no object; null for anything else.</summary>
    public static List<Dictionary<string, string>>? DataParses(string? data)
    {
        EngineLog.Info("DataParses:get callback data: " + LogText(data, null));
        var node = Json.ToObject(data);
        if (node?.Type != DataType.ARRAY)
            return null;
        var list = new List<Dictionary<string, string>>();
        foreach (var element in node.GetList() ?? [])
            list.Add(element?.Type == DataType.OBJECT ? ToDictionary(element) : new Dictionary<string, string>(StringComparer.Ordinal));
        return list;
    }

    /// <summary>The value's text, "" when the dictionary or the key is absent.</summary>
    public static string GetString(IReadOnlyDictionary<string, string>? dic, string key) =>
        dic is not null && dic.TryGetValue(key, out var value) ? value : "";

    /// <summary>The value as a whole number, 0 when absent or not a number.</summary>
    public static int GetInt(IReadOnlyDictionary<string, string>? dic, string key) =>
        int.TryParse(GetString(dic, key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>The dictionary as compact JSON, for log lines; the secret values are left out.</summary>
    public static string ToLogText(IReadOnlyDictionary<string, string>? dic)
    {
        if (dic is null)
            return "null";
        var shown = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in dic)
            shown[key] = Array.IndexOf(s_secretKeys, key) >= 0 ? "(hidden)" : value;
        return JsonSerializer.Serialize(shown, s_logJson);
    }

    /// <summary>
    /// The native user text "{key=value, key=value}": keys trimmed, values kept as they stand after the first "=",
    /// the first occurrence of a key kept. Null, with an error line that leaves the text out, when it cannot be read.
    /// </summary>
    public static Dictionary<string, string>? DataParseUserInfo(string? data)
    {
        if (data is null)
        {
            EngineLog.Error("解析登陆用户数据时发生错误Data=异常信息:no user text");
            return null;
        }
        var dic = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var piece in data.Trim('{').Trim('}').Split(','))
        {
            var equals = piece.IndexOf('=');
            if (equals >= 0)
                dic.TryAdd(piece[..equals].Trim(), piece[(equals + 1)..]);
        }
        return dic;
    }

    /// <summary>The user record of the native user text; null, with a log line, for an empty or unreadable text.</summary>
    public static LoginUserData? ResolveUserInfo(string? userStr)
    {
        if (string.IsNullOrEmpty(userStr))
        {
            CLog.Log(LogTAG.Login, "Login:用户数据解析失败，用户数据为空");
            return null;
        }
        if (DataParseUserInfo(userStr) is not { } dic)
        {
            CLog.Log(LogTAG.Login, "Login:用户数据解析失败，DataParseUserInfo返回的集合为空！");
            return null;
        }
        return LoginUserData.From(dic);
    }

    private static readonly JsonSerializerOptions s_logJson = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static Dictionary<string, string> ToDictionary(JsonData node)
    {
        var dic = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in node.GetObjDict())
        {
            var name = Convert.ToString(key, CultureInfo.InvariantCulture) ?? "";
            dic[name] = value is null ? "" : value.Type is DataType.OBJECT or DataType.ARRAY ? Json.ToJson(value) : value.ToString();
        }
        return dic;
    }

    private static string LogText(string? data, Dictionary<string, string>? dic)
    {
        if (data is null)
            return "null";
        if (dic is not null)
            return s_secretKeys.Any(dic.ContainsKey) ? ToLogText(dic) : data;
        // A text that is no JSON object may still carry a secret: say only how long it is.
        return s_secretKeys.Any(k => data.Contains(k, StringComparison.Ordinal)) ? $"({data.Length} characters, not shown)" : data;
    }
}
