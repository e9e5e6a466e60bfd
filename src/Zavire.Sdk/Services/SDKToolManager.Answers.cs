/*
 * Turns the native side's answers into calls on the instance's stored callbacks and events.
 * Content check, permission, file and QR answers go to the callback kept by the matching request
 * method; the redeem answers raise events. Most handlers log the raw text, read it with Util into
 * string fields, then pass on typed values. The content check is parsed with System.Text.Json
 * instead, because its verdict is JSON held as text inside other JSON.
 */
using System.Text.Json;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Services;

// The native answers to the facade's requests. They arrive by message, between frames, on the main thread; an answer
// calls the stored request (kept afterwards) or raises its event, and does nothing more when there is none.
public sealed partial class SDKToolManager
{
    /// <summary>
    /// ThirdSensitiveAnswer and its nested type hold public fields, which System.Text.Json ignores
    /// by default. Without IncludeFields, code would stay null and each check would come out as not
    /// passed.
    /// </summary>
    private static readonly JsonSerializerOptions s_answerJson = new() { IncludeFields = true };

    /// <summary>The redeem activities: code 1 with the list, any other code with null.</summary>
    public event Action<int, List<CDKActivity>?>? CDKActivityInfo;

    /// <summary>A generated code: the answer's code and msg.</summary>
    public event Action<int, string>? GenerateCdk;

    /// <summary>A checked code: code 1 with its record, any other code with null.</summary>
    public event Action<int, CDKInfo?>? VerifyCdk;

    /// <summary>A written-off code: the answer's code and msg.</summary>
    public event Action<int, string>? OffCodeCdk;

    private void checkThirdSensitiveInfoCallback(string? data)
    {
        CLog.SDKLog("checkThirdSensitiveInfoCallback回调：" + data);
        // Starts as refused, so an answer that can't be read reports false instead of leaving the
        // requester waiting.
        var result = new CheckSensitiveReult { IsOk = false };
        try
        {
            result.IsOk = ReadSensitiveAnswer(data);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException)
        {
            EngineLog.Warning("解析checkThirdSensitiveInfoCallback回调数据异常：" + ex.Message);
        }
        // Outside the try, so an exception thrown by the requester's own callback isn't logged as
        // a parsing failure.
        CheckThirdSensitiveInfoCallBack?.Invoke(result);
    }

    /// <summary>
    /// Parses twice: the outer object's "result" is a string that itself holds JSON. For example,
    /// {"result":"{\"code\":\"200\",\"data\":{\"levelFlag\":true}}"} gives true. Null or empty data
    /// makes Parse throw JsonException, which the caller catches along with the FormatExceptions
    /// thrown here.
    /// </summary>
    private static bool ReadSensitiveAnswer(string? data)
    {
        using var document = JsonDocument.Parse(data ?? "");
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new FormatException("the answer is no JSON object");
        if (!document.RootElement.TryGetProperty("result", out var text) || text.ValueKind != JsonValueKind.String)
            throw new FormatException("the answer has no text \"result\"");
        var answer = JsonSerializer.Deserialize<ThirdSensitiveAnswer>(text.GetString()!, s_answerJson)
            ?? throw new FormatException("\"result\" holds null");
        // Both conditions must hold: code is compared as text, and a null data counts as not
        // passed.
        return answer.code == "200" && (answer.data?.levelFlag ?? false);
    }

    private void showPhotoCameraAuthorizationCallback(string? data)
    {
        var dic = Util.DataParse(data);
        var type = Util.GetString(dic, "type");
        var result = Util.GetString(dic, "result");
        EngineLog.Info("解析相机/相册权限申请回调：videoFlag[" + type + "] result[" + result + "] ");
        // The log shows the raw texts, while the callback gets the same two fields as integers,
        // type first.
        ShowPhotoCameraAuthorizationCallback?.Invoke(Util.GetInt(dic, "type"), Util.GetInt(dic, "result"));
    }

    /// <summary>
    /// The message is the bare path, not a set of fields, so it isn't parsed; null becomes "".
    /// </summary>
    private void createQRcodeCallback(string? path) => QRcodeCallback?.Invoke(path ?? "");

    private void serverFileSelectorCallBack(string? data)
    {
        CLog.SDKLog("serverFileSelectorCallBack：" + data);
        var path = Util.GetString(Util.DataParse(data), "path");
        fileSelectorCallBack?.Invoke(path);
    }

    private void redeemGetAllInfoCallback(string? data)
    {
        CLog.SDKLog("CDK活动相关信息回调：" + data);
        var dic = Util.DataParse(data);
        var code = Util.GetInt(dic, "code");
        if (code != 1)
        {
            CDKActivityInfo?.Invoke(code, null);
            return;
        }
        // With code 1, msg holds the list as text and needs a second parse. If that yields null,
        // the failure is only logged and the event isn't raised.
        if (Util.DataParses(Util.GetString(dic, "msg")) is not { } items)
        {
            EngineLog.Info("解析CDK活动信息错误=====" + data);
            return;
        }
        var list = items.Select(item => new CDKActivity { id = Util.GetInt(item, "id"), name = Util.GetString(item, "name") }).ToList();
        CDKActivityInfo?.Invoke(1, list);
    }

    private void redeemGetCodeCallback(string? data)
    {
        CLog.SDKLog("生成CDK回调：" + data);
        var dic = Util.DataParse(data);
        GenerateCdk?.Invoke(Util.GetInt(dic, "code"), Util.GetString(dic, "msg"));
    }

    private void redeemVerifyCodeCallback(string? data)
    {
        CLog.SDKLog("校验CDK回调：" + data);
        var dic = Util.DataParse(data);
        var code = Util.GetInt(dic, "code");
        if (code != 1)
        {
            VerifyCdk?.Invoke(code, null);
            return;
        }
        // On success msg is a nested record, parsed again; on other codes it isn't read.
        var msg = Util.DataParse(Util.GetString(dic, "msg"));
        VerifyCdk?.Invoke(1, new CDKInfo
        {
            id = Util.GetInt(msg, "id"),
            rewardType = Util.GetInt(msg, "rewardType"),
            status = Util.GetInt(msg, "status"),
            codeType = Util.GetString(msg, "codeType"),
            createTime = Util.GetString(msg, "createTime"),
            dateType = Util.GetString(msg, "dateType"),
            deviceId = Util.GetString(msg, "deviceId"),
            endDate = Util.GetString(msg, "endDate"),
            extraParam = Util.GetString(msg, "extraParam"),
            name = Util.GetString(msg, "name"),
            startDate = Util.GetString(msg, "startDate"),
        });
    }

    private void redeemOffCodeCallback(string? data)
    {
        CLog.SDKLog("核销CDK回调：" + data);
        var dic = Util.DataParse(data);
        OffCodeCdk?.Invoke(Util.GetInt(dic, "code"), Util.GetString(dic, "msg"));
    }

    /// <summary>The result of a content check.</summary>
    public sealed class CheckSensitiveReult
    {
        public bool IsOk;
    }

    /// <summary>The content check's answer inside the native "result" text.</summary>
    public sealed class ThirdSensitiveAnswer
    {
        public string? code;
        public string? msg;
        /// <summary>
        /// Missing "data" keeps this default, whose levelFlag is false; an explicit JSON null
        /// replaces it, hence the null check in ReadSensitiveAnswer.
        /// </summary>
        public ThirdSensitiveRisk? data = new();

        public sealed class ThirdSensitiveRisk
        {
            public string? riskDescription;
            public string? requestId;
            public bool levelFlag;
        }
    }
}
