using Zavire.Engine;

namespace Zavire.Framework.Core;

/// <summary>Build and path settings and the current game's name.</summary>
// Incomplete: holds only what the framework entry reads until the static settings land.
public static class AppSetting
{
    static AppSetting() => StaticResets.Register(() =>
    {
        UseNewRes = false;
        IsVersionPackage = false;
        MineGameName = "";
        mineGameModelName = "None";
    });

    /// <summary>The package-based resource stack instead of the classic bundle stack; off in this game.</summary>
    public static bool UseNewRes { get; set; }

    public static bool IsVersionPackage { get; set; }

    /// <summary>The current game's name and folder key.</summary>
    public static string MineGameName { get; set; } = "";

    /// <summary>The name of the current play mode.</summary>
    public static string mineGameModelName { get; set; } = "None";
}
