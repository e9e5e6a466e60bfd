using Zavire.Framework.Kernel;
using Zavire.Framework.Net.Account;
using Zavire.Framework.Net.Sync;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Sdk.Services;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Net.Sync;

/// <summary>A host with two synchronised models, the desktop native side and a fake account server on loopback.</summary>
public sealed class AccountWorld : IDisposable
{
    public const string GameName = "SyncTest";
    public const string Alpha = nameof(AlphaModel);
    public const string Beta = nameof(BetaModel);

    private bool _restarted;
    private bool _deletesFolder;

    public AccountWorld()
        : this(new TestHost(), new FakeAccountServer())
    {
    }

    private AccountWorld(TestHost test, FakeAccountServer server)
    {
        Test = test;
        Server = server;
        Native = NativeSide.Install(Test);
        AppSetting.MineGameName = GameName;
        UserDataPrefs.OnInit();
        Pool.autoRegister = false;
        Pool.OnInit();
        AlphaModel = Pool.AddModel(new AlphaModel(), true);
        BetaModel = Pool.AddModel(new BetaModel(), true);
        MsgDispatcher.AddEventListener(GlobalEventType.LoginSynDataOver, _ => SyncOverCount++);
    }

    public TestHost Test { get; }

    public NativeSide Native { get; }

    public FakeAccountServer Server { get; }

    public AlphaModel AlphaModel { get; }

    public BetaModel BetaModel { get; }

    public int SyncOverCount { get; private set; }

    public static DataManagerPool Pool => DataManagerPool.Instance;

    public static GameDataVersionMgr Sync => GameDataVersionMgr.Instance;

    public static string DeviceId => AppInfoManager.GetDeviceId() ?? "";

    public static string GameFolder => GamePath.Instance.RootPath + GameName + "/";

    public static string UserFile(long uid, string key) => GameFolder + uid + "/" + key + ".txt";

    public static string OfflineFile(string key) => GameFolder + key + ".txt";

    /// <summary>The decrypted text of a data file, "" when there is none.</summary>
    public static string Decrypted(string path) => EncryptedFileStore.ReadDataFileText(path);

    /// <summary>Starts this run's login against the fake server and steps until it has nothing more to wait for.</summary>
    public TouristLogin LogIn()
    {
        TouristLogin.ServerUrl = Server.Address;
        var login = TouristLogin.Run();
        NetPump.Until(Test, () => login.IsSettled, "the login and its first sync end");
        return login;
    }

    /// <summary>Starts a sync and steps until it ends one way or the other.</summary>
    public void SyncAgain(long uid, bool isNewPlayer = false)
    {
        Sync.UserLogin(uid, false, isNewPlayer);
        Settle();
    }

    public void Settle(double limitSeconds = 15) =>
        NetPump.Until(Test, () => !Sync.IsAwaitingVersions && !Sync.isSyncing, "the sync ends", limitSeconds);

    /// <summary>Files of the user's folder and the offline folder with their bytes, by path.</summary>
    public static Dictionary<string, byte[]> Snapshot() =>
        Directory.EnumerateFiles(GameFolder, "*", SearchOption.AllDirectories).ToDictionary(p => p, File.ReadAllBytes);

    /// <summary>Quits this run as the program does (preferences and models saved) and starts the next over the same data folder and server; the next owns both.</summary>
    public AccountWorld Restart()
    {
        UserDataPrefs.OnSave();
        Pool.SaveData();
        _restarted = true;
        return new AccountWorld(Test.Restart(), Server) { _deletesFolder = true };
    }

    public void Dispose()
    {
        if (_restarted)
            return;
        Test.Dispose();
        Server.Dispose();
        if (_deletesFolder)
            TempFolder.Delete(Test.DataDir);
    }
}
