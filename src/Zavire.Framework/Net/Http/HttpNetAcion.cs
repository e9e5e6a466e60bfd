using Zavire.Engine;
using Zavire.Framework.Logging;

namespace Zavire.Framework.Net.Http;

/// <summary>
/// The handlers of the account answers and the process-wide table of response actions that <see cref="HttpManager.Send"/>
/// uses (the login transmitter binds the same handlers in its own table). Main thread only.
/// </summary>
public static partial class HttpNetAcion
{
    private static readonly Dictionary<int, List<Action<string>>> s_responseActions = new();

    static HttpNetAcion() => StaticResets.Register(s_responseActions.Clear);

    /// <summary>The handler of a protocol id (1 to 19), or null for an id without one.</summary>
    public static Action<string>? HandlerOf(int protocol) => (HttpProtocolType)protocol switch
    {
        HttpProtocolType.Heart => HeartNetAction,
        HttpProtocolType.ServerTime => ServerTimeNetAction,
        HttpProtocolType.Login => LoginNetAction,
        HttpProtocolType.UpLoadPlayerData => UpLoadPlayerDataNetAction,
        HttpProtocolType.GetAllPlayerData => GetAllPlayerDataNetAction,
        HttpProtocolType.GetPlayerData => GetPlayerDataNetAction,
        HttpProtocolType.DeletePlayerData => DeletePlayerDataNetAction,
        HttpProtocolType.GetOtherPlayerData => GetOtherPlayerDataNetAction,
        HttpProtocolType.UploadCommonData => UploadCommonDataNetAction,
        HttpProtocolType.GetCommonData => GetCommonDataNetAction,
        HttpProtocolType.DeleteCommonData => DeleteCommonDataNetAction,
        HttpProtocolType.Version => ReceiveGameDataVersion,
        HttpProtocolType.UserIsExists => ReceiveUserIsExists,
        HttpProtocolType.CutoverLogin => ReceiveCutoverLoginData,
        HttpProtocolType.LoginOut => LoginOutNetAction,
        HttpProtocolType.UploadUserExt => UploadUserExtNetAction,
        HttpProtocolType.LoginForcedBind => ReceiveForcedBind,
        HttpProtocolType.DataUploaded => DataUploadedNetAction,
        HttpProtocolType.GetUserAttachment => ReceiveUserAttachment,
        _ => null,
    };

    /// <summary>Binds one handler to each protocol from 1 to 17, in id order.</summary>
    public static void RegisterDefaultActions()
    {
        for (var protocol = 1; protocol <= HttpUrl.LastFixedProtocol; protocol++)
            SetResponseActcion(protocol, HandlerOf(protocol)!);
    }

    /// <summary>Appends an action to the protocol's list; the same action added twice runs twice.</summary>
    public static void SetResponseActcion(int protocol, Action<string> action)
    {
        if (!s_responseActions.TryGetValue(protocol, out var list))
            s_responseActions[protocol] = list = new List<Action<string>>();
        list.Add(action);
    }

    /// <summary>Removes every entry equal to the action.</summary>
    public static void RemoveResponseActcion(int protocol, Action<string> action)
    {
        if (!s_responseActions.TryGetValue(protocol, out var list))
        {
            CLog.NetLog("NetHtpp:移除失败，集合为空");
            return;
        }
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var equal = list[i] == action;
            CLog.NetLog("action == handList[i]:" + (equal ? "True" : "False"));
            if (equal)
                list.RemoveAt(i);
        }
    }

    /// <summary>The protocol's list, or null with a warning.</summary>
    public static IReadOnlyList<Action<string>>? GetResponseActions(int protocol)
    {
        if (s_responseActions.TryGetValue(protocol, out var list))
            return list;
        CLog.Warning("NetHtpp:协议号" + protocol + " 没有找到相应的处理函数了");
        return null;
    }

    public static void ClearActions() => s_responseActions.Clear();
}
