/*
 * Fills the platform's method table with handlers that DesktopNativePlatform.CallStatic later
 * finds by name; the platform's constructor calls Register once, before any call can arrive. A
 * handler either returns a value at once, logs through Logged and returns null, or goes through
 * AnswerLater, which also returns null and sends the real answer as a callback on a later frame.
 * Settings, clocks and the clipboard are read when a call comes in, not at registration. The
 * handlers capture this instance, so the two values it stores last as long as the table does.
 */
using System.Text.Json;
using Zavire.Engine;

namespace Zavire.NativeDesktop;

/// <summary>
/// The tool answers of the desktop native side. A PC has no vibration motor, store, other apps or notification centre:
/// those requests are logged and nothing opens (pages go to <see cref="DesktopPages"/>). The clipboard is the host's
/// (the OS clipboard in the window); time comes from the host's wall clock; services a phone reaches online (redeem codes, content checks,
/// QR codes, asset packs) answer on a later frame that they are not available here.
/// </summary>
internal sealed class DesktopTools(DesktopNativePlatform native, LaunchRecord.Start launch)
{
    /// <summary>
    /// Eight hours in milliseconds, 28,800,000: the offset of UTC+8.
    /// </summary>
    private const long ServerZoneMilliseconds = 8 * 3600 * 1000L;
    private const string NoService = "not available on the desktop";

    /// <summary>
    /// Starts as an empty JSON object, so a read before the first set still gets text that parses.
    /// A later set stores its text unchecked.
    /// </summary>
    private string _globeIntent = "{}";
    /// <summary>
    /// Only stored and handed back; isDebugVersion does not look at it.
    /// </summary>
    private int _appDebug;

    /// <summary>
    /// Entries are assigned by index, so a name already in the table is replaced without an error.
    /// The constructor adds the settings' switch names first; a handler here that shares a name
    /// with one must go through native.Switch, or the settings file's answer for it is lost.
    /// </summary>
    public void Register(Dictionary<string, Func<NativeCall, object?>> methods)
    {
        var host = native.Host;
        methods["vibrateStatic"] = call => native.Logged($"vibration of {CallArgs.Number(call, 0)} ms at level {CallArgs.Int(call, 1)} (a PC has no motor)");
        methods["copyMsgToClipboard"] = call =>
        {
            Clipboard.For(host).Text = CallArgs.Text(call, 0);
            return null;
        };
        methods["getClipboardMsg"] = _ => Clipboard.For(host).Text;
        methods["copy2SystemDCIM"] = call => native.Logged($"copy of {CallArgs.Text(call, 0)} to the camera folder (a PC has none)");
        methods["gotoAppStore"] = call => native.Logged($"store page of {CallArgs.Text(call, 0)} (no store opens)");
        methods["getNetworkTypeStatic"] = _ => DesktopDevice.NetworkType();
        // The network is looked at only when the settings hold no answer for this method.
        methods["getNetworkingStateStatic"] = call => native.Switch(call, () => DesktopDevice.NetworkType() == "none" ? 0 : 1);
        methods["getKeyboardHeightStatic"] = _ => 0;
        methods["setForbiddenBackPressStatic"] = call => native.Logged($"back press forbidden: {CallArgs.Bool(call, 0)}");
        methods["getGlobeIntent"] = _ => _globeIntent;
        methods["setGlobeIntent"] = call =>
        {
            _globeIntent = CallArgs.Text(call, 0);
            return null;
        };
        methods["setUserProperty"] = call => native.Logged($"user property {CallArgs.Text(call, 0)}");
        methods["getPreviousVersion"] = _ => launch.PreviousVersion;
        methods["getDaysByFirstLaunch"] = call => native.Switch(call, () => launch.Record.DaysSinceFirstLaunch(host.WallClock.UtcNow));
        // The cap comes before the cast because a larger value would not fit an int. The cast
        // drops any fraction: 12.9 is answered as 12.
        methods["getDurationTimeStatic"] = _ => (int)Math.Min(int.MaxValue, host.Clock.RealtimeSinceStartup);
        methods["isDebugVersion"] = _ => native.IsDebugVersion;
        methods["setAppDebugStatic"] = call =>
        {
            _appDebug = CallArgs.Int(call, 0);
            return null;
        };
        methods["getAppDebugStatic"] = _ => _appDebug;
        methods["isAutoTestStatic"] = _ => false;
        methods["startSettingStatic"] = call => native.Logged($"settings page \"{CallArgs.Text(call, 0)}\" (no page opens)");
        methods["getShiLingTiShiStatic"] = _ => "";
        methods["openApp"] = call => native.Logged($"other app {CallArgs.Int(call, 0)} (not installed here)");
        methods["isAppInstalled"] = _ => false;
        methods["checkCanOpenAppStatic"] = _ => false;
        // Logged returns null, so the handler gives its own false after logging.
        methods["openJumpAppActionStatic"] = call =>
        {
            native.Logged($"other app {CallArgs.Text(call, 0)} (not installed here)");
            return false;
        };
        methods["showUnionGameStatic"] = call => native.Logged($"game hub: game {CallArgs.Text(call, 1)} of engine {CallArgs.Int(call, 0)}");
        methods["goUnionGameHomeStatic"] = _ => native.Logged("game hub home");
        methods["openOppoGameCenterStatic"] = _ => native.Logged("game center (no page opens)");
        methods["o3DGameStart"] = _ => native.Logged("the game starts");
        methods["getServerTimeStatic"] = _ => UtcMilliseconds(host);
        // The shifted number is no longer a true Unix time: read as UTC it shows the UTC+8 clock,
        // so 20:00 UTC comes out as 04:00 the next day.
        methods["getServerTimeByServerTimeZoneStatic"] = _ => UtcMilliseconds(host) + ServerZoneMilliseconds;
        methods["gameShowDelayNotify"] = call => native.Logged($"notification {CallArgs.Text(call, 0)} (no notification centre)");
        methods["gameClearLocalNotify"] = call => native.Logged($"notification {CallArgs.Text(call, 0)} cleared");
        methods["gameGetNotificationOpenState"] = _ => false;
        methods["checkSensitiveWord"] = call => CallArgs.Text(call, 0);
        methods["checkSensitiveWordByUrlStatic"] = call => native.Logged($"word check of {CallArgs.Text(call, 0)} ({NoService})");
        // The inner object is serialized first and travels as a string under "result", so the
        // receiver has to parse twice.
        methods["checkThirdSensitiveInfoStatic"] = _ => native.AnswerLater("checkThirdSensitiveInfoCallback", Json(new Dictionary<string, string>
        {
            // Not checked, so not passed: code 0 reads as a failed check.
            ["result"] = Json(new { code = "0", msg = NoService, data = new { riskDescription = "", requestId = "", levelFlag = false } }),
        }));
        methods["createQRcodeSyncStatic"] = _ => "";
        methods["createQRcodeAsyncStatic"] = _ => native.AnswerLater("createQRcodeCallback", "");
        methods["getPhotoCameraAuthorizationStateStatic"] = _ => 0;
        // The requested type goes back as text beside the result: a request with 2 is answered
        // {"type":"2","result":"0"}.
        methods["showPhotoCameraAuthorizationStatic"] = call =>
            native.AnswerLater("showPhotoCameraAuthorizationCallback", Json(new { type = CallArgs.Int(call, 0).ToString(), result = "0" }));
        methods["fileSelectorStatic"] = _ => native.AnswerLater("serverFileSelectorCallBack", Json(new { path = "" }));
        // Each pass has its own callback variable, so every handler keeps the callback paired with
        // its method.
        foreach (var (method, callback) in new[]
        {
            ("redeemGetAllInfoStatic", "redeemGetAllInfoCallback"), ("redeemGetCodeStatic", "redeemGetCodeCallback"),
            ("redeemVerifyCodeStatic", "redeemVerifyCodeCallback"), ("redeemOffCodeStatic", "redeemOffCodeCallback"),
        })
            methods[method] = _ => native.AnswerLater(callback, Json(new { code = 0, msg = NoService }));
        methods["getGameCDNDomainStatic"] = call => native.Settings.CdnDomains.GetValueOrDefault(CallArgs.Text(call, 0)) ?? "";
        // Two lookups, by the first argument and then the second; a miss at either level gives
        // empty text, not null.
        methods["getGameBizDomainStatic"] = call =>
            native.Settings.BizDomains.GetValueOrDefault(CallArgs.Text(call, 0))?.GetValueOrDefault(CallArgs.Text(call, 1)) ?? "";
        methods["getGameBizIpStatic"] = _ => "";
        methods["checkTestModeStatic"] = _ => native.AnswerLater("checkTestModeCallback", Json(new { code = native.Settings.IntranetCode }));
        methods["downloadGoogleAsset"] = call => native.AnswerLater("downloadGoogleAssetFailCallBack",
            Json(new { moduleName = CallArgs.Text(call, 0), errorCode = 2 }));
        methods["getGoogleAssetPath"] = _ => "";
        // The suffix matters because the answer is boxed: a plain 0 would box an int, which cannot
        // be unboxed directly as a long.
        methods["getGoogleAssetTotalSize"] = _ => 0L;
        methods["getGoogleAssetDownloadSize"] = _ => 0L;
    }

    private static long UtcMilliseconds(EngineHost host) => LaunchRecord.UnixMilliseconds(host.WallClock.UtcNow);

    /// <summary>
    /// No naming policy is set, so the property names of the anonymous objects above are the JSON
    /// keys the receiver sees; renaming one changes the message.
    /// </summary>
    private static string Json<T>(T value) => JsonSerializer.Serialize(value, s_json);

    private static readonly JsonSerializerOptions s_json = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
}
