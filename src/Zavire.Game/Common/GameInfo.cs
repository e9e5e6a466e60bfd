using Zavire.Framework.Settings;

namespace Zavire.Game.Common;

/// <summary>The game's identity within the framework.</summary>
public static class GameInfo
{
    /// <summary>The game's name: its data folder key and the game name of its saved data models.</summary>
    public const string AppName = "Zavire";

    /// <summary>The platform this build is released for: it picks the process switches and the logo.</summary>
    public const EReleasePlatform ReleasePlatform = EReleasePlatform.RPGoogle;
}
