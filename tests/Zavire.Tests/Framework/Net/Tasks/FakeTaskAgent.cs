/*
 * Gives the task-pool tests a task and an agent they can steer and watch. Answer decides what a
 * start returns, and OnUpdate lets a test act in the middle of a pool update. Agents write to a
 * journal passed in from outside, so several can share one and show their order among each other.
 */
using Zavire.Framework.Net.Tasks;

namespace Zavire.Tests.Framework.Net.Tasks;

public sealed class FakeTask : TaskBase
{
    private string? _name;

    public override string? Description => _name;

    public bool Cleared { get; private set; }

    public static FakeTask Create(int serialId, int priority, string name)
    {
        var task = new FakeTask { _name = name };
        task.Initialize(serialId, priority, null);
        return task;
    }

    /// <summary>
    /// The name goes but the flag stays, so a test that still holds the task can see that the pool
    /// let go of it.
    /// </summary>
    public override void Clear()
    {
        _name = null;
        Cleared = true;
        base.Clear();
    }
}

/// <summary>An agent that answers <see cref="Answer"/> and records what the pool asks of it.</summary>
public sealed class FakeTaskAgent(string name, List<string> journal) : ITaskAgent<FakeTask>
{
    public Func<FakeTask, StartTaskStatus> Answer { get; set; } = _ => StartTaskStatus.CanResume;

    /// <summary>Runs inside <see cref="Update"/>.</summary>
    public Action<FakeTaskAgent>? OnUpdate { get; set; }

    public string Name { get; } = name;

    public float FreeWaitTimes { get; set; }

    public FakeTask? Task { get; private set; }

    public int Updates { get; private set; }

    public bool IsShutDown { get; private set; }

    public void Initialize() => journal.Add(Name + " init");

    public StartTaskStatus Start(FakeTask task)
    {
        Task = task;
        // Written before Answer runs, because an answer may remove the task and so wipe its
        // description.
        journal.Add(Name + " start " + task.Description);
        return Answer(task);
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        Updates++;
        OnUpdate?.Invoke(this);
    }

    public void Reset()
    {
        journal.Add(Name + " reset");
        Task = null;
    }

    public void Shutdown()
    {
        journal.Add(Name + " shutdown");
        IsShutDown = true;
    }
}
