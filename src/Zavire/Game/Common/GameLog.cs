using Zavire.Framework.Logging;

namespace Zavire.Game.Common;

/// <summary>The game's coloured debug lines.</summary>
public static class GameLog
{
    /// <summary>The colour of the game's trace lines (state entries, level choice, cycling).</summary>
    public const string Green = "00FF00";

    public static void LogGreen(params object?[]? args) => CLog.LogByColor(LogTAG.GameTAG1, Green, args);
}
