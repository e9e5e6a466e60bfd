namespace Zavire.Framework.Net.Tasks;

/// <summary>Works one task of a <see cref="TaskPool{T}"/> at a time. Main thread only.</summary>
public interface ITaskAgent<T> where T : TaskBase
{
    /// <summary>Seconds of scaled time spent in the free list since the agent last entered it.</summary>
    float FreeWaitTimes { get; set; }

    /// <summary>The task being worked on, or null.</summary>
    T? Task { get; }

    /// <summary>Called once when the agent joins the pool.</summary>
    void Initialize();

    StartTaskStatus Start(T task);

    /// <summary>Called each frame while the agent works, with the scaled and the unscaled frame time in seconds.</summary>
    void Update(float elapseSeconds, float realElapseSeconds);

    /// <summary>Called when the agent leaves its task, finished or not; stops any work in progress.</summary>
    void Reset();

    /// <summary>Called when the agent leaves the pool.</summary>
    void Shutdown();
}
