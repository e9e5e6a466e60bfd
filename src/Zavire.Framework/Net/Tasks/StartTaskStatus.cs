namespace Zavire.Framework.Net.Tasks;

/// <summary>An agent's answer to <see cref="ITaskAgent{T}.Start"/>.</summary>
public enum StartTaskStatus : byte
{
    /// <summary>The task ended during the start.</summary>
    Done = 0,

    /// <summary>The task runs; the agent stays working.</summary>
    CanResume = 1,

    /// <summary>The task cannot start now and keeps its place in the queue.</summary>
    HasToWait = 2,

    /// <summary>The task failed during the start.</summary>
    UnknownError = 3,
}
