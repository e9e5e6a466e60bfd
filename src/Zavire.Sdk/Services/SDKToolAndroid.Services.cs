/*
 * Hands game requests to the native game helper, one native call per method, and returns the
 * native result as it comes. Most methods go through the class's Run and Get helpers, which supply
 * the native class and the SDK log tag. The exceptions go to the bridge directly with a null tag,
 * which leaves the log line out, or call the native class typed. Nothing is stored between calls,
 * so sound ids, notification ids and module names have to be kept by the caller. Methods returning
 * void give no outcome here, also where the name suggests a check or a query.
 */
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Services;

// The sound pool, server time, notifications, checks, media, redeem codes, domains and asset packs.
public static partial class SDKToolAndroid
{
    /// <summary>
    /// Preloading and unloading go by path, while pausing, resuming and stopping a single sound go
    /// by its int id.
    /// </summary>
    public static void PreloadEffect(string? path) => Run("preloadEffect", new NativeArg(nameof(path), path));

    // The sound operations a one-shot asks for write no line: they come with every sound. The play and the stop of
    // every one-shot go typed, so that nothing is boxed on the way.
    public static int PlayEffect(string? path, bool isLoop) =>
        AndroidBridge.Get<int>(Game, "playEffect", null, new NativeArg(nameof(path), path), new NativeArg(nameof(isLoop), isLoop));

    /// <summary>
    /// Shares the native name "playEffect" with the shorter overload, so the argument list tells
    /// the two apart. The tuple carries no names: its order (path, isLoop, pitch, pan, gain) is the
    /// argument order, and the last type argument, int, is the result. Swapping two of the floats
    /// would still compile.
    /// </summary>
    public static int PlayEffect(string? path, bool isLoop, float pitch, float pan, float gain) =>
        Game.CallTyped<(string?, bool, float, float, float), int>("playEffect", (path, isLoop, pitch, pan, gain));

    public static void PauseEffect(int soundId) => Run("pauseEffect", new NativeArg(nameof(soundId), soundId));

    public static void ResumeEffect(int soundId) => Run("resumeEffect", new NativeArg(nameof(soundId), soundId));

    /// <summary>
    /// ValueTuple.Create is needed because C# has no literal for a one-element tuple: (soundId)
    /// would be a plain int.
    /// </summary>
    public static void StopEffect(int soundId) => Game.RunTyped("stopEffect", ValueTuple.Create(soundId));

    public static float GetEffectsVolume() => Get<float>("getEffectsVolume");

    /// <summary>
    /// The volume is passed on as given; no range is applied at this level.
    /// </summary>
    public static void SetEffectsVolume(float volume) => Run("setEffectsVolume", new NativeArg(nameof(volume), volume));

    public static void UnloadEffect(string? path) => Run("unloadEffect", new NativeArg(nameof(path), path));

    public static void PauseAllEffects() => Run("pauseAllEffects");

    public static void ResumeAllEffects() => Run("resumeAllEffects");

    public static void StopAllEffects() => Run("stopAllEffects");

    public static void SetAudioFocus(bool isAudioFocus) => Run("setAudioFocus", new NativeArg(nameof(isAudioFocus), isAudioFocus));

    public static void End() => Run("end");

    public static long GetServerTimeStatic() => Get<long>("getServerTimeStatic");

    /// <summary>
    /// Bypasses the Get helper to pass a null tag, so this query writes no log line, unlike
    /// GetServerTimeStatic.
    /// </summary>
    public static long GetServerTimeByServerTimeZoneStatic() => AndroidBridge.Get<long>(Game, "getServerTimeByServerTimeZoneStatic", null);

    /// <summary>
    /// The JSON is passed on unparsed; NotifyData gives the fields of that object and their order.
    /// </summary>
    public static void GameShowDelayNotify(string? jsonStr) => Run("gameShowDelayNotify", new NativeArg(nameof(jsonStr), jsonStr));

    public static void GameClearLocalNotify(string? notifyId) => Run("gameClearLocalNotify", new NativeArg(nameof(notifyId), notifyId));

    public static bool GameGetNotificationOpenState() => Get<bool>("gameGetNotificationOpenState");

    public static string? CheckSensitiveWord(string? content) => Get<string?>("checkSensitiveWord", new NativeArg(nameof(content), content));

    /// <summary>
    /// Unlike CheckSensitiveWord, which returns its text at once, this one returns nothing to the
    /// caller.
    /// </summary>
    public static void CheckSensitiveWordByUrlStatic(string? value) => Run("checkSensitiveWordByUrlStatic", new NativeArg(nameof(value), value));

    public static void CheckThirdSensitiveInfoStatic(int etype, string? checkInfo, string? scenestr) =>
        Run("checkThirdSensitiveInfoStatic", new NativeArg(nameof(etype), etype), new NativeArg(nameof(checkInfo), checkInfo), new NativeArg(nameof(scenestr), scenestr));

    public static string? CreateQRcodeSyncStatic(string? content, int widthPix, int heightPix, int padding) =>
        Get<string?>("createQRcodeSyncStatic", QrArgs(content, widthPix, heightPix, padding));

    /// <summary>
    /// Sends the same four arguments as the sync variant, but as a Run: the caller gets no string
    /// back from this call.
    /// </summary>
    public static void CreateQRcodeAsyncStatic(string? content, int widthPix, int heightPix, int padding) =>
        Run("createQRcodeAsyncStatic", QrArgs(content, widthPix, heightPix, padding));

    public static int GetPhotoCameraAuthorizationStateStatic(int ptype) => Get<int>("getPhotoCameraAuthorizationStateStatic", new NativeArg(nameof(ptype), ptype));

    public static void ShowPhotoCameraAuthorizationStatic(int ptype) => Run("showPhotoCameraAuthorizationStatic", new NativeArg(nameof(ptype), ptype));

    public static void FileSelectorStatic(string? fileFormat) => Run("fileSelectorStatic", new NativeArg(nameof(fileFormat), fileFormat));

    public static void RedeemGetAllInfoStatic() => Run("redeemGetAllInfoStatic");

    public static void RedeemGetCodeStatic(string? InfoId) => Run("redeemGetCodeStatic", new NativeArg(nameof(InfoId), InfoId));

    public static void RedeemVerifyCodeStatic(string? CdkCode) => Run("redeemVerifyCodeStatic", new NativeArg(nameof(CdkCode), CdkCode));

    public static void RedeemOffCodeStatic(string? InfoId, string? CdkCode) =>
        Run("redeemOffCodeStatic", new NativeArg(nameof(InfoId), InfoId), new NativeArg(nameof(CdkCode), CdkCode));

    public static string? GetGameCDNDomainStatic(string? key) => Get<string?>("getGameCDNDomainStatic", new NativeArg(nameof(key), key));

    public static string? GetGameBizDomainStatic(string? gamename, string? businessName) =>
        Get<string?>("getGameBizDomainStatic", new NativeArg(nameof(gamename), gamename), new NativeArg(nameof(businessName), businessName));

    public static string? GetGameBizIpStatic(string? gamename, string? businessName) =>
        Get<string?>("getGameBizIpStatic", new NativeArg(nameof(gamename), gamename), new NativeArg(nameof(businessName), businessName));

    public static void CheckTestModeStatic() => Run("checkTestModeStatic");

    /// <summary>
    /// Only makes the request. Path, total size and downloaded size are separate queries, to be
    /// asked with the same moduleName.
    /// </summary>
    public static void DownloadGoogleAsset(string? moduleName) => Run("downloadGoogleAsset", new NativeArg(nameof(moduleName), moduleName));

    public static string? GetGoogleAssetPath(string? moduleName) => Get<string?>("getGoogleAssetPath", new NativeArg(nameof(moduleName), moduleName));

    public static long GetGoogleAssetTotalSize(string? moduleName) => Get<long>("getGoogleAssetTotalSize", new NativeArg(nameof(moduleName), moduleName));

    public static long GetGoogleAssetDownloadSize(string? moduleName) => Get<long>("getGoogleAssetDownloadSize", new NativeArg(nameof(moduleName), moduleName));

    /// <summary>
    /// Keeps the argument order of the sync and async QR calls identical. The array binds directly
    /// to the params parameter of Get and Run, so the native side is given four arguments, not one
    /// array: ("abc", 256, 256, 8) becomes content, widthPix, heightPix, padding.
    /// </summary>
    private static NativeArg[] QrArgs(string? content, int widthPix, int heightPix, int padding) =>
    [
        new(nameof(content), content), new(nameof(widthPix), widthPix), new(nameof(heightPix), heightPix), new(nameof(padding), padding),
    ];
}
