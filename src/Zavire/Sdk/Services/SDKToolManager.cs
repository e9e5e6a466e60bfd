using System.Collections;
using Zavire.Framework.Logging;

namespace Zavire.Sdk.Services;

/// <summary>The SDK tool facade: native switches, toasts and device services.</summary>
// Incomplete: filled in when the SDK bridge lands; until then it answers as when the SDK is ignored.
public sealed class SDKToolManager
{
    /// <summary>The SDK's debug-version flag; without an SDK it follows the build.</summary>
#if DEBUG
    public static bool IsDebugVer => true;
#else
    public static bool IsDebugVer => false;
#endif

    /// <summary>Days since the first launch, from the native side; 0 while no SDK answers.</summary>
    public static int GetDaysByFirstLaunch() => 0;

    /// <summary>True when the native game home runs on this game's engine.</summary>
    public static bool IsGameHomeOwnEngine => false;

    /// <summary>Whether the native SDK allows logging in a release build; false while no SDK answers.</summary>
    public static bool IsSupportLogStatic() => false;

    /// <summary>A routine that ends once the game-information list is read.</summary>
    // Incomplete: the list "GADConfig" is not read yet, so there is nothing to wait for.
    public static IEnumerator AwaitLoadGameInfo()
    {
        yield break;
    }

    /// <summary>The game's asset-pack kind as an int (0 built in, 1 install-time, 2 fast-follow, 3 on demand).</summary>
    // Incomplete: without the game-information list every game is built in (0), the answer for a game the list does not name.
    public static int GetGameAssetType(string gameName) => 0;

    /// <summary>The local folder of the named asset pack; null while the pack is not on the device.</summary>
    // Incomplete: the desktop has no asset packs, so no pack is ever on the device.
    public static string? GetGoogleAssetPath(string packName) => null;

    /// <summary>Shows a native toast; with no SDK the text is only logged.</summary>
    public static void ShowToast(string text) => CLog.SDKLog("toast (no SDK): " + text);
}
