using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Net.Http;
using Zavire.Framework.Resources;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;

namespace Zavire.Framework.Net.Sync;

/// <summary>The transfers of a sync: which keys move which way, the answers that move them and the end.</summary>
public sealed partial class GameDataVersionMgr
{
    public void OnServerDataReceived(IReadOnlyList<ServerDataRecord> records)
    {
        if (isClosed)
        {
            CLog.GameModelLog("数据同步模块被关闭");
            return;
        }
        if (!isSyncing)
        {
            // A single request outside a sync: applied when it is a model's text, and no number changes.
            foreach (var record in records)
            {
                if (!HttpAnswer.IsJson(record.JsonData))
                    CLog.Warning("GameData:[" + record.dataKey + "] the server's text is not JSON; the local text is kept");
                else if (!IsNoCopy(record))
                    Apply(record);
            }
            return;
        }
        // One doubtful record refuses the whole answer, so a sync never applies part of what the server sent.
        var asked = downloadKeys.ToHashSet(StringComparer.Ordinal);
        var accepted = new List<ServerDataRecord>();
        var reupload = new List<string>();
        foreach (var record in records)
        {
            if (!asked.Remove(record.dataKey))
            {
                OnRequestFailed((int)HttpProtocolType.GetPlayerData, "[" + record.dataKey + "] was not asked for or came twice");
                return;
            }
            if (record.versionNumber == -1)
            {
                CLog.Warning("GameData:数据[" + record.dataKey + "]版本号异常[-1]");
                continue;
            }
            if (RefusalOf(record) is { } refusal)
            {
                OnRequestFailed((int)HttpProtocolType.GetPlayerData, refusal);
                return;
            }
            if (IsNoCopy(record))
                reupload.Add(record.dataKey);
            else
                accepted.Add(record);
        }
        if (asked.Count > 0)
        {
            OnRequestFailed((int)HttpProtocolType.GetPlayerData, "the answer lacks " + string.Join(",", asked));
            return;
        }
        downloadKeys.Clear();
        CLog.Log("收到游戏数据：,还剩" + downloadKeys.Count);
        _received.AddRange(accepted);
        // The server holds as good as nothing for these: they go up as if it lacked them.
        var upload = reupload.Where(k => !uploadKeys.Contains(k)).ToArray();
        uploadKeys.AddRange(upload);
        if (upload.Length > 0)
            Upload(upload);
        CheckSyncFinished();
    }

    /// <summary>A server text that holds nothing of the model counts as no copy: the local data stays (logged).</summary>
    private static bool IsNoCopy(ServerDataRecord record)
    {
        if (!ServerCopy.IsEmptyFor(record.JsonData, LocalText(record.dataKey)))
            return false;
        CLog.Warning("GameData:[" + record.dataKey + "] the server's copy holds none of the model's data; the local data is kept");
        return true;
    }

    private static string LocalText(string key) =>
        DataManagerPool.Instance.models.Values.FirstOrDefault(m => m.DataKey == key) is { } model
            ? EncryptedFileStore.ReadModelData(key, model.autoSyn)
            : "";

    /// <summary>Why a downloaded text may not replace the local one, or null: it must be JSON and its version above the local one (any, when forced).</summary>
    private string? RefusalOf(ServerDataRecord record)
    {
        if (!HttpAnswer.IsJson(record.JsonData))
            return "the server's text of [" + record.dataKey + "] is not JSON";
        var local = localVersions.TryGetValue(record.dataKey, out var kept) ? kept.versionNumber : -1;
        if (forceDownload || record.versionNumber > local)
            return null;
        return "the server's version " + record.versionNumber + " of [" + record.dataKey + "] is not above the local " + local;
    }

    /// <summary>Every answer of the sync arrived: the downloads are applied and the offline files become the user's, together.</summary>
    private void ApplyTransfers()
    {
        foreach (var record in _received)
        {
            Apply(record);
            if (localVersions.TryGetValue(record.dataKey, out var local))
                local.versionNumber = record.versionNumber;
        }
        if (forceUpload)
        {
            foreach (var key in _uploaded)
                CopyOfflineFile(key);
        }
        _received.Clear();
        _uploaded.Clear();
    }

    private void CompareVersions()
    {
        downloadKeys.Clear();
        uploadKeys.Clear();
        if (forceDownload)
        {
            downloadKeys.AddRange(serverVersions.Keys);
        }
        else if (forceUpload)
        {
            foreach (var key in localVersions.Keys)
            {
                EngineLog.Warning("GameData:触发老用户数据绑定,强制上传本地数据");
                uploadKeys.Add(key);
            }
        }
        else
        {
            foreach (var (key, server) in serverVersions)
            {
                if (!localVersions.TryGetValue(key, out var local) || local.versionNumber < server.versionNumber)
                    downloadKeys.Add(key);
            }
            foreach (var (key, local) in localVersions)
            {
                if (!serverVersions.TryGetValue(key, out var server) || server.versionNumber < local.versionNumber)
                    uploadKeys.Add(key);
            }
        }
        StartTransfers();
    }

    private void StartTransfers()
    {
        isSyncing = true;
        CheckSyncFinished();
        if (downloadKeys.Count > 0)
        {
            foreach (var key in downloadKeys)
                CLog.Log("需要下载的数据：" + key);
            LoginSyncReporter.ReportLoginSynDataNeedUpdateData(downloadKeys);
            RequestGameData(downloadKeys.ToArray());
        }
        if (uploadKeys.Count == 0)
            return;
        LoginSyncReporter.ReportLoginSynDataNeedUploadData(uploadKeys);
        Upload(uploadKeys.ToArray());
    }

    private static void Upload(string[] keys)
    {
        if (IsUseOldDataUpload)
        {
            DataManagerPool.UploadDataKeys(keys);
            return;
        }
        foreach (var key in keys)
        {
            if (DataManagerPool.Instance.models.Values.FirstOrDefault(m => m.DataKey == key) is not { } model)
                continue;
            CLog.GameModelLog("Login:需要上传数据[" + key + "]");
            HttpManager.Instance.QueueDataUpload(key, EncryptedFileStore.ReadModelData(key, model.autoSyn));
        }
    }

    private void CheckSyncFinished()
    {
        if (!isSyncing || downloadKeys.Count > 0 || uploadKeys.Count > 0)
            return;
        ApplyTransfers();
        if (forceUpload)
        {
            EngineLog.Info("Login:账号数据同步 强制上传数据完成，把本地数据标识成无法再次绑定");
            GlobalData.IsSynLocalData = 1;
        }
        FinishSync();
    }

    private void FinishSync()
    {
        LoginSyncReporter.ReportLoginSynDataActionSucess();
        isSyncing = false;
        forceUpload = false;
        SaveVersionFile();
        SyncedUid = GlobalData.LoginUserID;
        EngineLog.Info("Login:同步数据完成");
        MsgDispatcher.SendMessage(GlobalEventType.LoginSynDataOver);
    }

    /// <summary>Hands a server text to its models; a file whose text differs is kept beside it first (<see cref="FileBackups"/>).</summary>
    private static void Apply(ServerDataRecord record)
    {
        foreach (var model in DataManagerPool.Instance.models.Values.Where(m => m.DataKey == record.dataKey).Take(1))
        {
            var current = EncryptedFileStore.ReadModelData(record.dataKey, model.autoSyn);
            if (current.Length > 0 && current != record.JsonData && EncryptedFileStore.ModelPath(record.dataKey, model.autoSyn) is { } path)
                FileBackups.Keep(path);
        }
        DataManagerPool.ReceiveServerData(record.dataKey, record.JsonData);
    }

    /// <summary>After a forced upload, the offline file of a synchronised model becomes the user's file.</summary>
    private static void CopyOfflineFile(string key)
    {
        if (!PathNames.IsSafeSegment(key) || !DataManagerPool.Instance.models.Values.Any(m => m.autoSyn && m.DataKey == key))
        {
            CLog.Warning("GameData:[" + key + "] is no synchronised model; no offline file is copied");
            return;
        }
        var paths = GamePath.Instance;
        try
        {
            FileManager.CopyFile(paths.MineGameDataBasePath + key + ".txt", paths.MineGameDataPath + key + ".txt");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            CLog.Error("离线数据覆盖账号数据发生错误：" + ex);
        }
    }
}
