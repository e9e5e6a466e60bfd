using Zavire.Engine;
using Zavire.Sdk;

namespace Zavire.Framework.Core;

/// <summary>Run-time flags of the framework.</summary>
// Incomplete: holds only what the framework entry reads until the static settings land.
public static class GlobalData
{
    static GlobalData() => StaticResets.Register(() =>
    {
        MineAppName = "-1";
        EngineType = 0;
        GameName = "";
        appDefaultLangType = ELangType.ZH_CN;
        localELangLibrary = LocalELangLibrary.ZH_CN;
    });

    /// <summary>A release build: a version package, or the SDK says this is not a debug version.</summary>
    public static bool IsReleaseVersion => AppSetting.IsVersionPackage || !SDKToolManager.IsDebugVer;

    /// <summary>The game the collection loader starts next: "-1" none, "0" the game home.</summary>
    public static string MineAppName { get; set; } = "-1";

    /// <summary>The other-engine game to start.</summary>
    public static int EngineType { get; set; }

    public static string GameName { get; set; } = "";

    /// <summary>The app's default language as last given to the language module.</summary>
    public static ELangType appDefaultLangType { get; set; } = ELangType.ZH_CN;

    /// <summary>The languages the build carries, as last given to the language module.</summary>
    public static LocalELangLibrary localELangLibrary { get; set; } = LocalELangLibrary.ZH_CN;
}
