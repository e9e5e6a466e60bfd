using System.Collections;
using System.Globalization;
using System.Text.Json;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources;
using Zavire.Framework.Settings;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Services;

// The game-info list "GADConfig" and the Play asset packs of split games.
public sealed partial class SDKToolManager
{
    public const string GameInfoFileName = "GADConfig";

    /// <summary>The pack state of a split game whose download was started and whose pack is not on the device yet.</summary>
    public const int AssetDownloading = 2;

    private static readonly JsonSerializerOptions s_gameInfoJson = new();

    private static bool m_gameInfoReadOver;

    private readonly Dictionary<string, int> downingGameAssets = new(StringComparer.Ordinal);

    /// <summary>The list by game name; null until it was read successfully.</summary>
    public IReadOnlyDictionary<string, GameInfo>? dicGameInfo { get; private set; }

    /// <summary>A pack download ended: the module name and the result code (0 success).</summary>
    public event Action<string, int>? DownloadGoogleAssetResultCallBack;

    /// <summary>A pack download moved on: the module name, the bytes downloaded and the total bytes.</summary>
    public event Action<string, long, long>? DownloadGoogleAssetProgressEvent;

    /// <summary>
    /// A routine that ends at the first frame at which the game-info list has been read (or failed to read); at once
    /// when the SDK layer has not been started, since no list will be read then.
    /// </summary>
    public static IEnumerator AwaitLoadGameInfo()
    {
        while (!m_gameInfoReadOver && Instance is not null)
            yield return null;
    }

    /// <summary>The game's pack kind; <see cref="GPAssetPackType.Disable"/> without a list or for a game it does not name.</summary>
    public static GPAssetPackType GetGameAssetType(string GameName) =>
        Instance?.dicGameInfo is { } list && list.TryGetValue(GameName, out var info) ? info.GPAssetPackType : GPAssetPackType.Disable;

    /// <summary>0 no pack and no download (or no list), 1 ready (or not split), 2 downloading.</summary>
    public int GetGameAssetState(string GameName)
    {
        if (dicGameInfo is null)
        {
            CLog.Warning("GameInfo集合未null");
            return 0;
        }
        if (GetGameAssetType(GameName) == GPAssetPackType.Disable)
        {
            CLog.DefaultLog("[" + GameName + "]不进行资源分包");
            return 1;
        }
        var path = GetGoogleAssetPath(GameName);
        if (string.IsNullOrEmpty(path))
            return downingGameAssets.ContainsKey(GameName) ? AssetDownloading : 0;
        downingGameAssets.Remove(GameName);
        return 1;
    }

    /// <summary>Starts the download of a split game's missing pack (again, when one was started).</summary>
    public void DownGameAsset(string GameName)
    {
        if (GetGameAssetType(GameName) == GPAssetPackType.Disable)
        {
            CLog.DefaultLog("[" + GameName + "]不进行资源分包,不触发下载");
            return;
        }
        if (!string.IsNullOrEmpty(GetGoogleAssetPath(GameName)))
        {
            CLog.DefaultLog("本地拥有[" + GameName + "]资源包,不进行重复下载");
            return;
        }
        CLog.DefaultLog("本地未拥有[" + GameName + "]资源包");
        if (downingGameAssets.TryAdd(GameName, AssetDownloading))
            CLog.DefaultLog("开始下载[" + GameName + "]资源");
        else
        {
            downingGameAssets[GameName] = AssetDownloading;
            CLog.DefaultLog("[" + GameName + "] 重新下载");
        }
        DownloadGoogleAsset(GameName);
    }

    public static void DownloadGoogleAsset(string? moduleName) =>
        SdkRoute.Run(s => s.DownloadGoogleAsset(moduleName), () => SDKToolAndroid.DownloadGoogleAsset(moduleName));

    /// <summary>The local folder of an installed pack; null or empty while the pack is not on the device.</summary>
    public static string? GetGoogleAssetPath(string? moduleName) =>
        SdkRoute.Call(s => s.GetGoogleAssetPath(moduleName), () => SDKToolAndroid.GetGoogleAssetPath(moduleName));

    public static long GetGoogleAssetTotalSize(string? moduleName) =>
        SdkRoute.Call(s => s.GetGoogleAssetTotalSize(moduleName), () => SDKToolAndroid.GetGoogleAssetTotalSize(moduleName));

    public static long GetGoogleAssetDownloadSize(string? moduleName) =>
        SdkRoute.Call(s => s.GetGoogleAssetDownloadSize(moduleName), () => SDKToolAndroid.GetGoogleAssetDownloadSize(moduleName));

    private IEnumerator LoadGameInfo()
    {
        var file = Path.Combine(SceneObject.Host.Paths.BuiltInAssetPath, GameInfoFileName);
        using var request = HttpRequest.Get(new Uri(file).AbsoluteUri).Send();
        yield return request;
        if (!request.IsNetworkError && !request.IsHttpError && ReadGameInfo(request.DownloadHandler.Text) is { } list)
        {
            dicGameInfo = list;
            if (!GlobalData.IsReleaseVersion)
                ShowToast("警告：，请确认是否开启谷歌资源分包");
            CLog.DefaultLog("加载多玩法信息配置表成功" + request.DownloadHandler.Text);
        }
        m_gameInfoReadOver = true;
        CLog.DefaultLog("加载玩法信息文件完成");
    }

    /// <summary>The list by game name, the first record of a name kept; null, with a warning, for a text that is no such array.</summary>
    internal static Dictionary<string, GameInfo>? ReadGameInfo(string? text)
    {
        List<GameInfo?>? records;
        try
        {
            records = JsonSerializer.Deserialize<List<GameInfo?>>(text ?? "", s_gameInfoJson);
        }
        catch (JsonException ex)
        {
            CLog.Warning("多玩法信息表无法读取：" + ex.Message);
            return null;
        }
        if (records is null)
            return null;
        var dic = new Dictionary<string, GameInfo>(StringComparer.Ordinal);
        foreach (var info in records)
        {
            if (info is null || string.IsNullOrEmpty(info.GameName))
                continue;
            if (!Enum.IsDefined(info.GPAssetPackType))
            {
                CLog.Warning("多玩法信息表中[" + info.GameName + "]的GPAssetPackType无效：" + (int)info.GPAssetPackType);
                info.GPAssetPackType = GPAssetPackType.Disable;
            }
            if (!dic.TryAdd(info.GameName, info))
                CLog.Warning("多玩法信息表中有重复的GameName=[" + info.GameName + "]");
        }
        return dic;
    }

    private void downloadGoogleAssetSuccessCallBack(string? data)
    {
        CLog.SDKLog("downloadGoogleAssetSuccessCallBack回调" + data);
        DownloadGoogleAssetResultCallBack?.Invoke(Util.GetString(Util.DataParse(data), "moduleName"), 0);
    }

    private void downloadGoogleAssetFailCallBack(string? data)
    {
        CLog.SDKLog("downloadGoogleAssetFailCallBack回调" + data);
        var dic = Util.DataParse(data);
        var moduleName = Util.GetString(dic, "moduleName");
        var code = int.TryParse(Util.GetString(dic, "errorCode"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 2;
        // A failed download is over: the game reads "not on the device" again instead of "downloading" for ever.
        downingGameAssets.Remove(moduleName);
        DownloadGoogleAssetResultCallBack?.Invoke(moduleName, code);
    }

    private void downloadGoogleAssetScheduleCallBack(string? data)
    {
        CLog.SDKLog("downloadGoogleAssetScheduleCallBack回调" + data);
        var dic = Util.DataParse(data);
        DownloadGoogleAssetProgressEvent?.Invoke(Util.GetString(dic, "moduleName"), GetLong(dic, "downloadSize"), GetLong(dic, "totalSize"));
    }

    private static long GetLong(IReadOnlyDictionary<string, string>? dic, string key) =>
        long.TryParse(Util.GetString(dic, key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
