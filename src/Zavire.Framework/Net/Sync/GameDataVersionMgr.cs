using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Net.Http;
using Zavire.Framework.Resources;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;

namespace Zavire.Framework.Net.Sync;

/// <summary>
/// Keeps a version number per synchronised data model and user in the user's "GameDataVer" file, and at login compares
/// them with the server's: newer server models are downloaded, newer local ones uploaded, and the end is announced with
/// "GF_LoginSynDataOver". A failed request ends the sync with every file and number as it was. Main thread only.
/// </summary>
public sealed partial class GameDataVersionMgr
{
    public const string VersionFileKey = "GameDataVer";

    private static GameDataVersionMgr? s_instance;

    // Downloads and uploads of the running sync, applied only once every answer has arrived.
    private readonly List<ServerDataRecord> _received = new();
    private readonly List<string> _uploaded = new();

    static GameDataVersionMgr() => StaticResets.Register(() =>
    {
        s_instance = null;
        IsUseOldDataUpload = true;
    });

    public static GameDataVersionMgr Instance => s_instance ??= new GameDataVersionMgr();

    /// <summary>Uploads go through the models' own save path instead of their files.</summary>
    public static bool IsUseOldDataUpload { get; set; } = true;

    public OrderedDictionary<string, DataVersionRecord> localVersions { get; } = new(StringComparer.Ordinal);

    public OrderedDictionary<string, DataVersionRecord> serverVersions { get; } = new(StringComparer.Ordinal);

    public List<DataVersionRecord> versionList { get; } = new();

    public List<string> downloadKeys { get; } = new();

    public List<string> uploadKeys { get; } = new();

    public bool isSyncing { get; private set; }

    public bool isClosed { get; private set; }

    public bool forceDownload { get; private set; }

    public bool forceUpload { get; private set; }

    /// <summary>A login asked the server's versions and waits for them.</summary>
    public bool IsAwaitingVersions { get; private set; }

    /// <summary>The user whose sync succeeded in this run; null until one did or after a change of user.</summary>
    public string? SyncedUid { get; private set; }

    /// <summary>
    /// Whether a local save may raise its version and join the upload batch: only once the current user's sync has
    /// succeeded, so a save made before can never push defaults over the server's copy.
    /// </summary>
    public bool AcceptsLocalSaves => SyncedUid is not null && SyncedUid == GlobalData.LoginUserID;

    /// <summary>Starts a sync for that user: loads the user's versions and asks the server's.</summary>
    public void UserLogin(long uid, bool forceDownload, bool isNewPlayer)
    {
        if (uid <= 0)
        {
            CLog.Error("GameData: user id " + uid + " refused; the saved-data sync does not start");
            return;
        }
        isClosed = false;
        ClearTransfers();
        LoginSyncReporter.ReportLoginStartSynData(uid, forceDownload, isNewPlayer);
        EngineLog.Info("GameData:开始数据同步：Uid=" + uid + " IsNewPlayer=" + isNewPlayer + " IsFocusUpdate=" + forceDownload);
        this.forceDownload = forceDownload;
        var uidText = uid.ToString(CultureInfo.InvariantCulture);
        var previous = GlobalData.LoginUserID;
        bool reload;
        if (uidText == previous)
        {
            EngineLog.Info("GameData:和上次登陆ID一样 不用刷新内存数据");
            reload = false;
        }
        else
        {
            LoginSyncReporter.ReportLoginSynDataChangeUser(previous);
            EngineLog.Info("GameData:上次登陆的UserID:" + previous);
            reload = true;
            SyncedUid = null;
        }
        GlobalData.LoginUserID = uidText;
        if (forceDownload)
        {
            LoginSyncReporter.ReportLoginFocusUpdate();
            EngineLog.Warning("GameData:强制下载数据");
            reload = true;
        }
        GamePath.Instance.ReshMineGameDataPath();
        forceUpload = false;
        EngineLog.Info("GameData:IsSynLocalData：" + GlobalData.IsSynLocalData);
        if (GlobalData.IsSynLocalData == 0 && isNewPlayer)
        {
            LoginSyncReporter.ReportLoginFocusUpload();
            forceUpload = true;
            EngineLog.Warning("GameData:强制上传数据");
        }
        else if (reload && !HoldsModelFile())
        {
            // The user is new to this device: reloading would replace the progress in memory (offline, or another user's)
            // with defaults. It moves into the user's folder instead; the comparison then uploads it or a newer server copy
            // replaces it with a backup kept.
            EngineLog.Warning("GameData: user [" + uidText + "] has no saved data on this device; the progress in memory is carried into it");
            foreach (var model in SyncedModels())
                model.SaveAnew();
        }
        else if (reload)
        {
            EngineLog.Info("GameData:刷新一下内存数据");
            foreach (var model in SyncedModels())
                model.UpdataData(false);
        }
        LoadVersionFile(uidText);
        serverVersions.Clear();
        IsAwaitingVersions = true;
        HttpManager.Instance.RequestAllDataVersions();
    }

    /// <summary>Raises the local version of a key by 1 (a new record gets 0) and saves the file.</summary>
    public void AddGameVer(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            CLog.Error("GameData:AddGameVer时，DataKey为空");
            return;
        }
        if (!localVersions.TryGetValue(key, out var record))
            localVersions[key] = record = new DataVersionRecord { dataKey = key };
        record.versionNumber++;
        SaveVersionFile();
    }

    /// <summary>Asks the server for the data of these keys.</summary>
    public void RequestGameData(IReadOnlyList<string> keys) => HttpManager.Instance.RequestGameData(keys.ToArray());

    /// <summary>Stops the sync: later answers are ignored until the next <see cref="UserLogin"/>.</summary>
    public void CloseSynData()
    {
        isClosed = true;
        ClearTransfers();
    }

    public void OnServerVersionsReceived(IReadOnlyDictionary<string, int> versions)
    {
        if (isClosed)
        {
            CLog.GameModelLog("数据同步模块被关闭");
            return;
        }
        if (!IsAwaitingVersions)
        {
            CLog.Warning("GameData: a version answer that no login waits for is ignored");
            return;
        }
        IsAwaitingVersions = false;
        foreach (var (key, version) in versions)
            serverVersions[key] = new DataVersionRecord { dataKey = key, versionNumber = version };
        CompareVersions();
    }

    public void OnUploadAnswer(IReadOnlyDictionary<string, int> versions)
    {
        if (isClosed)
        {
            CLog.GameModelLog("数据同步模块被关闭");
            return;
        }
        if (!isSyncing)
            return;
        foreach (var (key, version) in versions)
        {
            CLog.GameModelLog("GameData:数据上传成功" + key);
            uploadKeys.Remove(key);
            CLog.GameModelLog("GameData:剩余同步数据个数" + uploadKeys.Count);
            if (localVersions.TryGetValue(key, out var record))
                record.versionNumber = version;
            _uploaded.Add(key);
        }
        CheckSyncFinished();
    }

    /// <summary>
    /// A request of the running sync failed (transport, time-out, error code, unreadable answer, a missing key): the sync
    /// ends here with its lists cleared and the numbers as the file holds them; no end message is sent.
    /// </summary>
    public void OnRequestFailed(int protocol, string reason)
    {
        var waits = protocol switch
        {
            (int)HttpProtocolType.Version => IsAwaitingVersions,
            (int)HttpProtocolType.GetPlayerData or (int)HttpProtocolType.UpLoadPlayerData => isSyncing,
            _ => false,
        };
        if (!waits || isClosed)
            return;
        CLog.Warning("GameData: the saved-data sync failed at " + HttpUrl.NameOf(protocol) + " (" + reason + "); local data and versions are kept");
        ClearTransfers();
        if (LoginSyncReporter.currentUid is { } uid && uid == GlobalData.LoginUserID)
            ReadVersionRecords(uid);
    }

    private void ClearTransfers()
    {
        isSyncing = false;
        IsAwaitingVersions = false;
        downloadKeys.Clear();
        uploadKeys.Clear();
        _received.Clear();
        _uploaded.Clear();
        forceDownload = false;
        forceUpload = false;
    }

    private static IEnumerable<DataManagerBase> SyncedModels() => DataManagerPool.Instance.models.Values.Where(m => m.autoSyn).ToArray();

    /// <summary>Whether the current user's folder holds the file of any synchronised model.</summary>
    private static bool HoldsModelFile() =>
        SyncedModels().Any(m => EncryptedFileStore.ModelPath(m.DataKey, true) is { } path && File.Exists(path));

    private void LoadVersionFile(string uidText)
    {
        GamePath.Instance.CreateUserFolder(uidText);
        ReadVersionRecords(uidText);
        ReconcileLocalVersions();
    }

    private void ReadVersionRecords(string uidText)
    {
        localVersions.Clear();
        var text = EncryptedFileStore.ReadModelData(VersionFileKey, true);
        if (string.IsNullOrEmpty(text))
        {
            CLog.Warning("Login:用户[" + uidText + "] 本地为拥有版本文件");
            return;
        }
        if (DataVersionFile.Parse(text) is not { } records)
        {
            CLog.Error("Login:用户[" + uidText + "] the version file cannot be read; every synchronised model starts at -1");
            // It is written anew below: the damaged one is kept beside it.
            if (EncryptedFileStore.ModelPath(VersionFileKey, true) is { } path)
                FileManager.KeepAsCorrupt(path);
            return;
        }
        foreach (var record in records)
            localVersions[record.dataKey] = record;
    }

    private void ReconcileLocalVersions()
    {
        var models = SyncedModels().ToArray();
        foreach (var model in models)
        {
            if (!localVersions.ContainsKey(model.DataKey))
                localVersions[model.DataKey] = new DataVersionRecord { dataKey = model.DataKey };
        }
        foreach (var key in localVersions.Keys.ToArray())
        {
            if (!models.Any(m => m.DataKey == key))
                localVersions.Remove(key);
        }
        SaveVersionFile();
    }

    private void SaveVersionFile()
    {
        versionList.Clear();
        versionList.AddRange(localVersions.Values);
        EncryptedFileStore.SaveModelData(VersionFileKey, DataVersionFile.Write(versionList), true);
    }
}
