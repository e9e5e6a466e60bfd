using System.Text.Json;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources.Packages;
using Zavire.Framework.Serialization;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Config;

/// <summary>
/// Reads configuration tables: one JSON text asset per record class, named after the class, in the object form
/// ("Datas" array from the first "{") or the array form (from the first "["). Keyed readers file rows under
/// <see cref="BaseConfig.UniqueID"/>, the first row of a key winning. Main thread; every read is synchronous but
/// those of <see cref="ReadOffMainThread"/>, whose parsing runs on a worker thread.
/// A malformed table is logged with its name and reason and reads as empty, so the others still load.
/// </summary>
public static class ConfigRead
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };
    private static readonly Action<string> s_logError = static line => CLog.Error(line);

    private static int s_loadStartCount;
    private static int s_loadEndCount;
    private static bool? s_isUseNewRes;

    static ConfigRead() => StaticResets.Register(() =>
    {
        IsUserJsonUtility = false;
        configRes = null;
        s_isUseNewRes = null;
        s_loadStartCount = 0;
        s_loadEndCount = 0;
    });

    /// <summary>True: the readers that depend on it use the object form; false (at start): the array form.</summary>
    public static bool IsUserJsonUtility { get; set; }

    /// <summary>The loaded configuration bundle the tables are read from; null until the game hands it in.</summary>
    public static ITextAssetSource? configRes { get; set; }

    /// <summary>True when assets come from the package resource stack: the build switch as it was at first use.</summary>
    public static bool isUseNewRes => s_isUseNewRes ??= AppSetting.UseNewRes;

    /// <summary>Counted reads started.</summary>
    public static int loadStartCount => s_loadStartCount;

    /// <summary>Counted reads ended, found or not.</summary>
    public static int loadEndCount => s_loadEndCount;

    /// <summary>Fills the dictionary from the object form; counted.</summary>
    public static void readConfigByOrbetJson<TKey, T>(Dictionary<TKey, T> dictionary)
        where TKey : notnull where T : BaseConfig => Keyed(dictionary).ReadNow();

    /// <summary>The read of <see cref="readConfigByOrbetJson{TKey, T}"/> in steps, for <see cref="ReadOffMainThread"/>.</summary>
    public static TableRead Keyed<TKey, T>(Dictionary<TKey, T> dictionary)
        where TKey : notnull where T : BaseConfig => new KeyedTableRead<TKey, T>(dictionary);

    /// <summary>The read of <see cref="readConfigVByOrbetJson{T}"/> in steps, the record (or null) handed to <paramref name="install"/>.</summary>
    public static TableRead Single<T>(Action<T?> install) where T : class => new SingleTableRead<T>(install);

    /// <summary>
    /// Runs the reads with their parsing on a worker thread, counted in the host's work off the main thread: the texts
    /// are taken now, and once parsed, in a later frame however quick the parse, each read fills its table and writes
    /// its log lines in order on the main thread, as the reads one after the other would. Counted reads stay open until then.
    /// </summary>
    public static async Task ReadOffMainThread(IReadOnlyList<TableRead> reads)
    {
        var host = EngineHost.RequireCurrent();
        foreach (var read in reads)
            read.TakeText();
        var parsing = host.RunOffMainThread(() =>
        {
            foreach (var read in reads)
                read.Parse();
            return reads.Count;
        });
        // A parse that ends before it is awaited would fill the tables in this very frame: they are filled in a later one.
        await Task.Yield();
        await parsing;
        foreach (var read in reads)
            read.Install();
    }

    /// <summary>Fills the dictionary from the array form; counted.</summary>
    public static void readConfig<TKey, T>(Dictionary<TKey, T> dictionary)
        where TKey : notnull where T : BaseConfig =>
        Counted(() => FillKeyed(dictionary, ReadRows<T>(typeof(T).Name, objectForm: false, checkSource: true)));

    /// <summary>Clears the dictionary, then fills it from the array form, which must begin the text; not counted.</summary>
    public static void ReloadConfig<TKey, T>(Dictionary<TKey, T> dictionary)
        where TKey : notnull where T : BaseConfig
    {
        dictionary.Clear();
        var name = typeof(T).Name;
        var text = LoadText(name, checkSource: true, logMissing: true);
        FillKeyed(dictionary, text is null ? null : Parse<List<T>>(name, text));
    }

    /// <summary>The rows of the array form, or null; not counted.</summary>
    public static List<T>? readConfig<T>() => ReadRows<T>(typeof(T).Name, objectForm: false, checkSource: false);

    /// <summary>The first row of the array form, or null.</summary>
    public static T? readConfigV<T>() where T : class =>
        ReadRows<T>(typeof(T).Name, objectForm: false, checkSource: true)?.FirstOrDefault();

    /// <summary>A single-record table: one JSON object from the first "{", or null.</summary>
    public static T? readConfigVByOrbetJson<T>() where T : class
    {
        T? record = null;
        Single<T>(read => record = read).ReadNow();
        return record;
    }

    /// <summary>The rows of the named asset in the form <see cref="IsUserJsonUtility"/> selects; null, without a log line, when it is missing.</summary>
    public static List<T>? ReadConfigListByName<T>(string name)
    {
        var text = LoadText(name, checkSource: false, logMissing: false);
        return text is null ? null : ParseRows<T>(name, text, IsUserJsonUtility);
    }

    /// <summary>
    /// The caret form: pieces each followed by "^", keyed by the value of their first member.
    /// Text after the last "^" is not read. Null when the asset is missing; counted.
    /// </summary>
    public static Dictionary<string, string>? readConfigB<T>()
    {
        Dictionary<string, string>? result = null;
        Counted(() =>
        {
            var name = typeof(T).Name;
            var text = LoadText(name, checkSource: true, logMissing: true);
            if (text is null)
                return;
            result = new Dictionary<string, string>(StringComparer.Ordinal);
            var pieces = text.Split('^');
            foreach (var piece in pieces.AsSpan(0, pieces.Length - 1))
            {
                if (piece.Length == 0)
                    continue;
                var key = CaretKey(piece);
                if (string.IsNullOrEmpty(key))
                    CLog.Error("配置文件" + name + " 中数据[" + piece + "]不合法");
                else if (!result.TryAdd(key, piece))
                    CLog.Error(string.Format("表[{0}]中有相同键({1})", name, key));
            }
        });
        return result;
    }

    /// <summary>Completes on the first frame on which every counted read has ended (at once when none is open).</summary>
    public static async Task waitLoadComplate()
    {
        var host = EngineHost.RequireCurrent();
        while (s_loadStartCount != s_loadEndCount)
            await host.NextFrame();
    }

    private static void Counted(Action read)
    {
        BeginCounted();
        try
        {
            read();
        }
        finally
        {
            EndCounted();
        }
    }

    internal static void BeginCounted() => s_loadStartCount++;

    internal static void EndCounted() => s_loadEndCount++;

    private static List<T>? ReadRows<T>(string name, bool objectForm, bool checkSource)
    {
        var text = LoadText(name, checkSource, logMissing: true);
        return text is null ? null : ParseRows<T>(name, text, objectForm);
    }

    private static string? LoadText(string name, bool checkSource, bool logMissing) => LoadText(name, checkSource, logMissing, s_logError);

    internal static string? LoadText(string name, bool checkSource, bool logMissing, Action<string> error)
    {
        string? text = null;
        if (isUseNewRes)
            text = LoadPackageText(name);
        else if (configRes is not null)
            text = configRes.LoadText(name);
        else if (checkSource)
            error("ResourcesInfo为NULL");
        if (text is null && logMissing)
            error("配置文件不存在" + name);
        return text;
    }

    // The handle only carries the text out: it is released at once.
    private static string? LoadPackageText(string name)
    {
        var handle = GameFrameEntry.GetModule<YOResourcesModule>().LoadAssetSync<TextAsset>(name);
        var text = (handle?.mainObject as TextAsset)?.Text;
        handle?.Release();
        return text;
    }

    internal static List<T>? ParseRows<T>(string name, string text, bool objectForm) => ParseRows<T>(name, text, objectForm, s_logError);

    internal static List<T>? ParseRows<T>(string name, string text, bool objectForm, Action<string> error)
    {
        var start = text.IndexOf(objectForm ? '{' : '[', StringComparison.Ordinal);
        if (start < 0)
            return null;
        return objectForm
            ? Parse<UnSerialization<T>>(name, text[start..], error)?.Datas
            : Parse<List<T>>(name, text[start..], error);
    }

    private static TResult? Parse<TResult>(string name, string json) where TResult : class => Parse<TResult>(name, json, s_logError);

    // Touches nothing but its text and the error sink, so it may run on any thread.
    internal static TResult? Parse<TResult>(string name, string json, Action<string> error) where TResult : class
    {
        try
        {
            return JsonSerializer.Deserialize<TResult>(json, s_json);
        }
        catch (JsonException ex)
        {
            error($"表[{name}]格式错误：{ex.Message}");
            return null;
        }
    }

    internal static void FillKeyed<TKey, T>(Dictionary<TKey, T> dictionary, List<T>? rows)
        where TKey : notnull where T : BaseConfig
    {
        if (rows is null)
            return;
        var name = typeof(T).Name;
        foreach (var row in rows)
        {
            if (row?.UniqueID is not { } key)
            {
                CLog.Error($"表[{name}]中有空行或空键，已跳过");
                continue;
            }
            if (!dictionary.TryAdd((TKey)key, row))
                CLog.Error(string.Format("表[{0}]中有相同键({1})", name, key));
        }
    }

    private static string CaretKey(string piece)
    {
        var colon = piece.IndexOf(':', StringComparison.Ordinal);
        var comma = colon < 0 ? -1 : piece.IndexOf(',', colon + 1);
        return comma < 0 ? "" : piece[(colon + 1)..comma].Trim('"');
    }
}
