using System.Text.Json;
using Zavire.Framework.Config;
using Zavire.Framework.Logging;

namespace Zavire.Game.Screens.Toolkit.Tables;

/// <summary>
/// Reads tables of the wrapper form from the configuration bundle, each file named after its record class.
/// The writers belong to the content tool; the authoring-file readers only say that those files are not in the game.
/// </summary>
public static class ParseAndReadHelper
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    /// <summary>
    /// Adds every record under its key, in file order. A repeated key keeps the first record and logs the rest,
    /// so one bad row does not leave half a table.
    /// </summary>
    public static void Read<T>(Dictionary<object, T> table) where T : BaseConfig
    {
        var name = typeof(T).Name;
        if (Parse<ConfigObjectBase<T>>(name) is not { } wrapper)
            return;
        foreach (var record in wrapper.dataList)
        {
            if (record?.UniqueID is not { } key)
            {
                CLog.Error($"表[{name}]中有空行或空键，已跳过");
                continue;
            }
            if (!table.TryAdd(key, record))
                CLog.Error(string.Format("表[{0}]中有相同键({1})", name, key));
        }
    }

    public static T? ReadV<T>() where T : class => Parse<T>(typeof(T).Name);

    public static void readConfigSelf<T>(Dictionary<object, T> table) => CLog.Error("配置文件不存在" + typeof(T).Name);

    public static T? readConfigSelfV<T>() where T : class
    {
        CLog.Error("配置文件不存在" + typeof(T).Name);
        return null;
    }

    private static TResult? Parse<TResult>(string name) where TResult : class
    {
        if (ConfigRead.configRes?.LoadText(name) is not { } text)
            return null;
        try
        {
            return JsonSerializer.Deserialize<TResult>(text, s_json);
        }
        catch (JsonException ex)
        {
            CLog.Error($"表[{name}]格式错误：{ex.Message}");
            return null;
        }
    }
}
