using System.Text.Json;
using Zavire.Game.Screens.Toolkit.Tables;

namespace Zavire.Content;

/// <summary>
/// Writes tables in the wrapper form the game reads ("dataList" of records by field name), one file per record class under
/// the data folder's "GameRes/BundleRes/Data/Config/". Each file is written beside its place and moved in, so a failed write
/// never leaves half a table.
/// </summary>
public static class TableTransform
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    public static string PathOf<T>(string dataFolder) =>
        Path.Combine(dataFolder, "GameRes", "BundleRes", "Data", "Config", typeof(T).Name + ".bytes");

    /// <summary>The table's records in its enumeration order, each once.</summary>
    public static string TransformConfig<T>(Dictionary<object, T> table, string dataFolder)
    {
        var wrapper = new ConfigObjectBase<T>();
        wrapper.dataList.AddRange(table.Values.Distinct());
        return Write(PathOf<T>(dataFolder), JsonSerializer.Serialize(wrapper, s_json));
    }

    public static string TransformConfigV<T>(T value, string dataFolder) =>
        Write(PathOf<T>(dataFolder), JsonSerializer.Serialize(value, s_json));

    private static string Write(string path, string json)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp";
        File.WriteAllText(temp, json);
        File.Move(temp, path, overwrite: true);
        return path;
    }
}
