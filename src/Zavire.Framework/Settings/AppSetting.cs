using System.Collections;
using System.Text.Json;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources;

namespace Zavire.Framework.Settings;

/// <summary>Build and path settings, the current game's name, the release platform and the project settings file. Main thread.</summary>
public static class AppSetting
{
    /// <summary>Bytes of the header in front of a protected bundle file.</summary>
    public const int BundleOffset = 512;
    public const int GameFrameRate = 60;
    public const string ExtName = ".orbet3d";
    public const string UIAtlasDir = "UIAtlas/";
    public const string ConfigBundleDir = "Data/Config/";
    public const string ABFiles = "ABFiles.txt";
    public const string VersionFile = "Version.txt";
    public const string BusinessModuleDir = "Script/UI/";
    public const string CommonGameModule = "CommonGameModule";
    public const string BundleResDir = "Assets/GameRes/BundleRes/";
    public const string BundleArtResDir = "Assets/GameRes/ArtRes/";

    private static string s_mineGameName = "";
    private static bool s_nativeModeRead;
    private static bool s_webResModeRead;
    private static bool s_projectSettingLoaded;

    static AppSetting() => StaticResets.Register(Reset);

    /// <summary>The current game's name and folder key; when unset, the second-to-last segment of the data path.</summary>
    public static string MineGameName
    {
        get
        {
            if (s_mineGameName.Length == 0 && EngineHost.Current is { } host)
                s_mineGameName = GameNameFromDataPath(host.Paths.BuiltInAssetPath);
            return s_mineGameName;
        }
        set => s_mineGameName = value ?? "";
    }

    public static EReleasePlatform EPlatformType { get; set; }

    public static bool IsReleaseAB { get; set; }

    public static MineGameModel mineGameModel { get; set; }

    /// <summary>The name of the current play mode.</summary>
    public static string mineGameModelName { get; set; } = "None";

    public static bool IsPortrait { get; set; }

    public static bool isHeightCtrWidthFixedWidth { get; set; } = true;

    public static bool IsBangs { get; set; }

    /// <summary>Height of the screen notch in pixels.</summary>
    public static float BangsPixel { get; set; }

    public static int GameId { get; set; }

    public static string appBuildTestApkVer { get; set; } = "";

    /// <summary>The project settings, once <see cref="LoadProjectSetting"/> read them; null when the file is missing or unreadable.</summary>
    public static ProjectSetting? PSetting { get; set; }

    /// <summary>The package-based resource stack instead of the classic bundle stack; off in this game.</summary>
    public static bool UseNewRes { get; set; }

    public static bool IsVersionPackage { get; set; }

    /// <summary>Every SDK call answers a default.</summary>
    public static bool IsIgnoreSDK { get; set; }

    public static bool IsSmallPackage { get; set; }

    /// <summary>The game runs inside a game collection.</summary>
    public static bool IsGameColletion { get; set; }

    /// <summary>Remote web resource root of the mini-game platform.</summary>
    public static string Webgl_dy_RemoteURL { get; set; } = "";

    public static string DynamicABFile { get; set; } = "";

    /// <summary>The bundle platform folder name.</summary>
    public static string? PlatformName => Resources.AssetBundles.Utility.GetPlatformName();

    public static bool IsXYXNativeMode
    {
        get
        {
            var on = EPlatformType == EReleasePlatform.RPWebGL_DY;
            if (on && !s_nativeModeRead)
                CLog.Log("启动抖音Native模式,SDK接口将转入小游戏DYISDK");
            s_nativeModeRead = true;
            return on;
        }
    }

    public static bool IsDYResMode_Web
    {
        get
        {
            var on = EPlatformType == EReleasePlatform.RPWebGL_DY && Webgl_dy_RemoteURL.Length > 0;
            if (on && !s_webResModeRead)
                CLog.Log("抖音Native模式，资源选择放在云存储");
            s_webResModeRead = true;
            return on;
        }
    }

    /// <summary>The current game's folder in the built-in assets.</summary>
    public static string StreamingAssetsPath => GameFolderUnder(Host.Paths.BuiltInAssetPath);

    /// <summary>The current game's bundle folder: the remote web root in the mini-game web resource mode, else the built-in one.</summary>
    public static string ABStreamingAssetsPath => IsDYResMode_Web ? GameFolderUnder(Webgl_dy_RemoteURL) : StreamingAssetsPath;

    public static string StreamingAssetsURL => IsDYResMode_Web ? ABStreamingAssetsPath : StreamingAssetsPath;

    /// <summary>The engine's persistent data folder plus the platform folder.</summary>
    public static string PersistentDataPath => Slashes(Host.Paths.PersistentDataPath) + "/" + PlatformName + "/";

    public static string PersistentDataURL => "file:///" + PersistentDataPath;

    public static string DataPath => Slashes(Host.Paths.BuiltInAssetPath) + "/";

    /// <summary>Build side: where the bundle build writes.</summary>
    public static string ExportResBaseDir => Path.GetFullPath("ProtoConfig/Product/AssetBundles/").Replace('\\', '/');

    /// <summary>A routine that reads "ProjectSetting.json" from the built-in assets once per run into <see cref="PSetting"/>.</summary>
    public static IEnumerator LoadProjectSetting()
    {
        if (s_projectSettingLoaded)
            yield break;
        var file = Path.Combine(Host.Paths.BuiltInAssetPath, "ProjectSetting.json");
        using var request = HttpRequest.Get(new Uri(file).AbsoluteUri).Send();
        yield return request;
        s_projectSettingLoaded = true;
        if (request.IsNetworkError || request.IsHttpError)
        {
            CLog.Warning("工程设置：" + request.Error);
            yield break;
        }
        try
        {
            PSetting = JsonSerializer.Deserialize<ProjectSetting>(request.DownloadHandler.Text ?? "");
        }
        catch (JsonException ex)
        {
            CLog.Warning("工程设置：" + ex.Message);
        }
    }

    /// <summary>The second-to-last '/'-segment of a data path ("/x/a/b/c" gives "b"); "" when there is none.</summary>
    internal static string GameNameFromDataPath(string dataPath)
    {
        var segments = Slashes(dataPath).Split('/');
        return segments.Length >= 2 ? segments[^2] : "";
    }

    private static EngineHost Host => EngineHost.RequireCurrent();

    private static string GameFolderUnder(string root) =>
        Slashes(root) + "/" + PlatformName + "/" + KeywordEncryption.GetValue(MineGameName) + "/";

    private static string Slashes(string path) => path.Replace('\\', '/').TrimEnd('/');

    private static void Reset()
    {
        s_mineGameName = "";
        s_nativeModeRead = false;
        s_webResModeRead = false;
        EPlatformType = EReleasePlatform.None;
        IsReleaseAB = false;
        mineGameModel = MineGameModel.None;
        mineGameModelName = "None";
        IsPortrait = false;
        isHeightCtrWidthFixedWidth = true;
        IsBangs = false;
        BangsPixel = 0;
        GameId = 0;
        appBuildTestApkVer = "";
        PSetting = null;
        s_projectSettingLoaded = false;
        UseNewRes = false;
        IsVersionPackage = false;
        IsIgnoreSDK = false;
        IsSmallPackage = false;
        IsGameColletion = false;
        Webgl_dy_RemoteURL = "";
        DynamicABFile = "";
    }
}
