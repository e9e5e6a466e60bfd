namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>Settings of the classic bundle stack.</summary>
public static class Utility
{
    /// <summary>Seconds of delay before a released bundle is unloaded.</summary>
    public const int AssetUnloadinterval = 60;

    /// <summary>Output folder of the build tools; not used at run time.</summary>
    public const string AssetBundlesOutputPath = "AssetBundles";

    /// <summary>The bundle platform folder of the running desktop system: "Windows", "OSX" or "Linux".</summary>
    public static string? GetPlatformName()
    {
        if (OperatingSystem.IsWindows())
            return "Windows";
        if (OperatingSystem.IsMacOS())
            return "OSX";
        return OperatingSystem.IsLinux() ? "Linux" : null;
    }
}
