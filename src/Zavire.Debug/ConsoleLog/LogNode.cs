/*
 * Holds one log line with its time, frame number, level and stack trace, filled by Create and
 * emptied by Clear between uses.
 */
using Zavire.Engine;
using Zavire.Framework.Pools;

namespace Zavire.Debug.ConsoleLog;

/// <summary>One line of the console log page, reused through the reference pool.</summary>
public sealed class LogNode : IReference
{
    public DateTime LogTime { get; private set; }

    public int LogFrameCount { get; private set; }

    public LogLevel LogType { get; private set; }

    public string LogMessage { get; private set; } = "";

    public string StackTrack { get; private set; } = "";

    /// <summary>
    /// Needs a current host; time and frame are those of this call, read from the host's clocks.
    /// </summary>
    public static LogNode Create(LogLevel logType, string logMessage, string stackTrack)
    {
        var host = EngineHost.RequireCurrent();
        var node = ReferencePool.Acquire<LogNode>();
        node.LogTime = host.WallClock.Now;
        node.LogFrameCount = (int)host.Clock.FrameCount;
        node.LogType = logType;
        node.LogMessage = logMessage;
        node.StackTrack = stackTrack;
        return node;
    }

    /// <summary>
    /// Letting go of both strings keeps an idle node from holding long traces in memory.
    /// </summary>
    public void Clear()
    {
        LogTime = default;
        LogFrameCount = 0;
        LogType = LogLevel.Info;
        LogMessage = "";
        StackTrack = "";
    }
}
