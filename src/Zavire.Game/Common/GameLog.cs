using Zavire.Framework.Logging;

namespace Zavire.Game.Common;

/// <summary>
/// The game's coloured debug lines. The board writes one at every state entry and pour step, so a silenced line
/// allocates nothing: a text is formatted only when it is written.
/// </summary>
public static class GameLog
{
    /// <summary>The colour of the game's trace lines (state entries, level choice, cycling).</summary>
    public const string Green = "00FF00";

    public static void LogGreen(params object?[]? args) => CLog.LogByColor(LogTAG.GameTAG1, Green, args);

    public static void LogGreen(string? text)
    {
        if (CLog.IsTagShown(LogTAG.GameTAG1))
            CLog.LogByColor(LogTAG.GameTAG1, Green, text);
    }

    /// <summary>A green line of <paramref name="format"/>, formatted only when it is written.</summary>
    public static void LogGreen<T0>(string format, T0 arg0)
    {
        if (CLog.IsTagShown(LogTAG.GameTAG1))
            CLog.LogByColor(LogTAG.GameTAG1, Green, string.Format(format, arg0));
    }

    /// <inheritdoc cref="LogGreen{T0}(string, T0)"/>
    public static void LogGreen<T0, T1>(string format, T0 arg0, T1 arg1)
    {
        if (CLog.IsTagShown(LogTAG.GameTAG1))
            CLog.LogByColor(LogTAG.GameTAG1, Green, string.Format(format, arg0, arg1));
    }

    /// <inheritdoc cref="LogGreen{T0}(string, T0)"/>
    public static void LogGreen<T0, T1, T2>(string format, T0 arg0, T1 arg1, T2 arg2)
    {
        if (CLog.IsTagShown(LogTAG.GameTAG1))
            CLog.LogByColor(LogTAG.GameTAG1, Green, string.Format(format, arg0, arg1, arg2));
    }
}
