using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Storage;

/// <summary>
/// Where the app keeps its files: one root "LocalFile/" in the persistent data folder with fixed folders for logs,
/// preferences and downloaded assets, a folder per game and inside it a folder per logged-in user. Every folder ends in "/".
/// </summary>
public sealed class GamePath
{
    /// <summary>The bundle platform folder.</summary>
    public const string PlatformFolder = "Android";

    private static GamePath? s_instance;

    private string _assetsDataPath = "";

    static GamePath() => StaticResets.Register(() => s_instance = null);

    private GamePath() => InitPaths();

    /// <summary>The one instance; creating it builds the fixed folder tree under the current host's data folder.</summary>
    public static GamePath Instance => s_instance ??= new GamePath();

    public bool IsInitialized { get; private set; }

    public string RootPath { get; private set; } = "";

    public string LogPath { get; private set; } = "";

    /// <summary>Preferences, login file and SDK caches.</summary>
    public string UserDataPath { get; private set; } = "";

    /// <summary>The URL of the read-only assets shipped with the program.</summary>
    public string StreamingAssetsPath { get; private set; } = "";

    /// <summary>Per-user folder of the saved data: the per-game folder plus the user id, or the per-game folder without a user.</summary>
    public string MineGameDataPath { get; private set; } = "";

    /// <summary>Per-game folder: root plus the game name.</summary>
    public string MineGameDataBasePath { get; private set; } = "";

    public string PatchMainfestPath { get; private set; } = "";

    public string PatchAseetsPath { get; private set; } = "";

    /// <summary>Recomputes the per-game and per-user folders, creates them when missing, and sets up the patch folders.</summary>
    public void FindMineGamePath()
    {
        ReshMineGameDataPath();
        Directory.CreateDirectory(MineGameDataPath);
        Directory.CreateDirectory(MineGameDataBasePath);
        InitPatchPaths();
    }

    /// <summary>Recomputes the per-game and per-user folders from the game name and the user id; touches no disk.</summary>
    public void ReshMineGameDataPath()
    {
        MineGameDataBasePath = RootPath + AppSetting.MineGameName + "/";
        var userId = GlobalData.LoginUserID;
        if (string.IsNullOrEmpty(userId))
        {
            MineGameDataPath = MineGameDataBasePath;
            return;
        }
        if (!PathNames.IsSafeSegment(userId))
        {
            CLog.Error(UnsafeUserIdLine(userId));
            MineGameDataPath = MineGameDataBasePath;
            return;
        }
        MineGameDataPath = MineGameDataBasePath + userId + "/";
    }

    /// <summary>Creates the folder of one user of the current game when missing.</summary>
    public void CreateUserFolder(string? userId)
    {
        if (string.IsNullOrEmpty(userId))
        {
            CLog.DefaultLog("创建用户文件夹失败，用户ID为空");
            return;
        }
        if (!PathNames.IsSafeSegment(userId))
        {
            CLog.Error(UnsafeUserIdLine(userId));
            return;
        }
        Directory.CreateDirectory(RootPath + AppSetting.MineGameName + "/" + userId + "/");
    }

    /// <summary>Only meaningful on iOS; here it warns and returns "".</summary>
    public static string GetXcodeIosPath()
    {
        CLog.Warning("当前平台不是IOS，此方法返回null");
        return "";
    }

    private void InitPaths()
    {
        var host = EngineHost.RequireCurrent();
        // On the desktop all writable data lives in the engine's data folder, never beside the program.
        RootPath = Slashes(host.Paths.PersistentDataPath) + "/LocalFile/";
        LogPath = RootPath + "Log/";
        _assetsDataPath = RootPath + "AssetsData/";
        UserDataPath = RootPath + "UserData/";
        StreamingAssetsPath = "file://" + Slashes(host.Paths.BuiltInAssetPath);
        foreach (var folder in new[] { RootPath, LogPath, UserDataPath, _assetsDataPath })
            Directory.CreateDirectory(folder);
        IsInitialized = true;
    }

    private void InitPatchPaths()
    {
        PatchMainfestPath = _assetsDataPath + AppSetting.MineGameName + "/";
        PatchAseetsPath = _assetsDataPath + AppSetting.MineGameName + "/Data/";
        Directory.CreateDirectory(PatchMainfestPath);
        Directory.CreateDirectory(PatchAseetsPath);
    }

    private static string UnsafeUserIdLine(string userId) =>
        "User id [" + userId + "] refused as a folder name: only letters, digits, '_' and '-' are allowed";

    private static string Slashes(string path) => path.Replace('\\', '/').TrimEnd('/');
}
