using System.Collections;
using Zavire.Framework.Resources;
using Zavire.Framework.Resources.Packages;

namespace Zavire.Framework.Platform;

/// <summary>The platform's tool services the framework calls: build flags, toasts, the resource CDN and the game start.</summary>
public interface IPlatformTools
{
    /// <summary>True when the native side is a debug build.</summary>
    bool IsDebugVer { get; }

    /// <summary>True when this game's home page is drawn by this engine.</summary>
    bool IsGameHomeOwnEngine { get; }

    /// <summary>True when the rewarded-video feature is switched on.</summary>
    bool IsVideoAdsOpen { get; }

    bool IsSupportLogStatic();

    int GetDaysByFirstLaunch();

    void ShowToast(string? msg);

    string GetGameNewCDNDomainByTeam(TeamType teamType);

    void O3DGameStart_Override();

    /// <summary>Waits until the native side has loaded the game information.</summary>
    IEnumerator AwaitLoadGameInfo();

    GPAssetPackType GetGameAssetType(string GameName);

    string? GetGoogleAssetPath(string? moduleName);
}
