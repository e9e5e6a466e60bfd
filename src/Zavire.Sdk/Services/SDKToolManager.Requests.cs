/*
 * Sends the game's requests to the native side through SdkRoute, mostly giving it two forms of one
 * operation: a call on an ISDK and a call on SDKToolAndroid. Operations for the other platform
 * only pass just the ISDK form. Some calls return their result at once. Others return nothing and
 * are answered later by message: the content check, QR code, permission and file requests first
 * store a callback on the instance for the answer handler to call, while redeem answers are raised
 * as instance events.
 */
using System.Text.Json;
using Zavire.Framework.Logging;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Services;

// Server time, notifications, text checks, media and files, redeem codes and domains.
public sealed partial class SDKToolManager
{
    /// <summary>
    /// Makes the serializer write public fields as well as properties; without it, any field of the
    /// notification record would be missing from the JSON sent to the native side.
    /// </summary>
    private static readonly JsonSerializerOptions s_notifyJson = new() { IncludeFields = true };

    /// <summary>The pending QR-code request.</summary>
    public Action<string>? QRcodeCallback { get; private set; }

    /// <summary>The pending content check.</summary>
    public Action<CheckSensitiveReult>? CheckThirdSensitiveInfoCallBack { get; private set; }

    /// <summary>The pending camera or photo permission request: (type, result).</summary>
    public Action<int, int>? ShowPhotoCameraAuthorizationCallback { get; private set; }

    /// <summary>The pending file selection.</summary>
    public Action<string>? fileSelectorCallBack { get; private set; }

    /// <summary>UTC now in milliseconds since 1970, as the server counts it.</summary>
    public static long GetServerTimeStaticZeroZone() => GetServerTimeStatic();

    internal static long GetServerTimeStatic() => SdkRoute.Call(static s => s.GetServerTimeStatic(), SDKToolAndroid.GetServerTimeStatic);

    /// <summary>The server's time in its own zone, moved back by <see cref="ServerTimeDifference"/>; 0 while the native side has none.</summary>
    public static long GetServerTimeByServerTimeZone()
    {
        // Zero means no time is known, so it is passed through unshifted. With a difference of
        // 2000, a time of 5000 gives 3000, but 0 stays 0 rather than becoming -2000, which callers
        // could not tell from a real value.
        var t = GetServerTimeByServerTimeZoneStatic();
        return t == 0 ? 0 : t - ServerTimeDifference;
    }

    /// <summary>
    /// The unshifted native value; GetServerTimeByServerTimeZone applies the difference and the
    /// zero rule.
    /// </summary>
    internal static long GetServerTimeByServerTimeZoneStatic() =>
        SdkRoute.Call(static s => s.GetServerTimeByServerTimeZoneStatic(), SDKToolAndroid.GetServerTimeByServerTimeZoneStatic);

    /// <summary>Other-platform only; non-zero means allowed.</summary>
    public static int IsAllowedUserNotificationStatic() => SdkRoute.CallOtherOnly(static s => s.IsAllowedUserNotificationStatic());

    public static void ShowAllowedUserNotificationStatic() => OtherOnly(static s => s.ShowAllowedUserNotificationStatic());

    public static void CancelUserNotificationInfoStatic() => OtherOnly(static s => s.CancelUserNotificationInfoStatic());

    /// <summary>Asks for the notification permission when the app does not have it.</summary>
    public static void CheckAllowedUserNotification()
    {
        var allowed = IsAllowedUserNotificationStatic();
        CLog.SDKLog("检查APP是否拥有消息权限结果=" + allowed);
        // Any non-zero state counts as allowed, not just 1, so the prompt is shown only for
        // exactly 0.
        if (allowed != 0)
            return;
        CLog.SDKLog("请求开启通知权限");
        ShowAllowedUserNotificationStatic();
    }

    /// <summary>
    /// Dropped silently when the permission state is 0: nothing is queued and no prompt appears.
    /// Call CheckAllowedUserNotification beforehand to ask for the permission.
    /// </summary>
    public static void CreateUserNotificationInfoStatic_Override(string? title, string? content, string? dateStr, int type)
    {
        if (IsAllowedUserNotificationStatic() != 0)
            OtherOnly(s => s.CreateUserNotificationInfoStatic(title, content, dateStr, type));
    }

    /// <summary>
    /// Follows the same permission rule as CreateUserNotificationInfoStatic_Override, so with state
    /// 0 the badge request never reaches the native side.
    /// </summary>
    public static void CreateBadgeNumberNotificationInfoStatic_Override(string? dateStr)
    {
        if (IsAllowedUserNotificationStatic() != 0)
            OtherOnly(s => s.CreateBadgeNumberNotificationInfoStatic(dateStr));
    }

    /// <summary>Schedules a local notification from its record.</summary>
    public static void CreateNotify(NotifyData notifyData) => GameShowDelayNotify(JsonSerializer.Serialize(notifyData, s_notifyJson));

    /// <summary>
    /// Unlike the creation methods above that test the permission state first, this passes the id
    /// straight on without a check.
    /// </summary>
    public static void ClearNotify(string? NotifyId) => GameClearLocalNotify(NotifyId);

    /// <summary>
    /// Takes the record already serialized; CreateNotify builds this JSON with s_notifyJson.
    /// </summary>
    internal static void GameShowDelayNotify(string? jsonStr) => SdkRoute.Run(s => s.GameShowDelayNotify(jsonStr), () => SDKToolAndroid.GameShowDelayNotify(jsonStr));

    internal static void GameClearLocalNotify(string? notifyId) =>
        SdkRoute.Run(s => s.GameClearLocalNotify(notifyId), () => SDKToolAndroid.GameClearLocalNotify(notifyId));

    public static bool GameGetNotificationOpenState() => SdkRoute.Call(static s => s.GameGetNotificationOpenState(), SDKToolAndroid.GameGetNotificationOpenState);

    /// <summary>The notification fields of the launch intent.</summary>
    public static NotifyParams GetNotifyParams()
    {
        // The intent arrives as one text and is split into fields here; the three keys must match
        // the sender's spelling exactly.
        var dic = Util.DataParse(GetGlobeIntent());
        return new NotifyParams
        {
            CM_TYPE = Util.GetString(dic, "CM_TYPE"),
            CM_ACTION = Util.GetString(dic, "CM_ACTION"),
            CM_DATAFIELD = Util.GetString(dic, "CM_DATAFIELD"),
        };
    }

    /// <summary>
    /// Returns its answer directly, unlike CheckThirdSensitiveInfo_M, whose verdict comes later
    /// through a callback.
    /// </summary>
    public static string? CheckSensitiveWord(string? content) => SdkRoute.Call(s => s.CheckSensitiveWord(content), () => SDKToolAndroid.CheckSensitiveWord(content));

    public static void CheckSensitiveWordByUrlStatic(string? value) =>
        SdkRoute.Run(s => s.CheckSensitiveWordByUrlStatic(value), () => SDKToolAndroid.CheckSensitiveWordByUrlStatic(value));

    /// <summary>Asks the native content check; <paramref name="callBack"/> hears the result.</summary>
    public void CheckThirdSensitiveInfo_M(string? checkInfo, Action<CheckSensitiveReult>? callBack, int etype, string? scenestr)
    {
        // Stored before the native call so that checkThirdSensitiveInfoCallback finds it when the
        // answer comes. There is one slot and the answer carries no request id here, so a second
        // check started before the first is answered takes over the slot. A null callBack means
        // the answer is dropped.
        CheckThirdSensitiveInfoCallBack = callBack;
        // The native operation takes etype first and checkInfo second, a different order from this
        // method's own parameters.
        SdkRoute.Run(s => s.CheckThirdSensitiveInfoStatic(etype, checkInfo, scenestr), () => SDKToolAndroid.CheckThirdSensitiveInfoStatic(etype, checkInfo, scenestr));
    }

    /// <summary>The path of a QR image made at once.</summary>
    public static string? CreateQRcodeSyncStatic(string? content, int widthPix, int heightPix, int padding) =>
        SdkRoute.Call(s => s.CreateQRcodeSyncStatic(content, widthPix, heightPix, padding), () => SDKToolAndroid.CreateQRcodeSyncStatic(content, widthPix, heightPix, padding));

    public void createQRcodeAsyncStatic_Override(string? content, int widthPix, int heightPix, int padding, Action<string>? callback)
    {
        // Same single-slot rule as the content check: keep one QR request pending at a time. The
        // callback receives the image path, or "" when the native side sends null.
        QRcodeCallback = callback;
        SdkRoute.Run(s => s.CreateQRcodeAsyncStatic(content, widthPix, heightPix, padding),
            () => SDKToolAndroid.CreateQRcodeAsyncStatic(content, widthPix, heightPix, padding));
    }

    /// <summary>
    /// Only reads the current state; ShowPhotoCameraAuthorizationStatic_Override is the call that
    /// makes the request and reports back.
    /// </summary>
    public static int GetPhotoCameraAuthorizationStateStatic(int ptype) =>
        SdkRoute.Call(s => s.GetPhotoCameraAuthorizationStateStatic(ptype), () => SDKToolAndroid.GetPhotoCameraAuthorizationStateStatic(ptype));

    public void ShowPhotoCameraAuthorizationStatic_Override(int type, Action<int, int>? Result)
    {
        // Result later receives the type and result integers parsed by
        // showPhotoCameraAuthorizationCallback; a newer request replaces it.
        ShowPhotoCameraAuthorizationCallback = Result;
        SdkRoute.Run(s => s.ShowPhotoCameraAuthorizationStatic(type), () => SDKToolAndroid.ShowPhotoCameraAuthorizationStatic(type));
    }

    public void FileSelector(string? fileFormat, Action<string>? callBack)
    {
        // serverFileSelectorCallBack reads this slot and passes on only the "path" field of the
        // answer.
        fileSelectorCallBack = callBack;
        SdkRoute.Run(s => s.FileSelectorStatic(fileFormat), () => SDKToolAndroid.FileSelectorStatic(fileFormat));
    }

    /// <summary>
    /// Answered through the CDKActivityInfo event, so subscribe on the instance before calling.
    /// </summary>
    public static void RedeemGetAllInfoStatic() => SdkRoute.Run(static s => s.RedeemGetAllInfoStatic(), SDKToolAndroid.RedeemGetAllInfoStatic);

    /// <summary>
    /// Answered through GenerateCdk with the code and msg.
    /// </summary>
    public static void RedeemGetCodeStatic(string? InfoId) => SdkRoute.Run(s => s.RedeemGetCodeStatic(InfoId), () => SDKToolAndroid.RedeemGetCodeStatic(InfoId));

    /// <summary>
    /// Answered through VerifyCdk, which carries a record only for code 1.
    /// </summary>
    public static void RedeemVerifyCodeStatic(string? CdkCode) => SdkRoute.Run(s => s.RedeemVerifyCodeStatic(CdkCode), () => SDKToolAndroid.RedeemVerifyCodeStatic(CdkCode));

    /// <summary>
    /// Answered through OffCodeCdk; both texts are strings, so swapping them would still compile.
    /// </summary>
    public static void RedeemOffCodeStatic(string? InfoId, string? CdkCode) =>
        SdkRoute.Run(s => s.RedeemOffCodeStatic(InfoId, CdkCode), () => SDKToolAndroid.RedeemOffCodeStatic(InfoId, CdkCode));

    /// <summary>
    /// Expects a key of the native CDN table, such as "cdn-hz"; GetGameCDNDomainStatic_Override
    /// picks it by country and kind.
    /// </summary>
    public static string? GetGameCDNDomainStatic(string? key) => SdkRoute.Call(s => s.GetGameCDNDomainStatic(key), () => SDKToolAndroid.GetGameCDNDomainStatic(key));

    /// <summary>
    /// Asks the native side directly, with no test-domain or mini-game handling;
    /// GetGameBizDomainStatic_Override adds both and falls back on this for release domains.
    /// </summary>
    public static string? GetGameBizDomainStatic(string? gamename, string? businessName) =>
        SdkRoute.Call(s => s.GetGameBizDomainStatic(gamename, businessName), () => SDKToolAndroid.GetGameBizDomainStatic(gamename, businessName));

    public static string? GetGameBizIpStatic(string? gamename, string? businessName) =>
        SdkRoute.Call(s => s.GetGameBizIpStatic(gamename, businessName), () => SDKToolAndroid.GetGameBizIpStatic(gamename, businessName));

    /// <summary>
    /// For operations that have no SDKToolAndroid form; the Run calls above pass both forms
    /// instead.
    /// </summary>
    private static void OtherOnly(Action<ISDK> operation) => SdkRoute.RunOtherOnly(operation);
}
