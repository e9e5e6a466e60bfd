using Zavire.Framework.Logging;
using Zavire.Framework.Net.Web;
using Zavire.Framework.Storage;

namespace Zavire.Framework.Net.Http;

/// <summary>
/// The account transmitter: builds every account request, and collects the saved-data uploads of one save point into one
/// batch that leaves on the fourth update after its first item. Main thread.
/// </summary>
public sealed class LoginTransmitter : BaseHttpNetTransmitter
{
    /// <summary>Updates a batch waits before it is sent.</summary>
    public const int UploadDelayUpdates = 3;

    private Dictionary<string, string> _pendingUploads = new();

    public IReadOnlyDictionary<string, string> pendingUploads => _pendingUploads;

    public bool hasPendingUpload { get; private set; }

    public int uploadDelay { get; private set; } = UploadDelayUpdates;

    /// <summary>Registers protocols 2 to 19 in id order: the base address followed by each path, and each protocol's handler.</summary>
    public override void InitProtocol()
    {
        for (var protocol = 2; protocol <= (int)HttpProtocolType.GetUserAttachment; protocol++)
            AddHttpProtocol(protocol, m_baseUrl + HttpUrl.PathOf(protocol), HttpNetAcion.HandlerOf(protocol));
    }

    public override void Update() => FlushUploadQueue();

    public override void Dispose()
    {
        base.Dispose();
        _pendingUploads = new Dictionary<string, string>();
        hasPendingUpload = false;
    }

    /// <summary>Adds a key's text to the batch (a later text replaces an earlier one); the first item arms the delay.</summary>
    public void QueueDataUpload(string key, string text)
    {
        _pendingUploads[key] = text;
        if (hasPendingUpload)
            return;
        hasPendingUpload = true;
        uploadDelay = UploadDelayUpdates;
    }

    /// <summary>
    /// The quit path, after the last save: a waiting batch leaves at once and the requests under way get up to
    /// <paramref name="limit"/> to end, since no frame follows. A batch that gets no answer is not lost: each model's
    /// local version rose with its save, so the next login finds it newer here and uploads it.
    /// </summary>
    /// <returns>Whether every request ended in time.</returns>
    public bool SendPendingBeforeExit(TimeSpan limit)
    {
        if (hasPendingUpload)
        {
            uploadDelay = 0;
            FlushUploadQueue();
        }
        if (requestsUnderWay == 0)
            return true;
        if (WebRequestManager.Instance.RunUntil(() => requestsUnderWay == 0, limit))
            return true;
        CLog.Warning("NetHtpp: the account server did not answer within " + limit.TotalSeconds + " s of the quit; the saved data is uploaded at the next login");
        return false;
    }

    public void RequestServerTime() => Send((int)HttpProtocolType.ServerTime, null);

    public void UploadGameData(Dictionary<string, string> datas) =>
        Send((int)HttpProtocolType.UpLoadPlayerData, new RequestSendGameData { Datas = datas });

    public void RequestGameData(string[] keys) => Send((int)HttpProtocolType.GetPlayerData, new RequestList { keys = keys });

    public void GetOtherPlayerData(long uid, string[] keys) =>
        Send((int)HttpProtocolType.GetOtherPlayerData, new RequestOtherList { uid = uid, keys = keys });

    public void RequestDataVersions(string[] keys) => Send((int)HttpProtocolType.Version, new RequestList { keys = keys });

    /// <summary>Asks the versions of every model registered with the sync flag, in the pool's order (an empty list too).</summary>
    public void RequestAllDataVersions() => RequestDataVersions(SyncedDataKeys());

    public void RequestUserIsExists() => Send((int)HttpProtocolType.UserIsExists, null);

    public void RequestCutoverLoginData(string? userId, string? guestUserId, long guestUid) =>
        Send((int)HttpProtocolType.CutoverLogin, new CutoverLoginData { userId = userId, guestUserId = guestUserId, guestUid = guestUid });

    public void RequestCutoverLoginData(string? userId, string? guestUserId, long guestUid, bool keepGuestUserId, string? attachment) =>
        Send((int)HttpProtocolType.LoginForcedBind, new CutoverLoginData
        {
            userId = userId,
            guestUserId = guestUserId,
            guestUid = guestUid,
            keepGuestUserId = keepGuestUserId,
            attachment = attachment,
        });

    public void RequestLoginOut(int mode, string? userId) => Send((int)HttpProtocolType.LoginOut, new LoginOutData { mode = mode, userId = userId });

    public void UploadUserExtNet(string? userExt) => Send((int)HttpProtocolType.UploadUserExt, new UploadUserExtData { userExt = userExt });

    public void RequestDataUploaded() => Send((int)HttpProtocolType.DataUploaded, null);

    public void GetUserAttachment() => Send((int)HttpProtocolType.GetUserAttachment, null);

    /// <summary>The keys of the models registered with the sync flag, in the pool's order.</summary>
    public static string[] SyncedDataKeys() =>
        DataManagerPool.Instance.models.Values.Where(m => m.autoSyn).Select(m => m.DataKey).ToArray();

    private void FlushUploadQueue()
    {
        if (!hasPendingUpload)
            return;
        if (uploadDelay > 0)
        {
            uploadDelay--;
            return;
        }
        hasPendingUpload = false;
        var batch = _pendingUploads;
        _pendingUploads = new Dictionary<string, string>();
        UploadGameData(batch);
    }
}
