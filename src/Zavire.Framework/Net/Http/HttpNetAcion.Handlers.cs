/*
 * Turns the text of an account server answer into messages for the rest of the program or into
 * steps of the data sync. The text arrives from the response callbacks of HttpManager and the
 * transmitters after HttpResponseSteps.Run, which also passes on answers with a nonzero code or
 * unreadable text, so a handler that depends on success has to test for it through Read. Transport
 * failures never get here; Run reports those itself. The sync handlers hand their result, or the
 * refusal, to GameDataVersionMgr, while most others send a global message. No state is kept
 * between calls.
 */
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Net.Sync;
using Zavire.Framework.Storage;

namespace Zavire.Framework.Net.Http;

/// <summary>The handlers: each reads its record, tests the code itself and turns the answer into a message or a sync step.</summary>
public static partial class HttpNetAcion
{
    private const string Unreadable = " (the answer could not be read)";

    /// <summary>
    /// Empty, yet needed: RegisterDefaultActions binds a handler for each id from 1 to 17 and
    /// assumes HandlerOf gives none of them null.
    /// </summary>
    public static void HeartNetAction(string text)
    {
    }

    public static void ServerTimeNetAction(string text)
    {
        if (Read<ResponseServerTime>(text, r => r.data, nameof(ServerTimeNetAction), false) is not { data: { } data })
            return;
        MsgDispatcher.SendMessage(GlobalEventType.ReceiveServerTime, [data.nowTime]);
        // Loops over a copy, so a model may change the pool from ApplyServerTime without breaking
        // the loop.
        foreach (var model in DataManagerPool.Instance.models.Values.ToArray())
            model.ApplyServerTime(data.nowTime);
    }

    public static void LoginNetAction(string text)
    {
        if (Read<ResponseLoginInfo>(text, r => r.data, nameof(LoginNetAction), false) is not { data: { } data } answer)
        {
            // Reached for a nonzero code, unreadable text or missing data alike; the message
            // carries no reason, only the log does.
            MsgDispatcher.SendMessage(GlobalEventType.ReceiveLoginFailed);
            return;
        }
        // Comes before the message, so that a request sent by a ReceiveLogin listener already
        // carries the new token.
        HttpManager.SetToken(answer);
        MsgDispatcher.SendMessage(GlobalEventType.ReceiveLogin, [data]);
    }

    public static void UpLoadPlayerDataNetAction(string text)
    {
        if (Read<ResponseDataVersion>(text, r => r.data?.version, nameof(UpLoadPlayerDataNetAction), true) is not { data.version: { } versions })
        {
            // The sync is waiting for this answer, so a refusal must be reported as well as
            // logged.
            GameDataVersionMgr.Instance.OnRequestFailed((int)HttpProtocolType.UpLoadPlayerData, "the upload answer was refused");
            return;
        }
        GameDataVersionMgr.Instance.OnUploadAnswer(versions);
    }

    public static void GetAllPlayerDataNetAction(string text)
    {
    }

    public static void GetPlayerDataNetAction(string text)
    {
        if (Read<ResponseGetData>(text, r => r.data?.data, nameof(GetPlayerDataNetAction), false) is not { data: { data: { } texts } data })
        {
            GameDataVersionMgr.Instance.OnRequestFailed((int)HttpProtocolType.GetPlayerData, "the data answer was refused");
            return;
        }
        // Pairs each text with its version by key: texts for "a" and "b" with versions {a: 7} give
        // a record "a" at 7 and a record "b" at 0, plus a log line for "b". A null text becomes an
        // empty string.
        var records = new List<ServerDataRecord>();
        foreach (var (key, json) in texts)
        {
            var record = new ServerDataRecord { dataKey = key, JsonData = json ?? "" };
            if (data.version is { } versions && versions.TryGetValue(key, out var version))
            {
                record.versionNumber = version;
            }
            else
            {
                record.versionNumber = 0;
                CLog.Log("GameData:[" + key + "]数据的服务器版本未找到");
            }
            records.Add(record);
        }
        GameDataVersionMgr.Instance.OnServerDataReceived(records);
    }

    public static void DeletePlayerDataNetAction(string text)
    {
    }

    public static void GetOtherPlayerDataNetAction(string text)
    {
        if (Read<ResponseOtherData>(text, r => r.data, nameof(GetOtherPlayerDataNetAction), false) is not { data: { } data })
            return;
        MsgDispatcher.SendMessage(GlobalEventType.ReceiveGetOtherGameData, [data.uid, data.data]);
    }

    public static void UploadCommonDataNetAction(string text)
    {
    }

    public static void GetCommonDataNetAction(string text)
    {
    }

    public static void DeleteCommonDataNetAction(string text)
    {
    }

    public static void ReceiveGameDataVersion(string text)
    {
        if (Read<ResponseDataVersion>(text, r => r.data?.version, nameof(ReceiveGameDataVersion), false) is not { data.version: { } versions })
        {
            GameDataVersionMgr.Instance.OnRequestFailed((int)HttpProtocolType.Version, "the version answer was refused");
            return;
        }
        // Hands over a copy, so the manager's dictionary is separate from the answer record.
        GameDataVersionMgr.Instance.OnServerVersionsReceived(new Dictionary<string, int>(versions));
    }

    public static void ReceiveUserIsExists(string text)
    {
    }

    public static void ReceiveCutoverLoginData(string text)
    {
        if (Read<ResponseBindLogin>(text, r => r.data, nameof(ReceiveCutoverLoginData), true) is not { data: { } data })
            return;
        // An empty token leaves the current header in place, and the message below still goes out.
        HttpManager.SetTokenHeader(data.token);
        MsgDispatcher.SendMessage(GlobalEventType.ServerBindOver, [text]);
    }

    public static void LoginOutNetAction(string text)
    {
        if (Read<ResponseUnregister>(text, r => r.data, "LoginOutNetActionc", false) is not { data: { } data })
        {
            // Failure uses the same message as success, with -1 in place of the server's state.
            MsgDispatcher.SendMessage(GlobalEventType.ReceiveLoginOut, [-1]);
            return;
        }
        MsgDispatcher.SendMessage(GlobalEventType.ReceiveLoginOut, [data.state]);
    }

    public static void UploadUserExtNetAction(string text)
    {
    }

    /// <summary>
    /// Forwards the text unread, whatever its code, in the same raw form that
    /// ReceiveCutoverLoginData sends.
    /// </summary>
    public static void ReceiveForcedBind(string text) => MsgDispatcher.SendMessage(GlobalEventType.ServerBindOver, [text]);

    public static void DataUploadedNetAction(string text)
    {
        // Selecting the record itself means only code 0 is required, with no data.
        if (Read<IResponseData>(text, r => r, nameof(DataUploadedNetAction), false) is null)
            return;
        MsgDispatcher.SendMessage(GlobalEventType.ReceiveDataUploaded);
    }

    public static void ReceiveUserAttachment(string text)
    {
        if (Read<ResponseGetAttachement>(text, r => r.data, nameof(ReceiveUserAttachment), false) is not { data: { } data })
            return;
        MsgDispatcher.SendMessage(GlobalEventType.ReceiveUserAttachment, [data.list]);
    }

    public static void GetRankInfoNetAction(string text)
    {
    }

    public static void HitRankNetAction(string text)
    {
    }

    /// <summary>
    /// The record of a successful answer that carries what the handler needs; otherwise null after the handler's line
    /// (its name, "错误" and the code; a warning when <paramref name="warn"/>).
    /// </summary>
    private static T? Read<T>(string text, Func<T, object?> needed, string handler, bool warn) where T : IResponseData
    {
        var answer = HttpAnswer.Read<T>(text);
        // The code is tested first, so the selector runs only on a successful answer. Code 1004
        // logs "错误1004", code 0 without the needed part logs "错误0 (no data)", each after the
        // handler's name.
        if (answer is { code: 0 } && needed(answer) is not null)
            return answer;
        var line = handler + "错误" + (answer is null ? Unreadable : answer.code + (answer.code == 0 ? " (no data)" : ""));
        if (warn)
            CLog.Warning(line);
        else
            CLog.Error(line);
        return null;
    }
}
