using Zavire.Framework.Logging;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Services;

// Policy and compliance pages, other apps and the game hub, and the native one-shot sound pool.
public sealed partial class SDKToolManager
{
    /// <summary>State of the policy and user-agreement switches.</summary>
    public static bool IsShowPolicy() => SdkRoute.Call(static s => s.IsShowPolicy(), SDKToolAndroid.IsShowPolicy);

    public static void GotoTermsServiceStatic() => SdkRoute.Run(static s => s.GotoTermsServiceStatic(), SDKToolAndroid.GotoTermsServiceStatic);

    public static void GotoPrivacyPolicyStatic() => SdkRoute.Run(static s => s.GotoPrivacyPolicyStatic(), SDKToolAndroid.GotoPrivacyPolicyStatic);

    public static bool IsShowRealNameRegistration() => SdkRoute.Call(static s => s.IsShowRealNameRegistration(), SDKToolAndroid.IsShowRealNameRegistration);

    public static bool IsShowContactInformation() => SdkRoute.Call(static s => s.IsShowContactInformation(), SDKToolAndroid.IsShowContactInformation);

    /// <summary>0 opens the approval-number switch.</summary>
    public static int GetGameBanHaoType() => SdkRoute.Call(static s => s.GetGameBanHaoType(), SDKToolAndroid.GetGameBanHaoType);

    public static void ShowGameBanHao() => SdkRoute.Run(static s => s.ShowGameBanHao(), SDKToolAndroid.ShowGameBanHao);

    /// <summary>The age-rating notice text.</summary>
    public static string? GetShiLingTiShiStatic() => SdkRoute.Call(static s => s.GetShiLingTiShiStatic(), SDKToolAndroid.GetShiLingTiShiStatic);

    /// <summary>2 is the common information page.</summary>
    public static int GetAppInfoPageVersion() => SdkRoute.Call(static s => s.GetAppInfoPageVersion(), SDKToolAndroid.GetAppInfoPageVersion);

    public static void OpenApp(int id) => SdkRoute.Run(s => s.OpenApp(id), () => SDKToolAndroid.OpenApp(id));

    public static bool IsAppInstalled(int id) => SdkRoute.Call(s => s.IsAppInstalled(id), () => SDKToolAndroid.IsAppInstalled(id));

    public static bool CheckCanOpenAppStatic(string? packageName, string? appleUrl) =>
        SdkRoute.Call(s => s.CheckCanOpenAppStatic(packageName, appleUrl), () => SDKToolAndroid.CheckCanOpenAppStatic(packageName, appleUrl));

    public static bool OpenJumpAppActionStatic(string? packageName, string? appleUrl) =>
        SdkRoute.Call(s => s.OpenJumpAppActionStatic(packageName, appleUrl), () => SDKToolAndroid.OpenJumpAppActionStatic(packageName, appleUrl));

    /// <summary>Opens another game of the game hub.</summary>
    public static void ShowUnionGameStatic(int gameType, string? gameName) =>
        SdkRoute.Run(s => s.ShowUnionGameStatic(gameType, gameName), () => SDKToolAndroid.ShowUnionGameStatic(gameType, gameName));

    /// <summary>Back to the game hub's home.</summary>
    public static void GoUnionGameHomeStatic() => SdkRoute.Run(static s => s.GoUnionGameHomeStatic(), SDKToolAndroid.GoUnionGameHomeStatic);

    public static int GetGameHomePageEngineStatic() => SdkRoute.Call(static s => s.GetGameHomePageEngineStatic(), SDKToolAndroid.GetGameHomePageEngineStatic);

    /// <summary>True when the native game hub's home page runs on this game's engine.</summary>
    public static bool IsGameHomeOwnEngine => GetGameHomePageEngineStatic() == 1;

    public static bool CanShowOppoGameCenterStatic()
    {
        var result = SdkRoute.Call(static s => s.CanShowOppoGameCenterStatic(), SDKToolAndroid.CanShowOppoGameCenterStatic);
        CLog.SDKLog("调用代理层canShowOppoGameCenterStatic: 结果为:[" + result + "]");
        return result;
    }

    public static void OpenOppoGameCenterStatic() => SdkRoute.Run(static s => s.OpenOppoGameCenterStatic(), SDKToolAndroid.OpenOppoGameCenterStatic);

    internal static void O3DGameStart() => SdkRoute.Run(static s => s.O3DGameStart(), SDKToolAndroid.O3DGameStart);

    /// <summary>Tells the native side that the game starts; the start component calls it before the configuration loads.</summary>
    public static void EngineGameStart_Override() => O3DGameStart();

    /// <summary>The same notice by its other name.</summary>
    public static void O3DGameStart_Override() => EngineGameStart_Override();

    /// <summary>Other-platform only: the user info of the app that opened this one.</summary>
    public static string? GetOpenAppUserInfoStatic() => SdkRoute.CallOtherOnly(static s => s.GetOpenAppUserInfoStatic());

    /// <summary>Loads one-shot sounds into the native pool; <paramref name="path"/> lists them, each followed by ",".</summary>
    public static void PreloadEffect(string? path) => SdkRoute.Run(s => s.PreloadEffect(path), () => SDKToolAndroid.PreloadEffect(path));

    /// <summary>Plays a preloaded sound; the id names the playing sound, 0 when it does not play natively.</summary>
    public static int PlayEffect(string? path, bool isLoop) => SdkRoute.Call(s => s.PlayEffect(path, isLoop), () => SDKToolAndroid.PlayEffect(path, isLoop));

    /// <summary>Plays a preloaded sound at a pitch, a pan (-1 left to 1 right) and a gain (0 to 1); 0 when it does not play natively.</summary>
    public static int PlayEffect(string? path, bool isLoop, float pitch, float pan, float gain) =>
        SdkRoute.Call((path, isLoop, pitch, pan, gain), static (s, a) => s.PlayEffect(a.path, a.isLoop, a.pitch, a.pan, a.gain),
            static a => SDKToolAndroid.PlayEffect(a.path, a.isLoop, a.pitch, a.pan, a.gain));

    public static void PauseEffect(int soundId) => SdkRoute.Run(s => s.PauseEffect(soundId), () => SDKToolAndroid.PauseEffect(soundId));

    public static void ResumeEffect(int soundId) => SdkRoute.Run(s => s.ResumeEffect(soundId), () => SDKToolAndroid.ResumeEffect(soundId));

    public static void StopEffect(int soundId) =>
        SdkRoute.Run(soundId, static (s, id) => s.StopEffect(id), static id => SDKToolAndroid.StopEffect(id));

    /// <summary>The pool's effect volume (0 to 1).</summary>
    public static float GetEffectsVolume()
    {
        var volume = SdkRoute.Call(static s => s.GetEffectsVolume(), SDKToolAndroid.GetEffectsVolume);
        CLog.SDKLog(string.Format(System.Globalization.CultureInfo.InvariantCulture, "调用代理层getEffectsVolume: 结果为:[{0}]", volume));
        return volume;
    }

    public static void SetEffectsVolume(float volume) => SdkRoute.Run(s => s.SetEffectsVolume(volume), () => SDKToolAndroid.SetEffectsVolume(volume));

    public static void UnloadEffect(string? path) => SdkRoute.Run(s => s.UnloadEffect(path), () => SDKToolAndroid.UnloadEffect(path));

    public static void PauseAllEffects() => SdkRoute.Run(static s => s.PauseAllEffects(), SDKToolAndroid.PauseAllEffects);

    public static void ResumeAllEffects() => SdkRoute.Run(static s => s.ResumeAllEffects(), SDKToolAndroid.ResumeAllEffects);

    public static void StopAllEffects() => SdkRoute.Run(static s => s.StopAllEffects(), SDKToolAndroid.StopAllEffects);

    public static void SetAudioFocus(bool isAudioFocus) => SdkRoute.Run(s => s.SetAudioFocus(isAudioFocus), () => SDKToolAndroid.SetAudioFocus(isAudioFocus));

    /// <summary>Releases the pool; the audio manager calls it when it is destroyed.</summary>
    public static void End() => SdkRoute.Run(static s => s.End(), SDKToolAndroid.End);
}
