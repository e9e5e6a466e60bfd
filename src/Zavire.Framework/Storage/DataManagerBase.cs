using System.Text.Json;
using Zavire.Framework.Logging;
using Zavire.Framework.Net.Account;
using Zavire.Framework.Net.Http;
using Zavire.Framework.Net.Sync;
using Zavire.Framework.Resources;

namespace Zavire.Framework.Storage;

/// <summary>
/// Base of a saved data model: one part of the player's progress kept as one JSON text in one encrypted file
/// named after <see cref="DataKey"/>. Created and saved by <see cref="DataManagerPool"/>. Main thread.
/// </summary>
public abstract class DataManagerBase
{
    /// <summary>Whether a save writes the local file (off while the text only goes to the server).</summary>
    public bool saveLocal = true;

    /// <summary>Per-user file folder and server sync; set from <see cref="ModelRegister.AutoSyn"/> on registration.</summary>
    public bool autoSyn = true;

    /// <summary>MD5 of the last text that passed the change test.</summary>
    public string lastSaveMd5 = "";

    // MD5 of the text the local file holds as far as this run knows, and what the save running is for.
    private string _writtenMd5 = "";
    private SaveMode _saveMode;

    /// <summary>The model's simple class name: its file name and server key.</summary>
    public virtual string DataKey => GetType().Name;

    /// <summary>Loads the model (typically <see cref="ReadLocalData"/>, parse, defaults on first use).</summary>
    public abstract void OnInit();

    /// <summary>Serialises the model and calls <see cref="SaveLocalData"/>.</summary>
    public abstract void OnSave();

    public abstract void OnRelease();

    /// <summary>
    /// Writes the text locally and, when the account server is in use and this user's data has been synchronised, raises
    /// its version and queues it for upload. A server-only save (<see cref="saveLocal"/> off, the sync's own upload)
    /// skips the unchanged-text test, so no key the sync waits for stays unsent.
    /// </summary>
    public virtual void SaveLocalData(string json)
    {
        var md5 = MD5Utils.MD5(json);
        if (_saveMode == SaveMode.Remember)
        {
            _writtenMd5 = md5;
            return;
        }
        if (_saveMode == SaveMode.IfChanged && saveLocal && md5 == _writtenMd5)
            return;
        var changeTest = saveLocal && ILoginProcedure.Installed is { IsLogining: false };
        if (changeTest && md5 == lastSaveMd5)
        {
            CLog.Log("[" + DataKey + "]数据没有发生变化，不存储");
            return;
        }
        var syncs = ILoginProcedure.IsUseServer && autoSyn;
        // Before the user's first successful sync a save must not raise a number or reach the server: a failed sync
        // would otherwise push this device's copy over the server's.
        var tracked = syncs && GameDataVersionMgr.Instance.AcceptsLocalSaves;
        var written = true;
        if (saveLocal)
        {
            written = TryWriteLocalFile(json);
            if (tracked)
                GameDataVersionMgr.Instance.AddGameVer(DataKey);
        }
        if (tracked || (syncs && !saveLocal))
            HttpManager.Instance.QueueDataUpload(DataKey, json);
        // A failed write must not count as saved, or the next save of the same text would be skipped.
        if (changeTest && written)
            lastSaveMd5 = md5;
    }

    /// <summary>A save point's save: <see cref="OnSave"/>, writing nothing when the text equals the one this model last wrote.</summary>
    public void SaveIfChanged() => SaveAs(SaveMode.IfChanged);

    /// <summary>Takes the text the model holds now as the one on disk (its file was just read), so a save point writes only later changes.</summary>
    public void RememberAsWritten() => SaveAs(SaveMode.Remember);

    private void SaveAs(SaveMode mode)
    {
        _saveMode = mode;
        try
        {
            OnSave();
        }
        finally
        {
            _saveMode = SaveMode.Always;
        }
    }

    private enum SaveMode
    {
        Always,
        IfChanged,
        Remember,
    }

    /// <summary>Saves even when the text equals the last one saved (its file moved, as after a change of user).</summary>
    public void SaveAnew()
    {
        lastSaveMd5 = "";
        OnSave();
    }

    /// <summary>The model file's text; "" when there is none (first use) or it could not be read.</summary>
    public virtual string ReadLocalData() => EncryptedFileStore.ReadModelData(DataKey, autoSyn);

    /// <summary>
    /// The saved text read as a record; null when there is none or it does not read (reported with <paramref name="fallback"/>,
    /// what is used instead). A model file that holds such a text is set aside as "*.corrupt", so that the defaults saved
    /// later never replace the only copy.
    /// </summary>
    protected T? ParseSaved<T>(string text, JsonSerializerOptions options, string fallback) where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        string error;
        try
        {
            if (JsonSerializer.Deserialize<T>(text, options) is { } record)
                return record;
            error = "a JSON null";
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            error = ex.Message;
        }
        CLog.Error($"[{DataKey}]存档解析失败，{fallback}：{error}");
        SetAsideIfHolding(text);
        return null;
    }

    private void SetAsideIfHolding(string text)
    {
        if (EncryptedFileStore.ModelPath(DataKey, autoSyn) is { } path && ReadLocalData() == text)
            FileManager.KeepAsCorrupt(path);
    }

    /// <summary>Asks the server for this key's data when <paramref name="fromServer"/> and the server is in use; else hands over the local text.</summary>
    public virtual void UpdataData(bool fromServer)
    {
        if (fromServer && ILoginProcedure.IsUseServer && autoSyn)
            GameDataVersionMgr.Instance.RequestGameData([DataKey]);
        else
            UpdateDataCallBack(ReadLocalData());
    }

    /// <summary>Receives a data text from the server or the local file.</summary>
    public virtual void UpdateDataCallBack(string json)
    {
    }

    /// <summary>Receives the server time.</summary>
    public virtual void SynServerTime(long serverTime)
    {
    }

    public void ApplyServerTime(long serverTime) => SynServerTime(serverTime);

    /// <summary>Writes the model file unless the account type keeps no local data (a trial or login-only account).</summary>
    public void WriteLocalFile(string json) => TryWriteLocalFile(json);

    /// <returns>False when the file should have been written and was not.</returns>
    private bool TryWriteLocalFile(string json)
    {
        if (ILoginProcedure.accountType < AccountType.None)
            return true;
        if (!EncryptedFileStore.SaveModelData(DataKey, json, autoSyn))
            return false;
        _writtenMd5 = MD5Utils.MD5(json);
        return true;
    }
}
