using System.Text;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Net.Sync;
using Zavire.Framework.Net.Web;
using Zavire.Framework.Platform;

namespace Zavire.Framework.Net.Http;

/// <summary>
/// The steps every account answer passes before its handlers: a failure is announced, reported and ends a waiting sync;
/// an answer is logged with its secrets hidden and tested for a server error code.
/// </summary>
internal static class HttpResponseSteps
{
    public const int TransportErrorCode = -9999;

    /// <summary>
    /// The answer text for the handlers after a success (status 1); null for a start or a failure. The log lines carry
    /// <paramref name="transmitterId"/>, the transmitter whose callback runs, or nothing for the manager's own.
    /// </summary>
    public static string? Run(int status, GameFrameworkEventArgs args, int? transmitterId, out int protocol)
    {
        var request = args as WebRequestBaseEventArgs;
        protocol = request?.UserData is int id ? id : 0;
        var name = HttpUrl.NameOf(protocol);
        var prefix = transmitterId is { } t ? "[" + t + "]" : "";
        switch (status)
        {
            case 2:
                var error = (args as WebRequestFailureEventArgs)?.ErrorMessage ?? "";
                var url = request?.WebRequestUri ?? "";
                MsgDispatcher.SendMessage(GlobalEventType.HttpWebRequestError, [error, url]);
                Report(TransportErrorCode, error);
                CLog.Warning("NetHtpp:" + prefix + "协议号" + name + " 请求错误:" + error + " Url=" + url);
                GameDataVersionMgr.Instance.OnRequestFailed(protocol, "the request failed: " + error);
                return null;
            case 1:
                var bytes = (args as WebRequestSuccessEventArgs)?.GetWebResponseBytes() ?? [];
                var text = Encoding.UTF8.GetString(bytes);
                CLog.NetLog(prefix + (transmitterId is null ? "" : "：") + "[" + name + "]收到服务器响应:[" + LogMask.Json(text) + "]");
                if (HttpAnswer.Read<IResponseData>(text) is not { } answer)
                {
                    CLog.Warning("NetHtpp:" + prefix + "协议号" + name + " the answer is not a JSON object");
                    return text;
                }
                if (answer.code != 0)
                {
                    MsgDispatcher.SendMessage(GlobalEventType.HttpServerErrorCode, [answer.code, answer.msg]);
                    CLog.Warning("NetHtpp:" + prefix + "错误的响应：协议ID[" + name + "]Code:" + answer.code + " Msg:" + answer.msg);
                    Report(answer.code, name);
                }
                return text;
            default:
                return null;
        }
    }

    private static void Report(int code, string uid)
    {
        FrameworkPlatform.Reports.ReportLoginNetHttpError(code, uid);
    }
}
